using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.EventEmitters;
using YamlDotNet.Serialization.NamingConventions;
using YamlDotNet.Serialization.NodeDeserializers;

namespace Vorlan.CharacterCreator;

/// <summary>A record that is written on one line.</summary>
internal interface ICompactEntry;

/// <summary>Reads and writes the creator's files. What goes wrong in reading names the file.</summary>
internal static class CharacterYaml
{
    public static TAsset Read<TFile, TAsset>(string path, Func<TFile, string, TAsset> resolve) where TFile : class
    {
        try
        {
            // No entry of these files may be left blank, so a blank one is an error of its line and never a null.
            var reader = new DeserializerBuilder()
                .WithNamingConvention(CamelCaseNamingConvention.Instance)
                .WithoutNodeDeserializer<NullNodeDeserializer>()
                .Build();
            var file = reader.Deserialize<TFile?>(File.ReadAllText(path)) ?? throw new InvalidDataException("the file is empty");
            return resolve(file, Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception exception) when (exception is YamlException or InvalidDataException)
        {
            var line = exception is YamlException yaml ? $", line {yaml.Start.Line}" : "";
            throw new InvalidDataException($"{Path.GetFileName(path)}{line}: {exception.Message}", exception);
        }
    }

    public static void Write(string path, object file) => AtomicFile.WriteText(path, new SerializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .ConfigureDefaultValuesHandling(DefaultValuesHandling.OmitDefaults | DefaultValuesHandling.OmitEmptyCollections)
        .WithEventEmitter(next => new CompactEmitter(next))
        .WithIndentedSequences()
        .WithNewLine("\n")
        .DisableAliases()
        .Build()
        .Serialize(file));

    private sealed class CompactEmitter(IEventEmitter next) : ChainedEventEmitter(next)
    {
        public override void Emit(MappingStartEventInfo eventInfo, IEmitter emitter)
        {
            if (eventInfo.Source.Value is ICompactEntry)
                eventInfo.Style = MappingStyle.Flow;
            base.Emit(eventInfo, emitter);
        }
    }
}
