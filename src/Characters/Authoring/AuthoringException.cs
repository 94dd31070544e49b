namespace Vorlan.CharacterCreator;

/// <summary>An authoring operation cannot be done. The message is one line, fit for the terminal.</summary>
public sealed class AuthoringException(string message) : Exception(message);
