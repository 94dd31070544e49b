/*
 * Keeps one record per widget of a menu and decides by marking which widgets outlive a rebuild.
 * BeginPass unmarks the records, GetElement marks what it finds or makes, and
 * ClearUnusedUIElements then destroys whatever is still unmarked. The other removals set the marks
 * themselves and run the same sweep. Lookup is by id, so a widget is reused only while its id
 * stays the same from pass to pass.
 */
using Vorlan.Addressable;

namespace Vorlan.UI;

/// <summary>
/// The widgets of one menu, in the order in which they were made. Those that a pass does not ask for are cleared after it.
/// </summary>
internal sealed class MenuWidgets
{
    private readonly List<ElementInfo> m_elements = [];

    public List<ElementInfo>.Enumerator GetEnumerator() => m_elements.GetEnumerator();

    public void BeginPass() => m_elements.ForEach(static record => record.WasUsed = false);

    /// <summary>Loads nothing, and so completes at once, when the widget exists and its override has not changed.</summary>
    public async ValueTask<UIElement?> GetElement(
        string id, string name, AssetReference<Template<UIElement>>? template, object? value, Node parent, CancellationToken token)
    {
        // A value that is not an Element, such as a plain int or string, carries no override and
        // so uses the given template.
        var assetOverride = (value as Element)?.AssetOverride;
        if (TryFindElementInfo(id) is { } record)
        {
            /// <summary>
            /// The replacement loads under the record's own parent. If the load gives null, the old
            /// widget stays in use.
            /// </summary>
            if (assetOverride is { } other && other != record.Asset && await Load(other, name, record.Parent, token) is { } made)
                Swap(record, made, other);
            record.WasUsed = true;
            return record.Element;
        }

        if ((assetOverride ?? template) is not { } asset || await Load(asset, name, parent, token) is not { } element)
            return null;

        // Recorded only once the load has succeeded, so a failed or cancelled load leaves no entry
        // behind.
        m_elements.Add(new ElementInfo { Id = id, Element = element, Parent = parent, Asset = asset, WasUsed = true });
        return element;
    }

    public void ClearUnusedUIElements()
    {
        // Runs backwards because RemoveAt shifts the later entries down: with 1 and 2 unused,
        // removing 2 and then 1 skips nothing.
        for (var i = m_elements.Count - 1; i >= 0; i--)
        {
            if (m_elements[i].WasUsed)
                continue;

            Destroy(m_elements[i].Element);
            m_elements.RemoveAt(i);
        }
    }

    public void DestroyAssets()
    {
        BeginPass();
        ClearUnusedUIElements();
    }

    public void DestroyChildren(Node parent)
    {
        // Marks what lies outside the parent as used, so that the sweep takes only what lies
        // within it.
        m_elements.ForEach(record => record.WasUsed = !record.Parent.IsWithin(parent));
        ClearUnusedUIElements();
    }

    public void Move(Node from, Node to)
    {
        foreach (var record in m_elements.Where(record => record.Parent == from))
            record.Element.Node.SetParent(record.Parent = to);
    }

    private static async Task<UIElement?> Load(AssetReference<Template<UIElement>> asset, string name, Node parent, CancellationToken token)
    {
        var element = await AddressableUtil.LoadAssetAsync(asset, token, parent);
        element?.Node.Name += $"_{name}";
        return element;
    }

    private static void Swap(ElementInfo record, UIElement replacement, AssetReference<Template<UIElement>> asset)
    {
        // The placement is copied while the old widget still exists, so the new one takes over its
        // position, size and order among its siblings.
        var (old, made) = (record.Element.RectTransform, replacement.RectTransform);
        (made.Anchor, made.IgnoresLayout, made.Size, made.Margin) = (old.Anchor, old.IgnoresLayout, old.Size, old.Margin);
        (made.Offset, made.LocalRotation, made.LocalScale, made.SiblingIndex) =
            (old.Offset, old.LocalRotation, old.LocalScale, old.SiblingIndex);
        (record.Element, record.Asset) = (replacement, asset);
        old.Destroy();
    }

    private static void Destroy(UIElement element)
    {
        AddressableUtil.ReleaseAsset(element.Node);
        element.Node.Destroy();
    }

    private ElementInfo? TryFindElementInfo(string id)
    {
        foreach (var record in m_elements)
        {
            if (record.Id == id)
                return record;
        }

        return null;
    }
}
