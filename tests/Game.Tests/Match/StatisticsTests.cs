/*
 * Checks the statistics kept by AnalyticsManagement and the score and awards worked out from them.
 * The constructor spawns an instance for the static calls to work on, with warnings switched on so
 * that refused calls can be counted in the log. A hero's name serves as the group that its numbers
 * are filed under.
 */
using static Vorlan.Zelvo.AnalyticsConsts;
using static Vorlan.Zelvo.AnalyticsManagement;

namespace Vorlan.Zelvo.Tests;

public sealed class StatisticsTests : IDisposable
{
    private readonly TestHost m_host = new();

    public StatisticsTests() => new AnalyticsManagement
    {
        m_logWarnings = true,
        m_awardOrder = [new(DAMAGE_DEALT_ID, "Damage"), new(KILLS_MADE_ID, "Kills"), new(DODGE_USED_ID, "Dodges")],
    }.Spawn();

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(100, 50, 1, true, 20, 27400)]
    [InlineData(123.9f, 200, 0, false, 40, 1330)]
    [InlineData(0.99f, 200, 3, false, 75, 2500)]
    [InlineData(100, 100, 2, false, 29.5f, 3650)]
    [InlineData(0, 0, 0, false, 14, 690)]
    [InlineData(0, 0, 0, false, 14.2f, 450)]
    public void TheScoreAddsUp(float damage, float rivalsDamage, int knockOuts, bool isUntouched, float seconds, int total)
    {
        Add("rival", DAMAGE_DEALT_ID, rivalsDamage);
        Add("me", DAMAGE_DEALT_ID, damage);
        Add("me", KILLS_MADE_ID, knockOuts);

        var score = CalculateScore("me", ["rival", "me"], new GameCompletionData(isUntouched, isUntouched, seconds));

        Assert.Equal(total, score.GetTotalScore(ScoreData.TerminatingScoreStage.None));
    }

    [Fact]
    public void NobodyWinsTwoAwardsAndATieGoesToTheEarlierPlayer()
    {
        foreach (var (hero, damage, knockOuts) in new[] { ("a", 10f, 1), ("b", 90f, 2), ("c", 10f, 1), ("d", 10f, 0) })
        {
            Add(hero, DAMAGE_DEALT_ID, damage);
            Add(hero, KILLS_MADE_ID, knockOuts);
        }

        Add("d", DODGE_USED_ID, 0);

        // Awards are dealt in m_awardOrder. Damage goes to b with 90; b also leads in kills but
        // already has an award, so a and c tie at 1 and a, listed first, wins. Dodges goes to d,
        // the only one with an entry, though it is 0.
        Assert.Equal(["Kills", "Damage", NO_AWARD, "Dodges"], DeterminePlayerAward(["a", "b", "c", "d"]));
        // With an unknown player in the list, not even b gets an award.
        Assert.Equal([NO_AWARD, NO_AWARD], DeterminePlayerAward(["b", "unknown"]));
    }

    [Fact]
    public void AStatisticKeepsItsTypeAndWhatIsMissingReadsAsZero()
    {
        CreateStatistic(AnalyticsScope.Global, "count", 5);
        CreateStatistic(AnalyticsScope.Global, "count", 9);
        ModifyStatistic(AnalyticsStatOperation.Subtract, 2, AnalyticsScope.Global, "count");
        ModifyStatistic(AnalyticsStatOperation.Add, 0.5f, AnalyticsScope.Global, "count");
        Add("cleared", KILLS_MADE_ID, 1);
        ClearGroup("cleared");

        Assert.Equal(3, GetStatistic<int>(AnalyticsScope.Global, "count"));
        Assert.Equal(0, GetStatistic<float>(AnalyticsScope.Global, "count"));
        Assert.Equal(0, GetStatistic<int>(AnalyticsScope.Group, KILLS_MADE_ID, "cleared"));
        // Four calls are turned down and logged: the second create, adding a float to an int,
        // reading the int as a float, and reading from the cleared group. What remains of the
        // count is 5 - 2 = 3.
        Assert.Equal(4, m_host.Logged.Count);
    }

    /// <summary>
    /// No statistic is created beforehand, so the first Add makes it with the type of the amount:
    /// 10f files a float and 1 an int.
    /// </summary>
    private static void Add<T>(string hero, string name, T amount) where T : struct, INumber<T> =>
        ModifyStatistic(AnalyticsStatOperation.Add, amount, AnalyticsScope.Group, name, hero);
}
