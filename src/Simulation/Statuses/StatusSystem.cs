/*
 * Keeps one timer slot per status type in a hero's component. The signal handler starts or extends
 * a timer, HasStatus reads it, and Update clears it on expiry and tells the listeners.
 */
namespace Quantum.Zelvo;

/// <summary>Keeps the timers of the statuses on heroes. A shorter status never cuts a running one short.</summary>
public sealed class StatusSystem : GameSystem, ISignalOnStatusAdded
{
    public static bool HasStatus(Frame frame, EntityRef entity, StatusType statusType) =>
        frame.Has<ActiveStatusComponent>(entity) && frame.Get<ActiveStatusComponent>(entity).ActiveDurations[(int)statusType].IsValid;

    public void OnStatusAdded(Frame frame, EntityRef targetEntity, StatusType statusType, FP duration)
    {
        ref var timer = ref frame.Add<ActiveStatusComponent>(targetEntity).ActiveDurations[(int)statusType];
        // With 3 seconds left, a duration of 1 leaves 3 and a duration of 5 gives 5.
        timer = FrameTimer.FromSeconds(frame, FPMath.Max(duration, timer.RemainingSeconds(frame)));
    }

    public override void Update(Frame frame)
    {
        foreach (var hero in frame.With<ActiveStatusComponent>())
        {
            // Ending takes two updates: one clears the timer and raises the signal, and the next
            // finds it invalid and removes the component.
            ref var timer = ref frame.Get<ActiveStatusComponent>(hero).ActiveDurations[(int)StatusType.Stunned];
            if (!timer.IsValid)
                frame.Remove<ActiveStatusComponent>(hero);
            else if (timer.HasExpired(frame))
            {
                timer = FrameTimer.None;
                frame.Signals.OnStatusExpired(hero, StatusType.Stunned);
            }
        }
    }
}
