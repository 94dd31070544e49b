/*
 * Hands out the pieces as events and gathers their sound ids into new lists, one for the menu and
 * one for a match with its victory and defeat.
 */
namespace Vorlan.Audio;

/// <summary>The game's four pieces of music.</summary>
public sealed class AudioMusicBank
{
    public required MusicEvent m_mainMenu;
    public required MusicEvent m_gamePlay;
    public required MusicEvent m_defeat;
    public required MusicEvent m_victory;

    public MusicEvent MainMenu => m_mainMenu;

    public MusicEvent GamePlay => m_gamePlay;

    public MusicEvent Defeat => m_defeat;

    public MusicEvent Victory => m_victory;

    public List<string> CollectMenuIds() => [.. m_mainMenu.AudioIDs];

    public List<string> CollectGameIds() => [.. m_gamePlay.AudioIDs, .. m_defeat.AudioIDs, .. m_victory.AudioIDs];
}
