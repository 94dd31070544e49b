/*
 * Keeps the running components that have per-frame work and calls their update and late-update
 * hooks. A component is added when it starts running and removed when it stops, and Host.Update
 * runs both phases once a frame. Each phase first starts the newcomers in a shared queue, so that
 * none is updated before its OnStart. Broadcast bypasses the phases and goes to the running
 * components in the scenes.
 */
using System.Reflection;

namespace Vorlan.Engine;

/// <summary>Calls the running components' per-frame hooks, in order.</summary>
internal static class FrameLoop
{
    private static readonly Queue<Component> s_unstarted = [];
    private static readonly Phase s_update = new(nameof(Component.OnUpdate), component => component.OnUpdate());
    private static readonly Phase s_lateUpdate = new(nameof(Component.OnLateUpdate), component => component.OnLateUpdate());

    public static void Add(Component component)
    {
        if (!component.HasStarted)
            s_unstarted.Enqueue(component);
        s_update.Add(component);
        s_lateUpdate.Add(component);
    }

    public static void Remove(Component component)
    {
        s_update.Remove(component);
        s_lateUpdate.Remove(component);
    }

    public static void Update() => s_update.Run();

    public static void LateUpdate() => s_lateUpdate.Run();

    public static void Broadcast(Action<Component> hook)
    {
        // Loops over a copy, since a hook may change the scenes; one may also stop a later
        // component, hence the check inside.
        foreach (var component in Scenes.FindAll<Component>().ToArray())
        {
            if (component.IsRunning)
                component.Run(hook);
        }
    }

    private static void StartNewcomers()
    {
        while (s_unstarted.TryDequeue(out var component))
        {
            // A component switched off and on again before its start is queued twice, and the
            // second entry is dropped here. One that is off now is queued again when it is next
            // enabled.
            if (!component.IsRunning || component.HasStarted)
                continue;

            // Set before the hook, so an OnStart that throws is logged and not tried again.
            component.HasStarted = true;
            component.Run(static starting => starting.OnStart());
        }
    }

    /// <summary>The components that override one hook; the many that don't cost nothing per frame.</summary>
    private sealed class Phase(string hookName, Action<Component> hook)
    {
        private readonly SnapshotList<Component> m_members = new();
        private readonly Dictionary<Type, bool> m_overrides = [];

        public void Add(Component component)
        {
            if (!IsOverriddenBy(component.GetType()))
                return;

            // Searches from the end for the place after equals: with orders 0, 0, 5, a new 0 goes
            // to index 2. UpdateOrder is read only now, so a later change does not move the
            // component.
            var index = m_members.Count;
            while (index > 0 && m_members[index - 1].UpdateOrder > component.UpdateOrder)
                index--;
            m_members.Attach(component, index);
        }

        public void Remove(Component component)
        {
            if (IsOverriddenBy(component.GetType()))
                m_members.Detach(component);
        }

        public void Run()
        {
            // Done in both phases, so what an update enables has its OnStart before the late
            // update.
            StartNewcomers();
            foreach (var component in m_members)
            {
                if (component.IsRunning && component.HasStarted)
                    component.Run(hook);
            }
        }

        private bool IsOverriddenBy(Type type)
        {
            if (!m_overrides.TryGetValue(type, out var overridden))
            {
                var method = type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                // The lookup finds the most derived version, which Component itself declares only
                // if no subclass overrides it. The answer is kept because reflection is slow.
                m_overrides[type] = overridden = method?.DeclaringType != typeof(Component);
            }

            return overridden;
        }
    }
}
