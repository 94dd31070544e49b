namespace Vorlan.Zelvo.Assets;

/// <summary>A screen's own message panel: a header, a sentence or two, and an OK. It starts inactive.</summary>
public sealed class MessagePopup : Popup
{
    public MessagePopup() : base("", 620)
    {
        (Active, Close.Active, Body.Gap) = (false, false, 24);
        Body.Children.Add([Message, new Row { Children = { Ok } }]);
    }

    public Text Message { get; } = new("", Theme.Body) { FontSize = 22, Wraps = true, Height = 84 };

    public MainButton Ok { get; } = new("OK") { IsDefault = true, IsCancel = true };
}
