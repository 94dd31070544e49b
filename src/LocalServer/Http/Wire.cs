using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Google.Protobuf;

namespace Vorlan.LocalServer;

/// <summary>The backend's JSON: snake_case names, 64-bit numbers and times as text, absent members left out.</summary>
internal static class Wire
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        // The client library's parser misreads \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public static byte[] Write(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    public static T Read<T>(ReadOnlySpan<byte> json, JsonSerializerOptions? options = null)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, options ?? Options) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw Malformed();
        }
    }

    public static T ReadMessage<T>(MessageParser<T> parser, ReadOnlySpan<byte> bytes) where T : IMessage<T>
    {
        try
        {
            return parser.ParseFrom(bytes);
        }
        catch (InvalidProtocolBufferException)
        {
            throw Malformed();
        }
    }

    public static byte[] FromBase64(string? text)
    {
        try
        {
            return Convert.FromBase64String(text ?? "");
        }
        catch (FormatException)
        {
            throw Malformed();
        }
    }

    public static string Time(long unixSeconds) => $"{DateTimeOffset.FromUnixTimeSeconds(unixSeconds):s}Z";

    public static string RequireText([NotNull] string? text, string what, int minLength, int maxLength) =>
        text != null && text.Length >= minLength && text.Length <= maxLength && !text.Any(char.IsControl)
            ? text
            : throw Refusal.Invalid($"{what} must be {minLength} to {maxLength} characters long.");

    public static string RequireJsonObject(string? text, string what) =>
        Read<JsonElement>(Encoding.UTF8.GetBytes(text ?? "")).ValueKind == JsonValueKind.Object
            ? text!
            : throw Refusal.Invalid($"{what} must be a JSON object.");

    public static Refusal Malformed() => Refusal.Invalid("The request is malformed.");
}
