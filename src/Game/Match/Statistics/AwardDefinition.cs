namespace Vorlan.Zelvo;

/// <summary>An award for whoever leads in the statistic named by <paramref name="AwardType"/>.</summary>
public readonly record struct AwardDefinition(string AwardType, string AwardText);
