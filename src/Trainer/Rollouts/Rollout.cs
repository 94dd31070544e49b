namespace Vorlan.ML.Training;

/// <summary>One decision in hindsight: how likely it was, how much better than expected it turned out, and what followed in all.</summary>
public readonly record struct Experience(Decision Decision, float LogLikelihood, float Advantage, float Return);

/// <summary>What the trainer asks of a set of arenas: so many decisions by this policy, judged this way.</summary>
public sealed record RolloutOrder(Policy Policy, int Steps, float Gamma, float Lambda, float RewardScale)
{
    public static RolloutOrder Read(BinaryReader reader) =>
        new(Policy.Read(reader), reader.ReadInt32(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public void Write(BinaryWriter writer)
    {
        Policy.Write(writer);
        writer.Write(Steps);
        writer.WriteFloats([Gamma, Lambda, RewardScale]);
    }
}

/// <summary>What came of an order.</summary>
public sealed class Rollout
{
    public List<Experience> Experiences { get; } = [];

    /// <summary>The unscaled total reward of each episode that ended.</summary>
    public List<float> EpisodeRewards { get; } = [];

    public static Rollout Read(BinaryReader reader, BehaviourShape shape)
    {
        var rollout = new Rollout();
        for (var remaining = reader.ReadInt32(); remaining > 0; remaining--)
            rollout.Experiences.Add(
                new Experience(Decision.Read(reader, shape), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()));
        for (var remaining = reader.ReadInt32(); remaining > 0; remaining--)
            rollout.EpisodeRewards.Add(reader.ReadSingle());
        return rollout;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Experiences.Count);
        foreach (var experience in Experiences)
        {
            experience.Decision.Write(writer);
            writer.WriteFloats([experience.LogLikelihood, experience.Advantage, experience.Return]);
        }

        writer.Write(EpisodeRewards.Count);
        writer.WriteFloats([.. EpisodeRewards]);
    }
}
