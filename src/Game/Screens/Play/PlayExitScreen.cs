using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>A short wait, and then the way back to the main menu.</summary>
public sealed class PlayExitScreen : UIScriptableScreen<UIMenuPlayExit>, IPlayScreen
{
    private const float WAIT_SECONDS = 0.2f;

    /// <summary>None while a room is still being waited for, when there is no match to shut down.</summary>
    private SimVisual? m_simVisual;
    private bool m_loadCompleted;

    public void ConfigureVariables(UIManagerPlay manager, SimVisual? simVisual) => m_simVisual = simVisual;

    protected override void OnShow()
    {
        base.OnShow();
        m_loadCompleted = false;
        CompleteAfterWait().Forget();
    }

    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        if (value is Loader)
            Complete();
    }

    private async Task CompleteAfterWait()
    {
        await Wait(WAIT_SECONDS);
        Complete();
    }

    private void Complete()
    {
        if (m_loadCompleted)
            return;

        m_loadCompleted = true;
        if (m_simVisual.OrNull() is { } view)
            view.BackToMain();
        else
            m_clientData.NextState = ClientStateType.MainMenuState;
    }
}
