/*
 * Checks that the stored sound, music and HUD settings apply as soon as the client starts, and
 * that empty or torn text gives the defaults: nothing muted, HUD on the right.
 */
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class PlayerSettingsTests
{
    /// <summary>
    /// The stored switches say enabled while the expected values say mute, so they are opposites.
    /// </summary>
    [Theory]
    [InlineData("", false, false, HudVariation.Right)]
    [InlineData("{ torn", false, false, HudVariation.Right)]
    [InlineData("""{"SoundFxEnabled":true,"MusicEnabled":false,"HudVariation":1}""", false, true, HudVariation.Left)]
    [InlineData("""{"SoundFxEnabled":false,"MusicEnabled":true,"HudVariation":0}""", true, false, HudVariation.Right)]
    public void TheStoredSwitchesHoldFromStartUp(string stored, bool soundIsMute, bool musicIsMute, HudVariation side)
    {
        using var game = TestGame.Empty();
        // Stored before the client is created, because it reads them on starting.
        Preferences.SetString("SettingsScreenData", stored);

        Client.CreateClient(ClientAssets.Client);
        game.Step();

        Assert.Equal((soundIsMute, musicIsMute), (AudioManager.IsMute(AudioType.SFX), AudioManager.IsMute(AudioType.MusicMaster)));
        Assert.Equal(side, Client.Instance!.Data.HudVariation);
    }
}
