/*
 * Converts a place to a simple value of the wanted type, and reports text that does not fit as an
 * AssetException with its position. Null means only that the type is not handled here, upon which
 * AssetReader.Read goes on to its own cases. Enumerations are tested before integers, because
 * Type.GetTypeCode gives an enum the code of its underlying integer type.
 */
using System.Globalization;

namespace Vorlan.Lockstep;

/// <summary>Reads numbers, texts, flags, enumerations, vectors and rotations.</summary>
internal static class PlainValues
{
    /// <summary>Null when <paramref name="type"/> is none of these.</summary>
    public static object? Read(Type type, YamlPlace place) => type switch
    {
        _ when type == typeof(string) => place.Text,
        _ when type == typeof(FP) => Number(place),
        _ when type == typeof(bool) => Flag(place),
        _ when type == typeof(QBoolean) => (QBoolean)Flag(place),
        _ when type == typeof(FPVector2) => Vector2(place),
        _ when type == typeof(FPVector3) => Vector3(place),
        _ when type == typeof(FPQuaternion) => place.IsSequence ? FPQuaternion.Euler(Vector3(place)) : FPQuaternion.FromYaw(Number(place)),
        { IsEnum: true } => Choice(type, place),
        _ when Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64 => Integer(type, place),
        _ => null,
    };

    private static FP Number(YamlPlace place) =>
        FP.TryParse(place.Text, out var value) ? value : throw place.Error($"'{place.Text}' is not a number");

    /// <summary>
    /// Takes true and false in any letter case; yes, no, 1 and 0 are refused.
    /// </summary>
    private static bool Flag(YamlPlace place) =>
        bool.TryParse(place.Text, out var value) ? value : throw place.Error($"'{place.Text}' is neither true nor false");

    private static FPVector2 Vector2(YamlPlace place) =>
        place.Items() is [var x, var y] ? new(Number(x), Number(y)) : throw place.Error("must be [x, y]");

    private static FPVector3 Vector3(YamlPlace place) =>
        place.Items() is [var x, var y, var z] ? new(Number(x), Number(y), Number(z)) : throw place.Error("must be [x, y, z]");

    /// <summary>
    /// IsDefined demands the exact name, so numbers and comma lists, which Parse alone would take,
    /// are refused.
    /// </summary>
    private static object Choice(Type type, YamlPlace place) =>
        Enum.IsDefined(type, place.Text) ? Enum.Parse(type, place.Text) : throw place.Error($"'{place.Text}' is no {type.Name}");

    private static object Integer(Type type, YamlPlace place)
    {
        try
        {
            return Convert.ChangeType(place.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // Both a fraction such as 1.5 and 300 for a byte end here.
            throw place.Error($"'{place.Text}' is not a whole number that fits");
        }
    }
}
