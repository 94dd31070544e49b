/*
 * Takes the command of each player slot once per update and passes it to a handler that checks the
 * sender's right and the hero's components before anything changes. Selecting and deselecting edit
 * a marker component directly, while ability use and changes of control end in signals, whose
 * handlers do the actual work. Holds and MayCommand are the shared permission checks.
 * GetClosestEnemy supplies a target when a hero has none, and HeroPlayerControlsSystem calls it as
 * well.
 */
namespace Quantum.Zelvo;

/// <summary>
/// Carries out the commands that act on heroes. At one machine any slot may speak for any hero, as the couch does;
/// over a network a player speaks only for themselves.
/// </summary>
public sealed class PlayerCommandsSystem : GameSystem
{
    /// <summary>The nearest living hero of another player, the first of equals. Teams do not count, so it may be a bot team-mate.</summary>
    public static EntityRef GetClosestEnemy(Frame frame, EntityRef ownerEntity)
    {
        // Heroes with the same PlayerRef are left out, which also keeps the owner from finding
        // itself. The owner must have a HeroState.
        var player = frame.Get<HeroState>(ownerEntity).PlayerRef;
        var nearest = new NearestEntity(frame, frame.PositionOf(ownerEntity));
        foreach (var hero in frame.With<HeroState, Transform3D>())
        {
            if (frame.IsLivingHero(hero) && frame.Get<HeroState>(hero).PlayerRef != player)
                nearest.Consider(hero);
        }
        return nearest.Entity;
    }

    public override void Update(Frame frame)
    {
        // The game state is read just below, so commands are passed over until its singleton
        // exists.
        if (!frame.HasSingleton<GameGlobalState>())
            return;

        // Read once before the loop, so every slot in this update is judged by the same state,
        // even if an earlier command's signal changes it.
        var gameState = frame.GlobalState.GameState;
        for (var slot = 0; slot < frame.PlayerCount; slot++)
        {
            switch (frame.GetPlayerCommand(slot))
            {
                case CommandSelectHero select:
                    SelectHero(frame, select.EntityRef, slot);
                    break;
                // When a guard fails no other case matches, and the command is dropped without a
                // message.
                case CommandDeselectHero deselect when MayCommand(frame, slot, deselect.EntityRef):
                    DeselectHero(frame, gameState, deselect.EntityRef, deselect.TargetPosition);
                    break;
                case CommandUseAbility use when gameState == GameState.Battle && MayCommand(frame, slot, use.Entity):
                    UseAbility(frame, use.Ability, use.Entity);
                    break;
                case CommandSetControlledHero control:
                    SetControlledHero(frame, control, slot);
                    break;
                case CommandToggleControlHero toggle:
                    ToggleControlledHero(frame, toggle, slot);
                    break;
                case CommandRespawnHero respawn:
                    ArenaReset.RespawnHero(frame, respawn);
                    break;
            }
        }
    }

    private static bool Holds(Frame frame, PlayerRef player, EntityRef hero) =>
        frame.TryGet<HeroState>(hero, out var state) && state.PlayerRef == player;

    /// <summary>
    /// At one machine this is true even for an entity without a HeroState, so handlers that need
    /// one must check for it themselves.
    /// </summary>
    private static bool MayCommand(Frame frame, PlayerRef sender, EntityRef hero) => !frame.IsNetworked || Holds(frame, sender, hero);

    private static void SelectHero(Frame frame, EntityRef entityRef, PlayerRef playerRef)
    {
        // Ownership is required here even at one machine, unlike in MayCommand.
        if (Holds(frame, playerRef, entityRef))
            frame.Add<HeroSelectedState>(entityRef);
    }

    private static void DeselectHero(Frame frame, GameState gameState, EntityRef entityRef, FPVector3 targetPosition)
    {
        // Remove stands first so that the marker goes in any state. Only a hero that was really
        // selected, and only before the battle, is then moved.
        if (!frame.Remove<HeroSelectedState>(entityRef) || gameState != GameState.PreBattle)
            return;
        var ground = GameUtils.GetNavMesh(frame);
        // The wanted position is clamped to the grid first and then moved to the closest point on
        // the mesh, so the hero never lands on the raw position from the command.
        frame.Get<Transform3D>(entityRef).Teleport(frame, ground.ClosestPoint(ground.ClampToGrid(targetPosition)));
    }

    private static void UseAbility(Frame frame, AssetRef<HeroAbility> ability, EntityRef entityRef)
    {
        if (!frame.TryGet<HeroState>(entityRef, out var hero))
            return;

        var consumables = frame.ResolveList(hero.SingleUseAbilities);
        // The lasting list wins: an ability found in both lists is not used up.
        var isConsumable = !frame.ResolveList(hero.Abilities).Contains(ability);
        if (isConsumable && !consumables.Contains(ability))
        {
            frame.Log.Debug($"Hero does not contain ablity!! {ability}");
            return;
        }

        // A valid current target is kept, otherwise the nearest enemy is taken. The Transform3D
        // check below ends the method when neither gives an entity with a position, before a
        // consumable is spent.
        var target = frame.TargetOf(entityRef) is { IsValid: true } current ? current : GetClosestEnemy(frame, entityRef);
        if (!frame.Has<Transform3D>(target))
            return;
        // A consumable that is still cooling down stays in the list, so pressing too early does
        // not cost it.
        if (isConsumable && !frame.IsCoolingDown(entityRef, ability))
            consumables.Remove(ability);
        // The hero is turned before the ability starts. The direction runs from the hero to its
        // target.
        frame.Signals.OnLookAtTarget(entityRef, frame.PositionOf(target) - frame.PositionOf(entityRef));
        frame.Signals.OnAbilityActivate(entityRef, target, ability);
    }

    private static void SetControlledHero(Frame frame, CommandSetControlledHero command, PlayerRef sender)
    {
        if (command.Value)
            Possess(frame, command.EntityRef, command.PlayerRef, sender);
        else
            Release(frame, command.EntityRef, sender);
    }

    // The command's own player does not travel.
    private static void ToggleControlledHero(Frame frame, CommandToggleControlHero command, PlayerRef sender)
    {
        var hero = command.EntityRef;
        // A hero with a BehaviourState is taken as bot-run and goes to its recorded player, or to
        // the sender if none is recorded. Any other hero is released.
        if (frame.Has<BehaviourState>(hero))
            Possess(frame, hero, frame.TryGet<AutoPossessableHeroState>(hero, out var owner) ? owner.PossessableHero : sender, sender);
        else
            Release(frame, hero, sender);
    }

    private static void Possess(Frame frame, EntityRef hero, PlayerRef player, PlayerRef sender)
    {
        // The && binds tighter than the ||. Over a network slot 1 may take a hero only for player
        // 1, and only while it has none; naming player 0 is refused.
        var isAllowed = !frame.IsNetworked || player == sender && !frame.HeroOf(sender).IsValid;
        if (isAllowed && player.IsValid && frame.Has<HeroState>(hero))
            frame.Signals.OnHeroPossess(player, hero, ref frame.Get<HeroState>(hero));
    }

    private static void Release(Frame frame, EntityRef hero, PlayerRef sender)
    {
        if (frame.Has<HeroState>(hero) && MayCommand(frame, sender, hero))
            frame.Signals.OnHeroUnPossess(hero, ref frame.Get<HeroState>(hero));
    }
}
