namespace Vorlan.Zelvo;

/// <summary>Marks a setting whose value is one of the choices that a class lists, such as a sound's id.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DropdownAttribute(Type targetClass) : Attribute
{
    public Type TargetClass => targetClass;
}
