namespace Vorlan.Zelvo.Assets;

/// <summary>Scraps of paper that burst from the top of the screen and keep fluttering down.</summary>
public sealed class Confetti : Widget
{
    private const int COUNT = 90;
    private const float BURST_SECONDS = 0.9f;

    private static readonly Vector2 s_origin = new(0, 0.33f);

    private readonly Scrap[] m_scraps;

    public Confetti()
    {
        (Anchor, BlocksPointer) = (Anchor.Fill, false);
        Color[] colors = [Theme.Gold, Theme.Sky, Theme.Red, Theme.Green, Theme.Purple, Color.White];
        var dice = new Random(1);
        m_scraps =
        [
            .. Enumerable.Range(0, COUNT).Select(i => new Scrap(
                Children.Add(new Panel { Size = new(11, dice.Range(14, 22)), Radius = 2, Color = colors[i % colors.Length] }),
                new Vector2(dice.Range(-0.5f, 0.5f), dice.Range(-0.3f, 0.52f)),
                dice.Range(0.1f, 0.22f),
                dice.Range(2, 5))),
        ];
    }

    protected override void OnAnimate(float seconds)
    {
        var (room, burst) = (ActualSize, Ease.OutCubic.At(ShownFor / BURST_SECONDS));
        foreach (var (paper, place, fall, flutter) in m_scraps)
        {
            var phase = (ShownFor + 10) * flutter;
            var height = Maths.Repeat(place.Y - ShownFor * fall + 0.55f, 1.1f) - 0.55f;
            var drifted = new Vector2(place.X + MathF.Sin(phase * 0.6f) * 0.015f, height);
            (paper.Offset, paper.Angle) = (Vector2.Lerp(s_origin, drifted, burst) * room, phase * 40 % 360);
            paper.LocalScale = new Vector3(1, 0.15f + MathF.Abs(MathF.Cos(phase)), 1) * burst;
        }
    }

    /// <summary>Places are in shares of the screen from its middle, and the fall is in such shares a second.</summary>
    private readonly record struct Scrap(Panel Paper, Vector2 Place, float Fall, float Flutter);
}
