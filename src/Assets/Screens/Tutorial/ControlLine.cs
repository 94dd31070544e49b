/*
 * Holds the fixed table of controls, and turns an entry into a row of widgets with its caption,
 * keyboard keys and pad button. Films read the keys of Move as well, so the table feeds both the
 * words and the acting.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>One thing that the first player can do, with its keys and its place on the pad.</summary>
internal sealed record ControlLine(string Caption, string[] Keys, string PadControl)
{
    /// <summary>
    /// The order of the keys matters: MovingFilm lights key i on leg i of its lap, and
    /// AttackingFilm takes index 3 for running right.
    /// </summary>
    public static ControlLine Move { get; } = new("Move", ["W", "A", "S", "D"], "Left stick");

    public static ControlLine Dodge { get; } = new("Dodge", ["Space"], "A");

    public static ControlLine Ability { get; } = new("Ability", ["J"], "X");

    public static ControlLine SingleUse { get; } = new("Single use", ["K"], "Y");

    public static ControlLine Taunt { get; } = new("Taunt", ["T"], "B");

    public static ControlLine Pause { get; } = new("Pause", ["Esc"], "Start");

    public static ControlLine[] All => [Move, Dodge, Ability, SingleUse, Taunt, Pause];

    /// <summary>
    /// Builds new widgets on each call, so that Move can have a row on two pages of the tutorial at
    /// once.
    /// </summary>
    public Well Row()
    {
        var keys = new Row { Gap = 4, Grow = 1, Align = Alignment.Left };
        keys.Children.Add([.. Keys.Select(key => new KeyCap(key))]);
        return new Well
        {
            Height = 60,
            Flow = Flow.Row,
            Gap = 6,
            Padding = (14, 0),
            Children =
            {
                new Text(Caption, Theme.Caption) { Grow = 0.8f, Align = Alignment.Left },
                keys,
                new Row
                {
                    Grow = 1,
                    Gap = 6,
                    Align = Alignment.Left,
                    Children = { new Picture(Icons.Pad, 32), new KeyCap(PadControl) { Radius = Panel.ROUND } },
                },
            },
        };
    }
}
