using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quantum;

/// <summary>Small questions about entities, lists and bit maps.</summary>
public static class SimUtil
{
    private const int USED_BITS = 63;

    public static bool IsEntityValid(Frame frame, EntityRef entity) => frame.Exists(entity);

    /// <summary>The component itself, or a null reference, which <see cref="Unsafe.IsNullRef"/> tells apart.</summary>
    public static ref T TryGetPointer<T>(Frame frame, EntityRef entity) where T : unmanaged, IComponent =>
        ref frame.Has<T>(entity) ? ref frame.Get<T>(entity) : ref Unsafe.NullRef<T>();

    public static bool TryGet<T>(Frame frame, EntityRef entity, out T component) where T : unmanaged, IComponent =>
        frame.TryGet(entity, out component);

    public static int Count<T>(FrameList<T> list, Func<T, bool> predicate) where T : unmanaged
    {
        var count = 0;
        foreach (var item in list)
        {
            if (predicate(item))
                count++;
        }

        return count;
    }

    /// <summary>How many bits are set in a row, counted from the lowest; 63 at most.</summary>
    public static int CountLeadingOnes(long value) => Math.Min(BitOperations.TrailingZeroCount(~value), USED_BITS);
}
