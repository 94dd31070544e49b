/*
 * Has the client play queued replays and waits for it to return. StartReplayTraining waits for the
 * menu, lets QueueReplays put the keys and a start index into MLConfig, and then requests the
 * training state through the client's data. From there it only polls, so the run's progress is
 * shared through MLConfig and NextState. The remaining methods tell which heroes can be trained
 * and which replays already have a demonstration file.
 */
using Quantum.Zelvo;
using Vorlan.Zelvo;

namespace Vorlan.ML;

/// <summary>Has the client play stored replays one after another, so that each leaves a demonstration.</summary>
public static class MLReplayTraining
{
    /// <summary>Seconds.</summary>
    public const float TIMEOUT_DURATION = 30;

    private static UIManagerMain? s_uiManagerMain;

    /// <summary>From the main menu and back to it. Without a hero type it takes every replay.</summary>
    public static async Task<bool> StartReplayTraining(HeroType? heroType = null)
    {
        if (Scenes.Active.Name != MLConfig.MAIN_SCENE)
        {
            Log.Error("[ML] Active scene must be scene_main.");
            return false;
        }

        // The order matters: the keys are scanned only once LocalReplayData.Instance is known to
        // exist.
        if (!await WaitForMenu() || !QueueReplays(heroType))
            return false;

        var data = Client.Instance!.Data;
        if (MLConfig.TryGetCurrentReplayMatchData(out var first))
            data.CurrentStage = data.ClientSettings.GetStageByName(first.StageName);
        (data.GameMode, data.NextState) = (GameMode.Replay, ClientStateType.TrainingReplay);

        // NextState was set to TrainingReplay just above, so this cannot pass until something
        // requests the main menu. Unlike the wait for the menu, it is given no time limit.
        await Waits.Until(() => data.NextState == ClientStateType.MainMenuState);
        Log.Info($"[ML] Training : {data.NextState}");
        await Waits.Until(() => Scenes.Active.Name == MLConfig.MAIN_SCENE);
        Log.Info("[ML] Replay Training Finished");
        return true;
    }

    /// <summary>Those of the hero that have no demonstration yet.</summary>
    public static string[] GetHeroReplayKeys(HeroType heroType) =>
    [
        .. LocalReplayData.GetAllReplayKeys().Where(key => LocalReplayData.LoadReplayInfoData(key) is { } info
            && TryGetHeroTypeFromReplay(info, out var played) && played == heroType && !DemoExists(info)),
    ];

    /// <summary>
    /// A replay whose hero cannot be determined counts as having no demonstration, since the folder
    /// depends on the hero.
    /// </summary>
    public static bool DemoExists(ReplayInfoData replayInfo) => TryGetHeroTypeFromReplay(replayInfo, out var heroType)
        && File.Exists(Path.Combine(MLConfig.HeroDemoPath(heroType), MLConfig.DemoNameOf(replayInfo) + MLConfig.DEMO_EXT));

    public static bool TryGetHeroTypeFromReplay(ReplayInfoData replayInfo, out HeroType heroType) =>
        replayInfo.TryGetPrimaryHeroType(out heroType);

    /// <summary>The heroes that have a replay, then those that have a training folder.</summary>
    public static HeroType[] GetAvailableClassesForTraining()
    {
        var played = new List<HeroType>();
        foreach (var key in LocalReplayData.Instance is null ? [] : LocalReplayData.GetAllReplayKeys())
        {
            if (LocalReplayData.LoadReplayInfoData(key) is { } info && TryGetHeroTypeFromReplay(info, out var heroType))
                played.Add(heroType);
        }

        // Union drops duplicates and keeps the first occurrence: replays of A, B, A and folders B,
        // C give A, B, C.
        return [.. played.Union(GetHeroTypesFromFolders(MLConfig.TrainingPath))];
    }

    /// <summary>
    /// CreateDirectory also returns a folder that exists already, so a missing path is created and
    /// yields an empty array instead of an exception. IsDefined accepts exact names only, which
    /// keeps out a folder called "3" that Enum.Parse would take for a number.
    /// </summary>
    public static HeroType[] GetHeroTypesFromFolders(string path) =>
    [
        .. Directory.CreateDirectory(path).GetDirectories()
            .Where(folder => Enum.IsDefined(typeof(HeroType), folder.Name))
            .Select(folder => Enum.Parse<HeroType>(folder.Name)),
    ];

    private static async Task<bool> WaitForMenu()
    {
        if (await Waits.Until(IsMenuReady, TIMEOUT_DURATION))
            return true;

        // Running out of time ends the whole application, with an exit code that tells the
        // launching process of the failure.
        Log.Error("[ML] Timeout waiting for UIManagerMain or LocalReplayData.");
        Environment.ExitCode = 1;
        Application.Quit();
        return false;

        static bool IsMenuReady() => MLUtils.TryGetCachedComponent(ref s_uiManagerMain) && LocalReplayData.Instance is not null;
    }

    private static bool QueueReplays(HeroType? heroType)
    {
        LocalReplayData.ScanAndBuildReplayKeys();
        // With a hero, replays that have a demonstration are left out; without one they are all
        // queued again.
        var keys = MLConfig.CurrentReplayKeys = heroType is { } hero ? GetHeroReplayKeys(hero) : LocalReplayData.GetAllReplayKeys();
        MLConfig.SetCurrentReplayIndex(0);
        Log.Info($"[ML] Available Training Replays : {keys.Length} {heroType is not null}");
        if (keys.Length == 0)
            Log.Error("[ML] No replay keys available.");
        return keys.Length > 0;
    }
}
