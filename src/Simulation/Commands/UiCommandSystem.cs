namespace Quantum.Zelvo;

/// <summary>
/// Carries out the commands that come from screens. Over a network nobody may switch the bots or start a couch match, and the
/// line-up is final once everyone is ready.
/// </summary>
public sealed class UiCommandSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        for (var slot = 0; slot < frame.PlayerCount; slot++)
        {
            switch (frame.GetPlayerCommand(slot))
            {
                case CommandPlayerReady:
                    frame.Signals.OnPlayerReadyStateChanged(slot, isReady: true);
                    break;
                case CommandPlayerUnready:
                    frame.Signals.OnPlayerReadyStateChanged(slot, isReady: false);
                    break;
                case CommandSetSeed seed:
                    // Only the record changes: the running generator goes on as it was.
                    frame.RuntimeConfig.Seed = seed.NewSeed;
                    frame.Log.Debug($"New seed set {seed.NewSeed}");
                    break;
                case CommandSetHeroClass choice:
                    SetHeroClass(frame, choice.Entity, choice.HeroType);
                    break;
                case CommandToggleAIEnabled toggle when !frame.IsNetworked:
                    ToggleAiEnabled(frame, toggle.Value);
                    break;
                case CommandStartCoopMatch when !frame.IsNetworked:
                    frame.Signals.OnMatchReady(useCountdown: true);
                    break;
                case CommandForfeitMatch:
                    ForfeitMatch(frame, slot);
                    break;
            }
        }
    }

    private static void SetHeroClass(Frame frame, EntityRef entityRef, HeroType heroType)
    {
        if (!frame.Has<HeroState>(entityRef))
        {
            frame.Log.Debug($"Referenced entity did not have hero state attached {entityRef}");
            return;
        }

        ref var hero = ref frame.Get<HeroState>(entityRef);
        if (hero.HeroTypeIndex != (int)heroType && IsLineUpFinal(frame))
            frame.Log.Error("Attempting to change hero class after game has started!");
        else if (!Array.Exists(frame.HeroDatabase.AllHeroes, known => known.HeroType == heroType))
            frame.Log.Warning($"Refused the unknown hero type [{heroType}]");
        else
        {
            hero.HeroTypeIndex = (int)heroType;
            frame.Events.Raise(new EventSetHeroType(entityRef, hero.HeroTypeIndex));
        }
    }

    // Heroes get their health and abilities before the countdown, so a peer could otherwise mix two classes or disarm a rival.
    private static bool IsLineUpFinal(Frame frame) =>
        frame.IsNetworked ? frame.GlobalState.GameState != GameState.PreBattle : frame.GlobalState.GameState == GameState.Battle;

    private static void ToggleAiEnabled(Frame frame, bool value)
    {
        if (frame.GlobalState.GameState != GameState.Battle)
            return;
        foreach (var hero in frame.With<HeroState>())
        {
            if (!value)
                frame.TakeFromBot(hero);
            else if (!frame.Has<CharacterController>(hero))
                frame.GiveToBot(hero, frame.PositionOf(hero));
        }
    }

    private static void ForfeitMatch(Frame frame, PlayerRef playerRef)
    {
        var teamCount = frame.ResolveList(frame.GlobalState.TeamStatuses).Count;
        if (teamCount > 2)
            frame.Log.Debug($"Need to account for more than 2 teams: {teamCount}");
        if (teamCount >= 2 && TeamOf(frame, playerRef) is { } team)
            frame.Signals.OnGameEnd(team == 0 ? 1 : 0, isSurrender: true);
    }

    private static int? TeamOf(Frame frame, PlayerRef player)
    {
        foreach (var hero in frame.With<HeroState>())
        {
            if (frame.Get<HeroState>(hero) is var living && living.PlayerRef == player)
                return living.TeamIndex;
        }
        foreach (var hero in frame.With<HeroDeathState>())
        {
            if (frame.Get<HeroDeathState>(hero) is var fallen && fallen.Player == player)
                return fallen.TeamIndex;
        }

        // Whoever plays alone leads the first team, also while a bot has their hero.
        return !frame.IsNetworked && player == 0 ? 0 : null;
    }
}
