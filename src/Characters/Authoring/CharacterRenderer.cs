/*
 * Turns a list of characters into screenshots. RenderBatch dresses the rig, lets ScenesFor choose
 * the scenes and hands each one to Render, which shows it, waits, and has RenderProcess photograph
 * and save it. Dress and Show also record the current character and scene; ShowCharacter falls
 * back on that scene, and RenderCurrent names its file after both. ApplyScene and ApplyPose change
 * the stage without recording anything, so go through Show where the record matters.
 */
namespace Vorlan.CharacterCreator;

/// <summary>Dresses and poses a rig in staged scenes and saves what the main camera sees as PNG files.</summary>
public sealed class CharacterRenderer : Component
{
    public const string FILE_EXT = "png";

    /// <summary>Lets a scene that was just switched on start before it is photographed.</summary>
    private const float SETTLING_SECONDS = 0.01f;

    public CharacterRig? m_characterRig;
    public int m_captureWidth = 1080;
    public int m_captureHeight = 1080;
    public string m_folderPath = "Assets/Plugins/CharacterCreator/Renders";
    public string m_renderFilenameFormat = "render_{char}_{rarity}_{scene}_{date}";
    public string m_renderDateFormat = OutputName.DEFAULT_DATE_FORMAT;
    public RenderScene[] m_scenes = [];
    public SceneOrder m_sceneOrder = SceneOrder.RandomRarity;
    public PoseData[] m_randomPoseList = [];

    private RenderCharacter? m_currentCharacter;
    private RenderScene? m_currentScene;

    public CharacterRig Rig => m_characterRig ?? throw new AuthoringException("There is no rig to dress");

    public string FolderPath => m_folderPath;

    /// <summary>The batch file that the characters came from, for the author's reference only.</summary>
    public string? CsvFile { get; set; }

    public RenderCharacter[] Characters { get; set; } = [];

    /// <summary>Raised with the path of each file that was written.</summary>
    public event Action<string>? Saved;

    private RenderScene[] EnabledScenes => [.. m_scenes.Where(scene => !scene.IsDisabled)];

    [Button(nameof(ShowScene))]
    public void ShowScene(int index) => Show(At(m_scenes, index, "scene"));

    [Button(nameof(ShowCharacter))]
    public void ShowCharacter(int index)
    {
        var set = Dress(At(Characters, index, "character"));
        m_currentCharacter = Characters.First(character => character.CharacterSet == set);
        // An enabled scene of the character's rarity wins. Without one, the current scene is shown
        // again, which poses the newly dressed rig; with neither, the rig is only dressed.
        if ((TryGetScene(set.CustomisationData.RarityType, out var scene) ? scene : m_currentScene) is { } shown)
            Show(shown);
    }

    public Task RenderCharacterSets() => RenderBatch(Characters);

    /// <summary>
    /// Photographs the stage as it stands, without dressing, posing or waiting. A character without
    /// a set or a scene without an object leaves its part of the name empty.
    /// </summary>
    public Task RenderCurrent() => RenderProcess(BuildFilename(
        m_renderFilenameFormat,
        m_currentCharacter is { CharacterSet: not null } ? m_currentCharacter.Name : "",
        m_currentScene is { SceneObject: not null } ? m_currentScene.Name : "",
        RarityType.None));

    public async Task RenderBatch(RenderCharacter[] characters)
    {
        var previous = m_scenes.LastOrDefault(scene => scene.SceneObject is { Active: true });
        // Past this point Random picks from the enabled scenes and Sequential divides by their
        // number, and both would fail on none.
        if (EnabledScenes.Length == 0)
            throw new AuthoringException("No scene is enabled");

        await WaitUnscaled(SETTLING_SECONDS);
        foreach (var (index, character) in characters.Index())
        {
            var rarity = Dress(character).CustomisationData.RarityType;
            var isByRarity = m_sceneOrder is SceneOrder.Rarity or SceneOrder.RandomRarity;
            var scenes = ScenesFor(index, rarity);
            // A rarity order that finds no enabled scene skips this character with a warning, and
            // the batch goes on.
            if (scenes.Length == 0)
                Log.Warning($"Rarity scene {rarity} Not Found");
            foreach (var scene in scenes)
                await Render(scene, character, isByRarity ? rarity : RarityType.None);
        }

        previous?.SceneObject!.Active = true;
    }

    public async Task Render(RenderScene scene, RenderCharacter character, RarityType rarity)
    {
        var sceneName = Show(scene);
        await WaitUnscaled(SETTLING_SECONDS);
        await RenderProcess(BuildFilename(m_renderFilenameFormat, character.Name, sceneName, rarity));
    }

    public async Task RenderProcess(string fileName)
    {
        var path = OutputName.PathIn(m_folderPath, fileName);
        var camera = Camera.Main ?? throw new AuthoringException("There is no camera to render with");
        // The picture is taken and encoded before anything is awaited; only the writing happens on
        // another thread. Saved is raised once that has succeeded.
        await SaveScreenshotAsync(path, camera.Photograph(m_captureWidth, m_captureHeight).ToPng(withAlpha: false));
        Log.Info($"Screenshot saved to: {path}");
        Saved?.Invoke(path);
    }

