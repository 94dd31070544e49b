namespace Vorlan.Engine.UI;

/// <summary>What a <see cref="Picture"/> shows: a drawn <see cref="Icon"/>, or a texture, which converts by itself.</summary>
public abstract class Sprite
{
    /// <summary>Width over height.</summary>
    public abstract float Aspect { get; }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(texture))]
    public static implicit operator Sprite?(Texture? texture) => texture is null ? null : TextureSprite.Of(texture);

    internal abstract void Paint(Painter painter, Area area, Color color, float cornerRadius, Area frame);
}
