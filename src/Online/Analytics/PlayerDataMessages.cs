namespace Vorlan.Shared.PlayFab;

// The service's JSON, as far as the game reads and writes it. Members are spelt as they are on the wire.

public sealed record PlayerDataLogin(string? SessionTicket, string? PlayFabId);

public sealed record DisplayNameUpdate(string DisplayName);

public sealed record PlayfabAnalyticsRequest(string EventName, Dictionary<string, string> Body);

public sealed record PlayfabAccountInfoResponse(GetAccountInfoData? data);

public sealed record GetAccountInfoData(AccountInfo? AccountInfo);

public sealed record AccountInfo(TitleInfo? TitleInfo);

public sealed record TitleInfo(string? DisplayName);
