namespace Vorlan.Zelvo;

/// <summary>The index of the stored replays, oldest first.</summary>
public sealed class LocalReplayKeyFile
{
    public string[] ReplayKeys = [];
    public string ReplayEngineVersion = "";
}
