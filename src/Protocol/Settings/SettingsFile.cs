using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Vorlan.Protocol;

/// <summary>Reads a file of data/online, and over it the file of the same name in a player's or a server's own folder.</summary>
public static class SettingsFile
{
    private static readonly IDeserializer s_reader = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithEnforceNullability()
        .Build();

    /// <param name="findFlaw">Names what is wrong with settings that are well-formed, if anything is.</param>
    /// <exception cref="InvalidDataException">A file is malformed; the message names it.</exception>
    public static T Load<T>(string name, string? overrideFolder, Func<T, string?>? findFlaw = null)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "data", "online", name);
        try
        {
            var settings = Parse(path);
            if (overrideFolder != null && File.Exists(Path.Combine(overrideFolder, name)))
            {
                path = Path.Combine(overrideFolder, name);
                Overlay(settings, Parse(path));
            }

            using var merged = new StringWriter();
            new YamlStream(new YamlDocument(settings)).Save(merged, assignAnchors: false);
            var result = s_reader.Deserialize<T>(merged.ToString());
            return findFlaw?.Invoke(result) is { } flaw ? throw new YamlException(flaw) : result;
        }
        // The parser throws the last two at an unclosed bracket and at some repeated keys.
        catch (Exception exception) when (exception is YamlException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{path}: {exception.GetBaseException().Message}", exception);
        }
    }

    private static YamlMappingNode Parse(string path)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(File.ReadAllText(path)));
        return stream.Documents switch
        {
            [] => [],
            [{ RootNode: YamlMappingNode root }] => root,
            _ => throw new YamlException("expected lines of the form 'name: value'"),
        };
    }

    /// <summary>Mappings merge key by key; a list or a plain value is replaced whole.</summary>
    private static void Overlay(YamlMappingNode settings, YamlMappingNode overrides)
    {
        foreach (var (key, value) in overrides)
        {
            if (value is YamlMappingNode inner && settings.Children.TryGetValue(key, out var old) && old is YamlMappingNode oldInner)
                Overlay(oldInner, inner);
            else
                settings.Children[key] = value;
        }
    }
}
