namespace Vorlan.Engine;

/// <summary>A loaded scene; destroying its root unloads it.</summary>
public sealed record Scene(string Name, Node Root);

/// <summary>The one active scene, the nodes that outlive it, and loading by name.</summary>
public static class Scenes
{
    private static IReadOnlyDictionary<string, Template<Node>> s_catalogue = new Dictionary<string, Template<Node>>();
    private static string? s_requested;

    /// <summary>Raised when the new scene's components have been created but not yet started.</summary>
    public static event Action<Scene>? Loaded;

    public static Scene Active { get; private set; } = CreateScene("");

    /// <summary>The parent of everything that outlives scenes.</summary>
    public static Node Persistent { get; private set; } = Node.CreateSceneRoot(nameof(Persistent));

    public static bool Exists(string name) => s_catalogue.ContainsKey(name);

    /// <summary>Replaces the active scene at the start of the next frame. Of several requests in one frame the last wins.</summary>
    public static void Load(string name) => s_requested = Exists(name) ? name : throw new ArgumentException($"There is no scene [{name}]");

    public static T? Find<T>(bool includeInactive = false) where T : SceneObject => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Walks every node, so look things up once and keep them.</summary>
    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : SceneObject =>
        Active.Root.GetAllInChildren<T>().Concat(Persistent.GetAllInChildren<T>())
            .Where(found => includeInactive || found is Node { IsActiveInScene: true } or Component { Node.IsActiveInScene: true });

    internal static void Open(IReadOnlyDictionary<string, Template<Node>> catalogue) => s_catalogue = catalogue;

    internal static void PerformRequestedLoad()
    {
        if (s_requested is not { } name)
            return;

        s_requested = null;
        Active.Root.Destroy();
        Active = CreateScene(name);
        s_catalogue[name].Instantiate();
        Loaded?.Invoke(Active);
    }

    internal static void Close()
    {
        Active.Root.Destroy();
        // Last in, first out: a service outlives whatever was made after it and may rely on it.
        foreach (var node in Persistent.Children.Reverse())
            node.Destroy();
        Persistent.Destroy();
        (Active, Persistent) = (CreateScene(""), Node.CreateSceneRoot(nameof(Persistent)));
        (s_requested, Loaded) = (null, null);
    }

    private static Scene CreateScene(string name) => new(name, Node.CreateSceneRoot(name));
}
