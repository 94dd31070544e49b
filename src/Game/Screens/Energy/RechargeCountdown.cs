namespace Vorlan.Zelvo;

/// <summary>The time to the next point of energy, as every energy meter writes it.</summary>
public static class RechargeCountdown
{
    // Asked for in every frame, and different once a second.
    private static (int Minutes, int Seconds, string? Text) s_latest;

    /// <summary>Zero while the meter is unknown, and negative once the recharge is overdue.</summary>
    public static TimeSpan Remaining => Meter is { } meter ? meter.NextRechargeTime - DateTime.UtcNow : TimeSpan.Zero;

    public static bool IsRecharging => Meter is { } meter && meter.Energy < meter.MaxEnergy;

    private static UserEnergyInformation? Meter => EnergyHelper.Instance.OrNull()?.UserEnergy;

    public static string Format(TimeSpan remaining)
    {
        var (minutes, seconds) = ((int)remaining.TotalMinutes, remaining.Seconds);
        if (s_latest.Text is null || (s_latest.Minutes, s_latest.Seconds) != (minutes, seconds))
            s_latest = (minutes, seconds, FormattableString.Invariant($"Recharge in: {minutes:N0}:{seconds:N0}"));
        return s_latest.Text;
    }

    /// <summary>Writes the countdown, or nothing for a full or unknown meter.</summary>
    /// <returns>Whether it has run out, so that the meter should be fetched again.</returns>
    public static bool Tick(Text label)
    {
        label.Value = IsRecharging ? Format(Remaining) : "";
        return IsRecharging && Remaining <= TimeSpan.Zero;
    }
}
