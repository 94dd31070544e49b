namespace Quantum;

/// <summary>The sizes that the layout of a frame rests on.</summary>
public static class Constants
{
    public const int MAX_STATUSES = 32;
    public const int FRAMETIMER_SIZE = 8;
}
