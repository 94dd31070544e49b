namespace Quantum;

/// <summary>What a player brings along when joining a match.</summary>
public sealed class RuntimePlayer
{
    public AssetRef<EntityPrototype> PlayerAvatar;
    public string PlayerNickname = "";
    public EntityRef PossessedHero;
    public FP SecondsSinceLastInput;

    public bool IsActive() => PossessedHero.IsValid;
}
