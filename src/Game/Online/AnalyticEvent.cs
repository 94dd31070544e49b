namespace Vorlan.Zelvo;

/// <summary>One field of an analytics event: its key, and its value as text.</summary>
public sealed record AnalyticEvent(string EventName, string EventValue);
