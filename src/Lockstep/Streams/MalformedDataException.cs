namespace Vorlan.Lockstep;

/// <summary>Bytes from a file or a peer that are cut short or garbled.</summary>
public sealed class MalformedDataException(string message, Exception? cause = null) : Exception(message, cause);
