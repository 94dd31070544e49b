/*
 * Turns YAML places into assets and plain objects by reflection. The caller first passes every
 * entry to Declare, which creates and registers an unfilled asset, and then passes each to Fill,
 * which reads its members through Read and recurses for nested values. Read tries PlainValues
 * first and then chooses by type among assets, lists, components and ordinary objects. Names are
 * looked up in m_entries, while assets written in place are found by their node in m_byNode. The
 * names of map entities are state that holds only while a Map is being filled.
 */
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Vorlan.Lockstep;

/// <summary>
/// Builds objects from YAML by their declared types. Every entry is declared before any is filled, so any may name any other.
/// </summary>
internal sealed class AssetReader(TypeCatalogue types)
{
    private const string TYPE_KEY = "type";

    private readonly Dictionary<string, Asset> m_entries = [];
    /// <summary>
    /// Compared by reference: an alias yields the very node it points to, so both places share one
    /// asset, while two mappings of equal content stay separate.
    /// </summary>
    private readonly Dictionary<YamlNode, Asset> m_byNode = new(ReferenceEqualityComparer.Instance);
    private List<string?> m_mapEntityNames = [];

    /// <summary>The entries, and the assets written inside them.</summary>
    public List<Asset> Assets { get; } = [];

    public Asset Declare(YamlPlace entry)
    {
        var asset = NewAsset(typeof(Asset), entry, entry.Entry);
        return m_entries.TryAdd(asset.Name, asset)
            ? asset
            : throw entry.Error($"the name is already taken in {m_entries[asset.Name].File}");
    }

    public void Fill(object target, YamlPlace place)
    {
        var pairs = place.Pairs();
        var members = AuthoredMember.AllOf(target.GetType());
        // Gathered before any field is read, so a component may refer to an entity further down
        // the list.
        if (target is Map && pairs.TryGetValue(AuthoredMember.KeyOf(nameof(Map.Entities)), out var entities))
            m_mapEntityNames = NamesOf(entities);

        foreach (var (key, value) in pairs)
        {
            var member = Array.Find(members, member => string.Equals(member.Key, key, StringComparison.OrdinalIgnoreCase));
            if (member is null && key != TYPE_KEY)
                throw value.Error($"{target.GetType().Name} has no such field");
            // A struct starts from the member's present value, so keys left out keep their
            // defaults; the boxed copy must then be set back. List handles mean nothing outside a
            // frame, and ReadComponent deals with their items.
            if (member is not null && !IsGeneric(member.Type, typeof(ListHandle<>)))
                member.Set(target, Read(member.Type, value, member.Type.IsValueType ? member.Get(target) : null));
        }
        var given = pairs.Keys.ToHashSet(StringComparer.OrdinalIgnoreCase);
        if (Array.Find(members, member => member.IsRequired && !given.Contains(member.Key)) is { } missing)
            throw place.Error($"'{missing.Key}' is missing");
        if (target is Map)
            m_mapEntityNames = [];
    }

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private static List<string?> NamesOf(YamlPlace entities)
    {
        var names = new List<string?>();
        foreach (var entity in entities.Items())
        {
            var name = entity.Pairs().GetValueOrDefault(AuthoredMember.KeyOf(nameof(MapEntity.Name)));
            if (name is not null && names.Contains(name.Text))
                throw name.Error($"the map has two entities named '{name.Text}'");
            // An unnamed entity adds null, which keeps each name at its entity's index.
            names.Add(name?.Text);
        }
        return names;
    }

    /// <summary>
    /// Arms are tried from the top, so ComponentPrototype[] must stand above the general array arm.
    /// An empty AssetRef becomes id 0, which is not valid.
    /// </summary>
    private object? Read(Type type, YamlPlace place, object? preset = null) => PlainValues.Read(type, place) ?? type switch
    {
        _ when Nullable.GetUnderlyingType(type) is { } inner => place.IsEmpty ? null : Read(inner, place),
        _ when type == typeof(Type) => types.Find(place.Text, typeof(GameSystem), place),
        _ when type == typeof(EntityRef) => ReadMapEntity(place),
        _ when type == typeof(ComponentPrototype[]) => place.Pairs().Select(pair => ReadComponent(pair.Key, pair.Value)).ToArray(),
        _ when type.IsAssignableTo(typeof(Asset)) => ReadAsset(type, place),
        _ when IsGeneric(type, typeof(AssetRef<>)) =>
            Activator.CreateInstance(type, ReadAsset(type.GenericTypeArguments[0], place)?.Id ?? 0),
        _ when IsGeneric(type, typeof(List<>)) => Activator.CreateInstance(type, [ReadArray(type.GenericTypeArguments[0], place)]),
        { IsArray: true } => ReadArray(type.GetElementType()!, place),
        _ => ReadObject(type, place, preset),
    };

