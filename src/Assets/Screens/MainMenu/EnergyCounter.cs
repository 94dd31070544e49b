namespace Vorlan.Zelvo.Assets;

/// <summary>The energy and its countdown in a tab's corner.</summary>
internal static class EnergyCounter
{
    public static UIEnergyDisplay Create()
    {
        var (timer, chip) = (new Text("", Theme.Caption) { FontSize = 16 }, new Chip(Icons.Energy, "-"));
        return new UIEnergyDisplay { m_energyText = chip.Text, m_timeUntilText = timer }
            .On(new Row { Anchor = Anchor.TopRight, Margin = MainMenu.CounterMargin, Gap = 8, Children = { timer, chip } });
    }
}
