namespace Vorlan.Zelvo;

/// <summary>Names a scene: one of the game's own, or an addressable one that would have to be fetched first.</summary>
public readonly record struct SceneReference(string Address, string Guid = "", bool IsAddressable = false);
