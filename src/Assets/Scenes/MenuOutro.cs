namespace Vorlan.Zelvo.Assets;

/// <summary>The way into a match: the menus clear, the two heroes rouse themselves and charge, and the logo sweeps over them.</summary>
internal static class MenuOutro
{
    /// <summary>
    /// The heroes taunt up to this point and then charge for the remaining 0.65 seconds.
    /// </summary>
    private const float CHARGE_AT = 0.85f;
    private const float CURTAIN_AT = 1.2f;
    private const float DURATION = 1.5f;
    private const float CHARGE_DISTANCE = 5.5f;
    private const int ABOVE_THE_MENUS = 700;

    /// <param name="standIns">What is hidden meanwhile, because the outro has figures of its own.</param>
    public static HeroPlayableSceneAnimation Create(params Node[] standIns)
    {
        // Stand puts these in the same places as the menu's heroes, so the swap does not show.
        CharacterVisual[] heroes = [Figure(-1), Figure(1)];
        var pair = new Node("Pair") { Children = { heroes[0], heroes[1] } };
        var camera = new Node("Low shot")
        {
            LocalPosition = new Vector3(0, 1.7f, -10.5f),
            LocalRotation = Rotations.Euler(-2, 0, 0),
            Components = { new VirtualCamera { Priority = 20, FieldOfView = 36, BlendSeconds = 0.45f } },
        };
        // Kept inactive until played; otherwise these figures would stand inside the menu's
        // heroes.
        var node = new Node("Outro") { Active = false, Children = { pair, camera } };
        // Progress runs from 0 to 1 over each entry. The menus' alpha is 1 - progress * 1.5 /
        // 0.15, which is 0 at progress 0.1, or 0.15 seconds, and negative afterwards. The entry
        // that holds the pair at zero undoes the 5.5 units left over from an earlier run. The
        // charge goes towards the camera at z = -10.5 and ends 5 units short of it.
        var timeline = new Timeline(
            new(0, DURATION) { OnBegin = () => standIns.OnEach(Hide), OnEnd = () => standIns.OnEach(Show) },
            new(0, DURATION) { OnProgress = progress => FadeMenus(1 - progress * DURATION / 0.15f), OnEnd = () => FadeMenus(1) },
            new(0) { OnBegin = () => heroes.OnEach(Rouse) },
            new(0, CHARGE_AT) { OnProgress = _ => pair.LocalPosition = Vector3.Zero },
            new(CHARGE_AT, DURATION - CHARGE_AT)
            {
                Ease = Ease.InSine,
                OnBegin = () => heroes.OnEach(Charge),
                OnProgress = progress => pair.LocalPosition = new Vector3(0, 0, -CHARGE_DISTANCE * progress),
            },
            new(CURTAIN_AT) { OnBegin = () => DrawCurtain().Forget() });
        return new HeroPlayableSceneAnimation { m_heroVisuals = heroes, m_playableDirector = timeline.On(node) }.On(node);
    }

    private static CharacterVisual Figure(int side) =>
        MainScene.Stand(new Node("Figure") { Components = { new Outline { Width = MainScene.OUTLINE_WIDTH } } }, side);

    private static void Hide(Node node) => node.Active = false;

    private static void Show(Node node) => node.Active = true;

    private static void FadeMenus(float alpha)
    {
        // Alpha may come in below 0, hence the clamp. The menus take input only at full alpha, so
        // they are blocked from the first step of the fade. Without a main UI manager on a widget,
        // nothing happens.
        if (Scenes.Find<UIManagerMain>()?.Node is Widget menus)
            (menus.Alpha, menus.Interactable) = (Maths.Clamp01(alpha), alpha >= 1);
    }

    private static void Rouse(CharacterVisual hero)
    {
        hero.Animator?.SetFloat(HeroVisual.AnimatorUniforms.YSpeed, 0);
        hero.Animator?.SetBool(HeroVisual.AnimatorUniforms.Taunt, true);
    }

    private static void Charge(CharacterVisual hero)
    {
        // Undoes both settings of Rouse: the taunt must be cleared as well as the speed raised,
        // since the flag stays set otherwise.
        hero.Animator?.SetBool(HeroVisual.AnimatorUniforms.Taunt, false);
        hero.Animator?.SetFloat(HeroVisual.AnimatorUniforms.YSpeed, HeroAnimation.FULL_SPEED);
    }

    // It outlasts the outro, so that nobody sees the heroes step back: by then the screen is black, or a lobby has opened.
    private static async Task DrawCurtain()
    {
        var curtain = new Backdrop
        {
            Alpha = 0,
            Children = { new Sunburst(1300, Theme.Sky), new Logo(560) { Anchor = Anchor.Center }.As(out var logo) },
        };
        // Spawned by itself and not under the outro's node, so that deactivating that node does
        // not take the curtain away.
        var canvas = new Canvas("Curtain") { SortOrder = ABOVE_THE_MENUS, Children = { curtain } }.Spawn();
        await Tween.Play(canvas, 0.25f, progress => (curtain.Alpha, logo.Scale) = (progress, float.Lerp(2.2f, 1, progress)));
        // Waits for the length of the fader's default fade plus 0.1 seconds before clearing, so a
        // longer default fade also keeps the curtain up longer.
        await Tween.Play(canvas, 1, 0, 0.2f, alpha => curtain.Alpha = alpha).After(GameFaderHelper.DEFAULT_FADE_DURATION + 0.1f);
        canvas.Destroy();
    }
}
