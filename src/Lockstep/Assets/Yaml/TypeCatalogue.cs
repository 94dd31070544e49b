using System.Reflection;

namespace Vorlan.Lockstep;

/// <summary>The types that data may name.</summary>
internal sealed class TypeCatalogue(Assembly[] assemblies)
{
    private readonly Type[] m_types =
        [.. assemblies.Distinct().SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsAbstract && !type.IsGenericType)];

    /// <summary>The end of a name may be left off where a base class ends the same: Damage for DamageAbilityEffect.</summary>
    public Type Find(string name, Type kind, YamlPlace place)
    {
        var candidates = m_types.Where(type => type.Name.StartsWith(name, StringComparison.Ordinal) && type.IsAssignableTo(kind)).ToList();
        var matches = candidates.FindAll(type => type.Name == name);
        if (matches.Count == 0)
            matches = candidates.FindAll(type => HasBaseEndingIn(type, type.Name[name.Length..]));
        return matches switch
        {
            [var only] => only,
            [] => throw place.Error($"'{name}' is no kind of {(kind == typeof(IComponent) ? "component" : kind.Name)}"),
            _ => throw place.Error($"'{name}' could be {string.Join(" or ", matches)}"),
        };
    }

    private static bool HasBaseEndingIn(Type type, string ending) =>
        type.BaseType is { } parent && (parent.Name.EndsWith(ending, StringComparison.Ordinal) || HasBaseEndingIn(parent, ending));
}
