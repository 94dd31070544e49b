/*
 * Decides which heroes an effect reaches and whom a hero aims at. ReturnRandomTarget does the
 * drawing: callers hand it a test, and it picks among the living heroes that pass.
 * GetPreferredTarget and GetLeapTarget turn a preference into such a test and fall back on a rival
 * when nobody fits, while OnChangeTarget redirects a hero controlled by AI. OnAffectAll picks
 * nobody but sends its abilities to each hero that fits, back through the ability signal. Draws
 * come from the frame's shared random generator, so an added or dropped draw shifts the later
 * ones.
 */
namespace Quantum.Zelvo;

// Whom an effect is for. Projectiles and leaps tell friend from foe by player, not by team, so to them all bots are on one side.
public sealed partial class AbilitySystem
{
    /// <summary>A hero is friendly to itself; whoever must spare the owner tests for that.</summary>
    internal static bool IsAppliedTo(int ownerTeam, AppliedTo appliedTo, in HeroState hero) => appliedTo switch
    {
        AppliedTo.All => true,
        AppliedTo.Friendly => hero.TeamIndex == ownerTeam,
        AppliedTo.Enemy => hero.TeamIndex != ownerTeam,
        _ => throw new InvalidOperationException($"Unhandled alignment type {appliedTo}"),
    };

    /// <summary>
    /// Any party other than Owner means the target.
    /// </summary>
    private static EntityRef Choose(AbilityTargetType party, EntityRef source, EntityRef target) =>
        party == AbilityTargetType.Owner ? source : target;

    private static void OnAffectAll(Frame frame, EntityRef source, AffectAllAbilityEffect affectAll)
    {
        // The owner's state is copied out before the loop, so the abilities run below cannot
        // change the team that the later heroes are compared with.
        if (!frame.TryGet(source, out HeroState owner))
            return;
        foreach (var hero in frame.With<HeroState>())
        {
            // CanAffectOwner only lifts the exemption; the alignment still has to fit. With
            // AppliedTo.Enemy the owner is left out either way, being on its own team.
            var isSpared = hero == source && !affectAll.CanAffectOwner;
            if (isSpared || !IsAppliedTo(owner.TeamIndex, affectAll.AppliedTo, frame.Get<HeroState>(hero)))
                continue;
            foreach (var ability in affectAll.Abilities)
                frame.Signals.OnAbilityActivate(source, hero, ability);
        }
    }

    /// <summary>
    /// Here the target is the hero whose aim changes, and the source is the one who caused it. If
    /// RandomEnemy finds nobody, the hero is left with no target.
    /// </summary>
    private static void OnChangeTarget(Frame frame, EntityRef source, EntityRef target, ChangeTargetAbilityEffect change)
    {
        if (!frame.Has<HeroState>(target) || !frame.Has<HeroAIStateComponent>(target))
            return;
        frame.Get<HeroAIStateComponent>(target).TargetEntity = change.ChangeTargetType switch
        {
            ChangeTargetType.ChangeToOwner => source,
            ChangeTargetType.ChangeNotOwner => RandomEnemy(frame, target, spared: source),
            ChangeTargetType.ChangeToAny => RandomEnemy(frame, target, spared: EntityRef.None),
            var other => throw new InvalidOperationException($"Unhandled change owner type: {other}"),
        };
        // Without a duration the switch is a single event: the new target is set, but no state is
        // added to hold it.
        if (change.Duration <= 0)
            return;
        ref var state = ref frame.Add(target, new HeroTargetChangeState { TimeoutDuration = change.Duration });
        // Only this type must keep the source off limits for as long as the state lasts, so only
        // here is it listed.
        if (change.ChangeTargetType == ChangeTargetType.ChangeNotOwner)
            frame.ResolveList(state.InvalidTargets).Add(source);
    }

