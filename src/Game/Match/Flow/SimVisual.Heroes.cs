/*
 * Builds the view when the simulation reports its heroes, and sends the choices of class and
 * controlled hero back to it as commands. BuildView runs in a fixed order: GatherHeroes fills the
 * hero and team lists that every later lookup needs, then come colours, classes, the controlled
 * hero and the ready command, and last the cameras and OnInitCompleted. ShowHeroType dresses a
 * hero both during this build and when the simulation announces a new type before the battle.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

// Building the view once the heroes are there: their classes, colours and cameras, and which of them the local player controls.
public sealed partial class SimVisual
{
    private HeroVisual[] m_allHeroes = [];

    /// <summary>In the order in which they were spawned; empty until then.</summary>
    public HeroVisual[] AllHeroes => m_allHeroes;

    /// <summary>
    /// The index is a position in AllHeroes, in spawn order, and not a place in the line-up. It
    /// must lie within that array, which is empty until the heroes are gathered.
    /// </summary>
    public void SetCharacterClass(HeroType heroType, int playerIndex) => SetCharacterClass(m_allHeroes[playerIndex].EntityRef, heroType);

    /// <summary>
    /// Only asks the simulation; the view changes when an EventSetHeroType reaches ShowHeroType. In
    /// a replay Send drops the command.
    /// </summary>
    public void SetCharacterClass(EntityRef entity, HeroType heroType) =>
        Send(new CommandSetHeroClass { Entity = entity, HeroType = heroType });

    public void SetBattleRoyalMode()
    {
        foreach (var hero in m_allHeroes)
        {
            SetCharacterClass(hero.EntityRef, m_clientData.GetRandomHeroType());
            hero.DisableCanvas(true);
            hero.SetOutlineColor();
        }
    }

    /// <summary>
    /// The index is a place within the local player's team. An index without a hero is logged and
    /// leaves the current choice untouched.
    /// </summary>
    public void SetHeroToCommand(int index)
    {
        var entity = GetEntityOnSameTeamAs(GetLocalPlayerIndex(), index);
        if (!entity.IsValid)
        {
            Log.Warning($"Attempting to set hero to command with local player index {GetLocalPlayerIndex()} and index {index}, " +
                "but didn't find entity with those parameters!");
            return;
        }

        // The view switches at once, without waiting for the simulation to carry out the command.
        m_controlledEntityIndex = index;
        Send(new CommandSetControlledHero { PlayerRef = m_localPlayerRef, EntityRef = entity, Value = true });
    }

    public void SetTeamColours()
    {
        foreach (var hero in m_allHeroes)
        {
            var colours = ColoursOf(isLocalTeam: IsEntityOnLocalTeam(hero.EntityRef));
            hero.SetTeamColour(colours.TeamColours);
            hero.SetHealthbarColour(colours.TeamColours, colours.DamageHealthColour);
            hero.SetOutlineColor();
        }

        // Comes after the loop, because the player's own health bar colours replace the team
        // colours just set.
        if (IsLocalPlayerValid && GetActiveHeroVisual() is { } ownHero)
        {
            ownHero.SetHealthbarColour(m_colourProfiles.LocalPlayerColour, m_colourProfiles.LocalPlayerDamageColour);
            ownHero.SetOutlineColor();
        }
    }

    public Color GetHealthbarColourForIndex(int playerIndex) =>
        ColoursOf(isLocalTeam: GetTeamIndexFromPlayerIndex(playerIndex) == m_localTeamIndex).TeamColours;

    /// <summary>A team that starts at the far end sees the arena from there, so that forward is up for everyone.</summary>
    public void CheckRotateCamera()
    {
        if (GetHeroVisual(GetLocalPlayerIndex(), m_localTeamIndex) is not { Node.LocalPosition.Z: > 0 })
            return;

        // Camera, follow offset and controls turn together; with one left out, pushing forward
        // would no longer move the hero up the screen.
        m_cameraControllers[0].Node.LocalRotation = Rotations.Yaw(180);
        m_cameraControllers[0].InvertFollowOffsetZValue();
        m_playerInput.SetInvertControls(true);
    }

    public void SetIntroCameraTarget(HeroVisual localHeroVisual)
    {
        foreach (var camera in m_cameraControllers)
            camera.SetFollowTarget(Zelvo.CameraController.CameraType.IntroPlayerFocus, localHeroVisual.Node, teleportToTarget: true);
    }

    /// <summary>
    /// Colours depend on who is looking: entry 0 is for the local team whatever its index, entry 1
    /// for any other.
    /// </summary>
    private TeamColourData ColoursOf(bool isLocalTeam) => m_colourProfiles.TeamColourData[isLocalTeam ? 0 : 1];

    private void OnQuantumReady(EventQuantumReadyEvent ready)
    {
        try
        {
            BuildView(ready.Heroes);
        }
        catch (Exception exception) when (OnInitFailed is not null)
        {
            // Without a listener the filter does not match, and the exception travels on to
            // whoever raised the event.
            OnInitFailed(exception);
        }
    }

    private void BuildView(List<EntityRef> heroes)
    {
        Log.Info("Quantum ready fire");
        SceneAnimationHelper.GetSceneAnimation(SceneAnimationType.Introduction)?.Hide();
        m_seedText?.Active = false;
        // A replay supplies the players it recorded; a live match uses the session's own.
        m_playerInput.OnInit(m_game, m_replayingReplayData?.PlayerRefs ?? [.. m_game.LocalPlayers], m_clientData, restartMatch: null);

        GatherHeroes(heroes);
        if (m_replayingReplayData is not null)
            LoadReplay(m_replayingReplayData);
        SetTeamColours();
        BattleRoyalModeResult?.Invoke();
        // Only the room's master sends the line-up's classes, so the commands are not repeated by
        // each client.
        if (HasDefaultLobbyData && m_clientData.QuantumConnection.CurrentRoom is { LocalPlayer.IsMasterClient: true })
            SetClassesFrom(DefaultLobbyData);
        SetupPlayerHeroes?.Invoke();
        SetHeroToCommand(m_controlledEntityIndex);
        ReadyUnlessTheScreensWill();

        ShowHeroes();
        CheckRotateCamera();
        OnInitCompleted?.Invoke();
    }

    private void GatherHeroes(List<EntityRef> heroes)
    {
        m_allHeroes = [.. heroes.Select(m_quantumManager.GetHeroVisual)];
        foreach (var hero in m_allHeroes)
        {
            // Teams come from the simulation, and spawn order within a team becomes the entity
            // index. Heroes A, B, C, D of teams 0, 1, 0, 1 give team 0 the list A, C and team 1
            // the list B, D.
            var state = m_game.Verified.Get<HeroState>(hero.EntityRef);
            m_entitiesByTeam.TryAdd(state.TeamIndex, []);
            m_entitiesByTeam[state.TeamIndex].Add(hero.EntityRef);
            // The hero must be in its team's list by now, since ShowHeroType compares it with
            // ControlledEntity, which is looked up there.
            ShowHeroType(hero.EntityRef, state.HeroTypeIndex);
        }
    }

    // The master's own ready follows these commands, so no battle begins without them.
    private void SetClassesFrom(LobbyData lineUp)
    {
        foreach (var (teamIndex, team) in lineUp.Teams.Index())
        {
            // Zip stops at the shorter side, so surplus heroes keep their class and surplus
            // players are ignored.
            foreach (var (entity, player) in EntitiesOf(teamIndex).Zip(team.Players))
                SetCharacterClass(entity, player.HeroType);
        }
    }

    private void LoadReplay(ReplayMatchData replay)
    {
        // Names are matched by position alone, so the recorded players must follow the order of
        // HeroEntities.
        foreach (var (entity, player) in HeroEntities.Zip(replay.PlayerData))
            GetHeroVisual(entity)?.Username = player.Username;
    }

    /// <summary>
    /// A tournament sends no ready from here and waits for a call to PlayerReady. An unknown mode
    /// is logged but made ready all the same.
    /// </summary>
    private void ReadyUnlessTheScreensWill()
    {
        if (m_clientData.MatchMode == MatchMode.Tournament)
            return;

        if (m_clientData.MatchMode is not (MatchMode.Battle or MatchMode.Training))
            Log.Error($"Unhandled match mode: {m_clientData.MatchMode}");
        PlayerReady();
    }

    private void ShowHeroes()
    {
        // The cameras are initialised before they receive any follow targets.
        foreach (var camera in m_cameraControllers)
            camera.OnInit(0);

        foreach (var hero in m_allHeroes)
        {
            var isPlayer = hero.EntityRef == ControlledEntity;
            foreach (var camera in m_cameraControllers)
                camera.AddFollowTarget(hero, isPlayer);
            if (isPlayer)
                SetIntroCameraTarget(hero);
            hero.Init(m_quantumManager);
            hero.InitCanvas(m_cameraControllers);
        }
    }

    private void ShowHeroType(EntityRef entity, int heroTypeIndex)
    {
        if (GetHeroVisual(entity) is not { } hero)
            return;

        hero.SetHero(heroTypeIndex);
        hero.SetOutlineColor();
        // Switched off first for every hero, so a ring from an earlier type does not linger. Only
        // the controlled hero may get it back, at twice the attack distance: 3 is passed as 6.
        hero.Indicators?.ShowAutoAttackRing(false, 0);
        if (entity != ControlledEntity || m_heroDatabase.GetHeroConfig(heroTypeIndex) is not { } config)
            return;

        if (m_clientData.ClientSettings.GameConfig.AttackIndicatorAlwaysOn)
            hero.Indicators?.ShowAutoAttackRing(true, 2 * config.AttackDistance.AsFloat);

        // Wherever the player sits in a room, they have the first slot of this machine.
        if (!IsReplayingReplay)
            m_playerInput.SetHeroAbilities(playerRef: 0, entity, config, m_abilityDatabase);
    }
}
