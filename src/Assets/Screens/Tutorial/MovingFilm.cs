/*
 * Turns the film's time into a leg of a rectangular lap and a fraction along it, from which the
 * position, heading and lit key follow.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>A lap of the lawn, one key for each side.</summary>
internal sealed class MovingFilm() : Film(lot: 0, seconds: 4 * LEG_TIME)
{
    private const float LEG_TIME = 0.95f;

    private static readonly Vector2[] s_corners = [new(4, -2.2f), new(4, 4), new(-4, 4), new(-4, -2.2f), new(4, -2.2f)];

    protected override Action<float> Stage()
    {
        var hero = Cast(HeroType.Warrior, Theme.Blue);
        var keys = Array.ConvertAll(ControlLine.Move.Keys, key => Key(new KeyCap(key)));
        return seconds =>
        {
            // Capped at 3, since the final instant of 3.8 seconds would give 4 and read past the
            // last corner.
            var leg = Math.Min(3, (int)(seconds / LEG_TIME));
            var along = seconds / LEG_TIME - leg;
            var place = Vector2.Lerp(s_corners[leg], s_corners[leg + 1], along);
            // The turn fills the first quarter of a leg: on leg 0 the yaw goes from 90 to 0, and
            // leg 3 ends at -270, the heading of the start.
            hero.At(place.X, place.Y, yaw: -90 * (leg - 1 + Ease.OutCubic.At(along * 4))).Loop("RunForward", seconds);
            for (var i = 0; i < keys.Length; i++)
                keys[i](i == leg);
        };
    }
}
