using System.Runtime.CompilerServices;

namespace Vorlan.Engine.UI;

/// <summary>A texture as a sprite. Each texture has one, so sprites compare as their textures do.</summary>
public sealed class TextureSprite : Sprite
{
    private static readonly ConditionalWeakTable<Texture, TextureSprite> s_known = [];

    private TextureSprite(Texture texture) => Texture = texture;

    public Texture Texture { get; }

    public override float Aspect => (float)Texture.Width / Texture.Height;

    internal static TextureSprite Of(Texture texture) => s_known.GetValue(texture, static key => new TextureSprite(key));

    internal override void Paint(Painter painter, Area area, Color color, float cornerRadius, Area frame) =>
        painter.DrawTexture(Texture, area, area.Intersect(frame), color, cornerRadius);
}