    private static EntityRef GetPreferredTarget(Frame frame, EntityRef owner, TargetPreference preference)
    {
        var preferred = preference switch
        {
            TargetPreference.MyCurrentTarget => frame.TargetOf(owner),
            TargetPreference.IsTargetingMe => ReturnRandomTarget(
                frame, owner, static (frame, owner, hero) => IsRival(frame, owner, hero) && frame.TargetOf(hero) == owner),
            TargetPreference.IsNotTargetingMe => ReturnRandomTarget(
                frame, owner, static (frame, owner, hero) => IsRival(frame, owner, hero) && frame.TargetOf(hero) != owner),
            TargetPreference.RandomTarget => EntityRef.None,
            _ => throw new InvalidOperationException($"Unhandled target preference {preference}"),
        };
        // RandomTarget comes here on purpose with None. A failed search has drawn no number, so at
        // most one draw is made in all. The current target is returned as it is, without a test
        // for life or side.
        return preferred.IsValid ? preferred : ReturnRandomTarget(frame, owner, IsRival);
    }

    private static EntityRef GetLeapTarget(Frame frame, EntityRef source, LeapAbilityEffect leap)
    {
        if (leap.LeapType == LeapType.Vertical)
            return EntityRef.None;
        // Returned unchecked and without a fallback; the caller cancels the leap if this target
        // has no transform.
        if (leap.TargetPreference == LeapTargetPreference.MyCurrentTarget)
            return frame.TargetOf(source);

        var preferred = leap.TargetPreference switch
        {
            LeapTargetPreference.NotMyCurrentTarget => ReturnRandomTarget(
                frame, source, static (frame, source, hero) => IsRival(frame, source, hero) && hero != frame.TargetOf(source)),
            LeapTargetPreference.RandomAlly => ReturnRandomTarget(
                frame, source, static (frame, source, hero) => !IsRival(frame, source, hero) && hero != source),
            var other => throw new InvalidOperationException($"Unhandled target preference type: {other}"),
        };
        // The fallback holds for allies too: a hero with no living ally leaps at a rival.
        return preferred.IsValid ? preferred : FirstRival(frame, source);
    }

    /// <summary>
    /// Goes by team, unlike IsRival. Team and spared hero travel in a tuple, so the lambda can be
    /// static and captures nothing.
    /// </summary>
    private static EntityRef RandomEnemy(Frame frame, EntityRef of, EntityRef spared) =>
        ReturnRandomTarget(
            frame,
            (frame.Get<HeroState>(of).TeamIndex, Spared: spared),
            static (frame, seeker, hero) => hero != seeker.Spared && frame.Get<HeroState>(hero).TeamIndex != seeker.TeamIndex);

    /// <summary>
    /// Takes the first match in the frame's iteration order and so uses no random number.
    /// </summary>
    private static EntityRef FirstRival(Frame frame, EntityRef of)
    {
        foreach (var hero in frame.With<HeroState>())
        {
            if (frame.IsLivingHero(hero) && IsRival(frame, of, hero))
                return hero;
        }
        return EntityRef.None;
    }

    private static bool IsRival(Frame frame, EntityRef of, EntityRef hero) =>
        frame.Get<HeroState>(hero).PlayerRef != frame.Get<HeroState>(of).PlayerRef;

    /// <summary>One of the living heroes that qualify; none, and no draw, when there is none.</summary>
    private static EntityRef ReturnRandomTarget<TSeeker>(Frame frame, TSeeker seeker, Func<Frame, TSeeker, EntityRef, bool> qualifies)
    {
        // Sized for all heroes, so the filling loop cannot overrun it even if each one qualifies.
        Span<EntityRef> candidates = stackalloc EntityRef[frame.With<HeroState>().Count()];
        var count = 0;
        foreach (var hero in frame.With<HeroState>())
        {
            if (frame.IsLivingHero(hero) && qualifies(frame, seeker, hero))
                candidates[count++] = hero;
        }
        // The draw is bounded by count, not by the length of the span: if 2 of 6 heroes qualify,
        // only slots 0 and 1 are filled.
        return count == 0 ? EntityRef.None : candidates[frame.Random.Next(0, count)];
    }
}
