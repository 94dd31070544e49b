/*
 * Runs real matches and checks that what the simulation does is shown properly: effects, health
 * bars, pop-ups, cooldowns, death looks, telegraphs and name tags. A test boots a match, and many
 * then use CalmBattle to switch the bots off. Several change the verified frame or raise its
 * events directly, step the game and read the views. That order matters, since the views follow
 * the simulation a few frames later.
 */
using System.Text.RegularExpressions;
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.VFX;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class HeroVisualTests
{
    /// <summary>
    /// The three line-ups between them bring ten hero types into a fight, with ImperialWarrior and
    /// Ranger appearing twice.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Warrior, HeroType.Guardian, HeroType.Ranger, HeroType.Mage)]
    [InlineData(HeroType.Enhancer, HeroType.ImperialWarrior, HeroType.ImperialGuardian, HeroType.ImperialRanger)]
    [InlineData(HeroType.ImperialMage, HeroType.ImperialEnhancer, HeroType.ImperialWarrior, HeroType.Ranger)]
    public void AFightShowsOnlyPreloadedEffectsAndNeverLosesThePlayer(HeroType hero, HeroType ally, HeroType enemy, HeroType otherEnemy)
    {
        using var game = TestGame.BootMatch();
        (game.Data.TeamConfiguration, game.Data.OpponentTeamConfiguration) = (new(hero, ally), new(enemy, otherEnemy));
        // The teams are set before this call, because it plays on into the battle with the heroes
        // they name.
        var match = game.PlayUntilBattle();
        var (player, camera) = (match.GetActiveHeroVisual()!, match.CameraController[0].MainCamera);
        var (played, end) = (new HashSet<string>(), Time.Now + 14);

        game.FightUntil(() =>
        {
            // Gathered at each poll, since a short effect may be gone by the end of the fight.
            played.UnionWith(VFXManager.ActiveVFX.Select(effect => effect.VFXID));
            // A dead player or a finished battle ends the fight early, before the check that the
            // player is in the picture. Otherwise it runs for 14 seconds.
            if (player.IsDead || match.QtmGame.Predicted.GlobalState.GameState != Quantum.GameState.Battle)
                return true;

            Assert.True(Area.Of(Application.WindowSize).Contains(camera.WorldToScreen(player.Node.Position).AsVector2()));
            return Time.Now > end;
        });

        // Shows that effects were really seen. Without it, the next check would also pass on an
        // empty set.
        Assert.Contains(VFXID.SPARK, played);
        Assert.Empty(played.Except(match.AllHeroes.SelectMany(view => view.HeroConfig.VfxIDs)));
        Assert.DoesNotContain(game.Logged, line => line.Contains("not found"));
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void EveryProjectileAreaAndItemHasAView()
    {
        // Finds prototypes by text: a name at the start of a line, a colon, white space, an
        // optional brace, then the type. "Arrow: {type: EntityPrototype" yields Arrow. White space
        // includes a line break, so the type may also stand on the following line.
        var prototypes = Directory.EnumerateFiles(Application.ContentPath, "*.yaml", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), @"^(\w+):\s+\{?type: EntityPrototype", RegexOptions.Multiline))
            .Select(match => match.Groups[1].Value).ToArray();

        // The stomp's effect is on the Guardian himself, and nobody sees a flight's path.
        Assert.Empty(FightViews.All.Keys.Except(prototypes));
        Assert.Empty(prototypes.Except(FightViews.All.Keys).Except(["GuardianStompArea", "BezierSpline"]));
    }

    /// <summary>
    /// Plays two matches in one game, so that what the first leaves behind would show in the
    /// second. A loss of 12.2 health appears as 13, the next whole number up.
    /// </summary>
    [Fact]
    public void AHitShowsOnTheBarAndAsANumberInEveryMatch()
    {
        using var game = TestGame.BootMatch();
        for (var i = 0; i < 2; i++)
        {
            var match = CalmBattle(game);
            var enemy = match.GetOpponentVisuals()[0];
            var bar = enemy.HeroCanvas[0].GameGUI;
            // The bar fades in, and the hit waits until it is fully visible.
            game.PlayUntil(() => bar.m_canvasGroup.Alpha == 1);

            match.QtmGame.Verified.Get<HeroState>(enemy.EntityRef).CurrentHealth -= FP.Ratio(122, 10);
            game.Step(3);
            Assert.True(Assert.Single(bar.Node.GetAllInChildren<Text>()) is { Value: "13", IsShown: true });
            // The bar itself drops at once, and the mark of the former health trails behind it. A
            // second later the two agree and the number is gone.
            Assert.True(bar.m_healthBar.FillAmount < bar.m_previousHealth.FillAmount);

            game.PlayFor(1);
            Assert.Empty(bar.Node.GetAllInChildren<Text>());
            Assert.Equal(enemy.NormalizedHealth, bar.m_previousHealth.FillAmount);
            Assert.Single(CameraController.Instances);

            match.BackToMain();
            game.PlayUntilMainMenu();
            // The match's camera must go with the match, or the next pass would find two.
            Assert.Empty(CameraController.Instances);
            // Sends the client from the main menu into a new match, for the next pass of the loop.
            game.Data.NextState = ClientStateType.GameState;
        }
    }

    /// <summary>
    /// The pop-up first shows its 2,000 points, then shrinks on its way to the score. By the time
    /// its scale is below 0.4, the score must already read 2,000 and the pop-up must be within 160
    /// pixels of it.
    /// </summary>
    [Fact]
    public void AKnockOutsPointsFlyIntoTheScore()
    {
        using var game = TestGame.BootMatch();
        // Chosen before the match starts, so that the HUD is built with a score display.
        game.Data.GameConfiguration = new(GameScoreType.Score);
        var match = CalmBattle(game);
        var score = Scenes.Find<UIManagerPlay>()!.GetGameHUD()!.GetScoreDisplay().m_ourScoreText;

        match.GetOpponentVisuals()[0].HeroCanvas[0].PerformScoreEvent(2000);
        var popUp = Scenes.Find<HeroVisualScoreEvent>()!;
        game.PlayFor(1);
        Assert.True(popUp.m_text is { Value: "2,000", IsShown: true });

        game.PlayUntil(() => popUp.m_text.Scale < 0.4f);
        Assert.Equal("2,000", score.Value);
        Assert.InRange(Vector2.Distance(popUp.m_text.WindowArea.Center, score.WindowArea.Center), 0, 160);
        game.PlayUntil(() => popUp.IsDestroyed, seconds: 1);
    }

    [Fact]
    public void AnAbilityReportsItsCooldownAndPausingHarmsNothing()
    {
        using var game = TestGame.BootMatch();
        var player = CalmBattle(game).GetActiveHeroVisual()!;
        var dodge = player.HeroConfig.DodgeAbility;
        // An ability that has not been used reports the default value, not a cooldown of its own
        // with nothing left.
        Assert.Equal(default, player.GetAbilityCooldown(dodge));

        game.SetKey(Key.D, true);
        game.Press(Key.Space);
        game.Step(2);
        // With time stopped, a frame lasts zero seconds. A speed worked out by dividing by that
        // would not be finite, which the last assertion rules out.
        Time.Scale = 0;
        game.Step(3);

        var cooldown = player.GetAbilityCooldown(dodge);
        Assert.Equal(dodge, cooldown.Ability);
        // The dodge has just been used, so at most one second of its cooldown may have passed.
        Assert.InRange(cooldown.RemainingTime, cooldown.MaxTime - 1, cooldown.MaxTime);
        Assert.Equal(1, AnalyticsManagement.GetStatistic<int>(AnalyticsScope.Group, AnalyticsConsts.DODGE_USED_ID,
            $"{player.EntityRef.Index}"));
        Assert.True(float.IsFinite(player.Character!.Animator!.GetFloat(HeroVisual.AnimatorUniforms.YSpeed)));
    }

    /// <summary>
    /// The hero returns either because the death state is removed, or with the events of a new game
    /// on top. Both ways must clear death and stun and bring back the materials, the health bar and
    /// the rings.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFallenHeroIsWholeAgainInTheNextRound(bool afterGameOver)
    {
        using var game = TestGame.BootMatch();
        var match = CalmBattle(game);
        var (hero, frame) = (match.GetActiveHeroVisual()!, match.QtmGame.Verified);
        var body = hero.Character!.Rig!.Body!;
        // Keeps a reference to the array, not a copy of it. The final check asks for the same
        // object, so an equal set of materials would not pass.
        var ownLook = body.Materials;

        frame.Add<HeroDeathState>(hero.EntityRef);
        frame.Events.Raise(new EventSetStunnedAnimation(hero.EntityRef, true));
        frame.Events.Raise(new EventTriggerDeathAnimation(hero.EntityRef, CanRespawn: true));
        game.PlayFor(0.5f);
        // A hit that arrives after death must not undo the death look: 0.3 seconds later the main
        // texture is still missing.
        frame.Events.Raise(new EventHeroDamageTaken(default, hero.EntityRef, default, 1, default));
        game.PlayFor(0.3f);
        Assert.True(hero.IsDead);
        Assert.Null(body.Materials[0].MainTex);
        Assert.False(hero.Indicators!.m_autoAttackRing.IsShown);

        frame.Remove<HeroDeathState>(hero.EntityRef);
        if (afterGameOver)
        {
            frame.Events.Raise(new EventGameStateChangedEvent(Quantum.GameState.Battle, 0));
            frame.Events.Raise(new EventResetGameEvent());
        }

        game.Step(2);
        hero.Indicators.ShowTargetingRing(true);
        Assert.False(hero.IsDead || hero.IsStunned);
        Assert.Same(ownLook, body.Materials);
        Assert.Equal(hero.NormalizedHealth, hero.HeroCanvas[0].GameGUI.m_healthBar.FillAmount);
        Assert.True(hero.Indicators.m_autoAttackRing.IsShown && hero.Indicators.m_targetingRing.IsShown);
    }

    /// <summary>
    /// From (2, 0, 1) to (8, 0, 9) is (6, 0, 8), which is 10 long, so an arc must face (0.6, 0,
    /// 0.8). A line is checked by its far edge, local Z of -0.5, which must lie on the target.
    /// </summary>
    [Theory]
    [InlineData(TelegraphType.Circle, true, 0.5f)]
    [InlineData(TelegraphType.Line, false, 0.5f)]
    [InlineData(TelegraphType.Arc, false, 0.5f)]
    [InlineData(TelegraphType.Arc, true, 0)]
    public void ATelegraphPointsAtItsTargetInItsSidesColourAndFills(TelegraphType type, bool isOurs, float seconds)
    {
        using var game = TestGame.BootMatch();
        var match = CalmBattle(game);
        AbilityTelegraphSystem.InitTelegraph(match.QtmGame.Verified, new TelegraphData
        {
            telegraphType = type,
            sender = (isOurs ? match.GetFriendVisuals() : match.GetOpponentVisuals())[1].EntityRef,
            origin = new(2, 0, 1),
            target = new(8, 0, 9),
            size = new(4, FP.Half, 4),
            duration = FP.FromFloat(seconds),
        });

        game.Step(4);
        var telegraph = Scenes.Find<TelegraphViewComponent>()!;
        var (outline, fill) = (telegraph.m_decalTinters[0], telegraph.m_decalTinters[1].Node);
        var colours = telegraph.m_colourConfiguration;
        Assert.Equal(isOurs ? colours.AllyColour : colours.EnemyColour, outline.TintColour);
        // A telegraph with no duration must show a fill of 0 and not the result of dividing by
        // zero.
        Assert.Equal(seconds > 0 ? 0.5f : 0, fill.LocalScale.Z, tolerance: 0.05f);
        if (type == TelegraphType.Line)
            Assert.True(Vector3.Distance(new(8, 0, 9), outline.Node.ToWorld(new(0, 0, -0.5f))) < 0.01f);
        if (type == TelegraphType.Arc)
            Assert.True(Vector3.Distance(new(0.6f, 0, 0.8f), outline.Node.Forward) < 0.01f);

        // Longer than the longest duration of 0.5 seconds, so the telegraph must have removed
        // itself in each case.
        game.PlayFor(0.7f);
        Assert.True(telegraph.IsDestroyed);
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>A battle in which the bots stand still.</summary>
    [Fact]
    public void NameTagsOfHeroesWhoStandTogetherStackClearOfOneAnotherAndOfTheirOwnBars()
    {
        using var game = TestGame.BootMatch();
        var canvases = () => game.Match.AllHeroes.Select(hero => hero.HeroCanvas[0]).ToArray();
        // The client's state is checked first, because the canvases cannot be read before the
        // match has its visuals. The pattern then asks for exactly four heroes, and their tags
        // must be fully visible.
        game.PlayUntil(() => (Client.Instance?.GetCurrentState() as MatchState)?.SimVisual is not null && canvases() is [_, _, _, _] all
            && all.All(canvas => canvas.m_identifierDisplay.m_canvasGroup.Alpha == 1), 60, "every name tag shows");
        var frame = game.Match.QtmGame.Verified;
        // Puts the heroes at x of -0.9, -0.3, 0.3 and 0.9, with z alternating between 0 and 0.8.
        // That is close enough for their name tags to compete for space.
        foreach (var (hero, i) in game.Match.AllHeroes.Select((hero, i) => (hero, i)))
            frame.Get<Transform3D>(hero.EntityRef).Position = new(FP.FromFloat(i * 0.6f - 0.9f), 0, FP.FromFloat(i % 2 * 0.8f));
        game.PlayFor(0.6f);

        var tags = canvases().Select(canvas => canvas.m_identifierDisplay.m_canvasGroup.WindowArea).ToArray();
        Assert.All(canvases(), canvas => Assert.Equal(1, canvas.m_identifierDisplay.m_canvasGroup.Alpha));
        // Pairs each tag with the ones before it, so the four tags give six pairs and none is
        // compared with itself.
        Assert.All(tags.SelectMany((tag, i) => tags[..i].Select(other => tag.Intersect(other))), both => Assert.True(both.IsEmpty, $"{both}"));
        Assert.All(canvases(), canvas => Assert.True(canvas.m_identifierDisplay.m_canvasGroup.WindowArea
            .Intersect(canvas.GameGUI.m_canvasGroup.WindowArea).IsEmpty));
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>
    /// Plays on to the battle and switches the bots off by a command. The two steps give the
    /// simulation time to take it in, so that afterwards a test's own changes are what moves the
    /// heroes.
    /// </summary>
    private static SimVisual CalmBattle(TestGame game)
    {
        var match = game.PlayUntilBattle();
        match.QtmGame.SendCommand(new CommandToggleAIEnabled { Value = false });
        game.Step(2);
        return match;
    }
}
