using System.Text.Json.Serialization;

namespace Vorlan.Protocol;

/// <summary>The JSON payload of <see cref="RpcIds.LEADERBOARD_ID"/>.</summary>
public sealed record LeaderboardIdPayload([property: JsonPropertyName("type")] string? Type);
