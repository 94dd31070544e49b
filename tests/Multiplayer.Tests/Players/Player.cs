using Quantum;
using Vorlan.Lockstep;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>The steps that one player of a story can take. Their arguments and results travel as JSON.</summary>
public sealed partial class Player(TestGame game)
{
    private const float PATIENCE = 90;

    private MatchEnd? m_end;

    public string RecentLog => string.Join('\n', game.Logged.TakeLast(40));

    /// <summary>Returns the player's name.</summary>
    public string OpenMenu(HeroType hero, HeroType secondHero)
    {
        game.OpenMainMenu();
        Scenes.Find<MainMenuPlayScreen>()!.SetMainHero(hero);
        Scenes.Find<MainMenuPlayScreen>()!.SetSecondaryHero(secondHero);
        return UserManager.Instance.Username!;
    }

    public void Click(string widget) => game.Click(widget, PATIENCE);

    public void See(string text) => game.PlayUntilSees(text, PATIENCE);

    public void QueueForRanked() => game.QueueForRanked();

    /// <summary>Returns the seconds spent in the queue.</summary>
    public double QueueAlone()
    {
        var (lobby, queued) = (game.QueueForRanked(isPatient: false), Time.Now);
        game.PlayUntil(() => lobby.Status == RankedLobby.ConnectionStatus.MatchFound);
        return Time.Now - queued;
    }

    public void OpenCustomLobby() => game.OpenCustomLobby();

    public string CreateRoom(int capacity) => game.CreateRoom(capacity);

    public void JoinByCode(string code) => game.JoinByCode(code);

    /// <summary>From More Modes, on the drop-down's stage; returns the room's code.</summary>
    public string HostOnline() => game.HostOnline();

    public void JoinOnline(string code) => game.JoinOnline(code);

    /// <summary>Leaves the wait for the room's players.</summary>
    public void GoHome()
    {
        Click("Home");
        game.PlayUntilMainMenu();
        Assert.Null(game.Data.QuantumConnection.CurrentRoom);
    }

    public void ReadyAs(HeroType hero)
    {
        game.ChooseLobbyHero(hero);
        game.Click("Ready!");
    }

    public Seat PlayUntilBattle()
    {
        var match = game.PlayUntilBattle();
        var frame = match.QtmGame.Verified;
        m_end = null;
        match.QtmGame.TickVerified += NoteEnd;
        Assert.Equal(match.GetActiveHeroVisual()!.EntityRef, frame.HeroOf(match.QtmGame.LocalPlayers[0]));
        var introduced = Scenes.Find<HeroPlayableSceneAnimation>(includeInactive: true)!.m_heroVisuals[..2];
        return new(
            match.GetLocalTeamIndex(),
            (HeroType)match.GetActiveHeroVisual()!.HeroType,
            [.. match.AllHeroes.Select(hero => (HeroType)frame.Get<HeroState>(hero.EntityRef).HeroTypeIndex)],
            match.QtmGame is NetworkSession,
            [.. introduced.Select(hero => hero.HeroType)],
            Scenes.Active.Name);
    }

    public void FightFor(float seconds)
    {
        var end = Time.UnscaledNow + seconds;
        game.FightUntil(() => Time.UnscaledNow > end);
    }

    public MatchEnd FightToTheEnd()
    {
        game.FightUntil(() => m_end is not null);
        return m_end!;
    }

    public void Surrender()
    {
        game.Click("Pause");
        game.Click("Surrender");
    }

    /// <summary>Returns the team that the match's view now takes the player to be on.</summary>
    public int SeeBotTakeOver(int slot)
    {
        var match = game.Match;
        game.PlayUntil(() => !match.QtmGame.Verified.HeroOf(slot).IsValid);
        return match.GetTeamIndexFromPlayerIndex(match.LocalPlayerIndex);
    }

    public void LeaveMatch()
    {
        Click("Exit Match");
        game.PlayUntilMainMenu();
        Assert.Null(game.Data.QuantumConnection.CurrentRoom);
    }

    public void DismissErrorToMenu(string message)
    {
        See(message);
        game.PlayUntilMainMenu();
        Click("OK");
    }

    /// <summary>The team and hero that the stored replay takes for this player's, and so lists on the near side of its row.</summary>
    public string ReplaySelf()
    {
        var info = LocalReplayData.LoadReplayInfoData(Assert.Single(LocalReplayData.GetAllReplayKeys()))!;
        var self = info.PlayerData[info.HumanPlayerDataIndex];
        return $"team {self.TeamIndex}, {(HeroType)self.HeroIndex}";
    }

    /// <summary>Off the wall clock, since a replay waits for nobody.</summary>
    public MatchEnd WatchReplay()
    {
        (game.KeepsRealTime, game.FrameSeconds, m_end) = (false, 0.2f, null);
        game.WatchReplay(LocalReplayData.LoadReplayMatchData(Assert.Single(LocalReplayData.GetAllReplayKeys())));
        game.PlayUntilBattle().QtmGame.TickVerified += NoteEnd;
        Click("Play");
        game.PlayUntil(() => m_end is not null, seconds: 600);
        game.KeepsRealTime = true;
        return m_end!;
    }

    public void CheckNoErrors() => Assert.Empty(game.LoggedErrors);

    public string[] LoggedErrors() => [.. game.LoggedErrors];

    private void NoteEnd(Frame frame)
    {
        if (frame.GlobalState.GameState == Quantum.GameState.PostBattle)
            m_end ??= new(frame.Number, frame.Checksum(), frame.GlobalState.WinningTeam);
    }

    /// <summary>Where a player found themselves when the battle began, and the team that the introduction showed them.</summary>
    public sealed record Seat(int Team, HeroType Hero, HeroType[] AllHeroes, bool IsNetworked, HeroType[] Introduced, string Stage)
    {
        public HeroType[] OwnTeam => AllHeroes.Chunk(2).ElementAt(Team);
    }

    /// <summary>The first verified frame after the game was over.</summary>
    public sealed record MatchEnd(int Tick, ulong Checksum, int WinningTeam);
}
