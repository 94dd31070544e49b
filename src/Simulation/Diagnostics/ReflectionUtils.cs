/*
 * Looks members up on the target's runtime type, and InvokeMethodOnField joins the two steps by
 * calling a method on the object that a field holds.
 */
using System.Reflection;

namespace Quantum.Vorlan.Debug;

/// <summary>Lets a debugging tool reach an object's members by name, private ones included.</summary>
public static class ReflectionUtils
{
    /// <summary>
    /// Static members are not covered, nor are private ones declared in a base class.
    /// </summary>
    private const BindingFlags ANY_MEMBER = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// An unknown name throws, so a null result means that the field itself is null.
    /// </summary>
    public static object? GetReflectedValue(object target, string field) =>
        (target.GetType().GetField(field, ANY_MEMBER) ?? throw new MissingFieldException(target.GetType().Name, field)).GetValue(target);

    public static object? InvokeMethod(object target, string method, params object?[] arguments) =>
        target.GetType().InvokeMember(method, ANY_MEMBER | BindingFlags.InvokeMethod, null, target, arguments);

    public static object? InvokeMethodOnField(object target, string field, string method, params object?[] arguments) =>
        InvokeMethod(GetReflectedValue(target, field) ?? throw new InvalidOperationException($"{field} is empty."), method, arguments);
}
