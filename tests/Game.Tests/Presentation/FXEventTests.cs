/*
 * Follows visual effects from their start to their end through the static VFXManager, whose active
 * list the tests read. StartServices spawns the tester that supplies the effect and audio
 * managers. It normally runs first, but one test starts an effect before the services exist.
 */
using Quantum.Zelvo;
using Vorlan.VFX;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class FXEventTests
{
    [Fact]
    public void EveryEffectIsPreloadedBySomeHeroAndEndsWithItsOwner()
    {
        using var host = new TestHost();
        StartServices();
        var ids = EffectCatalogue.Manager().m_vfxLibrary.VfxEntries.Select(entry => entry.VfxId).ToHashSet();
        // Compares both ways: an effect that no hero lists and a listed effect that the library
        // lacks would each break the equality.
        Assert.Equal(ids.Order(), GameRules.Shipped.Heroes.AllHeroes.SelectMany(hero => hero.VfxIDs).Distinct().Order());

        var owner = new Node().Spawn();
        foreach (var id in ids)
            new FXEvent(id).Play(owner);
        host.Step(2);
        Assert.Equal(ids.Count, VFXManager.ActiveVFX.Count);

        owner.Destroy();
        // The effects get 2.5 seconds to run out after their owner is destroyed, rather than
        // having to vanish in the same frame.
        host.PlayFor(2.5f);
        Assert.Empty(VFXManager.ActiveVFX);
        Assert.Empty(host.LoggedErrors);
    }

    /// <summary>
    /// Play and Stop both come before the services start, so the effect is still waiting. Once the
    /// services run, the stopped request must not be carried out late.
    /// </summary>
    [Fact]
    public void AnEffectThatIsStoppedWhileItLoadsNeverStays()
    {
        using var host = new TestHost();
        var aura = new FXEvent(VFXID.RAGE_EFFECT);
        aura.Play(new Node().Spawn());
        aura.Stop();

        StartServices();
        host.Step(3);

        Assert.Empty(VFXManager.ActiveVFX);
    }

    [Fact]
    public void AProjectilePlaysItsLastEffectOnceWhereItEnded()
    {
        using var host = new TestHost();
        StartServices();
        var view = new Node { LocalPosition = new(3, 1, 2), Components = { new FXPlayer { m_onDestroyFX = new(VFXID.FIZZLE) } } }.Spawn();

        // Hiding and then destroying the view are two chances to play the last effect. A single
        // active effect at the view's old place shows that it played once and did not go with the
        // view.
        view.Active = false;
        view.Destroy();

        Assert.Equal(new Vector3(3, 1, 2), Assert.Single(VFXManager.ActiveVFX).Source.Node.Position);
    }

    /// <summary>
    /// The mage starts with three orbiting flames. A shot takes the first and leaves two, and a
    /// third returns after the respawn time.
    /// </summary>
    [Fact]
    public void AShotUsesUpAnOrbiterWhichGrowsBackAndAHiddenHeroKeepsNone()
    {
        using var host = new TestHost();
        StartServices();
        var mage = new CharacterVisual { m_library = HeroRigs.Library }.Spawn();
        mage.SelectRig(HeroType.ImperialMage);
        var orbit = Assert.IsType<VFXOrbiter>(Assert.Single(VFXManager.ActiveVFX).Source);
        var fired = orbit.OrbitingObjects.First();
        host.PlayFor(1);

        // Stops animation effects but spares the persistent ones, so the orbiter must still be
        // there for the shot.
        mage.FX!.StopAnimFx(includePersistent: false);
        mage.FX.UseProjectile(mage.Rig!);
        host.PlayFor(orbit.m_repositionDuration + 0.02f);
        Assert.True(fired.IsDestroyed);
        // Two flames opposite each other have positions that cancel out, so a sum near zero shows
        // that they have spread out evenly again.
        Assert.Equal(0, orbit.OrbitingObjects.Select(flame => flame.LocalPosition).Aggregate(Vector3.Add).Length(), tolerance: 0.01f);
        Assert.Equal(2, orbit.OrbitingObjects.Count());

        host.PlayFor(orbit.m_respawnTime);
        Assert.Equal(3, orbit.OrbitingObjects.Count());

        mage.Node.Active = false;
        host.Step(2);
        Assert.Empty(VFXManager.ActiveVFX);
    }

    private static void StartServices() =>
        new FXTester { m_vfxManager = EffectCatalogue.Manager, m_audioManager = AudioAssets.Manager }.Spawn();
}
