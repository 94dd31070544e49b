/*
 * Checks how PlayerInput turns devices and other input sources into the input of a tick. A
 * TestHost supplies keys, pads and frame time, and a local session set up for three players
 * supplies heroes and cooldowns. Presses are gathered by frame updates and handed over by
 * PollInput, so a test has to update or step before it polls.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class PlayerInputTests : IDisposable
{
    private readonly TestHost m_host = new();
    private readonly PlayerInput m_input = new();
    private readonly LocalSession m_game =
        GameRules.Shipped.StartBots(GameRules.Shipped.Configure(GameRules.STANDARD_MODE, "AgentArena", players: 3));

    public PlayerInputTests() =>
        m_input.OnInit(m_game, [.. m_game.LocalPlayers], new ClientData(ClientAssets.Settings()), restartMatch: null);

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void APressBetweenTwoTicksIsHeldForExactlyOnePoll()
    {
        Devices.Keyboard.Post(Key.D, held: true);
        // D stays held and the three keys go down in separate updates, so Space is two updates old
        // at the poll and must be remembered. No key is released, yet the second poll reports
        // neither dodge nor taunt, since a press counts once.
        foreach (var key in new[] { Key.Space, Key.T, Key.F })
        {
            m_host.SetKey(key, held: true);
            m_input.OnUpdate();
        }

        var (first, second) = (m_input.PollInput(0), m_input.PollInput(0));

        Assert.True(first.Dodge.IsDown && first.Taunt.IsDown);
        Assert.Equal(FPVector3.Right, first.NormalizedDodgeDirection);
        Assert.False(second.Dodge.IsDown || second.Taunt.IsDown);
    }

    [Fact]
    public void AThirdPlayerMovesMirroredButDodgesAsTheStickPoints()
    {
        Devices.Pads[2].PostConnected(true);
        Devices.Pads[2].PostSticks(left: Vector2.UnitY, right: Vector2.UnitX);
        m_host.Step();

        var input = m_input.PollInput(2);

        // The left stick's (0, 1) is mirrored to Vertical -1 for this player, while the right
        // stick's (1, 0) keeps its sign for the dodge.
        Assert.Equal(-FP.One, input.Vertical);
        Assert.Equal(FPVector3.Right, input.NormalizedDodgeDirection);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.2f, false)]
    public void OnlyAQuickFlickFromRestDodgesAndOnlyOnce(float seconds, bool dodges)
    {
        var slot = m_input.PlayerInputDatas[0];
        slot.TrackSwipe(Vector2.Zero);
        m_host.FrameSeconds = seconds;
        m_host.Step();

        // The swipe is timed from the last rest: 0.05 seconds is quick enough and 0.2 is not. The
        // second call returns null in both cases because the stick has not been back at zero.
        Assert.Equal(dodges ? Vector2.UnitX : null, slot.TrackSwipe(Vector2.UnitX));
        Assert.Null(slot.TrackSwipe(Vector2.UnitY));
    }

    [Fact]
    public void ASourceThatHoldsItsButtonUsesTheAbilityOnceAndSeesItCoolDown()
    {
        PlayUntil(() => m_game.Verified.GlobalState.GameState == Quantum.GameState.Battle);
        m_game.SendCommand(new CommandToggleAIEnabled { Value = false });
        var (hero, slot) = (m_game.Verified.With<HeroState>().ToList()[0], m_input.PlayerInputDatas[0]);
        m_input.SetHeroAbilities(0, hero, m_game.Verified.ConfigOf(hero), HeroCatalogue.Abilities);
        slot.InputSource = new ButtonMasher();

        PlayUntil(() => slot.MainAbility.RemainingTime > 0);
        PlayUntil(() => slot.MainAbility.IsAvailable);
        var readySince = m_game.Verified.Number;
        // The source reports a held button throughout, so a repeated use would start right after
        // the cooldown. TICK_RATE further ticks without one show that holding on is not a new
        // press.
        PlayUntil(() => m_game.Verified.Number > readySince + Frame.TICK_RATE);

        Assert.True(slot.MainAbility is { IsAvailable: true, MaxTime: > 0 });
    }

    private void PlayUntil(Func<bool> condition) => m_host.PlayUntil(() =>
    {
        // The tick runs before the update, so the input reads the state of the tick just made
        // before the condition is tested.
        m_game.Step();
        m_input.OnUpdate();
        return condition();
    });

    private sealed class ButtonMasher : IPlayerInputSource
    {
        public Vector2 MoveDirection => default;
        public bool UseAbility => true;
        public bool UseConsumable => false;
        public bool UseUIAbility { get; set; }
        public bool UseUIConsumable { get; set; }
        public bool UseDodge => false;
        public bool UseTaunt => false;
        public bool CanDodgeWithMovement => false;
        public bool ToggleAI => false;
        public Vector2 DirectionalDodge => default;

        public void OnInit(int playerInputIndex, PlayerInput playerInput, ClientData clientData)
        {
        }
    }
}
