namespace Vorlan.Zelvo.Assets;

/// <summary>The colours, type and measures of the whole interface.</summary>
public static class Theme
{
    /// <summary>Kept free along the edges of the screen.</summary>
    public const float MARGIN = 24;
    public const float GAP = 12;
    public const float RADIUS = 16;
    public const float BORDER = 3;

    /// <summary>Outlines.</summary>
    public static Color Ink => Color.Hex(0x0B1026);

    /// <summary>What lies sunk into a panel.</summary>
    public static Color Night => Color.Hex(0x111A40);

    /// <summary>Panels.</summary>
    public static Color Navy => Color.Hex(0x1E2D6B);

    /// <summary>What lies raised on a panel.</summary>
    public static Color Slate => Color.Hex(0x34499E);

    /// <summary>Secondary text.</summary>
    public static Color Mist => Color.Hex(0xB4C4F5);

    /// <summary>The one main action of a screen, and rewards.</summary>
    public static Color Gold => Color.Hex(0xFFCB2E);

    public static Color Amber => Color.Hex(0xFF9514);

    /// <summary>Other actions, and our team.</summary>
    public static Color Blue => Color.Hex(0x2F8CFF);

    public static Color Sky => Color.Hex(0x7FD8FF);

    /// <summary>Danger, and their team.</summary>
    public static Color Red => Color.Hex(0xF5404A);

    public static Color Green => Color.Hex(0x4FD13B);

    public static Color Purple => Color.Hex(0xA357F5);

    /// <summary>Behind the pages about contests: seasons, ladders and replays.</summary>
    public static Color Violet => Color.Hex(0x6A35C9);

    /// <summary>A word that fills the screen: a victory, a countdown.</summary>
    public static TextStyle Display { get; } = new(Font.ExtraBold, 84) { Outline = 0.075f, Shadow = 0.075f, Shading = Color.Hex(0xFFE2B8) };

    public static TextStyle Title { get; } = new(Font.ExtraBold, 38) { Outline = 0.095f, Shadow = 0.09f };

    public static TextStyle Heading { get; } = new(Font.ExtraBold, 27) { Outline = 0.105f, Shadow = 0.09f };

    /// <summary>Names, numbers and short labels; it can be read on anything.</summary>
    public static TextStyle Caption { get; } = new(Font.ExtraBold, 20) { Outline = 0.115f, Shadow = 0.08f };

    /// <summary>Sentences, on a panel.</summary>
    public static TextStyle Body { get; } = new(Font.Bold, 20) { Color = Color.Hex(0xEAF0FF) };

    /// <summary>Hints and details, on a panel.</summary>
    public static TextStyle Small { get; } = new(Font.Bold, 16) { Color = Mist };

    /// <summary>Gives the panel the face of a button in that colour.</summary>
    public static T Raised<T>(this T panel, Color color) where T : Panel
    {
        (panel.Color, panel.FadeTo) = (color.Lighter(0.12f), color == Gold ? Amber.Lighter(0.08f) : color.Darker(0.12f));
        (panel.Border, panel.BorderColor) = (BORDER, Ink);
        return panel;
    }

    /// <summary>Gives the control the sounds of hovering, selecting and pressing.</summary>
    public static T Sounding<T>(this T control) where T : Control
    {
        control.Components.Add(new UIButtonSoundHandler());
        return control;
    }
}
