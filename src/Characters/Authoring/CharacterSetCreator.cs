namespace Vorlan.CharacterCreator;

/// <summary>The customizer that authors work with: it also loads and saves character sets.</summary>
public sealed class CharacterSetCreator : CharacterCustomizer
{
    public CharacterSet? m_loadCharSet;
    public CharacterSet? m_saveCharSet;

    public CustomisationData Customisation => m_customisationData;

    public CharacterRig? CharacterRig => m_characterRig;

    [Button(nameof(Save))]
    public void Save()
    {
        if (m_saveCharSet is null)
        {
            Log.Info("SaveCharSet field is empty! Set a file to save the data to");
            return;
        }

        m_saveCharSet.CustomisationData = m_customisationData.DeepCopy();
        Log.Info($"Character Set saved to {m_saveCharSet.ObjectName}");
    }

    [Button(nameof(Load))]
    public void Load()
    {
        if (m_loadCharSet is null)
        {
            Log.Info("LoadCharSet field is empty! Set a file to load the data from");
            return;
        }

        m_characterRig?.CharacterSet = m_loadCharSet;
        m_customisationData = m_loadCharSet.CustomisationData.DeepCopy();
        UpdateCustomisation(RarityType.None, RarityType.None);
        Log.Info($"Character Set {m_loadCharSet.ObjectName} loaded");
    }

    public override void Validate()
    {
        base.Validate();
        m_saveCharSet = m_loadCharSet;
        m_customisationData.ItemLibrary ??= m_characterRig?.Node.Get<CharacterCustomizer>()?.CustomisationData.ItemLibrary;
    }
}
