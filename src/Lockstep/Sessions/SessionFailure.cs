namespace Vorlan.Lockstep;

/// <summary>The ways in which a session can stop by itself.</summary>
public enum SessionFailureKind
{
    ChecksumMismatch,
    ConnectionLost,
}

/// <summary>Why a session stopped by itself. A checksum mismatch comes with the dump of the frame in dispute.</summary>
public sealed record SessionFailure(SessionFailureKind Kind, int Tick, string Message, string? Dump = null);
