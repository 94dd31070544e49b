/*
 * Holds the types from which a Simulator creates its systems, run in array order, and has Check
 * test the list's length and entries.
 */
namespace Vorlan.Lockstep;

/// <summary>Which systems run, and in which order.</summary>
public sealed class SystemsConfig : Asset
{
    public const int MAX_SYSTEMS = 64;

    public Type[] Systems = [];

    public override void Check(AssetCheck check)
    {
        check.That(Systems.Length <= MAX_SYSTEMS, nameof(Systems), $"may hold at most {MAX_SYSTEMS} systems");
        foreach (var system in Systems)
        {
            check.That(system.IsSubclassOf(typeof(GameSystem)), nameof(Systems), $"names {system.Name}, which is not a system");
            // The count includes the entry itself, so a type listed twice fails at both.
            check.That(Systems.Count(other => other == system) == 1, nameof(Systems), $"names {system.Name} twice");
        }
    }
}
