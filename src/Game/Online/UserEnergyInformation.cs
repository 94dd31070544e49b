using Vorlan.Nakama.Protobuf.EnergyMessages;

namespace Vorlan.Zelvo;

/// <summary>The client's copy of the energy meter. The time is universal, and means something only below the maximum.</summary>
public readonly record struct UserEnergyInformation(int Energy, int MaxEnergy, DateTime NextRechargeTime);

public static class UserEnergyExtensions
{
    /// <exception cref="ArgumentOutOfRangeException">The recharge time is no date.</exception>
    public static UserEnergyInformation ToEnergyInformation(this EnergyResponse response) =>
        new(response.Energy, response.MaxEnergy, DateTimeOffset.FromUnixTimeSeconds(response.NextRechargeTimestamp).UtcDateTime);
}
