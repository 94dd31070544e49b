namespace Vorlan.Zelvo.Assets;

/// <summary>What the screens of the couch have in common: the names and colours of teams and players, and the way out.</summary>
internal static class CouchStyle
{
    public static IEnumerable<int> Slots => Enumerable.Range(0, CouchCoopState.PLAYER_COUNT);

    public static int TeamOf(int slot) => slot / 2;

    public static string TeamName(int team) => team == 0 ? "Blue Team" : "Red Team";

    public static Color TeamColour(int team) => team == 0 ? Theme.Blue : Theme.Red;

    public static Color PlayerColour(int slot) => ColourProfiles.Standard.ColourDatas[slot].MainColour;

    public static Badge PlayerTag(int slot) => new($"P{slot + 1}", PlayerColour(slot));

    public static Row WayOut() => Hint("Main Menu", new KeyCap("Esc"), PadKey("Back"));

    public static KeyCap PadKey(string glyph) => new(glyph) { Radius = Panel.ROUND };

    public static Row Hint(string caption, params Widget[] keys) =>
        new() { Gap = 6, Children = { keys, new Text(caption, Theme.Caption) { FontSize = 18, Margin = new(Left: 2) } } };
}
