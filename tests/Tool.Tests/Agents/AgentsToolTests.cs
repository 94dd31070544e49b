/*
 * Runs the built command-line tool as a child process through the whole training path: replays
 * become demonstrations, a configured training run makes a model of them, and an agent in a
 * headless game plays with that model. The steps of the long test depend on each other, since each
 * reads what the one before left in the temporary folder. Run fails a test on a non-zero exit code
 * and hands back both output streams.
 */
using Quantum.Zelvo;
using Vorlan.Engine;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tool.Tests;

public sealed class AgentsToolTests : IDisposable
{
    private readonly TemporaryFolder m_folder = new();

    private string HeroFolder => m_folder[MLConfig.HeroTrainingPath(HeroType.Warrior)];

    [Fact]
    public void StoredReplaysBecomeAModelThatAnAgentPlaysWith()
    {
        StoreATornReplay();
        // An info file that cannot be parsed and has no match file beside it. The command must
        // name it and still finish with exit code 0.
        File.WriteAllText(Path.Combine(HeroFolder, "replays", "1999_01_01_00_00_00_replay_info.dat"), "{ torn");
        var (_, complaints) = Run("agents demos --hero Warrior --scripted 4");
        Assert.Contains("2000_01_01_00_00_01_replay", complaints);
        Assert.Contains("1999_01_01_00_00_00_replay_info.dat", complaints);

        // Every press is paired with what the player saw before it, when the ability was still ready.
        var files = Directory.GetFiles(Path.Combine(HeroFolder, "demo"));
        var casts = files.SelectMany(file => Demonstration.Read(file, AgentAssets.Shape))
            .Where(shown => shown.Actions.Discrete[0] == 1).ToArray();
        // Of the four scripted matches, the one ending in 01 finds its key taken by the torn
        // replay, so three demonstrations remain.
        Assert.Equal(["20000101000000", "20000101000002", "20000101000003"], files.Select(Path.GetFileNameWithoutExtension).Order());
        Assert.NotEmpty(casts);
        Assert.All(casts, cast => Assert.True(cast.Mask.IsAllowed(AgentInputSource.ACTION_ABILITY, 1)));
        // Without the torn replay, which would be tried again, every replay has been seen to.
        Array.ForEach(Directory.GetFiles(Path.Combine(HeroFolder, "replays"), "*00_01_replay*"), File.Delete);
        Assert.Contains("has its demonstration already", Run("agents demos --hero Warrior").Output);

        File.WriteAllText(m_folder["small.yaml"],
            "behaviors: { HeroAgent: { ppo: { buffer_size: 200 }, behavioral_cloning: { warm_up_epochs: 60 } } }");
        // The printed command is run as it stands, without its "./tool " prefix, which shows that
        // a user could copy it.
        var (command, _) = Run("agents configure --hero Warrior --steps 300 --base small.yaml");
        Assert.Contains("Done.", Run($"{command["./tool ".Length..]} --processes 2").Output);

        File.Copy(Path.Combine(HeroFolder, "run/model.onnx"), m_folder["Warrior.onnx"]);
        Assert.InRange(DistanceWalkedWith(AgentAssets.ModelsIn(m_folder.Path)), 10, 1000);
    }

    [Fact]
    public void ThePrintedCommandKeepsAChosenFolder() =>
        Assert.EndsWith("--force --folder 'elsewhere'", Run("agents configure --hero Mage --folder elsewhere").Output);

    public void Dispose() => m_folder.Dispose();

    private static float DistanceWalkedWith(MLAgentModels models)
    {
        using var game = new HeadlessGame();
        game.Data.ClientSettings.m_mlAgentModels = models;
        game.OpenArenas(new AcademySetup { Heroes = [HeroType.Warrior] });
        var walked = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            // Frames count only while the model itself is running, so a model that fails to load
            // gives 0 and misses the lower bound of 10. The sum is of direction lengths, not of
            // metres.
            if (Scenes.Find<AgentInputSource>() is { IsAgentModelRunning: true } agent)
                walked += agent.MoveDirection.Length();
        }

        return walked;
    }

    /// <summary>Under the key of the scripted player's second match, which is then not stored again.</summary>
    private void StoreATornReplay()
    {
        const string KEY = "2000_01_01_00_00_01_replay";
        // The info is whole and carries the current engine version; the damage sits in the match's
        // replay text, so the failure comes when that is read.
        var info = new ReplayInfoData { ReplayName = KEY, ReplayEngineVersion = LocalReplayData.ReplayEngineVersion, PlayerData = [new()] };
        var match = new ReplayMatchData { StageName = StageCatalogue.FrozenRuin.SceneName, QuantumReplayJson = "{ torn", PlayerRefs = [0] };
        AtomicFile.WriteText(Path.Combine(HeroFolder, "replays", $"{KEY}_info.dat"), Json.Write(info));
        AtomicFile.WriteText(Path.Combine(HeroFolder, "replays", $"{KEY}_match.dat"), Json.Write(match));
    }

    private (string Output, string Complaints) Run(string arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tool.dll");
        // Splits at spaces without regard to quotes, so no argument may contain a space.
        var tool = ChildProcess.Run(new("dotnet", [program, .. arguments.Split(' ')]) { WorkingDirectory = m_folder.Path });
        Assert.True(tool.ExitCode == 0, tool.Errors);
        return (tool.Output, tool.Errors);
    }
}
