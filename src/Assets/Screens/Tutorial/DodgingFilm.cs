/*
 * Times a ground warning, a giant's leap and a hero's dash against one clock. Stage creates the
 * actors and decals once, and its closure works out each pose from the seconds alone.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>A warning fills the ground, and the hero is gone before the giant lands.</summary>
internal sealed class DodgingFilm() : Film(lot: 2, seconds: 3.6f)
{
    private const float WARNING = 0.5f;
    private const float JUMP = 1.1f;
    /// <summary>
    /// The dash takes 0.35 seconds, so it ends at 1.85, before the landing at 2.
    /// </summary>
    private const float DODGE = 1.5f;
    private const float LANDING = 2;
    private const float ZONE = 9;

    private static readonly Vector3 s_impact = new(2.2f, 0, 0.6f);

    protected override Action<float> Stage()
    {
        var (hero, giant) = (Cast(HeroType.Ranger, Theme.Blue), Cast(HeroType.Guardian, Theme.Red));
        var (zone, filling) = (Mark(EffectSprites.RoundZone, Theme.Red, ZONE), Mark(EffectSprites.Disc, Theme.Red.WithAlpha(0.55f), ZONE));
        var wave = Mark(EffectSprites.Shockwave, Color.White, ZONE);
        var dodge = Key(new KeyCap(0, Controls.DODGE));
        zone.Node.LocalPosition = filling.Node.LocalPosition = wave.Node.LocalPosition = s_impact;
        return seconds =>
        {
            hero.At(float.Lerp(-0.6f, -5.6f, Ease.OutCubic.At((seconds - DODGE) / 0.35f)), 0, yaw: 130).Act("DashBack", seconds - DODGE);
            giant.At(s_impact.X, s_impact.Z, yaw: -140).Act("Ability", seconds - JUMP);
            // Adds height to the position that At has just reset; without that reset the height
            // would pile up frame by frame. The peak of 2.2 comes at 1.65 seconds, halfway between
            // 1.3 and 2.
            giant.Node.LocalPosition += Vector3.UnitY * 2.2f * float.SinPi(Maths.InverseLerp(JUMP + 0.2f, LANDING, seconds));
            zone.Fade = filling.Fade = seconds is > WARNING and < LANDING ? 1 : 0;
            // The disc reaches the ring's full width just as the giant lands: at 1.25 seconds it
            // is halfway, 4.5 wide.
            filling.Size = new Vector2(ZONE * Maths.InverseLerp(WARNING, LANDING, seconds));
            var spread = Ease.OutCubic.At((seconds - LANDING) / 0.6f);
            (wave.Size, wave.Fade) = (new Vector2(ZONE * 1.1f * spread), 1 - spread * spread * spread);
            dodge(seconds is > DODGE - 0.05f and < DODGE + 0.45f);
        };
    }
}
