namespace Vorlan.ML;

/// <summary>The sizes of what an agent sees and does: the contract between it, its models and its demonstrations.</summary>
public readonly record struct BehaviourShape(int Observations, int ContinuousActions, int Branches, int ChoicesPerBranch)
{
    public int Choices => Branches * ChoicesPerBranch;

    /// <summary>A network answers with the continuous actions followed by a score for every choice.</summary>
    public int Outputs => ContinuousActions + Choices;

    public static BehaviourShape Read(BinaryReader reader) =>
        new(reader.ReadUInt16(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());

    public void Write(BinaryWriter writer)
    {
        writer.Write(checked((ushort)Observations));
        writer.Write([(byte)ContinuousActions, (byte)Branches, (byte)ChoicesPerBranch]);
    }
}
