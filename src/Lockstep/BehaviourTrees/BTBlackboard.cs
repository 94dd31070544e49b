namespace Vorlan.Lockstep;

/// <summary>Named numbers that the nodes of one entity's tree share, with the values they start from.</summary>
public sealed class BTBoard : Asset
{
    public BTVariable[] Variables = [];
}

/// <summary>One named number of a board.</summary>
public sealed class BTVariable
{
    public required string Name;
    public FP Value;
}

/// <summary>An entity's own values of a <see cref="BTBoard"/>.</summary>
public struct BTBlackboard : IComponent
{
    public AssetRef<BTBoard> Board;

    private ListHandle<FP> Values { get; init; }

    public readonly void Init(Frame frame)
    {
        foreach (var variable in frame.FindAsset(Board).Variables)
            frame.ResolveList(Values).Add(variable.Value);
    }

    public readonly ref FP Value(Frame frame, string name)
    {
        var board = frame.FindAsset(Board);
        for (var index = 0; index < board.Variables.Length; index++)
        {
            if (board.Variables[index].Name == name)
                return ref frame.ResolveList(Values)[index];
        }

        throw new KeyNotFoundException($"The board {board} has no variable named '{name}'.");
    }

    public readonly void Free(Frame frame) => frame.ResolveList(Values).Clear();
}
