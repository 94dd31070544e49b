/*
 * Turns the counters of the hero groups into award texts and a ScoreData. Both paths only read the
 * counters, so they must run before the groups are cleared. DeterminePlayerAward goes through
 * m_awardOrder and lets CompareGroups pick each winner. CalculateScore reads damage and
 * knock-outs, and adds the bonuses for health and time only when completion data is given.
 */
namespace Vorlan.Zelvo;

// What the counters come to when the match is over: awards and the score.
public sealed partial class AnalyticsManagement
{
    public const string NO_AWARD = "Unremarkable";

    public const int Score_PerDamage = 10;
    public const int Score_FirstKO = 500;
    public const int Score_SecondKO = 2000;
    public const int Bonus_MostDamageMultiplier = 2;
    public const int Bonus_PerfectHealth = 500;
    public const int Bonus_TeamPerfectHealth = 10000;
    public const int Bonus_BaseGameTime = 60;
    public const int Bonus_TimeRemainingMultiplier = 5;
    public const int Bonus_MatchDurationShortCutoff = 15;
    public const int Bonus_MatchDurationShortMutliplier = 3;
    public const int Bonus_MatchDurationMediumCutoff = 30;
    public const int Bonus_MatchDurationMediumMultiplier = 2;

    /// <summary>One award text for each tag, in the same order.</summary>
    public static List<string> DeterminePlayerAward(IReadOnlyList<string> groupTags)
    {
        // A copy, because winners are removed from it while groupTags must keep its order for the
        // result.
        var candidates = groupTags.ToList();
        var awards = new Dictionary<string, string>();
        foreach (var award in Instance.m_awardOrder)
        {
            var winner = CompareGroups(candidates, award.AwardType);
            // No candidate is left, none holds the statistic, or a candidate's group is missing;
            // the award then goes to nobody.
            if (winner < 0)
                continue;

            awards[candidates[winner]] = award.AwardText;
            // Removing the winner passes later awards on to the others, even where the winner
            // leads again.
            candidates.RemoveAt(winner);
        }

        return [.. groupTags.Select(tag => awards.GetValueOrDefault(tag, NO_AWARD))];
    }

    /// <summary>
    /// Rounds down before multiplying, so 12.9 damage scores 120, not 129.
    /// </summary>
    public static int ConvertDamageToScore(float damage) => (int)MathF.Floor(damage) * Score_PerDamage;

    /// <param name="killIndex">How many knock-outs the killer had made before this one.</param>
    public static int ConvertKillToScore(int killIndex) => killIndex == 1 ? Score_SecondKO : Score_FirstKO;

    /// <summary>
    /// Knock-outs beyond the second add nothing: three still score 2500. On equal damage MaxBy
    /// takes the first in everyPlayer, so only that player gets the bonus, and nobody does at 0
    /// damage.
    /// </summary>
    public static ScoreData CalculateScore(string playerGroup, IReadOnlyList<string> everyPlayer, GameCompletionData? completion)
    {
        var score = new ScoreData
        {
            DamageScore = ConvertDamageToScore(DamageDealt(playerGroup)),
            KOScore = GetStatistic<int>(AnalyticsScope.Group, AnalyticsConsts.KILLS_MADE_ID, playerGroup) switch
            {
                <= 0 => 0,
                1 => Score_FirstKO,
                _ => Score_FirstKO + Score_SecondKO,
            },
            DamageBonus = DamageDealt(playerGroup) > 0 && everyPlayer.MaxBy(DamageDealt) == playerGroup ? Bonus_MostDamageMultiplier : null,
        };
        return completion is null ? score : WithBonuses(score, completion);
    }

    private static ScoreData WithBonuses(ScoreData score, GameCompletionData completion)
    {
        // Rounding up counts against the player: 14.2 seconds become 15, which misses the short
        // cutoff and earns the multiplier 2, with a time score of (60 - 15) * 5 = 225. From 60
        // seconds on the time score is 0.
        var seconds = (int)MathF.Ceiling(completion.GameDuration);
        return score with
        {
            PerfectBonus = completion.PlayerFullHealth ? Bonus_PerfectHealth : null,
            DoublePerfectBonus = completion.TeamFullHealth ? Bonus_TeamPerfectHealth : null,
            TimeScore = Math.Clamp(Bonus_BaseGameTime - seconds, 0, Bonus_BaseGameTime) * Bonus_TimeRemainingMultiplier,
            TimeBonus = seconds switch
            {
                < Bonus_MatchDurationShortCutoff => Bonus_MatchDurationShortMutliplier,
                < Bonus_MatchDurationMediumCutoff => Bonus_MatchDurationMediumMultiplier,
                _ => null,
            },
        };
    }

    /// <summary>
    /// The counter must be kept as a float; one of another type reads as 0.
    /// </summary>
    private static float DamageDealt(string groupTag) =>
        GetStatistic<float>(AnalyticsScope.Group, AnalyticsConsts.DAMAGE_DEALT_ID, groupTag);
}
