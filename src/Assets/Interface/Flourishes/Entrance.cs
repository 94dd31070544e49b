namespace Vorlan.Zelvo.Assets;

/// <summary>A group that springs into place each time it appears. Its own alpha is left to the screen.</summary>
public class Entrance : Widget
{
    public Entrance() => Flow = Flow.Column;

    public Vector2 FromOffset { get; init; }

    public float FromScale { get; init; } = 1;

    public float Delay { get; init; }

    public float Seconds { get; init; } = 0.35f;

    protected override void OnAnimate(float seconds)
    {
        var progress = Maths.Progress(ShownFor + seconds - Delay, Seconds);
        var spring = Ease.OutBack.At(progress);
        (Offset, Scale) = (FromOffset * (1 - spring), float.Lerp(FromScale, 1, spring));
        Tint = Color.White.WithAlpha(Maths.Clamp01(progress * 4));
    }
}
