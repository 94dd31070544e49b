/*
 * Checks that a renderer spawned without a camera refuses to render: the call throws, the Saved
 * event stays silent and the temporary folder stays empty.
 */
using Vorlan.CharacterCreator;

namespace Vorlan.Zelvo.Tests;

public sealed class RendererTests : IDisposable
{
    private readonly TestGame m_game = TestGame.Empty();
    private readonly TemporaryFolder m_folder = new();

    public void Dispose()
    {
        m_game.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public async Task WithoutACameraThePictureFailsAndNothingIsWritten()
    {
        var renderer = new CharacterRenderer { m_folderPath = m_folder.Path }.On(new Node()).Spawn();
        var saved = 0;
        renderer.Saved += _ => saved++;

        // ThrowsAsync awaits the render, so the counter and the folder are read after it has
        // ended.
        var error = await Assert.ThrowsAsync<AuthoringException>(() => renderer.RenderProcess("picture.png"));

        Assert.Equal(("There is no camera to render with", 0), (error.Message, saved));
        Assert.Empty(Directory.GetFiles(m_folder.Path));
    }
}
