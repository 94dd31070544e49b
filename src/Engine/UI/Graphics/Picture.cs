namespace Vorlan.Engine.UI;

public enum PictureFit
{
    /// <summary>All of the sprite, in its own proportions.</summary>
    Contain,

    /// <summary>All of the widget, with the sides of a texture cropped.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows an icon, a texture or a render texture, multiplied by its colour. Without a sprite it shows nothing.</summary>
public class Picture : Graphic
{
    public Picture(Sprite? sprite = null, float size = AUTO) => (Sprite, Size) = (sprite, new Vector2(size));

    public Sprite? Sprite { get; set; }

    public PictureFit Fit { get; set; }

    /// <summary>Rounds a texture's corners.</summary>
    public float Radius { get; set; }

    protected override void PaintGraphic(Painter painter, Area area)
    {
        if (Sprite is null || area.IsEmpty)
            return;

        var (byWidth, byHeight) = (area.Size.X / Sprite.Aspect, area.Size.Y);
        var size = Fit switch
        {
            PictureFit.Contain => new Vector2(Sprite.Aspect, 1) * MathF.Min(byWidth, byHeight),
            PictureFit.Cover => new Vector2(Sprite.Aspect, 1) * MathF.Max(byWidth, byHeight),
            _ => area.Size,
        };
        Sprite.Paint(painter, Area.Around(area.Center, size), Color, Radius, area);
    }
}
