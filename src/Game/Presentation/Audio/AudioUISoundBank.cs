/*
 * Gives each interface sound an event of its own, which starts as a default event rather than
 * null, so a caller can read it before anything is assigned. Callers take the events through the
 * read-only properties, and CollectIds reads those same properties to gather the ids.
 */
namespace Vorlan.Audio;

/// <summary>The sounds of the interface.</summary>
public sealed class AudioUISoundBank
{
    public AudioEvent m_buttonClick = new();
    public AudioEvent m_hoverEnter = new();
    public AudioEvent m_select = new();
    public AudioEvent m_confirm = new();
    public AudioEvent m_cancel = new();
    public AudioEvent m_accepted = new();
    public AudioEvent m_rejected = new();
    public AudioEvent m_notification = new();
    public AudioEvent m_warning = new();
    public AudioEvent m_openMenu = new();
    public AudioEvent m_closeMenu = new();
    public AudioEvent m_count = new();
    public AudioEvent m_endCount = new();

    public AudioEvent ButtonClick => m_buttonClick;

    public AudioEvent HoverEnter => m_hoverEnter;

    public AudioEvent Select => m_select;

    public AudioEvent Confirm => m_confirm;

    public AudioEvent Cancel => m_cancel;

    public AudioEvent Accepted => m_accepted;

    public AudioEvent Rejected => m_rejected;

    public AudioEvent Notification => m_notification;

    public AudioEvent Warning => m_warning;

    public AudioEvent OpenMenu => m_openMenu;

    public AudioEvent CloseMenu => m_closeMenu;

    public AudioEvent Count => m_count;

    public AudioEvent EndCount => m_endCount;

    /// <summary>
    /// Holds the ids as they are at the call, in the order below; unset and repeated ids stay in
    /// the list.
    /// </summary>
    public List<string> CollectIds()
    {
        // Listed by hand: a sound added to the bank but not here would be missing from the result.
        AudioEvent[] events =
        [
            ButtonClick, HoverEnter, Select, Confirm, Cancel, Accepted, Rejected,
            Notification, Warning, OpenMenu, CloseMenu, Count, EndCount,
        ];
        return [.. events.Select(sound => sound.AudioID)];
    }
}
