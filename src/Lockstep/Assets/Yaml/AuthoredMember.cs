/*
 * Lists by reflection the members of a type that data may set, and pairs each with a getter and a
 * setter. AllOf caches the result per type in a dictionary that threads can share; KeyOf makes the
 * key that AssetReader compares with YAML keys.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlan.Lockstep;

/// <summary>A public field or settable property as data sees it: under its name in camel case, without the "m_".</summary>
internal sealed record AuthoredMember(MemberInfo Member, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> s_members = new();

    public string Key { get; } = KeyOf(Member.Name);

    /// <summary>
    /// Activator does not enforce required, so AssetReader has to test this itself.
    /// </summary>
    public bool IsRequired => Member.IsDefined(typeof(RequiredMemberAttribute));

    public static AuthoredMember[] AllOf(Type type) => s_members.GetOrAdd(type, static type => [.. FieldsOf(type), .. PropertiesOf(type)]);

    public static string KeyOf(string name)
    {
        // m_MaxSpeed becomes maxSpeed; a bare m_ leaves nothing, which must not be indexed.
        var bare = name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name;
        return bare == "" ? bare : char.ToLowerInvariant(bare[0]) + bare[1..];
    }

    private static IEnumerable<AuthoredMember> FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => !field.IsInitOnly)
            .Select(field => new AuthoredMember(field, field.FieldType, field.GetValue, field.SetValue));

    /// <summary>
    /// Properties that Asset declares are left out, so a key for one counts as unknown.
    /// </summary>
    private static IEnumerable<AuthoredMember> PropertiesOf(Type type) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property => property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            .Where(property => property.DeclaringType != typeof(Asset))
            .Select(property => new AuthoredMember(property, property.PropertyType, property.GetValue, property.SetValue));
}
