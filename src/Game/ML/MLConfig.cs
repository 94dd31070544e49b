/*
 * Keeps the static settings that the arenas, agents and demonstration recorders read. MLAcademy
 * sets Mode and VersusSetup when it is created, and the player and hero counts are worked out from
 * them on every read. CurrentReplayKeys and the index pick one replay, from which the folder and
 * file name of its demonstration follow; without a usable replay, both fall back to defaults.
 */
using System.Diagnostics.CodeAnalysis;
using Quantum.Zelvo;
using Vorlan.Zelvo;

namespace Vorlan.ML;

/// <summary>Who plays in the training arenas.</summary>
public enum MLMode
{
    Training,
    HumanImitationLearning,
    HumanVsAgent,
    AgentVsBot,
}

public enum MLVersusSetup
{
    OneVsOne,
    TwoVsTwo,
}

/// <summary>
/// What the training tools share: the mode of the training scene, the folders that they work in, which start at the current one,
/// and the queue of replays that are being turned into demonstrations.
/// </summary>
public static class MLConfig
{
    public const int TEAM_COUNT = 2;
    public const int MAX_STEPS = 50000;
    public const string TRAINING_SCENE = "scene_stage_training";
    public const string MAIN_SCENE = "scene_main";

    public const string ROOT_PATH = "Assets/Zelvo/AI/";
    public const string TERMINAL_SETTINGS_PATH = "Assets/Zelvo/Configs/ML/MLTerminalSettings.asset";
    public const string TRAINING_SCENE_PATH = $"{SCENES_PATH}{TRAINING_SCENE}.json";
    public const string MAIN_SCENE_PATH = $"{SCENES_PATH}{MAIN_SCENE}.json";
    public const string DEMO_EXT = Demonstration.EXTENSION;
    public const string ONNX_EXT = ".onnx";
    /// <summary>
    /// As long as the yyyyMMddHHmmss stamp that MLVisual gives its recordings. DemoNameOf drops
    /// separators before it cuts, so they don't count towards it.
    /// </summary>
    public const int DEMO_NAME_LENGTH = 14;
    public const string DEMO_DEFAULT_NAME = "HeroTraining";

    private const string SCENES_PATH = "Assets/Zelvo/Scenes/";
    private const string DEMO_FOLDER = "demo";

    public static MLMode Mode { get; set; }

    public static MLVersusSetup VersusSetup { get; set; }

    /// <summary>
    /// The slots that people or agents fill before sparring partners are added: in HumanVsAgent
    /// every hero has one, so two against two gives 4; the other modes give 1.
    /// </summary>
    public static int PlayerCount => Mode == MLMode.HumanVsAgent ? HeroCount : 1;

    public static int HeroCount => VersusSetup == MLVersusSetup.TwoVsTwo ? 2 * TEAM_COUNT : TEAM_COUNT;

    /// <summary>
    /// A changed time scale counts as learning even with no learner attached.
    /// </summary>
    public static bool IsLearningActive => Academy.Learner is not null || !Maths.Approximately(Time.Scale, 1);

    public static string? CustomTrainingPath { get; set; }

    public static string MlPath => Path.Combine(ROOT_PATH, "ML");

    public static string TrainingPath => string.IsNullOrEmpty(CustomTrainingPath) ? Path.Combine(MlPath, "training") : CustomTrainingPath;

    public static string DefaultDemoPath => Path.Combine(MlPath, DEMO_FOLDER);

    public static string[]? CurrentReplayKeys { get; set; }

    public static int CurrentReplayIndex { get; private set; }

    /// <summary>
    /// Null when there are no keys or the index lies outside them, so SetCurrentReplayIndex may run
    /// past the end, and the TryGet methods then return false.
    /// </summary>
    private static string? CurrentReplayKey => CurrentReplayKeys?.ElementAtOrDefault(CurrentReplayIndex);

    public static string HeroTrainingPath(HeroType heroType) => Path.Combine(TrainingPath, heroType.ToString());

    public static string HeroDemoPath(HeroType heroType) => Path.Combine(HeroTrainingPath(heroType), DEMO_FOLDER);

    public static void SetCurrentReplayIndex(int index) => CurrentReplayIndex = index;

    public static bool TryGetCurrentReplayInfoData([NotNullWhen(true)] out ReplayInfoData? info) =>
        (info = CurrentReplayKey is { } key ? LocalReplayData.LoadReplayInfoData(key) : null) is not null;

    public static bool TryGetCurrentReplayMatchData([NotNullWhen(true)] out ReplayMatchData? match) =>
        (match = CurrentReplayKey is { } key ? LocalReplayData.LoadReplayMatchData(key) : null) is not null;

    /// <summary>
    /// Needs both a replay and its primary hero. A replay without that hero goes to the default
    /// folder but keeps its own file name.
    /// </summary>
    public static string GetCurrentDemoSavePath() =>
        TryGetCurrentReplayInfoData(out var info) && info.TryGetPrimaryHeroType(out var hero) ? HeroDemoPath(hero) : DefaultDemoPath;

    public static string GetCurrentDemoSaveName() => TryGetCurrentReplayInfoData(out var info) ? DemoNameOf(info) : DEMO_DEFAULT_NAME;

    public static string GetCurrentDemoFullPath() => Path.Combine(GetCurrentDemoSavePath(), GetCurrentDemoSaveName() + DEMO_EXT);

    /// <summary>
    /// The digits of the replay's date and time. The name comes from a file, so whatever could lead elsewhere is dropped.
    /// </summary>
    public static string DemoNameOf(ReplayInfoData info) =>
        string.Concat(info.ReplayName.Where(letter => letter is not ('_' or '/' or '\\' or ':' or '\0')).Take(DEMO_NAME_LENGTH));
}
