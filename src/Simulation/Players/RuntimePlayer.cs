namespace Quantum;

/// <summary>
/// What a player brings along when joining a match. It cannot be rolled back, so the rules keep who holds which hero, and for how
/// long they have idled, in the frame (<see cref="HeroPlayerControlledState"/>, <see cref="PlayerIdleTimes"/>).
/// </summary>
public sealed class RuntimePlayer
{
    public AssetRef<EntityPrototype> PlayerAvatar;
    public string PlayerNickname = "";
    public EntityRef PossessedHero;
    public FP SecondsSinceLastInput;

    public bool IsActive() => PossessedHero.IsValid;
}
