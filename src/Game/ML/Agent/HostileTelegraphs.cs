using Quantum;
using Vorlan.Lockstep;

namespace Vorlan.ML;

/// <summary>Finds the warning on the ground that a hero should mind most.</summary>
public static class HostileTelegraphs
{
    /// <summary>Of those that another team is still giving, the first whose target is nearest.</summary>
    public static TelegraphData? Nearest(Frame frame, int ownTeam, Vector3 position)
    {
        var (nearest, least) = (default(TelegraphData?), float.MaxValue);
        foreach (var entity in frame.With<TelegraphComponent>())
        {
            ref readonly var telegraph = ref frame.Get<TelegraphComponent>(entity);
            var distance = Vector3.DistanceSquared(telegraph.data.target.ToVector3(), position);
            if (telegraph.state == TelegraphState.Telegraphing && distance < least
                && TeamOf(frame, telegraph.data.sender) is { } team && team != ownTeam)
                (nearest, least) = (telegraph.data, distance);
        }

        return nearest;
    }

    // A telegraph's own team index says who is shown it, not who attacks. A sender that is gone attacks nobody.
    private static int? TeamOf(Frame frame, EntityRef sender) =>
        frame.TryGet<HeroState>(sender, out var hero) ? hero.TeamIndex
        : frame.TryGet<Projectile>(sender, out var projectile) ? projectile.TeamIndex
        : null;
}
