/*
 * Keeps typed counters in dictionaries behind static methods, which work on the one living
 * instance. Writers go through OpenScope, which creates a missing group, while readers go through
 * FindScope, which does not. A counter's type is fixed when it is created, and access with another
 * type gets 0 or changes nothing. Such misses are logged only when m_logWarnings is set, so a
 * wrong name or type can otherwise pass unnoticed.
 */
using System.Numerics;

namespace Vorlan.Zelvo;

/// <summary>
/// The service that keeps named counters during a match: global ones, and a group for each hero, tagged with its entity's index.
/// What is missing reads as 0.
/// </summary>
public sealed partial class AnalyticsManagement : Component
{
    /// <summary>
    /// Set by the first component created and emptied when that one is destroyed.
    /// </summary>
    private static AnalyticsManagement? s_instance;

    public bool m_logWarnings;

    /// <summary>A player wins one award at most, so the earlier ones go first.</summary>
    public List<AwardDefinition> m_awardOrder = [];

    private readonly Dictionary<string, IAnalyticsStat> m_globalStatistics = [];
    /// <summary>
    /// By group tag, then by statistic name.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, IAnalyticsStat>> m_groupStatistics = [];

    /// <summary>
    /// Without a living instance even a plain read throws, rather than giving 0.
    /// </summary>
    private static AnalyticsManagement Instance =>
        s_instance ?? throw new InvalidOperationException("The statistics service is not running");

    public static void CreateStatistic<T>(AnalyticsScope scope, string name, T initialValue, string groupTag = "")
        where T : struct, INumber<T>
    {
        // An existing counter keeps its value and type. For an unknown scope the whole expression
        // is null, not false, so nothing is added and no warning follows.
        if (OpenScope(scope, groupTag)?.TryAdd(name, new AnalyticsStat<T>(initialValue)) == false)
            Warn($"Attempting to register pre-existing Analytics value ({name}). Cancelling register");
    }

    /// <summary>
    /// The type must match exactly: a counter holding the integer 5 reads as 0 when asked for as a
    /// float.
    /// </summary>
    public static T GetStatistic<T>(AnalyticsScope scope, string name, string groupTag = "") where T : struct, INumber<T>
    {
        if (FindScope(scope, groupTag) is not { } statistics)
            return T.Zero;

        var statistic = statistics.GetValueOrDefault(name);
        if (statistic is AnalyticsStat<T> typed)
            return typed.Value;

        Warn(statistic is null
            ? $"Attempting to locate Analytics Stat ({name}) that is not registered"
            : $"Attempting to access Analytics Stat ({name}) with incorrect Type ({typeof(T).Name}) Expecting ({statistic.StatType.Name})");
        return T.Zero;
    }

    /// <summary>A missing statistic starts at 0, with the type of the value.</summary>
    public static void ModifyStatistic<T>(
        AnalyticsStatOperation operation, T value, AnalyticsScope scope, string name, string groupTag = "")
        where T : struct, INumber<T>
    {
        if (OpenScope(scope, groupTag) is not { } statistics)
            return;

        // Starting from zero lets every operation work on a missing counter: subtracting 3 leaves
        // -3.
        if (!statistics.ContainsKey(name))
            CreateStatistic(scope, name, T.Zero, groupTag);
        // The counter already exists with another type. It is left as it was, since values are not
        // converted.
        if (statistics[name] is not AnalyticsStat<T> statistic)
        {
            Warn($"Float analytic ({name}) is not being modified by a float value");
            return;
        }

        statistic.Value = operation switch
        {
            AnalyticsStatOperation.Replace => value,
            AnalyticsStatOperation.Add => statistic.Value + value,
            AnalyticsStatOperation.Subtract => statistic.Value - value,
            _ => statistic.Value,
        };
    }

    /// <summary>
    /// Does not create the group, but a missing one is still warned about.
    /// </summary>
    public static bool DoesStatisticExist(AnalyticsScope scope, string name, string groupTag = "") =>
        FindScope(scope, groupTag)?.ContainsKey(name) ?? false;

    /// <summary>
    /// This is the live dictionary, so later changes show in it; a missing group gives a new, empty
    /// one that is not stored.
    /// </summary>
    public static IReadOnlyDictionary<string, IAnalyticsStat> GetAnalyticGroup(string groupTag) => FindGroup(groupTag) ?? [];

    /// <summary>
    /// Removes the group itself instead of zeroing its counters, so CompareGroups returns -1 for a
    /// list that includes the tag.
    /// </summary>
    public static bool TryClearGroup(string groupTag) => Instance.m_groupStatistics.Remove(groupTag);

    public static void ClearGroup(string groupTag)
    {
        if (!TryClearGroup(groupTag))
            Warn($"Attempting to clear Group with invalid Group Tag ({groupTag})");
    }

    /// <summary>The index of the first group with the highest value; -1 when none holds the statistic or one is missing.</summary>
    public static int CompareGroups(IReadOnlyList<string> groupTags, string name)
    {
        // With the values 3, 7 and 7 the result is 1, as a later equal value does not replace the
        // best.
        var (bestIndex, bestValue) = (-1, 0.0);
        for (var index = 0; index < groupTags.Count; index++)
        {
            // One missing group ends the whole comparison, whereas a group that only lacks the
            // statistic is passed over.
            if (FindGroup(groupTags[index]) is not { } group)
                return -1;
            if (!group.TryGetValue(name, out var statistic))
                continue;

            // Brings integers and floats to one type, so that groups can be compared whatever
            // their counters hold.
            var value = Convert.ToDouble(statistic.Value, null);
            // The index test lets the first value found win even when it is 0 or negative.
            if (bestIndex < 0 || value > bestValue)
                (bestIndex, bestValue) = (index, value);
        }

        return bestIndex;
    }

    protected override void OnCreate()
    {
        // A second instance destroys its whole node, not just this component, and the first keeps
        // its counters.
        if (s_instance is null)
            s_instance = this;
        else
            Node.Destroy();
    }

    protected override void OnDestroy()
    {
        // Without this test, the end of a surplus instance would cut off the one in use.
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>The statistics of the scope; a group that is new is created.</summary>
    private static Dictionary<string, IAnalyticsStat>? OpenScope(AnalyticsScope scope, string groupTag)
    {
        // Tests with ContainsKey because FindGroup would warn about a group that is merely new.
        if (scope == AnalyticsScope.Group && !Instance.m_groupStatistics.ContainsKey(groupTag))
            Instance.m_groupStatistics[groupTag] = [];
        return FindScope(scope, groupTag);
    }

    private static Dictionary<string, IAnalyticsStat>? FindScope(AnalyticsScope scope, string groupTag) => scope switch
    {
        AnalyticsScope.Group => FindGroup(groupTag),
        AnalyticsScope.Global => Instance.m_globalStatistics,
        _ => null,
    };

    private static Dictionary<string, IAnalyticsStat>? FindGroup(string groupTag)
    {
        // On a miss the group is null, which callers must handle.
        if (!Instance.m_groupStatistics.TryGetValue(groupTag, out var group))
            Warn($"Attempting to access Group with invalid Group Tag ({groupTag})");
        return group;
    }

    private static void Warn(string message)
    {
        if (Instance.m_logWarnings)
            Log.Warning(message);
    }
}
