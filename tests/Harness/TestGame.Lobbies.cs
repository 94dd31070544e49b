using Quantum.Zelvo;

namespace Vorlan.Zelvo.Harness;

// The ways into the two lobbies, from the Play tab.
public sealed partial class TestGame
{
    /// <summary>Plays until the ticket is queued. A lobby that is patient waits for a person however slow the machine is.</summary>
    public RankedLobby QueueForRanked(bool isPatient = true)
    {
        var lobby = PlayUntilMainMenu().AdditionalScreenContainer.GetScreen<RankedLobby>()!;
        if (isPatient)
            (lobby.m_botTimeoutSeconds, lobby.m_opponentTimeoutSeconds) = (float.MaxValue, KeepsRealTime ? 20 : float.MaxValue);
        Click(Scenes.Find<MainMenuPlayScreen>()!.m_playButton);
        Await(() => lobby.Status >= RankedLobby.ConnectionStatus.InMatchQueue, 60, "the ticket is queued");
        return lobby;
    }

    // Not by its caption, which the Play tab repeats once this mode was the last one picked.
    public void OpenCustomLobby()
    {
        Click(Scenes.Find<MainMenuPlayScreen>()!.m_lobbyButton);
        PlayUntilSees("Join Random");
    }

    public void JoinByCode(string code)
    {
        Application.Clipboard = code;
        Click("Paste");
        Click("Join Room");
    }

    /// <summary>Plays until the room is there, and returns its code.</summary>
    public string CreateRoom(int capacity)
    {
        Click("Create Room");
        for (var places = 4; places > capacity; places--)
            Click("Fewer players");
        Click("Create");
        Click("Copy code");
        return Application.Clipboard;
    }

    /// <summary>From More Modes, until the stage waits for the room; returns its code.</summary>
    public string HostOnline()
    {
        Click("Host Online");
        PlayUntilSees("Room code: ");
        return Data.QuantumConnection.CurrentRoom!.Name;
    }

    /// <summary>From More Modes, with the code typed as a player would.</summary>
    public void JoinOnline(string code)
    {
        Click("Input_Room Code");
        SetKey(Key.LeftControl, held: true);
        SetKey(Key.A, held: true);
        Step();
        SetKey(Key.A, held: false);
        SetKey(Key.LeftControl, held: false);
        Type(code);
        Click("Join Online");
    }

    public void ChooseLobbyHero(HeroType hero)
    {
        Click("Change hero");
        Click(Data.ClientSettings.HeroVisualDatabase.GetHeroVisualData(hero)!.HeroName);
    }
}
