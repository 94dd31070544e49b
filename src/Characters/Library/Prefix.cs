/*
 * Object names start with these constants; CharacterStore uses LIBRARY and CHAR_SET both to find
 * its files in a folder and to refuse saving an asset whose name starts otherwise.
 */
namespace Vorlan.CharacterCreator;

/// <summary>What the name of each kind of asset starts with.</summary>
public static class Prefix
{
    public const string CONTAINER = "container_";
    public const string MESH = "mesh_";
    public const string CTRL = "Ctrl_";
    public const string MATERIAL = "mat_";
    public const string MATERIAL_DATA = "matData_";
    public const string ITEM_DATA = "itemData_";
    public const string BUNDLE = "bundle_";
    public const string CHAR_SET = "charSet_";
    public const string LIBRARY = "library_";
    public const string CHARACTER = "char_";
    public const string RIG = "rig_";
}
