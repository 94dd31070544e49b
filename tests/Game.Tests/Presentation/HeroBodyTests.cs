/*
 * Tests a hero's body without a match: the rig and its meshes, the animation layers, the ragdoll
 * and the rotation between two bones. SpawnHolder builds the visual with its collider and ragdoll
 * but no rig, and a test then picks one through SelectRig or CreateRig. The tests step m_game to
 * let animation and physics run, and mostly judge the pose by the height or place of a bone.
 */
using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class HeroBodyTests : IDisposable
{
    /// <summary>
    /// Must stay above m_body: fields initialise in the order they are written, and the body is
    /// spawned into the running game.
    /// </summary>
    private readonly TestGame m_game = TestGame.Empty();
    private readonly CharacterVisual m_body = SpawnHolder();

    public static TheoryData<HeroType> Heroes => [.. HeroRigs.Heroes];

    private float HeadHeight => Bone(HeroBones.HEAD).Position.Y;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EveryHeroComesDressedWithinBudgetAndAnswersEveryTrigger(HeroType hero)
    {
        m_body.SelectRig(hero);
        var (rig, animator) = (m_body.Rig!, m_body.Animator!);
        var meshes = rig.RigItemContainers.Select(container => container.Mesh).OfType<Mesh>().ToArray();

        Assert.InRange(meshes.Sum(mesh => mesh.Parts.Length), 15, 28);
        // Three indices make one triangle, so this bounds the hero at 1000 to 5200 triangles.
        Assert.InRange(meshes.Sum(mesh => mesh.Indices.Length / 3), 1000, 5200);
        Assert.InRange(rig.Center.Position.Y, 1.4f, 2);
        Assert.Equal(rig.Size / 2, m_body.Ragdoll!.Collider.Radius);
        foreach (var trigger in (string[])["mainAttack", "shootAttack", "specialAttack", "abilityCast", "powerUp"])
        {
            animator.SetTrigger(trigger);
            m_game.Step();
            // A trigger must take layer 2 out of Locomotion within one frame. The wait that
            // follows lets the move end, so that the next trigger starts from rest.
            Assert.NotEqual("Locomotion", animator.GetState(2).Name);
            m_game.PlayUntil(() => animator.GetState(2).Name == "Locomotion", seconds: 4);
        }

        Assert.Empty(m_game.LoggedErrors);
    }

    /// <summary>
    /// Five calls leave four log lines, because choosing rig 2 again does nothing and logs nothing.
    /// The two bad indices are logged but keep the rig. The last call picks another hero, which
    /// destroys the first rig.
    /// </summary>
    [Fact]
    public void OnlyAnotherKnownHeroReplacesTheRig()
    {
        m_body.SelectRig(2);
        var first = m_body.Rig!;
        foreach (var index in (int[])[2, -1, 42])
            m_body.SelectRig(index);
        Assert.Same(first, m_body.Rig);

        m_body.SelectRig(HeroClass.Ranger, HeroFaction.Imperial);

        Assert.True(first.IsDestroyed);
        Assert.Equal(["CreateRig Ranger", "Invalid rig index set to -1", "Invalid rig index.", "CreateRig ImperialRanger"], m_game.Logged);
    }

    [Fact]
    public void TheArmsAttackWhileTheLegsRun()
    {
        var (running, attacking) = (Run(attack: false), Run(attack: true));

        Assert.Equal(running.Foot, attacking.Foot);
        Assert.True(Vector3.Distance(running.Hand, attacking.Hand) > 0.5f);

        (Vector3 Foot, Vector3 Hand) Run(bool attack)
        {
            // Starts each run with a fresh rig, so both have played the same seven frames and the
            // feet can be compared exactly.
            m_body.ClearRig();
            m_body.CreateRig(() => HeroRigs.Create(HeroType.Warrior));
            var animator = m_body.Animator!;
            animator.SetFloat("ySpeed", HeroAnimation.FULL_SPEED);
            // Layer 1 is switched off and layer 2, where the attack plays, gets full weight. The
            // legs are then left to the running speed.
            animator.SetLayerWeight(1, 0);
            animator.SetLayerWeight(2, 1);
            if (attack)
                animator.SetTrigger("mainAttack");
            m_game.Step(7);
            return (Bone(HeroBones.Foot(BodySide.Left)).Position, Bone(HeroBones.Hand(BodySide.Right)).Position);
        }
    }

    /// <summary>
    /// The body must fall in either mode. A head height of 0.4 to 1.2 means lying down, and after
    /// the ragdoll is switched off the head must be above 2.5 within 0.4 seconds.
    /// </summary>
    [Theory]
    [InlineData(CharacterRagdoll.RagdollSettings.TriggerEnabled, PuppetMode.Active)]
    [InlineData(CharacterRagdoll.RagdollSettings.StunAndDeathOnly, PuppetMode.Kinematic)]
    public void ALimpHeroFallsGoesWhereHeIsThrownAndGetsUp(CharacterRagdoll.RagdollSettings settings, PuppetMode mode)
    {
        m_body.SelectRig(HeroType.Guardian);
        m_body.Ragdoll!.m_ragdollSettings = settings;

        m_body.Ragdoll.SetRagdollActive(true);
        // Moves the holder 0.4 units before each of 32 steps, 12.8 units in total. The rig's root
        // must end within 1.5 units of it, so the limp body cannot have stayed behind.
        for (var frame = 0; frame < 32; frame++, m_game.Step())
            m_body.Node.Position += Vector3.UnitX * 0.4f;
        m_game.PlayFor(2);

        Assert.Equal(mode, m_body.Ragdoll.Mode);
        Assert.InRange(HeadHeight, 0.4f, 1.2f);
        Assert.InRange(Vector3.Distance(m_body.Rig!.Root!.Position, m_body.Node.Position), 0, 1.5f);

        m_body.Ragdoll.SetRagdollActive(false);
        m_game.PlayFor(0.4f);
        Assert.True(HeadHeight > 2.5f);
    }

    /// <summary>
    /// A second holder 0.6 units away touches the hero, which makes the ragdoll active while the
    /// head stays above 2.3. Once the other is 3 units away, one step is enough to make it
    /// kinematic again.
    /// </summary>
    [Fact]
    public void ATouchRocksAStandingHeroWithoutFellingHim()
    {
        m_body.SelectRig(HeroType.Ranger);
        m_body.Ragdoll!.SetTriggerActive(true);
        var other = SpawnHolder().Node;
        other.Position = Vector3.UnitX * 0.6f;

        m_game.PlayFor(1);
        Assert.Equal(PuppetMode.Active, m_body.Ragdoll.Mode);
        Assert.True(HeadHeight > 2.3f);

        other.Position = Vector3.UnitX * 3;
        m_game.Step();
        Assert.Equal(PuppetMode.Kinematic, m_body.Ragdoll.Mode);
    }

    /// <summary>
    /// Halfway between 350 and 10 degrees is 0 by the short way, where a plain average would give
    /// 180. Between 0 and 180 it is 90.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0)]
    [InlineData(0, 180, 90)]
    public void AModifierTurnsTheShortWayRound(float parentRoll, float childRoll, float expected)
    {
        var (target, parent, child) = (new Node(), new Node(), new Node());
        var modifier = new InterpolationModifier(target, parent, child);
        (parent.LocalRotation, child.LocalRotation) = (Rotations.Euler(0, 0, parentRoll), Rotations.Euler(0, 0, childRoll));

        modifier.UpdateModifier();

        Assert.Equal(expected, target.LocalRotation.ToEuler().Z, 0.01f);
    }

    /// <summary>
    /// The collider and the ragdoll are on the node before the visual is spawned, so the visual can
    /// find them from the start.
    /// </summary>
    private static CharacterVisual SpawnHolder()
    {
        var node = new Node();
        node.Components.Add(new CharacterRagdoll { m_collider = new CapsuleCollider().On(node) });
        return new CharacterVisual { m_library = HeroRigs.Library }.On(node).Spawn();
    }

    /// <summary>
    /// Searched anew by name at each call, so the result belongs to the current rig even after a
    /// replacement.
    /// </summary>
    private Node Bone(string name) => m_body.Node.Find(name)!;
}
