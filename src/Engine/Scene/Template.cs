namespace Vorlan.Engine;

/// <summary>Builds a fresh, inert tree and hands back its root, or the component that stands for it.</summary>
public delegate T Template<out T>() where T : SceneObject;

/// <summary>Brings declared trees to life.</summary>
public static class Templates
{
    /// <summary>Builds the template under the parent, or at the top of the active scene.</summary>
    public static T Instantiate<T>(this Template<T> template, Node? parent = null) where T : SceneObject => template().Spawn(parent);

    /// <summary>Puts an inert tree, given by its root or a component, under the parent or at the top of the active scene.</summary>
    public static T Spawn<T>(this T made, Node? parent = null) where T : SceneObject
    {
        var root = made is Component component ? component.DetachedTree() : (made as Node)!.Root;
        root.SetParent(parent ?? Scenes.Active.Root);
        return made;
    }

    /// <summary>Adds the component to the node and hands the component back: the way a template for a component ends.</summary>
    public static T On<T>(this T component, Node node) where T : Component => node.Components.Add(component);

    /// <summary>Names an object in the middle of a nested initialiser, so that it can be wired up elsewhere.</summary>
    public static T As<T>(this T made, out T name) where T : SceneObject => name = made;
}
