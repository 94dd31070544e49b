namespace Vorlan.Zelvo.Assets;

/// <summary>A pop-up with room for a card of every hero.</summary>
internal sealed class HeroPicker : Popup
{
    public const float CARD_WIDTH = 168;

    public HeroPicker() : base("Choose a Hero", 960) => Body.Children.Add(Cards);

    public Grid Cards { get; } = new() { Columns = 5, Gap = 14 };
}
