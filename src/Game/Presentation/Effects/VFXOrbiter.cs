/*
 * Runs a ring of orbiters as an effect. Play builds a rotator node, fills it with orbiters and
 * then runs the base play, while Stop destroys the rotator and forgets the ring. The orbiters are
 * children of the rotator, so one looping tween turns them all, and each has its own tweens for
 * size and place. Fire detaches the first orbiter, closes the gap and schedules a replacement.
 */
using Vorlan.CharacterCreator;

namespace Vorlan.VFX;

/// <summary>Keeps objects circling a target, fires them one at a time and grows them back.</summary>
public sealed class VFXOrbiter : VFXSystem, IProjectile
{
    private const float FULL_CIRCLE_DEGREES = 360;

    public Template<Node>? m_orbiterPrefab;

    /// <summary>The effect itself when left out.</summary>
    public Node? m_orbitTarget;

    public bool m_useItemTarget;
    public ItemType m_targetItemType;
    public float m_orbitDistance = 5;
    public Vector3 m_orbitAxis = Vector3.UnitY;

    /// <summary>Degrees a second.</summary>
    public float m_rotationSpeed = 45;

    public int m_orbiterAmount = 3;

    /// <summary>In real time.</summary>
    public float m_respawnTime = 2;

    public float m_firingSpeed = 20;
    public float m_repositionDuration = 0.7f;
    public float m_spawnDuration = 1;

    private readonly List<Orbiter> m_orbitingObjects = [];

    /// <summary>Exists only while the effect plays. It owns the spin and the respawns, which therefore end with it.</summary>
    private Node? m_rotator;

    public bool UseItemTarget => m_useItemTarget;

    public ItemType TargetItemType => m_targetItemType;

    public IEnumerable<Node> OrbitingObjects => m_orbitingObjects.Select(orbiter => orbiter.Node);

    /// <summary>
    /// Replaces the base rule, so neither a duration nor finished particles end this effect; it
    /// plays until Stop.
    /// </summary>
    public override bool IsPlaying() => m_rotator is not null;

    public override void Play(
        VFXManager manager, bool hasParent, Node? parent, Vector3 localPosition, Quaternion localRotation, float scale, float duration)
    {
        // Must come before SetOrbiterAmount, since AddOrbiter does nothing without a rotator.
        CreateRotator();
        SetOrbiterAmount(m_orbiterAmount);
        base.Play(manager, hasParent, parent, localPosition, localRotation, scale, duration);
    }

    public override void Stop()
    {
        DestroyRotator();
        base.Stop();
    }

    public bool Fire(Node? target)
    {
        if (!target.IsAlive())
        {
            Log.Error("Projectile target cannot be null.");
            return false;
        }

        if (m_rotator is null || m_orbitingObjects.Count == 0)
            return false;

        var fired = TakeOut(0);
        // Leaving the rotator frees the shot from the spin and from the rotator's destruction.
        // Keeping the world pose prevents a visible jump.
        fired.SetParent(Scenes.Active.Root, keepWorldPose: true);
        fired.Components.Add(new FiredOrbiterTracker { m_target = target, m_speed = m_firingSpeed });
        Reposition();
        Tween.Delay(m_rotator, m_respawnTime).Unscaled().Then(Respawn);
        return true;
    }

    public void SetOrbiterAmount(int amount)
    {
        // Stored first because Respawn compares the ring with it. While the effect isn't playing
        // this is the only change, and the next Play builds that many.
        m_orbiterAmount = amount;
        for (var i = m_orbitingObjects.Count; i < amount; i++)
            AddOrbiter();
        // The lower bound of 0 keeps a negative amount from removing out of an empty list.
        while (m_orbitingObjects.Count > Math.Max(0, amount))
            RemoveLastOrbiter();
        Reposition();
    }

    private void CreateRotator()
    {
        DestroyRotator();
        var tilt = Rotations.Between(Vector3.UnitY, m_orbitAxis);
        var rotator = m_rotator = new Node("OrbitalRotator") { LocalRotation = tilt }.Spawn(m_orbitTarget ?? Node);
        // One turn takes 360 / speed seconds, so 45 degrees a second gives 8. A speed of zero or
        // less starts no tween and the ring stands still.
        if (m_rotationSpeed > 0)
            Tween.Play(rotator, 0, FULL_CIRCLE_DEGREES, FULL_CIRCLE_DEGREES / m_rotationSpeed, Turn, Ease.Linear).Looping();

        // The yaw applies first and the tilt second, so the ring spins about m_orbitAxis and not
        // about the vertical.
        void Turn(float degrees) => rotator.LocalRotation = tilt * Rotations.Yaw(degrees);
    }

    private void DestroyRotator()
    {
        m_rotator?.Destroy();
        m_rotator = null;
        m_orbitingObjects.Clear();
    }

    private void Respawn()
    {
        // The amount may have changed during the delay. If one of 3 was fired and the amount then
        // set to 2, the ring is already full.
        if (m_orbitingObjects.Count >= m_orbiterAmount)
            return;

        AddOrbiter();
        Reposition();
    }

    /// <summary>
    /// The new orbiter starts at the centre with no size. Callers must run Reposition afterwards to
    /// send it out to the ring.
    /// </summary>
    private void AddOrbiter()
    {
        if (m_orbiterPrefab is null || m_rotator is null)
            return;

        var node = m_orbiterPrefab.Instantiate(m_rotator);
        (node.LocalPosition, node.LocalScale) = (Vector3.Zero, Vector3.Zero);
        m_orbitingObjects.Add(new Orbiter(node, Tween.Play(node, m_spawnDuration, t => node.LocalScale = new Vector3(t), Ease.OutBack)));
    }

    private void RemoveLastOrbiter()
    {
        // It leaves the list at once, so Reposition spaces only the others while this one is still
        // shrinking.
        var node = TakeOut(m_orbitingObjects.Count - 1);
        Tween.Play(node, node.LocalScale.X, 0, m_repositionDuration, size => node.LocalScale = new Vector3(size), Ease.InBack)
            .Then(node.Destroy);
    }

    private Node TakeOut(int index)
    {
        var orbiter = m_orbitingObjects[index];
        m_orbitingObjects.RemoveAt(index);
        // Both tweens would otherwise go on writing the node's scale and position against its
        // flight or its shrinking.
        orbiter.Growth.Stop();
        orbiter.Move?.Stop();
        return orbiter.Node;
    }

    private void Reposition()
    {
        foreach (var (index, orbiter) in m_orbitingObjects.Index())
        {
            // Spaces the ring evenly: of 3 orbiters at distance 5, index 1 stands at 120 degrees,
            // about (-2.5, 0, 4.33). Each move starts from the current place, so an interrupted
            // one continues without a jump.
            var (sin, cos) = MathF.SinCos(index * MathF.Tau / m_orbitingObjects.Count);
            var (node, from, to) = (orbiter.Node, orbiter.Node.LocalPosition, new Vector3(cos, 0, sin) * m_orbitDistance);
            orbiter.Move?.Stop();
            orbiter.Move = Tween.Play(node, m_repositionDuration, t => node.LocalPosition = Vector3.Lerp(from, to, t), Ease.OutQuint);
        }
    }

    private sealed record Orbiter(Node Node, Tween Growth)
    {
        public Tween? Move { get; set; }
    }
}
