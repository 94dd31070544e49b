namespace Vorlan.Zelvo.Assets;

/// <summary>Dims what it covers, and stamps a red cross on it.</summary>
public sealed class CrossedOut : Panel
{
    public CrossedOut(float size, float radius, Anchor stampAt)
    {
        (Anchor, Radius, Color, CatchesPointer) = (Anchor.Fill, radius, Theme.Ink.WithAlpha(0.25f), false);
        Children.Add(new Entrance
        {
            Anchor = stampAt,
            FromScale = 2.5f,
            Delay = 0.2f,
            Children = { new Picture(Icons.Close, size) { Color = Theme.Red } },
        });
    }
}
