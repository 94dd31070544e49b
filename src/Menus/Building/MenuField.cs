using System.Reflection;
using System.Text.RegularExpressions;

namespace Vorlan.UI;

/// <summary>A public field of a menu's data, with the names that are derived from it.</summary>
public sealed partial class MenuField(FieldInfo info)
{
    private const string REGEX_VARIABLE_NAME = @"((?<=\p{Ll})\p{Lu})|((?!\A)\p{Lu}(?>\p{Ll}))";

    private static readonly Dictionary<Type, MenuField[]> s_known = [];

    public string Name => info.Name;

    public Type Type => info.FieldType;

    /// <summary>Names the declaring class too, so that two groups of one menu may each have a "Close".</summary>
    public string Id { get; } = $"{info.DeclaringType} {info.Name}";

    public string VariableName { get; } = WordStart().Replace(info.Name, " $0");

    public string Title { get; } = info.Name.CamelCapsToWords();

    /// <summary>In the order in which they are declared.</summary>
    public static MenuField[] AllOf(Type type)
    {
        if (!s_known.TryGetValue(type, out var fields))
        {
            var declared = type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(declaration => declaration.MetadataToken);
            s_known[type] = fields = [.. declared.Select(declaration => new MenuField(declaration))];
        }

        return fields;
    }

    public object? GetValue(object holder) => info.GetValue(holder);

    public void SetValue(object holder, object value) => info.SetValue(holder, value);

    [GeneratedRegex(REGEX_VARIABLE_NAME)]
    private static partial Regex WordStart();
}
