namespace Vorlan.Lockstep;

/// <summary>A boolean with a fixed size and bit pattern, for state that is checksummed or sent.</summary>
public readonly record struct QBoolean
{
    public readonly int Value;

    private QBoolean(bool value) => Value = value ? 1 : 0;

    public static implicit operator QBoolean(bool value) => new(value);
    public static implicit operator bool(QBoolean value) => value.Value != 0;

    public override string ToString() => Value != 0 ? "true" : "false";
}
