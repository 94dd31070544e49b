namespace Vorlan.CharacterCreator;

/// <summary>Marks an operation that the authoring tools offer.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute(string buttonLabel, bool inLine = false) : Attribute
{
    public string ButtonLabel => buttonLabel;

    public bool InLine => inLine;
}

/// <summary>Marks a field that is derived: authors may look at it, but the tools write it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
