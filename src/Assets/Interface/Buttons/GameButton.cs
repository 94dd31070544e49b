namespace Vorlan.Zelvo.Assets;

/// <summary>A chunky button with a caption, an icon or both, in any colour. Its face scales with its height.</summary>
public class GameButton : PushButton
{
    private const float USUAL_HEIGHT = 60;

    private readonly Row m_face = new() { Gap = 8 };

    public GameButton(string caption, Sprite? icon, Color color)
    {
        this.Raised(color).Sounding();
        (Radius, Gloss, Shadow, Flow, Gap, MinWidth) = (14, 0.26f, 4, Flow.Row, 8, 170);
        (Caption, Icon) = (new Text(caption, Theme.Heading), new Picture(icon));
        Children.Add(m_face);
        m_face.Children.Add([Icon, Caption]);
        Height = USUAL_HEIGHT;
    }

    public Text Caption { get; }

    public Picture Icon { get; }

    /// <summary>Also sizes the lip, the icon and the caption, which can each be changed after it.</summary>
    public override float Height
    {
        set
        {
            base.Height = value;
            var height = float.IsNaN(value) ? USUAL_HEIGHT : MathF.Min(value, 110);
            Lip = MathF.Round(2 + height * 0.08f);
            Padding = new Edges(height * 0.3f, 0, height * 0.3f, Lip);
            Icon.Size = new Vector2(height * 0.56f);
            Caption.FontSize = MathF.Round(4 + height * 0.33f);
        }
    }

    protected override void OnAnimate(float seconds)
    {
        base.OnAnimate(seconds);
        (Icon.Active, Caption.Active) = (Icon.Sprite is not null, Caption.Value.Length > 0);
    }
}

/// <summary>Gold: the one main action of a screen.</summary>
public sealed class MainButton(string caption = "", Sprite? icon = null) : GameButton(caption, icon, Theme.Gold);

/// <summary>Blue: any other action.</summary>
public sealed class SecondaryButton(string caption = "", Sprite? icon = null) : GameButton(caption, icon, Theme.Blue);

/// <summary>Green: buying, claiming and being ready.</summary>
public sealed class ConfirmButton(string caption = "", Sprite? icon = null) : GameButton(caption, icon, Theme.Green);

/// <summary>Red: leaving, giving up and deleting.</summary>
public sealed class DangerButton(string caption = "", Sprite? icon = null) : GameButton(caption, icon, Theme.Red);
