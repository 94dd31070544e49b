/*
 * Checks how the client moves between states, handles join requests, assigns agents to player
 * slots and reads its settings. A state is requested by setting NextState in the client's data;
 * the client then covers the screen, enters the state and uncovers it again. Most transition tests
 * use Start, which builds a small host whose one scene stands in for the main menu, so a finished
 * transition shows as that scene becoming active. Changes to the settings or to ShutdownTask have
 * to precede the request that uses them.
 */
using Quantum.Zelvo;
using Vorlan.ML;
using Vorlan.Shared.User;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class ClientTests
{
    private const string EMPTY_MENU = "empty menu";

    [Fact]
    public void ASceneStartedDirectlyGetsItsClientItsLoginAndItsState()
    {
        using var game = TestGame.Boot(SceneCatalogue.MAIN);

        // Waits for the cover to be gone as well, since the state changes while the screen is
        // still hidden.
        game.PlayUntil(() => Client.Instance!.CurrentStateType == ClientStateType.MainMenuState && GameFaderHelper.Cover == 0);

        Assert.True(UserManager.Instance.IsAuthenticated);
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void AStateRunsOnlyOnceEnteredBehindACoveredScreenEvenWhenPaused()
    {
        using var host = Start(out var client);
        // With time standing still, a fade that followed scaled time would never end.
        Time.Scale = 0;
        (client.Data.ShutdownTask, client.Data.NextState) = (Task.CompletedTask, ClientStateType.LeaveGame);

        host.PlayFor(0.3f);
        // The request is still in place after 0.3 seconds, as the screen is not covered yet.
        Assert.Equal(ClientStateType.LeaveGame, client.Data.NextState);

        host.PlayUntil(() => Scenes.Active.Name == EMPTY_MENU, seconds: 2);
        // The scene changed behind an almost or fully closed cover, so the player does not see the
        // switch.
        Assert.InRange(GameFaderHelper.Cover, 0.7f, 1);
        host.PlayFor(0.5f);
        Assert.Equal(0, GameFaderHelper.Cover);
        // Nothing may be left at this point of the screen to catch the pointer once the cover has
        // gone.
        Assert.Null(Canvas.WidgetAt(new Vector2(100)));
        Assert.Empty(host.LoggedErrors);
    }

    [Fact]
    public void OverlappingRequestsEnterTheLastStateOnceAndNoOther()
    {
        using var host = Start(out var client);
        // This task never completes, so actually entering LeaveGame would leave the client waiting
        // for good.
        client.Data.ShutdownTask = new TaskCompletionSource().Task;

        foreach (var state in new[] { ClientStateType.MainMenuState, ClientStateType.LeaveGame, ClientStateType.MainMenuState })
        {
            client.Data.NextState = state;
            // Five frames are too few for a transition to finish, so the requests overlap.
            host.Step(5);
        }

        host.PlayFor(2);
        // Exactly one load: the first request for the menu and the last one must not both run.
        Assert.Single(host.Logged, $"Load Scene: {EMPTY_MENU}");
        Assert.Equal(0, GameFaderHelper.Cover);
        Assert.Empty(host.LoggedErrors);
    }

    [Fact]
    public void AFailedTransitionDoesNotBlockTheNext()
    {
        using var host = Start(out var client);
        (client.Settings.m_mainSceneName, client.Data.NextState) = ("missing", ClientStateType.MainMenuState);
        host.PlayFor(1);
        Assert.Single(host.LoggedErrors);
        // A failure must still uncover the screen, or the player would be left with a black one.
        Assert.Equal(0, GameFaderHelper.Cover);

        (client.Settings.m_mainSceneName, client.Data.NextState) = (EMPTY_MENU, ClientStateType.LeaveGame);
        host.PlayUntil(() => Scenes.Active.Name == EMPTY_MENU, seconds: 2);
    }

    [Fact]
    public void AJoinDuringStartUpWaitsAndOneFromTheMenuStartsTheMatch()
    {
        using var host = Start(out var client);
        client.JoinRoom(new JoinRequest("", "FIRST"));
        // The state stays at LoadAssets: the room is remembered, while the game mode changes at
        // once.
        Assert.Equal((ClientStateType.LoadAssets, GameMode.OnlineMP), (client.Data.NextState, client.Data.GameMode));

        client.Data.NextState = ClientStateType.MainMenuState;
        host.PlayFor(1);
        client.JoinRoom(new JoinRequest("", "SECOND"));

        // Read without a frame in between, so JoinRoom itself has to set the state and the room.
        // The later request replaces the one that was waiting.
        Assert.Equal((ClientStateType.GameState, "SECOND"), (client.Data.NextState, client.Data.MpRoomName));
        Assert.Contains(host.Logged, line => line.EndsWith("Pending [FIRST] New [SECOND]"));
    }

    /// <summary>
    /// The four signs are the slots, team by team: the player, the teammate and two opponents.
    /// Asking for Opponents gives "..A." because the Mage in the last slot has its model disabled.
    /// The first slot stays human even with All.
    /// </summary>
    [Theory]
    [InlineData(MLPlayerConfiguration.SingleOpponent, true, "..A.")]
    [InlineData(MLPlayerConfiguration.Teammates, true, ".A..")]
    [InlineData(MLPlayerConfiguration.Opponents, true, "..A.")]
    [InlineData(MLPlayerConfiguration.All, true, ".AA.")]
    [InlineData(MLPlayerConfiguration.All, false, "....")]
    public void AgentsTakeTheSlotsAskedForWhoseHeroHasAModel(MLPlayerConfiguration slots, bool enabled, string expected)
    {
        using var host = new TestHost();
        var settings = ClientAssets.Settings();
        var model = new ModelAsset("unopened.onnx", AgentAssets.Shape);
        settings.m_mlAgentModels = new() { m_heroOnnxes = [new(HeroType.Warrior, model), new(HeroType.Mage, model, Enabled: false)] };
        var data = new ClientData(settings) { CurrentStage = StageCatalogue.StoneCircle, EnableMLAgents = enabled };
        data.OpponentTeamConfiguration = new(HeroType.Warrior, HeroType.Mage);

        data.SetupAgents(slots);

        var players = data.TeamConfigs.SelectMany(team => team.TeamPlayers);
        Assert.Equal(expected, string.Concat(players.Select(player => player.IsAgent ? 'A' : '.')));
    }

    [Fact]
    public void TheSettingsNameOnlyRulesAndMapsThatExist()
    {
        using var host = new TestHost();
        var settings = ClientAssets.Settings();

        // Calls each property getter, so one that throws fails the test. The value itself is not
        // compared, and the same goes for the map lookup below.
        Assert.All(typeof(ClientSettings).GetProperties(), property => property.GetValue(settings));
        Assert.All(settings.Stages, stage => settings.Assets.Find(stage.Map));
        Assert.All(Enum.GetValues<ModeDatabase.GameMode>(), mode => Assert.NotNull(settings.ModeDatabase.GetModeData(mode)));
    }

    private static TestHost Start(out Client client)
    {
        var host = new TestHost(new Dictionary<string, Template<Node>> { [EMPTY_MENU] = () => new Node() });
        // Settings are changed before the spawn, so the client starts with no services and no main
        // interface. The fader spawns first because transitions depend on it. The half second lets
        // start-up settle, and the caller disposes the host.
        client = ClientAssets.Client();
        (client.m_settings.m_mainSceneName, client.m_settings.m_services) = (EMPTY_MENU, []);
        client.m_settings.m_uiManagerMain = null;
        ClientAssets.Fader().Spawn();
        client.Spawn();
        host.PlayFor(0.5f);
        return host;
    }
}
