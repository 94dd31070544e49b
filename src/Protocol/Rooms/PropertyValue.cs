namespace Vorlan.Protocol;

/// <summary>A player's or a room's property: an integer, a flag or a text.</summary>
public sealed partial class PropertyValue
{
    public static implicit operator PropertyValue(int number) => new() { Number = number };

    public static implicit operator PropertyValue(bool flag) => new() { Flag = flag };

    public static implicit operator PropertyValue(string text) => new() { Text = text };
}
