namespace Vorlan.CharacterCreator;

/// <summary>Owns one character, generates it from a seed and dresses its rig with it. The running game never calls it.</summary>
public class CharacterCustomizer : Component
{
    public const int MAX_RANDOM_SEED = 9999;

    public RarityType m_rarityMaxFilter = RarityType.None;
    public RarityType m_rarityMinFilter = RarityType.None;
    public bool m_autoRandomSeed = true;
    public CharacterRig? m_characterRig;
    public CustomisationData m_customisationData = new();

    private CharacterSet? m_characterSet;

    public CustomisationData CustomisationData => m_customisationData;

    [Button(nameof(GenerateRandom))]
    public void GenerateRandom() => GenerateFilteredRandom(m_rarityMaxFilter, m_rarityMinFilter);

    public void GenerateFilteredRandom(RarityType max, RarityType min)
    {
        m_customisationData.GenerateSelection(m_autoRandomSeed ? SeededRandom.Range(0, MAX_RANDOM_SEED) : m_customisationData.SeedId);
        UpdateCustomisation(max, min);
        m_customisationData.UpdateSelection();
    }

    public void UpdateCustomisation(RarityType max, RarityType min)
    {
        if (m_customisationData.ItemLibrary is null)
        {
            Log.Error($"CharacterCustomizer {Node.Name} does not have a library assigned.");
            return;
        }

        m_customisationData.UpdateCustomisation(max, min);
        m_characterSet ??= new CharacterSet();
        m_characterSet.CustomisationData = m_customisationData;
        m_characterRig?.LoadCharSet(m_characterSet);
    }

    [Button(nameof(ResetModified))]
    public void ResetModified()
    {
        m_customisationData.ResetModified();
        UpdateCustomisation(RarityType.None, RarityType.None);
    }

    /// <summary>Fills in what the author left out. It runs at creation; a tool calls it again after changing a field.</summary>
    public virtual void Validate()
    {
        m_customisationData.CleanData();
        m_characterRig ??= Node.GetInChildren<CharacterRig>();
    }

    protected override void OnCreate() => Validate();
}
