/*
 * Trains the policy's shared parameters in mini-batches, with the gradients that Losses adds up.
 * WarmUp imitates demonstrations through an optimiser of its own; Learn makes several passes over
 * fresh experiences and mixes in demonstrations while their strength lasts. Both shuffle their
 * arrays in place, so callers can't rely on the order afterwards.
 */
using System.Numerics.Tensors;

namespace Vorlan.ML.Training;

/// <summary>Improves a policy from its own experience and from demonstrations.</summary>
internal sealed class Learner(Policy policy, BehaviourSettings settings, Decision[] demonstrations, int threads, Random random)
{
    /// <summary>One demonstrated decision rides along with so many experiences.</summary>
    private const int EXPERIENCES_PER_DEMONSTRATION = 4;

    private const int CLONING_BATCH_SIZE = 256;
    private const float CLONING_LEARNING_RATE = 0.002f;

    private readonly Optimiser m_optimiser = new(policy.Parameters, threads);
    private readonly Losses m_losses = new(policy, settings.Ppo);

    /// <summary>Imitation alone, so that the first games are already worth learning from.</summary>
    public void WarmUp()
    {
        // Without cloning settings there are 0 epochs, and nothing happens.
        var (optimiser, epochs) = (new Optimiser(policy.Parameters, threads), settings.BehavioralCloning?.WarmUpEpochs ?? 0);
        for (var epoch = 0; epoch < epochs; epoch++)
        {
            random.Shuffle(demonstrations);
            // Falls in equal steps and stays above zero: four epochs use 0.002, 0.0015, 0.001 and
            // 0.0005.
            var rate = CLONING_LEARNING_RATE * (epochs - epoch) / epochs;
            foreach (var batch in demonstrations.Chunk(CLONING_BATCH_SIZE))
                optimiser.Step(batch.Length, rate, (i, gradient) => m_losses.Imitate(batch[i], 1, gradient));
        }
    }

    public void Learn(Experience[] experiences, long step)
    {
        var advantages = experiences.Select(experience => experience.Advantage).ToArray();
        // The small addend avoids a division by zero when all advantages are equal.
        var (mean, deviation) = (TensorPrimitives.Average<float>(advantages), TensorPrimitives.StdDev<float>(advantages) + 1e-6f);
        // The rate shrinks with progress but stops at a twentieth of its setting.
        var rate = settings.Ppo.LearningRate * MathF.Max(0.05f, 1 - Maths.Progress(step, settings.MaxSteps));
        // Makes up for the smaller number of demonstrations: a batch of 256 gets 64, each weighted
        // four times.
        var cloning = CloningStrength(step) * EXPERIENCES_PER_DEMONSTRATION;
        // Before this step Reinforce is skipped, while the critic and any imitation already learn.
        var trustsCritic = step >= settings.Ppo.CriticWarmUpSteps;

        for (var epoch = 0; epoch < settings.Ppo.Epochs; epoch++)
        {
            random.Shuffle(experiences);
            foreach (var batch in experiences.Chunk(settings.Ppo.BatchSize))
            {
                // Drawn with repetition. GetItems throws on an empty array, but a positive
                // strength implies that there are demonstrations.
                var shown = cloning > 0 ? random.GetItems(demonstrations, batch.Length / EXPERIENCES_PER_DEMONSTRATION) : [];
                m_optimiser.Step(batch.Length, rate, (i, gradient) =>
                {
                    m_losses.Appraise(batch[i], gradient);
                    if (trustsCritic)
                        m_losses.Reinforce(batch[i], (batch[i].Advantage - mean) / deviation, gradient);
                    if (i < shown.Length)
                        m_losses.Imitate(shown[i], cloning, gradient);
                });
            }
        }
    }

    // It fades out, so that the pupil may outgrow the teacher.
    private float CloningStrength(long step) =>
        settings.BehavioralCloning is { } cloning && demonstrations.Length > 0
            ? cloning.Strength * (1 - Maths.Progress(step, cloning.Steps)) : 0;
}
