/*
 * Turns a hero's physique and repertoire into clips and arranges them in animator layers. The
 * constructor poses the four actions, then builds a base layer for moving about, two combat layers
 * that play the same actions as whole or upper clips, and a flinch layer. Building the layers also
 * files clips through Keep, so the dictionary fills up as a side effect. The layers are driven by
 * triggers, bools and speeds looked up by name, so those strings must match whatever sets them.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>One hero's clips and the animator layers that play them. Built once, shared by every rig of that hero.</summary>
public sealed class HeroAnimation
{
    /// <summary>What xSpeed and ySpeed read at a hero's full speed. xSpeed is negative to the right.</summary>
    public const float FULL_SPEED = 200;

    /// <summary>
    /// Every layer has a state of this name to fall back to. Only the base layer gives it something
    /// to play; in the combat and flinch layers it is empty.
    /// </summary>
    private const string LOCOMOTION = "Locomotion";

    /// <summary>From this share of full speed up nothing of the slow idle is mixed in, so a slowed hero still steps briskly.</summary>
    private const float MOVING_SHARE = 0.35f;

    /// <summary>
    /// Headings have right as positive X, as Run and Dash expect. The names become the endings of
    /// clip names such as RunForward.
    /// </summary>
    private static readonly (string Name, Vector2 Heading)[] s_headings =
        [("Forward", Vector2.UnitY), ("Back", -Vector2.UnitY), ("Right", Vector2.UnitX), ("Left", -Vector2.UnitX)];

    private readonly Dictionary<string, AnimationClip> m_clips = [];

    internal HeroAnimation(Physique physique, Repertoire moves)
    {
        // Each action yields a Whole and an Upper clip. Only the whole ones go through Keep, so
        // the upper ones cannot be found in Clips. The partial layer starts at weight 0 and shows
        // nothing until its weight is raised.
        var poser = new Poser(physique);
        var attack = poser.Action("Attack", moves.Attack);
        var ability = poser.Action("Ability", moves.Ability);
        var special = poser.Action("Special", moves.Special);
        var powerUp = poser.Action("PowerUp", moves.PowerUp);
        Layers =
        [
            BaseLayer(poser, moves),
            CombatLayer("FullCombat", Keep(attack.Whole), Keep(ability.Whole), Keep(special.Whole), Keep(powerUp.Whole)),
            CombatLayer("PartialCombat", attack.Upper, ability.Upper, special.Upper, powerUp.Upper) with { Weight = 0 },
            FlinchLayer(),
        ];
    }

    public AnimatorLayer[] Layers { get; }

    /// <summary>By name: Idle, Attack, Ability, Special, PowerUp, Taunt, Stun, Fall, Flinch, RunForward, DashLeft and so on.</summary>
    public IReadOnlyDictionary<string, AnimationClip> Clips => m_clips;

    /// <summary>
    /// States are named after their clips, and the transitions use the same names, so a renamed
    /// clip stays connected. Two triggers lead to the one attack state, and only that state follows
    /// AttackSpeed. Dash cuts short an attack alone, since its transition has From set to the
    /// attack.
    /// </summary>
    private static AnimatorLayer CombatLayer(
        string name, AnimationClip attack, AnimationClip ability, AnimationClip special, AnimationClip powerUp) => new(name)
        {
            States =
        [
            new(LOCOMOTION),
            new(attack.Name, attack) { Next = LOCOMOTION, FadeOut = 0.08f, SpeedParameter = "AttackSpeed" },
            .. new[] { ability, special, powerUp }.Select(clip => new AnimatorState(clip.Name, clip) { Next = LOCOMOTION }),
        ],
            Transitions =
        [
            new(LOCOMOTION) { Trigger = "dead" },
            new(LOCOMOTION) { When = animator => animator.GetBool("stun") || animator.GetBool("knockdown") },
            new(ability.Name) { Trigger = "abilityCast", Fade = 0.05f },
            new(special.Name) { Trigger = "specialAttack", Fade = 0.05f },
            new(powerUp.Name) { Trigger = "powerUp", Fade = 0.05f },
            new(attack.Name) { Trigger = "mainAttack", Fade = 0.04f },
            new(attack.Name) { Trigger = "shootAttack", Fade = 0.04f },
            new(LOCOMOTION) { Trigger = "reset" },
            new(LOCOMOTION) { From = attack.Name, When = animator => animator.GetBool("dash"), Fade = 0.05f },
        ],
        };

    /// <summary>The ways in and out of a state that lasts while its bool is set. It interrupts the states listed.</summary>
    private static IEnumerable<AnimatorTransition> While(string flag, string state, float fade, params string[] interrupts) =>
    [
        .. interrupts.Select(from => new AnimatorTransition(state) { From = from, When = animator => animator.GetBool(flag), Fade = fade }),
        new(LOCOMOTION) { From = state, When = animator => !animator.GetBool(flag), Fade = 0.14f },
    ];

    /// <summary>
    /// The While lines form a ranking: knockdown interrupts stun, dash and taunt, stun interrupts
    /// dash and taunt, and dash interrupts taunt. Leaving any of them goes through Locomotion, so a
    /// hero whose knockdown ends while stun is still set passes through there into Stun. Dead is
    /// left only by reset. It shares its clip with Knockdown.
    /// </summary>
    private AnimatorLayer BaseLayer(Poser poser, Repertoire moves)
    {
        var guard = moves.Guard;
        var fall = Keep(poser.Once("Fall", CommonMoves.Fall(guard)));
        var running = Blend(
            poser.Loop("Idle", CommonMoves.Idle(guard)),
            (name, heading) => poser.Loop($"Run{name}", CommonMoves.Run(guard, heading, moves.Stride)));
        var dashing = Blend(
            poser.Once("Dash", CommonMoves.Dash(guard, Vector2.Zero)),
            (name, heading) => poser.Once($"Dash{name}", CommonMoves.Dash(guard, heading)));
        return new AnimatorLayer("Base")
        {
            States =
            [
                new(LOCOMOTION, running),
                new("Taunt", Keep(poser.Loop("Taunt", moves.Taunt))),
                new("Dash", dashing),
                new("Stun", Keep(poser.Loop("Stun", CommonMoves.Stun(guard)))),
                new("Knockdown", fall),
                new("Dead", fall),
            ],
            Transitions =
            [
                new("Dead") { Trigger = "dead", Fade = 0.05f },
                new(LOCOMOTION) { From = "Dead", Trigger = "reset", Fade = 0 },
                .. While("knockdown", "Knockdown", 0.05f, LOCOMOTION, "Taunt", "Dash", "Stun"),
                .. While("stun", "Stun", 0.1f, LOCOMOTION, "Taunt", "Dash"),
                .. While("dash", "Dash", 0.04f, LOCOMOTION, "Taunt"),
                .. While("taunt", "Taunt", 0.15f, LOCOMOTION),
            ],
        };
    }

    // No other clip turns the spine, so a flinch rides on top of whatever the hero is doing.
    private AnimatorLayer FlinchLayer()
    {
        var hit = Pose.Rest.Turn(HeroBones.Joint(HeroBones.SPINE), -17, 0, 5)
            .Scale(HeroBones.EYES, 1, 0.15f, 1.06f)
            .Scale(HeroBones.MOUTH, 0.55f, 1.7f, 1.03f);
        // Starts and ends at rest, so the layer adds nothing before or after the hit.
        var flinch = Keep(new AnimationClip("Flinch", new(0, Pose.Rest), new(0.05f, hit, Ease.OutCubic), new(0.28f, Pose.Rest)));
        return new AnimatorLayer("Flinch")
        {
            States = [new(LOCOMOTION), new(flinch.Name, flinch) { Next = LOCOMOTION, FadeOut = 0.05f }],
            Transitions = [new(flinch.Name) { Trigger = "damage", Fade = 0.02f }],
        };
    }

    /// <summary>
    /// The moving clips sit at 200 * 0.35 = 70 from the centre. X is flipped because xSpeed is
    /// negative to the right: Right lands at (-70, 0) and Forward at (0, 70). The clip itself is
    /// still made with the unflipped heading.
    /// </summary>
    private ClipBlend Blend(AnimationClip still, Func<string, Vector2, AnimationClip> moving) => new(
        "xSpeed",
        "ySpeed",
        [
            (Vector2.Zero, Keep(still)),
            .. s_headings.Select(way =>
                (way.Heading * new Vector2(-1, 1) * FULL_SPEED * MOVING_SHARE, Keep(moving(way.Name, way.Heading)))),
        ]);

    /// <summary>
    /// Returns the clip so that it can be filed in the middle of an expression. A second clip of
    /// the same name replaces the first without an error.
    /// </summary>
    private AnimationClip Keep(AnimationClip clip) => m_clips[clip.Name] = clip;
}
