/*
 * Drives the battle camera rig in a test host and checks its shake, its change of cameras with the
 * game's state, and its framing of heroes. The framing tests place bare hero views, register them
 * as follow targets, step the host, and project their positions into the window.
 */
using Quantum.Zelvo;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class CameraControllerTests : IDisposable
{
    private readonly TestHost m_host = new();
    private readonly GameConfig m_config = GameRules.Shipped.Assets.Find<GameConfig>(GameRules.STANDARD_MODE);
    private readonly CameraController m_rig;

    public CameraControllerTests() => m_rig = CameraRigs.Battle(m_config).Spawn();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// With frames of 0.25 seconds, a shake of strength 2 over 0.5 seconds is half over after one
    /// update, which leaves 1. A duration of zero must give 0 and not a division by zero. A
    /// forbidden shake must leave 0 at once, before an update.
    /// </summary>
    [Fact]
    public void AShakeDiesDownEvenlyAndCanBeForbidden()
    {
        m_host.FrameSeconds = 0.25f;
        m_host.Step();
        m_rig.CameraShake(2, 0.5f);
        m_rig.OnUpdate();
        Assert.Equal(1, m_rig.m_perlin.Amplitude);

        m_rig.CameraShake(2, 0);
        m_rig.OnUpdate();
        Assert.Equal(0, m_rig.m_perlin.Amplitude);

        m_rig.SetCanShake(false);
        m_rig.CameraShake(2, 0.5f);
        Assert.Equal(0, m_rig.m_perlin.Amplitude);
    }

    /// <summary>
    /// The next state arrives while the intro still shows the player. After that time plus 0.1
    /// seconds, the countdown has led to the stage camera, while a battle or a surrender must keep
    /// its own camera and not be overridden by the intro's delayed move.
    /// </summary>
    [Theory]
    [InlineData(Quantum.GameState.PreBattleCountdown, CameraController.CameraType.IntroStageFocus)]
    [InlineData(Quantum.GameState.Battle, CameraController.CameraType.Gameplay)]
    [InlineData(Quantum.GameState.PostBattleSurrender, CameraController.CameraType.EndGame)]
    public void TheIntroMovesOnToTheStageUnlessTheMatchHasOvertakenIt(Quantum.GameState next, CameraController.CameraType expected)
    {
        m_rig.SetGameState(Quantum.GameState.Intro);
        m_rig.SetGameState(next);
        m_host.PlayFor(m_config.IntroShowPlayerDuration.AsFloat + 0.1f);

        Assert.Same(m_rig.m_virtualCameras[(int)expected], m_rig.Brain.Live);
    }

    /// <summary>
    /// The other hero stays at the origin, so the two are 70 or 110 units apart. The player must
    /// still be at least 60 pixels inside the window's edge.
    /// </summary>
    [Theory]
    [InlineData(0, -70)]
    [InlineData(0, 70)]
    [InlineData(110, 0)]
    public void WhenNotEveryoneFitsThePlayerStaysInThePicture(float x, float z)
    {
        var (player, other) = (HeroViews.Bare().Spawn().Node, HeroViews.Bare().Spawn().Node);
        player.Position = new Vector3(x, 0, z);
        m_rig.AddFollowTarget(player.Get<HeroVisual>()!, isPlayer: true);
        m_rig.AddFollowTarget(other.Get<HeroVisual>()!, isPlayer: false);
        m_host.Step(2);

        Assert.True(Area.Of(Application.WindowSize).Inset(60).Contains(m_rig.MainCamera.WorldToScreen(player.Position).AsVector2()));
    }

    /// <summary>
    /// The shapes run from about 1.33 to 2.37 in width to height. The heroes stand at four corners,
    /// 48 by 32 units apart, and the first one is the player.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 581)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void HeroesAtTheArenasSidesStayInThePictureAtEveryShape(int width, int height)
    {
        ((HeadlessWindow)m_host.Host.Window).Size = new Vector2(width, height);
        Vector3[] places = [new(-24, 0, -16), new(24, 0, -16), new(-24, 0, 16), new(24, 0, 16)];
        var heroes = places.Select(place => HeroViews.Bare().Spawn().Node).ToArray();
        foreach (var (hero, place) in heroes.Zip(places))
        {
            hero.Position = place;
            m_rig.AddFollowTarget(hero.Get<HeroVisual>()!, isPlayer: hero == heroes[0]);
        }

        // The view must have settled within two frames of the targets being added.
        m_host.Step(2);

        Assert.All(heroes, hero => Assert.True(
            Area.Of(Application.WindowSize).Contains(m_rig.MainCamera.WorldToScreen(hero.Position).AsVector2()), $"{hero.Position}"));
    }
}
