namespace Vorlan.Zelvo.Assets;

/// <summary>A window that springs up over a veil, with a title and a close button. It is as high as its body needs.</summary>
public class Popup : Veil
{
    public Popup(string title, float width = 600, Color? color = null)
    {
        (Name, Title) = (title, new Text(title, Theme.Title) { FontSize = 32 });
        var banner = new Panel { Height = 72, Radius = 22, Lip = 6, Gloss = 0.16f, Padding = new(70, 0, 70, 6), Children = { Title } };
        Window = Children.Add(new Card
        {
            Width = width,
            Radius = 22,
            Lip = 8,
            Shadow = 10,
            Flow = Flow.Column,
            Stretch = true,
            Padding = 0,
            Gap = 0,
            Children = { banner.Raised(color ?? Theme.Blue), Body, Close },
        });
    }

    public Text Title { get; }

    /// <summary>Give it a height and the body's growing children fill it.</summary>
    public Card Window { get; }

    /// <summary>Escape and the pad's B press it too. Make it inactive for a pop-up that must be answered.</summary>
    public IconButton Close { get; } = new(nameof(Close), Icons.Close, Theme.Red, 50)
    {
        Anchor = Anchor.TopRight,
        Margin = (10, 9),
        IsCancel = true,
    };

    /// <summary>A column whose children are as wide as it is; put buttons in a row to keep their own width.</summary>
    public Column Body { get; } = new() { Stretch = true, Gap = 16, Padding = new(28, 24, 28, 32) };

    protected override void OnAnimate(float seconds)
    {
        base.OnAnimate(seconds);
        Window.Scale = float.Lerp(0.8f, 1, Ease.OutBack.At(ShownFor / 0.24f));
        Window.Alpha = Maths.Progress(ShownFor + seconds, 0.08f);
    }
}
