/*
 * Shapes linear progress into eased progress: the In curves are formulas, and the Out and InOut
 * curves other than OutQuint mirror or join them by calling back into At.
 */
namespace Vorlan.Engine;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    OutQuint,
    InBack, OutBack,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes the Back curves leave the range on the way: at 0.5, InBack is about -0.088 and OutBack
    /// about 1.088.
    /// </summary>
    private const float OVERSHOOT = 1.70158f;

    /// <summary>Maps 0 to 0 and 1 to 1; progress outside that range is clamped.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Reversed(Ease.InSine, t),
        Ease.InOutSine => BothEnds(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Reversed(Ease.InQuad, t),
        Ease.InOutQuad => BothEnds(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Reversed(Ease.InCubic, t),
        Ease.InOutCubic => BothEnds(Ease.InCubic, t),
        Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
        Ease.InBack => t * t * ((OVERSHOOT + 1) * t - OVERSHOOT),
        Ease.OutBack => Reversed(Ease.InBack, t),
        _ => t,
    };

    private static float Reversed(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// InOutQuad at 0.25 gives 0.25 / 2 = 0.125, and at 0.75 it gives 1 - 0.125 = 0.875; the halves
    /// meet at 0.5.
    /// </summary>
    private static float BothEnds(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2;
}
