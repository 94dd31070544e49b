/*
 * Joins three lists by position: the seats of both teams, the choices made for them and the
 * spawned heroes. CopyDefaultTeams prepares the seats, ConfirmHeroes publishes the heroes once
 * they are ready, and StartCoopMatch supplies the choices. StartWhenHeroesAreReady waits for the
 * heroes, then fills the seats, dresses the heroes and starts the simulation. Reordering one list
 * without the others would give players the wrong hero.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.Zelvo.CouchCoop;

namespace Vorlan.Zelvo;

// Who plays which hero. Player n has the hero that was spawned n-th, also when a bot stands in for them.
public sealed partial class CouchCoopVisual
{
    private LobbyData.TeamData[] m_teams = [];

    /// <summary>The players of both teams, in one row.</summary>
    private LobbyData.PlayerData[] m_lineUp = [];

    private HeroVisual[] m_heroVisuals = [];

    public LobbyData.TeamData[] Teams => m_teams;

    /// <summary>By player; empty until every hero is ready.</summary>
    public HeroVisual[] HeroVisuals => m_heroVisuals;

    /// <param name="botMatch">Nobody plays, and the first touch of a controller leads back to the choice of heroes.</param>
    public void StartCoopMatch(SelectionPlayer[] team1, SelectionPlayer[] team2, bool botMatch)
    {
        // Not awaited, so this method can return before the heroes exist; the match starts later
        // by itself.
        StartWhenHeroesAreReady([.. team1, .. team2]).Forget();
        m_input.SetRestartOnInteract(botMatch);
    }

    public LobbyData.PlayerData? GetPlayerData(PlayerRef playerRef)
    {
        // Bots are skipped because they share PlayerRef.None and cannot be told apart by it.
        var player = Array.Find(m_lineUp, player => !player.IsBot && player.PlayerRef == playerRef);
        if (player is null)
            Log.Error($"Could not find player data with reference: {playerRef}");
        return player;
    }

    public bool IsEntityOnTeam(int teamIndex, EntityRef entity) =>
        Array.Exists(m_heroVisuals, hero => hero.EntityRef == entity && hero.TeamIndex == teamIndex);

    private void CopyDefaultTeams()
    {
        // Seats are cloned with an empty "with", so that a match does not write its heroes and
        // names into the configured defaults.
        m_teams = [.. m_defaultTeams.Select(team => new LobbyData.TeamData { Players = [.. team.Players.Select(seat => seat with { })] })];
        // Holds the same seat objects as m_teams, so a change made through either is seen in both.
        // The slots run on across teams: with two teams of two, the second team has 2 and 3.
        m_lineUp = [.. m_teams.SelectMany(team => team.Players)];
        foreach (var (slot, player) in m_lineUp.Index())
            player.PlayerRef = slot;
    }

    private async Task ConfirmHeroes(List<EntityRef> spawned)
    {
        HeroVisual[] heroes = [.. spawned.Select(m_quantumManager.GetHeroVisual)];
        foreach (var hero in heroes)
            hero.Init(m_quantumManager);
        await WaitUntil(() => Array.TrueForAll(heroes, hero => hero.IsReady));

        // Assigned only after every hero is ready, since a non-empty array is what
        // StartWhenHeroesAreReady waits for.
        m_heroVisuals = heroes;
        // Zip stops at the shorter list, so there must be a colour entry for each hero.
        foreach (var (hero, colours) in heroes.Zip(m_colourProfiles.ColourDatas))
        {
            hero.m_outlineSize = m_outlineSize;
            hero.InitCanvas(m_cameraControllers);
            hero.SetTeamColour(colours.MainColour);
            hero.SetHealthbarColour(colours.HealthBar, colours.DamageHealthColour);
            hero.SetOutlineColor();
        }

        // A rematch is counting down already.
        if (m_gameState == SimStateType.Init)
            SetState(SimStateType.PreBattle);
    }

    private async Task StartWhenHeroesAreReady(SelectionPlayer[] choices)
    {
        await WaitUntil(() => m_heroVisuals.Length > 0);
        // Must come before SelectCharacter, which reads the hero types, and ShowNamePlates, which
        // reads the names.
        FillLineUp(choices);
        for (var slot = 0; slot < m_lineUp.Length; slot++)
            SelectCharacter(slot);
        ShowNamePlates();

        // Next excludes its upper bound, so the seed is at least 1 and never 0. It is sent ahead
        // of the start command.
        m_game.SendCommand(new CommandSetSeed { NewSeed = m_clientData.MatchSeeds.Next(1, int.MaxValue) });
        m_game.SendCommand(new CommandStartCoopMatch());
        StartCountdown();
        foreach (var (player, hero) in m_lineUp.Zip(m_heroVisuals).Where(pair => !pair.First.IsBot))
            m_game.SendCommand(new CommandSetControlledHero { PlayerRef = player.PlayerRef, EntityRef = hero.EntityRef, Value = true });
        // From here on OnUpdate moves the cameras.
        m_camerasReady = true;
    }

    private void FillLineUp(SelectionPlayer[] choices)
    {
        // Counts humans only, so human, bot, human become P1, AI, P2. A human keeps the PlayerRef
        // given by CopyDefaultTeams.
        var humans = 0;
        foreach (var (player, choice) in m_lineUp.Zip(choices))
        {
            player.HeroType = (HeroType)choice.SelectedHeroIdx;
            (player.PlayerRef, player.Username) = choice.IsBot ? (PlayerRef.None, "AI") : (player.PlayerRef, $"P{++humans}");
        }
    }

    private void SelectCharacter(int slot)
    {
        // The slot indexes both arrays, so there must be a spawned hero for every seat.
        var (hero, heroType) = (m_heroVisuals[slot], m_lineUp[slot].HeroType);
        m_input.SetHeroAbilities(slot, hero.EntityRef, m_heroDatabase.GetHeroConfig(heroType)!, m_abilityDatabase);
        m_game.SendCommand(new CommandSetHeroClass { Entity = hero.EntityRef, HeroType = heroType });
        hero.SetHero(heroType);
        hero.EnableHealthBars(true);
        hero.SetTargetingGizmosActive(false);
        hero.SetOutlineColor();
    }

    private void ShowNamePlates()
    {
        // Runs at the start and again at the simulation's countdown, so it must stay repeatable.
        foreach (var (player, hero) in m_lineUp.Zip(m_heroVisuals))
        {
            hero.StartGameOnCanvas(isLocalTeam: false, isLocalPlayer: false, player.Username);
            hero.Indicators?.ShowPlayerRing(!player.IsBot);
        }
    }
}
