namespace Vorlan.LocalServer;

/// <summary>A player as the database has them now.</summary>
internal sealed record Account(string Id, string Name, long Created, long Updated);

/// <summary>The numbers are stored.</summary>
internal enum CredentialKind
{
    Device = 0,
    Custom = 1,
}
