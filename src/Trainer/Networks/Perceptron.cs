using System.Numerics.Tensors;

namespace Vorlan.ML.Training;

/// <summary>
/// Fully connected layers, rectified but for the last. It only knows where its weights lie in a flat array of parameters,
/// so that one optimiser, one gradient and one block copy serve a whole policy.
/// </summary>
public sealed class Perceptron
{
    public Perceptron(int firstParameter, int[] widths)
    {
        var (parameter, unit) = (firstParameter, 0);
        Layers = new Layer[widths.Length - 1];
        for (var i = 0; i < Layers.Length; i++)
        {
            Layers[i] = new Layer(widths[i], widths[i + 1], parameter, unit);
            parameter += (widths[i] + 1) * widths[i + 1];
            unit += widths[i];
        }

        (EndOfParameters, Units) = (parameter, unit + widths[^1]);
    }

    public Layer[] Layers { get; }

    public int EndOfParameters { get; }

    /// <summary>The length of a buffer that holds the input and every layer's output.</summary>
    public int Units { get; }

    /// <summary>The last layer starts small, so that an untrained network has no strong opinions.</summary>
    public void Initialise(float[] parameters, Random random)
    {
        foreach (var layer in Layers)
        {
            var deviation = MathF.Sqrt(2f / layer.Inputs) * (layer == Layers[^1] ? 0.01f : 1);
            foreach (ref var weight in layer.Weights(parameters))
                weight = random.NextNormal() * deviation;
        }
    }

    /// <summary>The input is at the start of <paramref name="units"/>; the answer is its end.</summary>
    public Span<float> Forward(float[] parameters, Span<float> units)
    {
        foreach (var layer in Layers)
        {
            var input = layer.Input(units);
            var output = layer.Output(units);
            layer.Biases(parameters).CopyTo(output);
            for (var i = 0; i < input.Length; i++)
            {
                if (input[i] != 0)
                    TensorPrimitives.MultiplyAdd(layer.Row(parameters, i), input[i], output, output);
            }

            if (layer != Layers[^1])
                TensorPrimitives.MaxNumber(output, 0f, output);
        }

        return Layers[^1].Output(units);
    }

    /// <summary>Adds to the gradient what follows from the loss's slope at each output of the last forward pass.</summary>
    public void Backward(float[] parameters, Span<float> units, ReadOnlySpan<float> outputSlopes, float[] gradient)
    {
        Span<float> slopes = stackalloc float[Units];
        outputSlopes.CopyTo(Layers[^1].Output(slopes));
        for (var index = Layers.Length - 1; index >= 0; index--)
        {
            var layer = Layers[index];
            var input = layer.Input(units);
            var above = layer.Output(slopes);
            TensorPrimitives.Add(layer.Biases(gradient), above, layer.Biases(gradient));
            for (var i = 0; i < input.Length; i++)
            {
                if (input[i] == 0)
                    continue;

                TensorPrimitives.MultiplyAdd(above, input[i], layer.Row(gradient, i), layer.Row(gradient, i));
                if (index > 0)
                    layer.Input(slopes)[i] = TensorPrimitives.Dot<float>(layer.Row(parameters, i), above);
            }
        }
    }

    /// <summary>A row of weights for each input, then the biases.</summary>
    public readonly record struct Layer(int Inputs, int Outputs, int FirstParameter, int FirstUnit)
    {
        public Span<float> Weights(float[] parameters) => parameters.AsSpan(FirstParameter, Inputs * Outputs);

        public Span<float> Row(float[] parameters, int input) => parameters.AsSpan(FirstParameter + input * Outputs, Outputs);

        public Span<float> Biases(float[] parameters) => Row(parameters, Inputs);

        public Span<float> Input(Span<float> units) => units.Slice(FirstUnit, Inputs);

        public Span<float> Output(Span<float> units) => units.Slice(FirstUnit + Inputs, Outputs);
    }
}
