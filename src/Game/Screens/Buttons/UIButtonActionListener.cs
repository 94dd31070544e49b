namespace Vorlan.Zelvo;

/// <summary>Presses a button when a player presses one of the <see cref="Controls"/>, whether or not the button is interactable.</summary>
public sealed class UIButtonActionListener : Component
{
    /// <summary>The listener's own widget unless another is set.</summary>
    public PushButton? m_button;
    public int m_playerID;
    public required string m_actionName;

    /// <summary>Leaves the button alone while its screen is hidden or covered.</summary>
    public bool m_onlyWhileReachable = true;

    private bool m_listenerConnected;
    private InputPlayer? m_player;

    public void ConnectListener()
    {
        if (!m_listenerConnected)
            RecachePlayerInfo();
        m_listenerConnected = true;
    }

    public void DisconnectListener() => m_listenerConnected = false;

    public void RecachePlayerInfo() => m_player = Controls.Players[m_playerID];

    protected override void OnCreate()
    {
        if ((m_button ??= Node as PushButton) is null)
            Log.Warning("UIButtonActionListener needs a button reference either assigned in editor, or on the same component!!");
    }

    protected override void OnEnable() => ConnectListener();

    protected override void OnStart() => ConnectListener();

    protected override void OnDisable() => DisconnectListener();

    protected override void OnUpdate()
    {
        if (!m_listenerConnected || m_button is null || !m_player!.WasPressed(m_actionName)
            || (m_onlyWhileReachable && !m_button.IsReachable))
            return;

        // The screen that this press opens may listen for the same action.
        if (m_actionName == Controls.PAUSE)
            Devices.ClaimPresses();
        m_button.Click();
    }
}
