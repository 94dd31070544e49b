/*
 * Drives the archer, arrow, bomb, blast and both key caps from one clock. Stage builds the props
 * once and returns a closure that poses them from the time alone, so a restart needs no reset.
 * Victim does the same for one enemy, and Stage's closure runs the closures of both enemies in the
 * same pass.
 */
using Quantum.Zelvo;
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>An archer shoots through two enemies, and finishes them with her one bomb.</summary>
internal sealed class AbilitiesFilm() : Film(lot: 3, seconds: 5.4f)
{
    private const float DRAW = 0.5f;
    private const float SHOT = 1.2f;
    private const float ARROW_SPEED = 30;
    private const float LOB = 2.6f;
    private const float THROWN = 2.9f;
    private const float BLAST = 3.6f;

    private static readonly Vector3 s_bow = new(-4.6f, 1.9f, 0);
    /// <summary>
    /// Lies between the enemies at x 1.4 and 5, so that one blast can fell both.
    /// </summary>
    private static readonly Vector3 s_crater = new(3.2f, 0.4f, 0);

    protected override Action<float> Stage()
    {
        var archer = Cast(HeroType.Ranger, Theme.Blue);
        var enemies = new[] { Victim(HeroType.ImperialWarrior, 1.4f), Victim(HeroType.ImperialMage, 5) };
        var arrow = Prop((Cylinder(0.12f, 2.2f).At(0, -2.2f, 0) + Cone(0.42f, 0.9f)).Paint(Theme.Gold).Along(Vector3.UnitX));
        var bomb = Prop(Ball(0.6f, 10).Paint(Theme.Night) + Cylinder(0.12f, 0.9f).Paint(Theme.Amber));
        var blast = Mark(EffectSprites.RoundZone, Theme.Amber, 0);
        var (ability, singleUse) = (Key(new KeyCap(0, Controls.ABILITY)), Key(new KeyCap(0, Controls.CONSUMABLE)));
        blast.Node.LocalPosition = s_crater;
        return seconds =>
        {
            // Before DRAW the clip time is negative, which Act turns into idling.
            archer.At(-5.6f, 0, yaw: 115).Act(seconds < LOB ? "Ability" : "Special", seconds - (seconds < LOB ? DRAW : LOB));
            (arrow.Active, arrow.LocalPosition) = (seconds is > SHOT and < LOB, s_bow + Vector3.UnitX * ARROW_SPEED * (seconds - SHOT));
            var flight = Maths.InverseLerp(THROWN, BLAST, seconds);
            bomb.Active = flight is > 0 and < 1;
            // A half sine lifts the bomb off the straight line: midway, at 3.25 seconds, it is 4
            // units above it.
            bomb.LocalPosition = Vector3.Lerp(s_bow, s_crater, flight) + Vector3.UnitY * 4 * float.SinPi(flight);
            var spread = Ease.OutCubic.At((seconds - BLAST) / 0.7f);
            (blast.Size, blast.Fade) = (new Vector2(11 * spread), 1 - spread * spread * spread);
            foreach (var pose in enemies)
                pose(seconds);
            ability(seconds is > DRAW and < SHOT);
            singleUse(seconds is > LOB and < LOB + 0.7f);
        };
    }

    private Action<float> Victim(HeroType hero, float x)
    {
        var victim = Cast(hero, Theme.Red);
        var (pierced, blasted) = (Damage(victim, "58"), Damage(victim, "65"));
        // The arrow's travel time sets the blow: 6 units at speed 30 put the nearer hit at 1.4
        // seconds, and 9.6 units the farther one at 1.52.
        var hitAt = SHOT + (x - s_bow.X) / ARROW_SPEED;
        return seconds =>
        {
            victim.At(x, 0, yaw: -135).Fall(seconds - BLAST);
            // Reel tilts the rotation that At has just set, so it must follow At or the tilt would
            // be wiped out.
            victim.Reel(seconds - hitAt);
            pierced(seconds - hitAt);
            blasted(seconds - BLAST);
        };
    }
}
