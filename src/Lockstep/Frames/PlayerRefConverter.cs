/*
 * Converts a PlayerRef to and from JSON by way of the private Stored record, which carries the
 * property name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlan.Lockstep;

/// <summary>In JSON a player is <c>{"_index": slot + 1}</c>, so that 0 is no player.</summary>
public sealed class PlayerRefConverter : JsonConverter<PlayerRef>
{
    /// <summary>
    /// A stored 0 becomes slot -1, which equals PlayerRef.None, and a stored 1 becomes slot 0.
    /// </summary>
    public override PlayerRef Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(JsonSerializer.Deserialize<Stored>(ref reader, options).Index - 1);

    public override void Write(Utf8JsonWriter writer, PlayerRef value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new Stored(value.Slot + 1), options);

    private readonly record struct Stored([property: JsonPropertyName("_index")] int Index);
}
