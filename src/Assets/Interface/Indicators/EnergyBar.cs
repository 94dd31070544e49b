namespace Vorlan.Zelvo.Assets;

/// <summary>The energy meter, empty until it is known, with its countdown underneath.</summary>
public sealed class EnergyBar : Bar
{
    public EnergyBar() : base(Theme.Amber)
    {
        (Size, Filled.FillAmount) = (new Vector2(190, 40), 0);
        Children.Add([new Picture(Icons.Energy, 50) { Anchor = Anchor.Left, Offset = new(-14, 1) }, Count, Countdown]);
    }

    public Text Count { get; } = new("-", Theme.Caption) { FontSize = 22 };

    public Text Countdown { get; } = new("", Theme.Caption) { Anchor = Anchor.Bottom, Offset = new(0, -26), FontSize = 16, Active = false };
}
