using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Vorlan.Engine;

/// <summary>JSON for plain records: public fields and settable properties under their own names, enumerations as integers.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions s_compact = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };
    private static readonly JsonSerializerOptions s_indented = new(s_compact) { WriteIndented = true, IndentSize = 4, NewLine = "\n" };

    public static string Write<T>(T value, bool indented = false) => JsonSerializer.Serialize(value, indented ? s_indented : s_compact);

    /// <summary>False for text that is missing, malformed, of another shape or "null".</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(text ?? "", s_compact);
            return value is not null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }
}
