/*
 * Drives a run from start to end: Train opens or creates the policy, then alternates Play, which
 * gathers experiences from all arenas, with the learner, which is given the same policy object.
 * Open must come first, since it sets the policy that the other steps use. Step counts the
 * experiences learned from, and decides when a summary or checkpoint is due.
 */
namespace Vorlan.ML.Training;

/// <summary>What a run does about an earlier one in its folder.</summary>
public enum RunStart
{
    New,
    Resume,
    Force,
}

/// <summary>One point of the reward curve: the mean total reward of the episodes that ended since the last.</summary>
public readonly record struct TrainingSummary(long Step, float MeanReward, int Episodes);

/// <summary>
/// Plays and learns in turns until the step count is reached, keeping a checkpoint, a model and the reward curve in its folder.
/// </summary>
public sealed class TrainingRun
{
    /// <summary>
    /// Grows with every round played and is emptied only when a summary is written.
    /// </summary>
    private readonly List<float> m_episodeRewards = [];
    private Policy m_policy = null!;

    public required BehaviourSettings Settings { get; init; }

    public required BehaviourShape Shape { get; init; }

    /// <summary>The folder of the settings file, at which its paths start.</summary>
    public required string SettingsFolder { get; init; }

    public required string RunFolder { get; init; }

    public int Seed { get; init; }

    public Action<TrainingSummary>? OnSummary { get; init; }

    public long Step { get; private set; }

    public string ModelPath => Path.Combine(RunFolder, "model.onnx");

    public string CurvePath => Path.Combine(RunFolder, "rewards.csv");

    private string CheckpointPath => Path.Combine(RunFolder, "checkpoint.bin");

    /// <summary>Runs on the game's thread. An interruption ends the run after the current round, with a checkpoint.</summary>
    /// <exception cref="TrainingException" />
    public void Train(RunStart start, LocalArenas arenas, IReadOnlyList<ArenaProcess> moreArenas, CancellationToken interruption = default)
    {
        var random = new Random(Seed);
        var isFresh = Open(start, random);
        // Read on resuming too, so a run that clones still needs its demonstrations then.
        var demonstrations = ReadDemonstrations();
        var learner = new Learner(m_policy, Settings, demonstrations, moreArenas.Count + 1, random);
        if (isFresh)
        {
            // Without demonstrations a round is played just to measure the inputs. It is not
            // learned from and leaves Step at 0, but its episodes count in the first summary.
            m_policy.FitInputsTo(demonstrations.Length > 0
                ? demonstrations : [.. Play(arenas, moreArenas).Select(played => played.Decision)]);
            learner.WarmUp();
            AtomicFile.WriteText(CurvePath, "step,mean_reward,episodes\n");
            Save();
        }

        // Step grows by whole rounds, so it may end beyond MaxSteps.
        while (Step < Settings.MaxSteps && !interruption.IsCancellationRequested)
        {
            var (before, experiences) = (Step, Play(arenas, moreArenas));
            learner.Learn(experiences, Step);
            Step += experiences.Length;
            if (HasPassedMultiple(Settings.SummaryFreq, before))
                Summarise();
            if (HasPassedMultiple(Settings.CheckpointInterval, before))
                Save();
        }

        Save();
    }

    private bool Open(RunStart start, Random random)
    {
        switch (start, File.Exists(CheckpointPath))
        {
            case (RunStart.New, true):
                throw new TrainingException($"There is a run in {RunFolder} already; pass --resume or --force");
            case (RunStart.Resume, false):
                throw new TrainingException($"There is no run to resume in {RunFolder}");
            case (RunStart.Resume, true):
                (Step, m_policy) = Checkpoint.Read(CheckpointPath);
                // The network's size comes from the checkpoint, so changed network settings have
                // no effect on a resumed run.
                return m_policy.Shape == Shape ? false : throw new TrainingException($"The run in {RunFolder} is of another behaviour");
            default:
                m_policy = new Policy(Shape, Settings.Network.HiddenUnits, Settings.Network.Layers);
                m_policy.Initialise(Settings.Ppo.Exploration, random);
                return true;
        }
    }

    private Decision[] ReadDemonstrations()
    {
        if (Settings.BehavioralCloning is not { } cloning)
            return [];

        var folder = Path.Combine(SettingsFolder, cloning.DemoPath);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, $"*{Demonstration.EXTENSION}") : [];
        // Sorted because the file system promises no order.
        Decision[] decisions = [.. files.Order().SelectMany(ReadOrSkip)];
        return decisions.Length > 0 ? decisions : throw new TrainingException($"There are no demonstrations to clone in {folder}");
    }

    private List<Decision> ReadOrSkip(string path)
    {
        try
        {
            return Demonstration.Read(path, Shape);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Log.Warning($"[ML] Skipping the demonstration [{path}]: {exception.Message}");
            return [];
        }
    }

    private Experience[] Play(LocalArenas arenas, IReadOnlyList<ArenaProcess> moreArenas)
    {
        // Rounded up, so the shares cover the buffer and none is 0: 8192 steps over 4 processes
        // make 2049 each.
        var (reward, share) = (Settings.RewardSignals.Extrinsic, Settings.Ppo.BufferSize / (moreArenas.Count + 1) + 1);
        var order = new RolloutOrder(m_policy, share, reward.Gamma, Settings.Ppo.Lambda, reward.Strength);
        // The array starts every process before this thread plays its own share; a lazy query
        // would run them one after another.
        var elsewhere = moreArenas.Select(process => process.CollectAsync(order)).ToArray();
        Rollout[] rollouts = [arenas.Collect(order), .. elsewhere.Select(pending => pending.GetAwaiter().GetResult())];

        m_episodeRewards.AddRange(rollouts.SelectMany(rollout => rollout.EpisodeRewards));
        Experience[] experiences = [.. rollouts.SelectMany(rollout => rollout.Experiences)];
        // Each agent's newest step is held back for the next order, so a small share can yield
        // nothing. Playing again completes those steps, and Step is sure to advance.
        return experiences.Length > 0 ? experiences : Play(arenas, moreArenas);
    }

    /// <summary>
    /// True once however many multiples were passed: from 0 to 8196 at an interval of 1000 compares
    /// 8 with 0. An interval below 1 means every round.
    /// </summary>
    private bool HasPassedMultiple(long interval, long before) => interval < 1 || Step / interval > before / interval;

    private void Summarise()
    {
        // No row is written; the next summary covers the longer stretch.
        if (m_episodeRewards.Count == 0)
            return;

        var summary = new TrainingSummary(Step, m_episodeRewards.Average(), m_episodeRewards.Count);
        m_episodeRewards.Clear();
        // Invariant, since a decimal comma would split the column.
        File.AppendAllText(CurvePath, FormattableString.Invariant($"{summary.Step},{summary.MeanReward:0.###},{summary.Episodes}\n"));
        OnSummary?.Invoke(summary);
    }

    private void Save()
    {
        // Checked before writing, so that the last finite checkpoint stays on disk to resume from.
        if (!Array.TrueForAll(m_policy.Parameters, float.IsFinite))
            throw new TrainingException("The network has diverged; lower the learning rate and resume");

        new Checkpoint(Step, m_policy).Write(CheckpointPath);
        OnnxExport.Write(m_policy, ModelPath);
    }
}
