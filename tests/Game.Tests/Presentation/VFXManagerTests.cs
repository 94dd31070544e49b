/*
 * Drives VFXManager through its static calls while a test host supplies the frames. CreateManager
 * sets up a library of a burst, a loop and a loop whose load waits on m_slowLoad, so each test
 * calls it before it plays anything. ActiveAfter then runs frames for a given time and counts the
 * effects still active. Dispose fails a test that has logged errors.
 */
using Vorlan.VFX;

namespace Vorlan.Zelvo.Tests;

public sealed class VFXManagerTests : IDisposable
{
    private const string BURST = "burst";
    private const string LOOP = "loop";
    private const string SLOW_LOOP = "slow loop";

    private readonly TestHost m_host = new();
    private readonly TaskCompletionSource<Template<VFXSystem>> m_slowLoad = new();

    public void Dispose()
    {
        // Read before the host is disposed and asserted after it, so that a failing assertion
        // still leaves the host released.
        var errors = m_host.LoggedErrors;
        m_host.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void APreloadPoolsEveryEffectAndPlaysReuseThemUntilTheyAreUnloaded()
    {
        var pooled = CreateManager().Node.Children;
        using var shared = new CancellationTokenSource();
        // The empty id, NONE and the repeated BURST must add nothing, so five ids leave two pooled
        // nodes.
        m_host.Finish(VFXManager.Preload([BURST, "", VFXID.NONE, LOOP, BURST], shared));
        Assert.Equal(2, pooled.Count);

        VFXManager.PlayVFX(BURST);
        VFXManager.PlayVFX(BURST);
        Assert.Equal(2, ActiveAfter(0.3f));
        Assert.Equal(0, ActiveAfter(0.4f));
        VFXManager.PlayVFX(BURST);
        // A burst lives 0.5 s, so both were gone after 0.7 s. Playing two at once had needed one
        // node beyond the preloaded pair, which makes three; this play reuses one that has ended.
        Assert.Equal((1, 3), (ActiveAfter(0.3f), pooled.Count));

        VFXManager.Unload();
        Assert.Empty(pooled);
    }

    [Fact]
    public void ALoopFollowsItsParentAndEndsWithItOrItsDurationAfterItsDelay()
    {
        CreateManager();
        var parent = new Node().Spawn();
        var follower = m_host.Finish(VFXManager.PlayAsyncVFX(LOOP, parent, Vector3.UnitZ))!;
        VFXManager.PlayVFX(LOOP, delayTime: 1, duration: 2);
        (parent.Position, parent.Rotation) = (new Vector3(4, 0, 0), Rotations.Yaw(90));

        // A delay of 1 s and a duration of 2 s end the second loop at about 3 s, so two are active
        // at 2.9 s and one at 3.2 s.
        Assert.Equal(2, ActiveAfter(2.9f));
        // The yaw of 90 degrees turns the offset from Z to X, so the parent's 4 becomes 5.
        Assert.Equal(5, follower.Source.Node.Position.X, tolerance: 0.001f);
        Assert.Equal(1, ActiveAfter(0.3f));
        parent.Active = false;
        Assert.Equal(0, ActiveAfter(0.1f));
    }

    [Fact]
    public void AnEffectWhoseParentDiedWhileItLoadedPlaysWhereTheParentWas()
    {
        CreateManager();
        var parent = new Node { LocalPosition = new Vector3(5, 0, 0) }.Spawn();
        VFXManager.PlayVFX(SLOW_LOOP, parent, Vector3.UnitY);

        parent.Destroy();
        // The load is completed by hand once the parent is gone. The effect must still appear at
        // (5, 0, 0) plus the offset (0, 1, 0).
        m_slowLoad.SetResult(() => Effect(loops: true));

        Assert.Equal(1, ActiveAfter(1));
        Assert.Equal(new Vector3(5, 1, 0), VFXManager.ActiveVFX[0].Source.Node.Position);
    }

    [Fact]
    public void TheServiceMayEndWhileEffectsPlay()
    {
        CreateManager();
        var effect = m_host.Finish(VFXManager.PlayAsyncVFX(LOOP))!;

        VFXManager.Kill();

        Assert.True(effect is { HasEnded: true, Source.IsDestroyed: true });
    }

    /// <summary>
    /// Empty text, text that does not parse and the level 64 must all leave the detail shown; of
    /// these cases only level 1 hides it.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("{ torn", true)]
    [InlineData("""{ "QualityLevel": 64 }""", true)]
    [InlineData("""{ "QualityLevel": 1 }""", false)]
    public void DetailsShowUnlessTheStoredQualityIsLow(string stored, bool showsDetail)
    {
        Preferences.SetString("VFXSettings", stored);
        CreateManager();

        Assert.Equal(showsDetail, m_host.Finish(VFXManager.PlayAsyncVFX(BURST))!.Source.Node.Find("Detail")!.Active);
    }

    private static VFXSystem Effect(bool loops) => new VFXSystem().On(new Node
    {
        Components = { new ParticleSystem { Material = new Material(), Loops = loops, Bursts = [(0, 1)], Life = 0.5f } },
        Children = { new Node("Detail") },
    });

    private VFXManager CreateManager() => VFXManager.Create(() => new VFXManager
    {
        m_vfxLibrary = new VFXLibrary
        {
            m_vfxEntries =
            [
                new(new(() => Effect(loops: false)), BURST),
                new(new(() => Effect(loops: true)), LOOP),
                new(new(() => m_slowLoad.Task), SLOW_LOOP),
            ],
        },
    });

    private int ActiveAfter(float seconds)
    {
        // The loop ends because Step moves Time.Now on. Effects are updated before each step, so
        // the last step is not followed by an update.
        for (var end = Time.Now + seconds; Time.Now < end; m_host.Step())
            VFXManager.UpdateVFX();
        return VFXManager.ActiveVFX.Count;
    }
}
