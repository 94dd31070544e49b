namespace Vorlan.Zelvo;

/// <summary>The pop-up that shows when energy returns, and offers to refill it at once.</summary>
public sealed class EnergyUI : UIScreen
{
    public required Text m_timeRemainingText;
    public required PushButton m_okButton;
    public required PushButton m_rechargeButton;

    /// <summary>Shown in place of the countdown, which means nothing for a full meter.</summary>
    public required Node m_fullNote;

    public override void OnUpdate(float dt)
    {
        m_timeRemainingText.Value = RechargeCountdown.Format(RechargeCountdown.Remaining);
        m_fullNote.Active = EnergyHelper.Instance.UserEnergy is not null && !RechargeCountdown.IsRecharging;
        m_timeRemainingText.Active = !m_fullNote.Active;
    }

    protected override void OnShow() => (m_okButton.Clicked, m_rechargeButton.Clicked) = (Close, Recharge);

    private void Recharge()
    {
        EnergyHelper.Instance.ResetEnergy(() => new Dialog("Recharge failed", "Could not connect to server").Show());
        Close();
    }
}
