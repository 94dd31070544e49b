/*
 * Trains small networks on a chasing game and measures them by how often they catch the prey.
 * Train writes a settings file, spawns a pupil and runs the trainer, while CatchesWith loads the
 * resulting model into a new chaser and counts. All runs of one test share the folder "run", so
 * RunStart decides whether an earlier run is refused, resumed or replaced. Other tests feed in
 * torn files, a model that breaks when run and settings that must be rejected.
 */
using System.Numerics;
using Google.Protobuf;
using Onnx;
using Vorlan.Engine;
using Vorlan.ML;
using Vorlan.ML.Training;

namespace Vorlan.Zelvo.Tool.Tests;

public sealed class TrainerTests : IDisposable
{
    /// <summary>
    /// Gives four outputs where a model is built by hand below: two continuous values and one
    /// branch of two choices.
    /// </summary>
    private static readonly BehaviourShape s_shape = new(Observations: 2, ContinuousActions: 2, Branches: 1, ChoicesPerBranch: 2);

    private readonly TestHost m_host = new();
    private readonly TemporaryFolder m_folder = new();

    [Fact]
    public void RewardsAloneTeachTheTaskAndAnEndedRunResumes()
    {
        const string SETTINGS = "network: { hidden_units: 32 }, ppo: { buffer_size: 1024, batch_size: 128, learning_rate: 0.003 }";
        Train($"max_steps: 10000, {SETTINGS}", RunStart.New);
        // The run folder is already in use, so a new start must be refused with a hint at
        // --resume.
        Assert.Contains("--resume", Assert.Throws<TrainingException>(() => Train(SETTINGS, RunStart.New)).Message);

        var run = Train($"max_steps: 30000, {SETTINGS}", RunStart.Resume);

        // Steps may overshoot the limit by about one buffer: 30000 + 1024 = 31024 still fits.
        Assert.InRange(run.Step, 30000, 31100);
        Assert.InRange(CatchesWith(run.ModelPath), 50, int.MaxValue);
    }

    [Fact]
    public void DemonstrationsAloneTeachTheTaskAndACorruptOneIsSkipped()
    {
        // Has no model, so its actions come from Heuristic, and these are what the recorder
        // stores.
        var teacher = SpawnChaser(new DemonstrationRecorder { Directory = m_folder["demo"] });
        m_host.Step(4000);
        teacher.Node.Destroy();
        File.WriteAllBytes(m_folder["demo/torn.demo"], File.ReadAllBytes(m_folder["demo/demonstration.demo"])[..500]);

        // With a single step allowed, rewards have next to no part in the result, and what the
        // pupil knows comes from cloning.
        var run = Train("max_steps: 1, ppo: { buffer_size: 16 }, behavioral_cloning: { demo_path: demo/ }", RunStart.New);

        Assert.Contains(m_host.Logged, line => line.Contains("torn.demo"));
        Assert.InRange(CatchesWith(run.ModelPath), 50, int.MaxValue);
        Assert.Throws<InvalidDataException>(() => OnnxModel.Load(run.ModelPath, s_shape with { Observations = 3 }));
        Assert.Throws<InvalidDataException>(() => OnnxModel.Load(m_folder["demo/torn.demo"], s_shape));
    }

    [Fact]
    public void AModelThatFailsWhenRunIsRefusedAndLoggedOnce()
    {
        WriteModelThatLooksUpAMissingValue(m_folder["failing.onnx"]);
        var asset = new ModelAsset(m_folder["failing.onnx"], s_shape);

        Assert.Null(asset.Load());
        // The second call must return null again without adding a line to the log.
        Assert.Null(asset.Load());
        Assert.Single(m_host.Logged, line => line.Contains("failing.onnx") && line.Contains("cannot be run"));
    }

    [Theory]
    [InlineData("reward_signals: { gail: { demo_path: demo/ } }", "'gail' is not supported")]
    [InlineData("ppo: { batch_size: 0 }", "'batch_size'")]
    [InlineData("behavioral_cloning: { demo_path: nowhere/ }", "no demonstrations")]
    public void ASettingThatCannotBeHonouredIsAnError(string settings, string message) =>
        Assert.Contains(message, Assert.Throws<TrainingException>(() => Train(settings, RunStart.Force)).Message);

    public void Dispose()
    {
        m_host.Dispose();
        m_folder.Dispose();
    }

