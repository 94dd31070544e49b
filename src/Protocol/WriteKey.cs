namespace Vorlan.Protocol;

/// <summary>
/// A write that the game may send again, when no acknowledgement came, names itself with this header, so that a server that took
/// it before takes it once. A backend that knows nothing of the header takes every write as a new one.
/// </summary>
public static class WriteKey
{
    public const string HEADER = "Idempotency-Key";
    public const int MAX_LENGTH = 64;
}
