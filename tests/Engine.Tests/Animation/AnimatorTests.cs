/*
 * Plays layered states, fades and timelines on a rig of two nodes and reads the outcome from their
 * positions. Animate hangs m_arm and m_leg under a new parent, so a test calls it once. The clips
 * from Held keep one value throughout, which lets the expected numbers follow from the blend
 * weights alone.
 */
namespace Vorlan.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestHost m_host = new();
    private readonly Node m_arm = new("Arm");
    private readonly Node m_leg = new("Leg") { LocalPosition = Vector3.UnitY };

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void TheArmAttacksWhileTheLegsRunAndThenJoinsThemAgain()
    {
        var animator = Animate(
            new AnimatorLayer("Body")
            {
                States = [new("Run", new ClipBlend("x", "y", (new(0, 0), Held(0)), (new(0, 200), Held(2)), (new(200, 0), Held(9))))],
            },
            new AnimatorLayer("Arms")
            {
                Mask = "Arm",
                States = [new("Free"), new("Attack", Held(5)) { Next = "Free", SpeedParameter = "speed" }],
                Transitions = [new("Attack") { Trigger = "attack" }],
            });
        // A y of 100 lies halfway between the blend points at 0 and 200, so Body gives 1, the
        // middle of 0 and 2.
        animator.SetFloat("y", 100);
        // Held lasts 1 second, so speed 2 gives Attack a length of 0.5.
        animator.SetFloat("speed", 2);
        animator.SetTrigger("attack");

        m_host.PlayFor(0.25f);
        Assert.Equal(("Attack", 0.5f), (animator.GetState(1).Name, animator.GetState(1).Length));
        // The mask keeps Attack's 5 off the leg, which adds Body's 1 to its own rest position at Y
        // 1.
        Assert.Equal((5, new Vector3(1, 1, 0)), (m_arm.LocalPosition.X, m_leg.LocalPosition));

        animator.SetLayerWeight(1, 0.5f);
        m_host.Step();
        // Half the weight mixes Body's 1 with Attack's 5: 1 + (5 - 1) * 0.5 = 3.
        Assert.Equal(3, m_arm.LocalPosition.X);

        m_host.PlayFor(0.5f);
        // Free has no clip, so Body's 1 comes through whatever the layer's weight.
        Assert.Equal(("Free", 1), (animator.GetState(1).Name, m_arm.LocalPosition.X));
    }

    [Fact]
    public void AnInterruptedFadeGoesOnFromWhereItWas()
    {
        var animator = Animate(new AnimatorLayer("Body") { States = [new("A", Held(0)), new("B", Held(8)), new("C", Held(0))] });
        animator.Play("B", fade: 1);
        m_host.PlayFor(0.5f);

        // The first fade has reached 4 here, and a quarter of the next one, towards 0, leaves 3.
        // Starting from B's full 8 would give 6.
        animator.Play("C", fade: 1);
        m_host.PlayFor(0.25f);

        Assert.Equal(3, m_arm.LocalPosition.X, 3);
        Assert.True(animator.IsInTransition(0));
    }

    [Fact]
    public void ATimelineEndsWhatItBeganWhetherItFinishesOrIsStopped()
    {
        var prop = new Node { Active = false };
        var slide = new AnimationClip("Slide", new(0, Pose.Rest), new(2, Pose.Rest.Move("Arm", 4, 0, 0), Ease.Linear));
        var animator = Animate();
        // Progress runs from 0 to 1 and is scaled to the clip's 2 seconds.
        var sliding = new TimelineTrack(0, slide.Length) { OnProgress = progress => animator.Sample(slide, progress * slide.Length) };
        var timeline = new Timeline(TimelineTrack.Shows(prop, 0.5f, 1), sliding).Spawn();

        timeline.Play();
        m_host.PlayFor(1);
        Assert.Equal((true, 2), (prop.Active, m_arm.LocalPosition.X));
        timeline.Stop();
        Assert.False(prop.Active);

        timeline.Play();
        m_host.PlayFor(timeline.Duration);
        Assert.Equal((false, false, 4), (timeline.IsPlaying, prop.Active, m_arm.LocalPosition.X));
    }

    private static AnimationClip Held(float x)
    {
        // No node in the rig is called Missing, so these clips also show that a name without a
        // node does no harm.
        var pose = Pose.Rest.Move("Arm", x, 0, 0).Move("Leg", x, 0, 0).Move("Missing", x, 0, 0);
        return new AnimationClip("Held", new(0, pose), new(1, pose));
    }

    private Animator Animate(params AnimatorLayer[] layers) => new Animator(layers).On(new Node { Children = { m_arm, m_leg } }).Spawn();
}
