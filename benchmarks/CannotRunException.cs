namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// The benchmark lacks something that it cannot do without here, such as a display. Its message says what in one sentence, and how to
/// give it, and is all that <c>./bench</c> prints of it: a stack trace would only bury it.
/// </summary>
public sealed class CannotRunException(string message) : Exception(message);
