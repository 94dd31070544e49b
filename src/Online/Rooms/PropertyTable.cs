using Vorlan.Protocol;

namespace Vorlan.Shared.Rooms;

/// <summary>A player's or a room's properties. Peers write them, so a value of the wrong type reads as missing.</summary>
public sealed class PropertyTable : Dictionary<string, PropertyValue>
{
    public int? GetInt(string key) => this.GetValueOrDefault(key) is { HasNumber: true } value ? value.Number : null;

    public bool? GetBool(string key) => this.GetValueOrDefault(key) is { HasFlag: true } value ? value.Flag : null;

    public string? GetText(string key) => this.GetValueOrDefault(key) is { HasText: true } value ? value.Text : null;

    internal void Merge(IDictionary<string, PropertyValue> changes)
    {
        foreach (var (key, value) in changes)
            this[key] = value;
    }
}
