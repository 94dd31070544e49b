/*
 * Shows the energy count and the recharge countdown, listening to EnergyHelper from creation until
 * destruction. It asks for new information when it is enabled and when the countdown has run out.
 */
namespace Vorlan.Zelvo;

/// <summary>An energy counter with its countdown, which keeps itself up to date wherever it is put.</summary>
public sealed class UIEnergyDisplay : Component
{
    public required Text m_energyText;
    public required Text m_timeUntilText;

    protected override void OnCreate()
    {
        EnergyHelper.Instance.OnUserEnergyChanged += Show;
        // Energy that was known before the subscription is shown at once, without waiting for a
        // change.
        if (EnergyHelper.Instance.UserEnergy is { } meter)
            Show(meter);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        if (RechargeCountdown.Tick(m_timeUntilText))
            Refresh();
    }

    /// <summary>
    /// The helper may already be gone by now, hence OrNull.
    /// </summary>
    protected override void OnDestroy() => EnergyHelper.Instance.OrNull()?.OnUserEnergyChanged -= Show;

    private static void Refresh() => EnergyHelper.Instance.UpdateEnergyInformation().Forget();

    private void Show(UserEnergyInformation meter)
    {
        m_energyText.Value = $"{meter.Energy}";
        RechargeCountdown.Tick(m_timeUntilText);
    }
}
