namespace Vorlan.Zelvo;

/// <summary>An in-match screen that needs the match's UI manager and view. It is given them each time it is opened.</summary>
public interface IPlayScreen
{
    void ConfigureVariables(UIManagerPlay manager, SimVisual simVisual);
}
