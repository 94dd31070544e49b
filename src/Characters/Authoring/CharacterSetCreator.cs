namespace Vorlan.CharacterCreator;

/// <summary>The customizer that authors work with: it also loads and saves character sets, draws batches and exports models.</summary>
public sealed partial class CharacterSetCreator : CharacterCustomizer
{
    public const string EXPORT_EXT = "glb";
    public const int DEFAULT_LAYER = 0;

    public string m_newCharSetPath = "Assets/Zelvo/Configs/Characters/CharSets";
    public CharacterSet? m_loadCharSet;
    public CharacterSet? m_saveCharSet;
    public string m_glbExportPath = "Assets/Plugins/CharacterCreator/Export";
    public string m_glbExportFilenameFormat = "characterExport_seed{seed}_{date}";
    public string m_glbExportDateFormat = OutputName.DEFAULT_DATE_FORMAT;
    public AnimationClip? m_pose;

    public string NewCharSetPath => m_newCharSetPath;

    /// <summary>A request to whoever hosts the creator, who lowers it after making the set.</summary>
    public bool TriggerCreateNewCharSet { get; set; }

    /// <summary>The pose in which the authoring tool shows and exports the rig.</summary>
    public AnimationClip? ResetPose => m_pose;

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

    [Button(nameof(CreateNewCharSet))]
    public void CreateNewCharSet() => TriggerCreateNewCharSet = true;

    /// <summary>Writes the rig as it is dressed and posed now, and answers the file's path.</summary>
    [Button(nameof(Export))]
    public string Export()
    {
        var path = OutputName.PathIn(m_glbExportPath, BuildFilename(m_glbExportFilenameFormat, EXPORT_EXT, m_customisationData.SeedId));
        var renderers = Node.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer is { Mesh: not null, Node: { IsActiveInScene: true, Layer: DEFAULT_LAYER } });
        Log.Info($"Export GLB to: {path}");
        try
        {
            AtomicFile.Write(path, file => new GltfExport(Node, "My new glTF scene").Add(renderers).Write(file));
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SharpGLTF.Validation.ModelException)
        {
            throw new AuthoringException($"Something went wrong exporting a glTF: {exception.Message}");
        }
    }

    /// <summary>With a negative seed "{seed}" stays in the name.</summary>
    public string BuildFilename(string format, string extension, int seed)
    {
        var name = OutputName.WithDate(format, m_glbExportDateFormat);
        return $"{(seed >= 0 ? name.Replace("{seed}", $"{seed}") : name)}.{extension}";
    }

    public override void Validate()
    {
        base.Validate();
        m_saveCharSet = m_loadCharSet;
        m_customisationData.ItemLibrary ??= m_characterRig?.Node.Get<CharacterCustomizer>()?.CustomisationData.ItemLibrary;
    }
}
