namespace Vorlan.UI;

/// <summary>A generated widget, remembered by its id so that the next pass can use it again.</summary>
internal sealed class ElementInfo
{
    public required string Id { get; init; }

    public required UIElement Element { get; set; }

    public required Node Parent { get; set; }

    public required AssetReference<Template<UIElement>> Asset { get; set; }

    public bool WasUsed { get; set; }
}
