namespace Vorlan.Zelvo.Harness;

// The steps of an evening on the couch.
public sealed partial class TestGame
{
    public CouchCoopVisual Couch => CurrentCouch ?? throw new InvalidOperationException("No couch match runs");

    private static CouchCoopVisual? CurrentCouch => (Client.Instance?.GetCurrentState() as CouchCoopState)?.CoopVisual;

    /// <summary>Plugs the pads in and goes straight from the main menu to the choice of heroes.</summary>
    public static TestGame OnTheCouch(int pads, StageSettings? stage = null, bool window = false)
    {
        var game = AtMainMenu(window: window);
        game.FrameSeconds = 1 / 16f;
        for (var pad = 0; pad < pads; pad++)
            Devices.Pads[pad].PostConnected(true);
        (game.Data.CurrentStage, game.Data.GameMode, game.Data.NextState) = (stage, GameMode.LocalMP, ClientStateType.CouchCoop);
        game.PlayUntilCouch(CouchCoopCanvas.UiState.Selection);
        return game;
    }

    /// <summary>Until that screen shows, with the heroes in the arena behind it.</summary>
    public CouchCoopVisual PlayUntilCouch(CouchCoopCanvas.UiState screen, float seconds = 60)
    {
        Await(() => CurrentCouch is { HeroVisuals.Length: > 0 } couch && couch.Canvas.CurrentState == screen && GameFaderHelper.Cover == 0,
            seconds, $"the couch shows its {screen}");
        return Couch;
    }

    /// <summary>Lets bots fight on for all the players.</summary>
    public void HandCouchToBots()
    {
        var session = Scenes.Find<QuantumManager>()!.Game!;
        foreach (var hero in Couch.HeroVisuals.Where(hero => hero.PlayerRef.IsValid))
            session.SendCommand(new Quantum.CommandToggleControlHero { EntityRef = hero.EntityRef });
    }

    /// <summary>Pushes a pad's left stick for so long, and lets it go.</summary>
    public void Tilt(int pad, Vector2 stick, float seconds = 0.1f)
    {
        Devices.Pads[pad].PostSticks(stick, Vector2.Zero);
        PlayFor(seconds);
        Devices.Pads[pad].PostSticks(Vector2.Zero, Vector2.Zero);
        Step();
    }
}
