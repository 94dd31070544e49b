/*
 * Runs two duels and a taunt from the film's time. Stage sets each duel up once through Duel,
 * whose closure poses one winner and one loser, and its own closure runs both on each pass.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>Two heroes fell their two enemies, and turn to the audience to gloat.</summary>
internal sealed class WinningFilm() : Film(lot: 4, seconds: 5.4f)
{
    private const float TAUNT = 2.4f;
    private const float WIND_UP = 0.3f;

    protected override Action<float> Stage()
    {
        // With the wind-up added, the blows land at 0.8 and 1.6 seconds, so both fights are
        // decided before the taunt at 2.4.
        var duels = new[]
        {
            Duel(HeroType.Guardian, HeroType.ImperialEnhancer, new Vector2(-0.8f, 3.6f), strikeAt: 0.5f),
            Duel(HeroType.Warrior, HeroType.ImperialRanger, new Vector2(-4.2f, -0.6f), strikeAt: 1.3f),
        };
        var taunt = Key(new KeyCap(0, Controls.TAUNT));
        return seconds =>
        {
            foreach (var pose in duels)
                pose(seconds);
            taunt(seconds is > TAUNT and < TAUNT + 0.8f);
        };
    }

    private Action<float> Duel(HeroType ours, HeroType theirs, Vector2 place, float strikeAt)
    {
        var (winner, loser) = (Cast(ours, Theme.Blue), Cast(theirs, Theme.Red));
        var knockOut = Damage(loser, "K.O.");
        return seconds =>
        {
            // Negative before the blow, which keeps the loser idling and the number hidden.
            var sinceBlow = seconds - strikeAt - WIND_UP;
            // A yaw of 180 faces the camera, which stands at negative z.
            winner.At(place.X, place.Y, yaw: float.Lerp(100, 180, Ease.OutCubic.At((seconds - TAUNT) / 0.3f)));
            if (seconds < TAUNT)
                winner.Act("Attack", seconds - strikeAt);
            else
                winner.Loop("Taunt", seconds - TAUNT);
            loser.At(place.X + 3.4f + 0.8f * Ease.OutCubic.At(sinceBlow / 0.4f), place.Y, yaw: -100).Fall(sinceBlow);
            knockOut(sinceBlow);
        };
    }
}
