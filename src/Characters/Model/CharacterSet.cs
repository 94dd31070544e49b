/*
 * Wraps one CustomisationData as a named asset, so that a store can save it and a rig can load it.
 */
namespace Vorlan.CharacterCreator;

/// <summary>One stored character.</summary>
public sealed class CharacterSet() : NamedAsset("charSet_name")
{
    public string m_name = "";
    public CustomisationData m_customizationData = new();

    public string Name => m_name;

    public CustomisationData CustomisationData
    {
        get => m_customizationData;
        set => m_customizationData = value;
    }
}
