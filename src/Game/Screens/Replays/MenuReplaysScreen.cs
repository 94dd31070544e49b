namespace Vorlan.Zelvo;

/// <summary>The home menu's list of replays: all of them, with no filter and no pages.</summary>
public sealed class MenuReplaysScreen : ReplayListScreen
{
    protected override void OnCreate() => m_homeButton.Clicked = Close;

    protected override void OnShow() => ShowRows(ReadReplays());
}
