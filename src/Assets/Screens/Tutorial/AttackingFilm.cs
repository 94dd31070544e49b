/*
 * Poses a run and then a repeating strike from the film's time, with one swing value driving the
 * attack, the recoil and the damage number together.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>A hero runs up to an enemy, and strikes with no key pressed.</summary>
internal sealed class AttackingFilm() : Film(lot: 1, seconds: ARRIVAL + 4 * INTERVAL)
{
    private const float SETTING_OFF = 0.4f;
    private const float ARRIVAL = 1.2f;
    private const float INTERVAL = 0.9f;
    private const float WIND_UP = 0.2f;

    protected override Action<float> Stage()
    {
        var (hero, enemy) = (Cast(HeroType.Warrior, Theme.Blue), Cast(HeroType.ImperialGuardian, Theme.Red));
        var (right, damage) = (Key(new KeyCap(ControlLine.Move.Keys[3])), Damage(enemy, "24"));
        return seconds =>
        {
            var isRunning = seconds is > SETTING_OFF and < ARRIVAL;
            // Negative until the arrival, so that the recoil and the number wait; then it restarts
            // every 0.9 seconds. At 2.3 seconds it is 0.2, the moment of the second blow.
            var swing = seconds < ARRIVAL ? seconds - ARRIVAL : (seconds - ARRIVAL) % INTERVAL;
            hero.At(float.Lerp(-6, -0.2f, Maths.InverseLerp(SETTING_OFF, ARRIVAL, seconds)), 0, yaw: isRunning ? 100 : 120);
            if (isRunning)
                hero.Loop("RunForward", seconds);
            else
                hero.Act("Attack", swing);
            enemy.At(3.4f, 0, yaw: -130).Loop("Idle", seconds);
            // Must follow At, which resets the rotation that Reel tilts.
            enemy.Reel(swing - WIND_UP);
            damage(swing - WIND_UP);
            right(isRunning);
        };
    }
}
