namespace Vorlan.Engine;

/// <summary>A host for work that belongs to no player: its profile is new, and is thrown away with it.</summary>
public sealed class ScratchHost : IDisposable
{
    private readonly DirectoryInfo m_profile = Directory.CreateTempSubdirectory();

    public ScratchHost(IWindow window, IReadOnlyDictionary<string, Template<Node>>? scenes = null) =>
        Host = new Host(window, m_profile.FullName, scenes);

    public Host Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        m_profile.Delete(recursive: true);
    }
}
