using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlan.Engine;

/// <summary>Compiles code ahead of its first call, on any thread, without running any of it.</summary>
public static class Precompiler
{
    private const BindingFlags DECLARED =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Generic code is left out: only running it tells for which types it is needed.</summary>
    public static void Compile(IEnumerable<Type> types)
    {
        var methods =
            from type in types
            where !type.IsSubclassOf(typeof(Delegate))
            from method in type.GetMethods(DECLARED).Concat<MethodBase>(type.GetConstructors(DECLARED))
            where method is { IsAbstract: false, ContainsGenericParameters: false } && !IsRecordBoilerplate(method)
            select method;
        foreach (var method in methods)
        {
            // A virtual method is passed over until it has an entry point, which asking for its address gives it.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    private static bool IsRecordBoilerplate(MethodBase method) =>
        method.Name is nameof(ToString) or nameof(GetHashCode) or nameof(Equals) or "PrintMembers";
}
