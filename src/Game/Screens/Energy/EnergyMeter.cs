namespace Vorlan.Zelvo;

/// <summary>How the tabs draw the energy meter.</summary>
public static class EnergyMeter
{
    /// <summary>A meter that can hold nothing leaves the widgets as they are.</summary>
    public static void Show(UserEnergyInformation meter, Text count, Node countdown, Graphic fill)
    {
        if (meter.MaxEnergy < 1)
            return;

        count.Value = $"{meter.Energy} / {meter.MaxEnergy}";
        countdown.Active = meter.Energy < meter.MaxEnergy;
        fill.FillAmount = (float)meter.Energy / meter.MaxEnergy;
    }
}
