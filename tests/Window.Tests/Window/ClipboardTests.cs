/*
 * Pastes into the room code field from an empty clipboard, a filled one and an empty one again.
 */
namespace Vorlan.Zelvo.WindowTests;

public sealed class ClipboardTests
{
    [Fact]
    public void PastingACodeFromAClipboardWithOrWithoutTextKeepsTheGameRunning()
    {
        using var game = TestGame.AtMainMenu(window: true);
        game.OpenCustomLobby();
        var code = Scenes.Find<UnrankedLobby>()!.m_roomCodeInput;

        VirtualDisplay.EmptyClipboard();
        game.Click("Paste");
        Assert.Equal("", code.Value);

        // The spaces and the second line must be dropped. The later paste of nothing must leave
        // this code in the field.
        Application.Clipboard = " HQWTZRBN \nand a second line";
        game.Click("Paste");
        Assert.Equal("HQWTZRBN", code.Value);

        VirtualDisplay.EmptyClipboard();
        game.Click("Paste");
        game.PlayFor(1);
        Assert.Equal(("HQWTZRBN", ""), (code.Value, Application.Clipboard));
        Assert.Empty(game.LoggedErrors);
    }
}
