/*
 * Drives a puppet's state and mode from two sides: explicit calls make the hero limp or alive, and
 * the trigger events of the collider make it give way for as long as a body touches it. Touches
 * count only after SetTriggerActive(true). Without a puppet, Mode reads as Disabled and writes to
 * it are dropped.
 */
namespace Vorlan.Zelvo;

/// <summary>Switches a hero's puppet between animated and limp, and lets touching bodies rock a standing hero.</summary>
public sealed class CharacterRagdoll : Component
{
    public enum RagdollSettings
    {
        Interactive,
        TriggerEnabled,
        StunAndDeathOnly,
    }

    private const float TOUCH_SPEED = 4;

    /// <summary>Notices the bodies that touch.</summary>
    public required CapsuleCollider m_collider;

    public RagdollSettings m_ragdollSettings = RagdollSettings.TriggerEnabled;

    private Collider? m_currentTrigger;

    public bool IsActive { get; private set; }

    public bool UseTrigger { get; private set; }

    public Puppet? Puppet { get; set; }

    public CapsuleCollider Collider => m_collider;

    public PuppetMode Mode
    {
        get => Puppet?.Mode ?? PuppetMode.Disabled;
        set => Puppet?.Mode = value;
    }

    public void SetRagdollActive(bool active)
    {
        IsActive = active;
        Puppet?.State = active ? PuppetState.Dead : PuppetState.Alive;
        // When active, TriggerEnabled gives Active and StunAndDeathOnly gives Kinematic;
        // Interactive leaves the mode as it was.
        if (m_ragdollSettings != RagdollSettings.Interactive)
            Mode = active && m_ragdollSettings == RagdollSettings.TriggerEnabled ? PuppetMode.Active : PuppetMode.Kinematic;
    }

    public void SetTriggerActive(bool active) => (UseTrigger, Mode) = (active, PuppetMode.Kinematic);

    protected override void OnCreate()
    {
        Puppet ??= Node.GetInChildren<Puppet>();
        m_collider.TriggerEntered += OnTouched;
        m_collider.TriggerExited += OnLetGo;
    }

    private void OnTouched(Collider other)
    {
        if (!UseTrigger)
            return;

        (Mode, m_currentTrigger) = (PuppetMode.Active, other);
        // Dropping Y keeps the push level, and normalising makes it equally strong at any
        // distance.
        Puppet?.Shove(((Node.Position - other.Node.Position) with { Y = 0 }).Normalized() * TOUCH_SPEED);
    }

    private void OnLetGo(Collider other)
    {
        // Only the latest body to touch counts, so an earlier one that leaves does not end the
        // rocking.
        if (other == m_currentTrigger)
            (Mode, m_currentTrigger) = (PuppetMode.Kinematic, null);
    }
}
