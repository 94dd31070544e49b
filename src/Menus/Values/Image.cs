namespace Vorlan.UI;

/// <summary>A picture that, unlike a bare sprite, can be hidden or given a template of its own.</summary>
public sealed class Image : Element
{
    public Image(bool responsive = true, Sprite? sprite = null) => (Responsive, Sprite) = (responsive, sprite);

    public static implicit operator Image(Sprite sprite) => new(true, sprite);

    public static implicit operator Sprite?(Image image) => image.Sprite;
}
