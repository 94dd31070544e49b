/*
 * Computes the gradients of the actor and critic losses for one sample at a time. Each public
 * method runs a network forward, keeps its activations in units, forms the loss's slope at the
 * outputs and passes both to Backward. The actor's outputs hold the continuous means first, then
 * one block of scores per branch. Gradients point uphill on a loss, so raising a likelihood takes
 * a negative slope.
 */
namespace Vorlan.ML.Training;

/// <summary>The three things that a policy learns from. Each adds one sample's gradient.</summary>
internal sealed class Losses(Policy policy, PpoSettings settings)
{
    private readonly BehaviourShape m_shape = policy.Shape;

    /// <summary>
    /// Proximal policy optimisation: likelier if it went well, but not far from the policy that drew it, and still curious.
    /// </summary>
    public void Reinforce(Experience experience, float advantage, float[] gradient)
    {
        Span<float> units = stackalloc float[policy.Actor.Units];
        Span<float> chances = stackalloc float[m_shape.Choices];
        // Branch slopes are accumulated with +=, so this buffer has to start at zero.
        Span<float> slopes = stackalloc float[m_shape.Outputs];
        var actions = experience.Decision.Actions;
        var output = RunActor(experience.Decision, units, chances);

        // The cap of 2 on the exponent keeps the ratio below about 7.4, so one sample can't blow
        // up the step.
        var ratio = MathF.Exp(MathF.Min(policy.LogLikelihood(actions, output, chances) - experience.LogLikelihood, 2));
        // With a Clip of 0.2, a good action stops pulling above a ratio of 1.2 and a bad one below
        // 0.8. The entropy terms still apply then.
        var hasMovedEnough = advantage > 0 ? ratio > 1 + settings.Clip : ratio < 1 - settings.Clip;
        var pull = hasMovedEnough ? 0 : ratio * advantage;
        for (var i = 0; i < m_shape.ContinuousActions; i++)
        {
            // The first parameters are the logarithms of the deviations, one per continuous
            // action.
            var deviation = MathF.Exp(policy.Parameters[i]);
            var offset = (actions.Continuous[i] - output[i]) / deviation;
            slopes[i] = -pull * offset / deviation;
            // An action 2 deviations off contributes 3 times the pull and widens the spread if it
            // went well; one at 0.5 contributes -0.75 and narrows it.
            gradient[i] -= pull * (offset * offset - 1) + settings.Entropy;
        }

        for (var branch = 0; branch < m_shape.Branches; branch++)
        {
            PullTowards(branch, actions.Discrete[branch], pull, chances, slopes);
            RewardEntropy(branch, chances, slopes);
        }

        policy.Actor.Backward(policy.Parameters, units, slopes, gradient);
    }

    /// <summary>Behavioural cloning: do as the demonstration did.</summary>
    public void Imitate(Decision shown, float strength, float[] gradient)
    {
        Span<float> units = stackalloc float[policy.Actor.Units];
        Span<float> chances = stackalloc float[m_shape.Choices];
        Span<float> slopes = stackalloc float[m_shape.Outputs];
        var output = RunActor(shown, units, chances);

        // The slope of half the squared error; the deviations aren't touched.
        for (var i = 0; i < m_shape.ContinuousActions; i++)
            slopes[i] = strength * (output[i] - shown.Actions.Continuous[i]);
        for (var branch = 0; branch < m_shape.Branches; branch++)
        {
            if (shown.Mask.IsAllowed(branch, shown.Actions.Discrete[branch]))
                PullTowards(branch, shown.Actions.Discrete[branch], strength, chances, slopes);
        }

        policy.Actor.Backward(policy.Parameters, units, slopes, gradient);
    }

    public void Appraise(Experience experience, float[] gradient)
    {
        Span<float> units = stackalloc float[policy.Critic.Units];
        var value = policy.Run(policy.Critic, experience.Decision, units)[0];
        // The slope of half the squared error: a value of 3 against a return of 5 gives -2, so the
        // estimate rises.
        policy.Critic.Backward(policy.Parameters, units, [value - experience.Return], gradient);
    }

    private Span<float> RunActor(Decision decision, Span<float> units, scoped Span<float> chances)
    {
        var output = policy.Run(policy.Actor, decision, units);
        decision.Mask.ToChances(output[m_shape.ContinuousActions..], chances);
        return output;
    }

    private void PullTowards(int branch, int chosen, float pull, ReadOnlySpan<float> chances, Span<float> slopes)
    {
        var first = branch * m_shape.ChoicesPerBranch;
        // The softmax slope: chances of 0.7 and 0.3, with the second chosen and a pull of 1, give
        // 0.7 and -0.7.
        for (var choice = 0; choice < m_shape.ChoicesPerBranch; choice++)
            slopes[m_shape.ContinuousActions + first + choice] += pull * (chances[first + choice] - (choice == chosen ? 1 : 0));
    }

    private void RewardEntropy(int branch, ReadOnlySpan<float> chances, Span<float> slopes)
    {
        var (first, entropy) = (branch * m_shape.ChoicesPerBranch, 0f);
        // The small addend keeps the logarithm finite for a chance of 0.
        foreach (var chance in chances.Slice(first, m_shape.ChoicesPerBranch))
            entropy -= chance * MathF.Log(chance + 1e-8f);
        // Equal chances give zero slope; 0.9 and 0.1 give about 0.2 and -0.2 times the setting,
        // which evens them out.
        for (var i = first; i < first + m_shape.ChoicesPerBranch; i++)
            slopes[m_shape.ContinuousActions + i] += settings.Entropy * chances[i] * (MathF.Log(chances[i] + 1e-8f) + entropy);
    }
}
