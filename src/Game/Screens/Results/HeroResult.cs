using static Vorlan.Zelvo.AnalyticsConsts;

namespace Vorlan.Zelvo;

/// <summary>What one hero did in a match, and how the results word it.</summary>
public sealed record HeroResult(string Award, float DamageDealt, float DamageReceived, int KnockOuts, int Dodges, int Abilities)
{
    public string DamageDealtText => $"Damage Dealt: {MathF.Round(DamageDealt)}";

    public string DamageReceivedText => $"Damage Received: {MathF.Round(DamageReceived)}";

    public string KnockOutText => $"K.O's: {KnockOuts}";

    /// <summary>Read from the statistics, in the order of the group tags.</summary>
    public static HeroResult[] OfAll(IReadOnlyList<string> playerIds) =>
        [.. playerIds.Zip(AnalyticsManagement.DeterminePlayerAward(playerIds), Of)];

    private static HeroResult Of(string playerId, string award)
    {
        return new(
            award,
            Read<float>(DAMAGE_DEALT_ID),
            Read<float>(DAMAGE_RECEIVED_ID),
            Read<int>(KILLS_MADE_ID),
            Read<int>(DODGE_USED_ID),
            Read<int>(ABILITY_USED_ID));

        T Read<T>(string name) where T : struct, INumber<T> => AnalyticsManagement.GetStatistic<T>(AnalyticsScope.Group, name, playerId);
    }
}
