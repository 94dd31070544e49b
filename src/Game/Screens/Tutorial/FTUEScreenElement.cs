namespace Vorlan.Zelvo;

/// <summary>Marks a page of the tutorial.</summary>
public sealed class FTUEScreenElement : Component;