    /// <summary>Well formed and of the right shape, but it reads past the end of its input.</summary>
    private static void WriteModelThatLooksUpAMissingValue(string path)
    {
        var graph = new GraphProto { Name = "failing", Input = { Row(OnnxModel.INPUT, s_shape.Observations) } };
        graph.Output.Add(Row(OnnxModel.OUTPUT, s_shape.Outputs));
        // Four indices match the declared output width, so the shapes agree. Index 9 does not
        // exist in an input two wide, which shows only when Gather runs.
        graph.Initializer.Add(new TensorProto
        {
            Name = "indices",
            DataType = (int)TensorProto.Types.DataType.Int64,
            Dims = { s_shape.Outputs },
            Int64Data = { 9, 0, 1, 0 },
        });
        graph.Node.Add(new NodeProto
        {
            OpType = "Gather",
            Input = { OnnxModel.INPUT, "indices" },
            Output = { OnnxModel.OUTPUT },
            Attribute = { new AttributeProto { Name = "axis", Type = AttributeProto.Types.AttributeType.Int, I = 1 } },
        });
        var model = new ModelProto { IrVersion = 8, Graph = graph, OpsetImport = { new OperatorSetIdProto { Version = 17 } } };
        File.WriteAllBytes(path, model.ToByteArray());

        static ValueInfoProto Row(string name, int width)
        {
            var shape = new TensorShapeProto();
            shape.Dim.Add([new() { DimValue = 1 }, new() { DimValue = width }]);
            var type = new TypeProto.Types.Tensor { ElemType = (int)TensorProto.Types.DataType.Float, Shape = shape };
            return new ValueInfoProto { Name = name, Type = new TypeProto { TensorType = type } };
        }
    }

    private static Chaser SpawnChaser(Component? recorder = null, IPolicy? model = null)
    {
        var node = new Node { Components = { new BehaviourParameters { Shape = s_shape, DecisionPeriod = 0, Model = model } } };
        recorder?.On(node);
        return new Chaser().On(node).Spawn();
    }

    private TrainingRun Train(string settings, RunStart start)
    {
        File.WriteAllText(m_folder["settings.yaml"], $"behaviors: {{ Chaser: {{ {settings} }} }}");
        var run = new TrainingRun
        {
            Settings = TrainerSettings.Load(m_folder["settings.yaml"], "Chaser"),
            Shape = s_shape,
            SettingsFolder = m_folder.Path,
            RunFolder = m_folder["run"],
        };
        // The arenas advance the game by stepping the test host, where the pupil is spawned next.
        using var arenas = new LocalArenas(() => m_host.Step(), seed: 1);
        var pupil = SpawnChaser();
        run.Train(start, arenas, []);
        pupil.Node.Destroy();
        return run;
    }

    private int CatchesWith(string modelPath)
    {
        using var model = OnnxModel.Load(modelPath, s_shape);
        // Fixed seeds here and in Chaser make the count repeatable. At six steps a catch, 1000
        // steps allow about 166, so the tests' threshold of 50 leaves room for imperfect play.
        model.Random = new Random(1);
        var chaser = SpawnChaser(model: model);
        m_host.Step(1000);
        chaser.Node.Destroy();
        return chaser.Catches;
    }

    /// <summary>Must walk up to its prey and only then pounce. A perfect chase takes six steps.</summary>
    private sealed class Chaser : Agent
    {
        private readonly Random m_random = new(1);
        private Vector2 m_prey;

        public int Catches { get; private set; }

        private bool IsInReach => m_prey.Length() < 1.5f;

        protected override void OnEpisodeBegin() =>
            m_prey = Vector2.Transform(new(6, 0), Matrix3x2.CreateRotation(m_random.Range(0, MathF.Tau)));

        protected override void CollectObservations(VectorSensor sensor) => sensor.Add(m_prey);

        /// <summary>
        /// Pouncing is allowed from distance 4 but succeeds only within 1.5. In between it is a
        /// legal mistake that the agent has to learn to avoid.
        /// </summary>
        protected override void WriteDiscreteActionMask(ActionMask mask) => mask.SetAllowed(0, 1, m_prey.Length() < 4);

        protected override void Heuristic(AgentActions actions)
        {
            m_prey.Normalized().CopyTo(actions.Continuous);
            actions.Discrete[0] = IsInReach ? 1 : 0;
        }

        protected override void OnActionReceived(AgentActions actions)
        {
            // Both are taken before the move, so a pounce is judged from where the agent stood
            // when it decided.
            var (distance, pounces) = (m_prey.Length(), actions.Discrete[0] == 1);
            if (pounces && IsInReach)
            {
                Catches++;
                AddReward(2);
            }

            m_prey -= Vector2.Clamp(new Vector2(actions.Continuous), -Vector2.One, Vector2.One);
            // Pays for ground gained and charges for time: a full step straight at the prey earns
            // 0.1 - 0.02 = 0.08, and standing still costs 0.02.
            AddReward(0.1f * (distance - m_prey.Length()) - 0.02f);
            // A pounce ends the episode whether it hits or misses, so a miss forfeits the 2 points
            // for that prey.
            if (pounces || StepCount >= 30)
                EndEpisode();
        }
    }
}
