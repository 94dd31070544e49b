using Microsoft.ML.OnnxRuntime;

namespace Vorlan.ML;

/// <summary>
/// A trained network from an ONNX file. Continuous actions are its best guess; choices are drawn, as they were in training.
/// </summary>
public sealed class OnnxModel : IPolicy, IDisposable
{
    public const string INPUT = "observation";
    public const string OUTPUT = "actions";

    private static readonly string[] s_inputNames = [INPUT];
    private static readonly string[] s_outputNames = [OUTPUT];

    private readonly InferenceSession m_session;
    private readonly RunOptions m_runOptions = new();
    private readonly float[] m_observation;
    private readonly float[] m_output;
    private readonly OrtValue[] m_inputs;
    private readonly OrtValue[] m_outputs;

    private OnnxModel(InferenceSession session, BehaviourShape shape)
    {
        m_session = session;
        (m_observation, m_output) = (new float[shape.Observations], new float[shape.Outputs]);
        m_inputs = [OrtValue.CreateTensorValueFromMemory(m_observation, [1, shape.Observations])];
        m_outputs = [OrtValue.CreateTensorValueFromMemory(m_output, [1, shape.Outputs])];
    }

    public Random Random { get; set; } = Random.Shared;

    /// <exception cref="InvalidDataException">The file is missing, corrupt, made for another shape, or fails when run.</exception>
    public static OnnxModel Load(string path, BehaviourShape shape)
    {
        var session = OpenSession(path);
        if (!HasOnly(session.InputMetadata, INPUT, shape.Observations) || !HasOnly(session.OutputMetadata, OUTPUT, shape.Outputs))
        {
            session.Dispose();
            throw new InvalidDataException($"The model [{path}] does not turn [{shape.Observations}] values into [{shape.Outputs}]");
        }

        var model = new OnnxModel(session, shape);
        try
        {
            // The first run is by far the slowest, and is better spent while loading. A graph can be well formed and still fail.
            model.Run();
            return model;
        }
        catch (OnnxRuntimeException exception)
        {
            model.Dispose();
            throw new InvalidDataException($"The model [{path}] cannot be run: {exception.Message}", exception);
        }
    }

    public void Decide(Decision decision)
    {
        decision.Observation.CopyTo(m_observation);
        Run();
        if (!Array.TrueForAll(m_output, float.IsFinite))
            return;

        var continuous = decision.Shape.ContinuousActions;
        m_output.AsSpan(0, continuous).CopyTo(decision.Actions.Continuous);
        decision.DrawChoices(m_output.AsSpan(continuous), Random);
    }

    public void Dispose()
    {
        m_inputs[0].Dispose();
        m_outputs[0].Dispose();
        m_runOptions.Dispose();
        m_session.Dispose();
    }

    private static InferenceSession OpenSession(string path)
    {
        try
        {
            OrtEnv.Instance().DisableTelemetryEvents();
            // The networks are so small that a thread pool would only cost.
            using var options = new SessionOptions { IntraOpNumThreads = 1, InterOpNumThreads = 1, EnableCpuMemArena = false };
            return new InferenceSession(File.ReadAllBytes(path), options);
        }
        catch (Exception exception) when (exception is OnnxRuntimeException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The model [{path}] cannot be read: {exception.Message}", exception);
        }
    }

    private static bool HasOnly(IReadOnlyDictionary<string, NodeMetadata> tensors, string name, int size) =>
        tensors.Count == 1 && tensors.TryGetValue(name, out var tensor) && tensor.IsTensor && tensor.ElementType == typeof(float)
        && tensor.Dimensions is [1, var width] && width == size;

    private void Run() => m_session.Run(m_runOptions, s_inputNames, m_inputs, s_outputNames, m_outputs);
}
