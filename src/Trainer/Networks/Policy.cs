using System.Numerics.Tensors;

namespace Vorlan.ML.Training;

/// <summary>What is being learned: an actor that proposes actions, how widely it explores, and a critic that values situations.</summary>
public sealed class Policy
{
    /// <summary>In standard deviations; a value never seen in training must not throw the network.</summary>
    public const float INPUT_LIMIT = 5;

    private const float SMALLEST_DEVIATION = 0.05f;

    public Policy(BehaviourShape shape, int hiddenUnits, int layers)
    {
        Shape = shape;
        int[] trunk = [shape.Observations, .. Enumerable.Repeat(hiddenUnits, layers)];
        Actor = new Perceptron(shape.ContinuousActions, [.. trunk, shape.Outputs]);
        Critic = new Perceptron(Actor.EndOfParameters, [.. trunk, 1]);
        Parameters = new float[Critic.EndOfParameters];
        InputMean = new float[shape.Observations];
        InputScale = [.. Enumerable.Repeat(1f, shape.Observations)];
    }

    public BehaviourShape Shape { get; }

    public Perceptron Actor { get; }

    public Perceptron Critic { get; }

    /// <summary>The logarithms of the continuous actions' deviations, then the actor's weights, then the critic's.</summary>
    public float[] Parameters { get; }

    public float[] InputMean { get; }

    public float[] InputScale { get; }

    public static Policy Read(BinaryReader reader)
    {
        var policy = new Policy(BehaviourShape.Read(reader), reader.ReadUInt16(), reader.ReadByte());
        reader.ReadFloats(policy.Parameters);
        reader.ReadFloats(policy.InputMean);
        reader.ReadFloats(policy.InputScale);
        return policy;
    }

    public void Write(BinaryWriter writer)
    {
        Shape.Write(writer);
        writer.Write((ushort)Actor.Layers[0].Outputs);
        writer.Write((byte)(Actor.Layers.Length - 1));
        writer.WriteFloats(Parameters);
        writer.WriteFloats(InputMean);
        writer.WriteFloats(InputScale);
    }

    public void Initialise(float exploration, Random random)
    {
        Parameters.AsSpan(0, Shape.ContinuousActions).Fill(MathF.Log(exploration));
        Actor.Initialise(Parameters, random);
        Critic.Initialise(Parameters, random);
    }

    /// <summary>
    /// Done once, before any learning, since every weight depends on it. An input that never varies here is ignored for good:
    /// its weights would be pure chance on the day that it does.
    /// </summary>
    public void FitInputsTo(IReadOnlyList<Decision> decisions)
    {
        for (var i = 0; i < Shape.Observations; i++)
        {
            var values = decisions.Select(decision => decision.Observation[i]).ToArray();
            InputMean[i] = TensorPrimitives.Average<float>(values);
            var varies = values.AsSpan().ContainsAnyExcept(values[0]);
            InputScale[i] = varies ? 1 / MathF.Max(TensorPrimitives.StdDev<float>(values), SMALLEST_DEVIATION) : 0;
        }
    }

    public Span<float> Run(Perceptron network, Decision decision, Span<float> units)
    {
        var input = units[..Shape.Observations];
        TensorPrimitives.Subtract(decision.Observation, InputMean, input);
        TensorPrimitives.Multiply(input, InputScale, input);
        TensorPrimitives.Clamp(input, -INPUT_LIMIT, INPUT_LIMIT, input);
        return network.Forward(Parameters, units);
    }

    public float Value(Decision decision) => Run(Critic, decision, stackalloc float[Critic.Units])[0];

    /// <summary>Draws the decision's actions and answers the logarithm of their likelihood.</summary>
    public float Explore(Decision decision, Random random)
    {
        var output = Run(Actor, decision, stackalloc float[Actor.Units]);
        for (var i = 0; i < Shape.ContinuousActions; i++)
            decision.Actions.Continuous[i] = output[i] + MathF.Exp(Parameters[i]) * random.NextNormal();
        decision.DrawChoices(output[Shape.ContinuousActions..], random);

        Span<float> chances = stackalloc float[Shape.Choices];
        decision.Mask.ToChances(output[Shape.ContinuousActions..], chances);
        return LogLikelihood(decision.Actions, output, chances);
    }

    /// <summary>Without the constant term, which cancels in every ratio.</summary>
    public float LogLikelihood(AgentActions actions, ReadOnlySpan<float> means, ReadOnlySpan<float> chances)
    {
        var sum = 0f;
        for (var i = 0; i < Shape.ContinuousActions; i++)
        {
            var deviations = (actions.Continuous[i] - means[i]) / MathF.Exp(Parameters[i]);
            sum -= deviations * deviations / 2 + Parameters[i];
        }

        for (var branch = 0; branch < Shape.Branches; branch++)
            sum += MathF.Log(chances[branch * Shape.ChoicesPerBranch + actions.Discrete[branch]] + 1e-8f);
        return sum;
    }
}
