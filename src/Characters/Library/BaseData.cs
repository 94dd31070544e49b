/*
 * Derives the display name from the object name and stores it in m_name, so reading Name computes
 * nothing. MaterialData runs CleanName before Rename, which builds the new object name from
 * m_name.
 */
using System.Text.RegularExpressions;

namespace Vorlan.CharacterCreator;

/// <summary>What items and material sets share: a display name cleaned from the object name, and an authored count.</summary>
public abstract partial class BaseData(string defaultName) : NamedAsset(defaultName)
{
    private static readonly HashSet<string> s_rarityWords =
        new(Enum.GetNames<RarityType>().Except([nameof(RarityType.None)]), StringComparer.OrdinalIgnoreCase);

    [ReadOnly]
    public string m_name = "";

    public float m_amount;

    public string Name => m_name;

    public float Amount
    {
        get => m_amount;
        set => m_amount = value;
    }

    /// <summary>
    /// Trimming comes after the brackets are cut, as they leave underscores behind: "hat_red_[x]"
    /// becomes "hat_red_", then "hat_red".
    /// </summary>
    public static string CleanName(string name) =>
        RemoveRarity(Bracketed().Replace(name, "").Replace(Prefix.MATERIAL_DATA, "").Replace(Prefix.ITEM_DATA, "").Trim('_'));

    /// <summary>
    /// Drops only whole parts between underscores, whatever their case; a part "none" stays.
    /// </summary>
    public static string RemoveRarity(string input) =>
        string.Join('_', input.Split('_').Where(part => !s_rarityWords.Contains(part))).TrimEnd('_');

    [Button(nameof(Refresh))]
    public void Refresh() => CleanName();

    public void CleanName()
    {
        var old = m_name;
        m_name = CleanName(ObjectName);
        if (!old.Equals(m_name, StringComparison.OrdinalIgnoreCase))
            Log.Info($"Cleaned Name from: {old} to: {m_name}");
    }

    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex Bracketed();
}
