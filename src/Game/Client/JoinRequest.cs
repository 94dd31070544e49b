namespace Vorlan.Zelvo;

/// <summary>A room that the client is asked to join.</summary>
public readonly record struct JoinRequest(string Region, string RoomName);
