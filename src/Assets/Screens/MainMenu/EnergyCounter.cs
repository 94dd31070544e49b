/*
 * Builds the corner row of energy, countdown and gems, with dashes standing in until the displays
 * write their values.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The energy with its countdown, and the gems, in a tab's corner.</summary>
internal static class EnergyCounter
{
    public static UIEnergyDisplay Create()
    {
        var (timer, energy, gems) = (new Text("", Theme.Caption) { FontSize = 16 }, new Chip(Icons.Energy, "-"), new Chip(Icons.Gem, "-"));
        // The gem display lives on its own chip, so its reference is dropped here and the energy
        // display alone is returned.
        new UIGemDisplay { m_gemText = gems.Text }.On(gems);
        var corner = new Row
        {
            Anchor = Anchor.TopRight,
            Margin = MainMenu.CounterMargin,
            Gap = 16,
            Children = { new Row { Gap = 8, Children = { timer, energy } }, gems },
        };
        return new UIEnergyDisplay { m_energyText = energy.Text, m_timeUntilText = timer }.On(corner);
    }
}
