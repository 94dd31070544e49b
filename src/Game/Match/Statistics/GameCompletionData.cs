namespace Vorlan.Zelvo;

/// <summary>How a match went for the local player, as far as the statistics cannot tell. The duration is in seconds of battle.</summary>
public sealed record GameCompletionData(bool PlayerFullHealth = false, bool TeamFullHealth = false, float GameDuration = 0);
