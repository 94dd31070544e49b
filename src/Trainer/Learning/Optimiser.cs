using System.Numerics.Tensors;

namespace Vorlan.ML.Training;

/// <summary>Adam on one policy, with each batch's gradient summed on several cores.</summary>
internal sealed class Optimiser(float[] parameters, int threads)
{
    private const float MOMENTUM = 0.9f;
    private const float SQUARE_MOMENTUM = 0.999f;

    private readonly float[][] m_gradients = [.. Enumerable.Range(0, threads).Select(_ => new float[parameters.Length])];
    private readonly float[] m_mean = new float[parameters.Length];
    private readonly float[] m_meanSquare = new float[parameters.Length];
    private int m_steps;

    /// <summary>
    /// Descends once along the mean of the gradients that <paramref name="addGradient"/> adds for samples 0 to count - 1.
    /// </summary>
    public void Step(int count, float learningRate, Action<int, float[]> addGradient)
    {
        Parallel.For(0, threads, thread =>
        {
            Array.Clear(m_gradients[thread]);
            for (var sample = thread; sample < count; sample += threads)
                addGradient(sample, m_gradients[thread]);
        });

        var gradient = m_gradients[0];
        foreach (var share in m_gradients.Skip(1))
            TensorPrimitives.Add(gradient, share, gradient);
        TensorPrimitives.Divide(gradient, count, gradient);
        Descend(gradient, learningRate);
    }

    private void Descend(float[] gradient, float learningRate)
    {
        m_steps++;
        var rate = learningRate * MathF.Sqrt(1 - MathF.Pow(SQUARE_MOMENTUM, m_steps)) / (1 - MathF.Pow(MOMENTUM, m_steps));
        for (var i = 0; i < parameters.Length; i++)
        {
            // A dead unit's weights are left alone; their averages would decay into denormal numbers, which are very slow.
            if (gradient[i] == 0)
                continue;

            m_mean[i] = float.Lerp(gradient[i], m_mean[i], MOMENTUM);
            m_meanSquare[i] = float.Lerp(gradient[i] * gradient[i], m_meanSquare[i], SQUARE_MOMENTUM);
            parameters[i] -= rate * m_mean[i] / (MathF.Sqrt(m_meanSquare[i]) + 1e-6f);
        }
    }
}