    /// <summary>
    /// When Lifetime ends, only the waiting stops. The write itself carries on and the file may
    /// still appear, but RenderProcess then neither logs it nor raises Saved.
    /// </summary>
    public Task SaveScreenshotAsync(string path, byte[] bytes) => SaveFileAsync(path, bytes).WaitAsync(Lifetime);

    public static Task SaveFileAsync(string path, byte[] bytes) => Task.Run(() => AtomicFile.WriteBytes(path, bytes));

    /// <summary>
    /// The date goes in first, then character, scene and rarity in that order, so a character name
    /// that contains {scene} has that filled in as well.
    /// </summary>
    public string BuildFilename(string format, string character, string scene, RarityType rarity) =>
        OutputName.WithDate(format, m_renderDateFormat).Replace("{char}", character).Replace("{scene}", scene)
            .Replace("{rarity}", rarity.ToString()) + $".{FILE_EXT}";

    /// <summary>Answers the scene's name.</summary>
    public string ApplyScene(RenderScene scene)
    {
        // Switches the wanted scene on and the rest off in one pass. A scene that is not in
        // m_scenes is never switched on here.
        foreach (var other in m_scenes)
            other.SceneObject?.Active = other == scene;
        return scene.Name is "" ? scene.SceneObject?.Name ?? "" : scene.Name;
    }

    /// <summary>Answers what the pose adds to the scene's name.</summary>
    public string ApplyPose(RenderScene scene)
    {
        if (scene.PoseType == PoseType.ScenePose)
        {
            ApplyPose(scene.Pose, scene.PoseClipTime);
            return "";
        }

        // Each entry of the list needs a clip, since the draw is not repeated when it hits one
        // without.
        if (m_randomPoseList.Length == 0 || Pick(m_randomPoseList) is not { Pose: { } clip } pose)
            throw new AuthoringException("The pose list has no pose");

        ApplyPose(clip, pose.PoseClipTime);
        return $"_{clip.Name}";
    }

    public void ApplyPose(AnimationClip? clip, float time)
    {
        // Without a clip the rig keeps the pose it already had.
        if (clip is not null)
            Rig.Hold(clip, time);
    }

    public bool TryGetScene(RarityType rarity, out RenderScene? scene) => (scene = ScenesOf(rarity).FirstOrDefault()) is not null;

    /// <summary>
    /// Draws only when something matches, because Pick cannot choose from an empty array.
    /// </summary>
    public bool TryGetRandomScene(RarityType rarity, out RenderScene? scene) =>
        (scene = ScenesOf(rarity) is [_, ..] scenes ? Pick(scenes) : null) is not null;

    /// <summary>Finds the rig and previews every pose whose time has changed. It runs at creation; a tool calls it after an edit.</summary>
    public void Validate()
    {
        m_characterRig ??= Node.GetInChildren<CharacterRig>();
        // The previous time marks what was already previewed, so a second call without edits shows
        // nothing. Changed scenes are shown in turn, and the last one stays on stage.
        foreach (var scene in m_scenes.Where(scene => !Maths.Approximately(scene.PoseClipTime, scene.PreviousPoseClipTime)))
        {
            scene.PreviousPoseClipTime = scene.PoseClipTime;
            Show(scene);
        }

        foreach (var pose in m_randomPoseList.Where(pose => !Maths.Approximately(pose.PoseClipTime, pose.PreviousPoseClipTime)))
            ApplyPose(pose.Pose, pose.PreviousPoseClipTime = pose.PoseClipTime);
    }

    protected override void OnCreate() => Validate();

    private static T Pick<T>(T[] choices) => choices[SeededRandom.Range(0, choices.Length)];

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects negative indices as well as
    /// those past the end.
    /// </summary>
    private static T At<T>(T[] list, int index, string kind) =>
        (uint)index < list.Length ? list[index] : throw new AuthoringException($"There is no {kind} [{index}]; there are [{list.Length}]");

    private RenderScene[] ScenesOf(RarityType rarity) => [.. EnabledScenes.Where(scene => scene.RarityType == rarity)];

    /// <summary>
    /// Sequential wraps round: with three enabled scenes, characters 0 to 3 get scenes 0, 1, 2 and
    /// 0. A rarity order without a match falls through to the empty list.
    /// </summary>
    private RenderScene[] ScenesFor(int characterIndex, RarityType rarity) => m_sceneOrder switch
    {
        SceneOrder.All => EnabledScenes,
        SceneOrder.Random => [Pick(EnabledScenes)],
        SceneOrder.Sequential => [EnabledScenes[characterIndex % EnabledScenes.Length]],
        SceneOrder.Rarity when TryGetScene(rarity, out var scene) => [scene!],
        SceneOrder.RandomRarity when TryGetRandomScene(rarity, out var scene) => [scene!],
        _ => [],
    };

    private CharacterSet Dress(RenderCharacter character)
    {
        // Loading comes first, so a character without a set leaves the previous one current.
        Rig.LoadCharSet(character.CharacterSet ?? throw new AuthoringException($"The character [{character.Name}] has no set"));
        m_currentCharacter = character;
        return character.CharacterSet;
    }

    private string Show(RenderScene scene)
    {
        m_currentScene = scene;
        // The scene is switched on before the rig is posed. A scene Hall with the random clip Wave
        // answers "Hall_Wave", and with its own pose just "Hall".
        return ApplyScene(scene) + ApplyPose(scene);
    }
}
