/*
 * Wraps a YAML node with its path, so that reading and error reporting go together. Items and
 * Pairs step down through Child, which sets the field path and counts the depth; Text ends the
 * descent at a scalar. Each throws the AssetException from Error when the node has the wrong form.
 * Nothing is cached, so repeated calls make new places around the same nodes.
 */
using YamlDotNet.RepresentationModel;

namespace Vorlan.Lockstep;

/// <summary>A YAML node together with the file, entry and field it stands in, which is what an error must name.</summary>
internal sealed record YamlPlace(YamlNode Node, string File, string Entry, string Field, int Depth = 0)
{
    private const string MERGE_KEY = "<<";
    private const int MAX_DEPTH = 100;

    public bool IsMapping => Node is YamlMappingNode;

    public bool IsSequence => Node is YamlSequenceNode;

    public bool IsEmpty => Node is YamlScalarNode { Value: null or "" or "~" or "null" };

    public string Text => Node is YamlScalarNode scalar ? scalar.Value ?? "" : throw Error("must be a single value");

    public YamlPlace[] Items() =>
        Node is YamlSequenceNode sequence
            ? [.. sequence.Children.Select((item, index) => Child(item, $"{Field}[{index}]"))]
            : throw Error("must be a list");

    /// <summary>A mapping's pairs in order, with those merged in by <c>&lt;&lt;</c> first unless the mapping has its own.</summary>
    public OrderedDictionary<string, YamlPlace> Pairs()
    {
        var pairs = new OrderedDictionary<string, YamlPlace>();
        if (IsEmpty)
            return pairs;
        if (Node is not YamlMappingNode mapping)
            throw Error("must be a mapping");

        foreach (var (keyNode, value) in mapping.Children)
        {
            var key = Child(keyNode, Field).Text;
            if (key != MERGE_KEY)
            {
                pairs[key] = Child(value, Field == "" ? key : $"{Field}.{key}");
                continue;
            }
            var sources = value is YamlSequenceNode several ? several.Children : [value];
            // With <<: {a: 1, b: 2} and b: 3 the result is a: 1, b: 3 in either order, since own
            // keys overwrite and merged ones only fill gaps; among several sources the first wins.
            foreach (var merged in sources.SelectMany(source => Child(source, Field).Pairs()))
                pairs.TryAdd(merged.Key, merged.Value);
        }
        return pairs;
    }

    public AssetException Error(string problem) => new($"{File}:{Node.Start.Line}", Entry, Field, problem);

    /// <summary>
    /// An alias can make a node contain itself; the limit ends that descent, and the error drops
    /// the field, by then a very long path.
    /// </summary>
    private YamlPlace Child(YamlNode node, string field) =>
        Depth < MAX_DEPTH ? new(node, File, Entry, field, Depth + 1) : throw (this with { Field = "" }).Error("contains itself");
}
