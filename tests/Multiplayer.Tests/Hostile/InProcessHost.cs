namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>The stories whose room clients run in this process, which holds one host at a time.</summary>
[CollectionDefinition(NAME)]
public sealed class InProcessHost
{
    public const string NAME = "In-process host";
}