    /// <summary>
    /// For systems, [A, [B, C]] gives A, B, C; a list nested deeper fails as not a single value.
    /// </summary>
    private Array ReadArray(Type itemType, YamlPlace place)
    {
        // A list of systems may be put together from shared parts.
        var items = itemType == typeof(Type)
            ? [.. place.Items().SelectMany(item => item.IsSequence ? item.Items()
            : [item])] : place.Items();
        var array = Array.CreateInstance(itemType, items.Length);
        foreach (var (index, item) in items.Index())
            array.SetValue(item.IsEmpty ? throw item.Error("is empty") : Read(itemType, item), index);
        return array;
    }

    private object ReadObject(Type type, YamlPlace place, object? preset)
    {
        // A kind with nothing to set may be given by its name alone.
        if (type.IsAbstract && !place.IsMapping)
            place = place with { Node = new YamlMappingNode(new YamlScalarNode(TYPE_KEY), place.Node) };
        var value = preset ?? New(type, place);
        Fill(value, place);
        return value;
    }

    private Asset? ReadAsset(Type kind, YamlPlace place)
    {
        if (place.IsEmpty)
            return null;

        var asset = place.IsMapping
            ? m_byNode.GetValueOrDefault(place.Node)
            : m_entries.GetValueOrDefault(place.Text) ?? throw place.Error($"there is no {kind.Name} named '{place.Text}'");
        if (asset is null)
        {
            // Written in place under userAsset of the entry arena, it is named arena.userAsset.
            // NewAsset records the node before Fill runs, so a reference back to it finds this
            // asset instead of building another.
            asset = NewAsset(kind, place, $"{place.Entry}.{place.Field}");
            Fill(asset, place);
        }
        return kind.IsInstanceOfType(asset) ? asset : throw place.Error($"'{asset.Name}' is a {asset.GetType().Name}, not a {kind.Name}");
    }

    private Asset NewAsset(Type kind, YamlPlace place, string name)
    {
        var asset = (Asset)New(kind, place);
        asset.Name = name;
        asset.File = place.File;
        m_byNode[place.Node] = asset;
        Assets.Add(asset);
        return asset;
    }

    private object New(Type kind, YamlPlace place)
    {
        // If the kind has a member of its own called type, the key is plain data there and does
        // not choose a class.
        var typeIsAField = Array.Exists(AuthoredMember.AllOf(kind), member => member.Key == TYPE_KEY);
        if (!typeIsAField && place.Pairs().TryGetValue(TYPE_KEY, out var name))
            kind = types.Find(name.Text, kind, name);
        if (kind.IsAbstract)
            throw place.Error($"'{TYPE_KEY}' is missing");
        return Activator.CreateInstance(kind)!;
    }

    /// <summary>
    /// The third entity has index 2 and so becomes EntityRef(3, 1). Outside a map the name list is
    /// empty, so a reference fails.
    /// </summary>
    private EntityRef ReadMapEntity(YamlPlace place) =>
        m_mapEntityNames.IndexOf(place.Text) is >= 0 and var index
            ? Map.EntityAt(index)
            : throw place.Error($"the map has no entity named '{place.Text}'");

    private ComponentPrototype ReadComponent(string name, YamlPlace place)
    {
        var type = types.Find(name, typeof(IComponent), place);
        var prototypeType = typeof(ComponentPrototype<>).MakeGenericType(type);
        var prototype = (ComponentPrototype)Activator.CreateInstance(prototypeType, ReadObject(type, place, null))!;

        var setList = prototypeType.GetMethod(nameof(ComponentPrototype.SetList), BindingFlags.Instance | BindingFlags.NonPublic)!;
        foreach (var list in AuthoredMember.AllOf(type).Where(member => IsGeneric(member.Type, typeof(ListHandle<>))))
        {
            var itemType = list.Type.GenericTypeArguments[0];
            // SetList wants the member's own name, not its key. ReadArray runs before Invoke, so
            // its AssetException reaches the caller without a reflection wrapper.
            foreach (var (_, items) in place.Pairs().Where(pair => string.Equals(pair.Key, list.Key, StringComparison.OrdinalIgnoreCase)))
                setList.MakeGenericMethod(itemType).Invoke(prototype, [list.Member.Name, ReadArray(itemType, items)]);
        }
        return prototype;
    }
}
