/*
 * Builds the pause pop-up in two forms, one with Surrender and Resume and one for the couch with
 * Restart, Leave and Resume. Both public methods choose the buttons and the width and leave the
 * layout to the private Create, which attaches a PauseMenuUi to the pop-up. Reminder draws one
 * column for each control that is worth recalling.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The pause pop-up, with a reminder of the controls.</summary>
public static class PauseScreen
{
    /// <summary>
    /// Without a leave button the row holds two buttons, so 560 is enough where the couch's three
    /// get 760.
    /// </summary>
    public static PauseMenuUi Create() => Create(new DangerButton("Surrender") { Height = 68, Grow = 1 }, leave: null, width: 560);

    /// <summary>The couch's match can be left from here, and giving it up starts it again with the same heroes.</summary>
    public static PauseMenuUi ForCouch() => Create(
        new SecondaryButton("Restart", Icons.Replay) { Height = 68, Grow = 1 },
        new DangerButton("Leave") { Height = 68, Grow = 1 },
        width: 760);

    /// <summary>
    /// The surrender parameter is a role and not a caption: the couch passes its Restart button
    /// here. A null leave is dropped from the row by OfType, which skips nulls, and PauseMenuUi
    /// then gets null for m_leaveButton.
    /// </summary>
    private static PauseMenuUi Create(PushButton surrender, PushButton? leave, float width)
    {
        var popup = new Popup("Paused", width)
        {
            Close = { Active = false },
            Body =
            {
                Gap = 20,
                Children =
                {
                    new Text("An online fight goes on without you!", Theme.Caption) { Color = Theme.Gold, Active = false }.As(out var note),
                    new Well
                    {
                        Flow = Flow.Row,
                        Padding = (8, 16),
                        Gap = 0,
                        Children =
                        {
                            Reminder("Dodge", AbilityIcons.Dodge, Controls.DODGE),
                            Reminder("Ability", Icons.Swords, Controls.ABILITY),
                            Reminder("Single use", Icons.Star, Controls.CONSUMABLE),
                            Reminder("Taunt", Icons.Flag, Controls.TAUNT),
                        },
                    },
                    new Row
                    {
                        Gap = 16,
                        Children =
                        {
                            new[] { surrender, leave }.OfType<PushButton>(),
                            new MainButton("Resume", Icons.Play)
                            {
                                Height = 68,
                                Grow = 1,
                                IsDefault = true,
                                IsCancel = true,
                            }.As(out var resume),
                        },
                    },
                },
            },
        };
        // Ties the pause action to Resume, next to its roles as default and cancel button. The
        // pop-up's own close button is inactive, so closing goes through Resume.
        resume.Components.Add(new UIButtonActionListener { m_actionName = Controls.PAUSE });
        var pause = new PauseMenuUi { m_surrenderButton = surrender, m_resumeButton = resume, m_onlineNote = note, m_leaveButton = leave };
        return pause.On(popup);
    }

    /// <summary>
    /// Growing equally, the four reminders share the width of the well. The key cap is given the
    /// action's name and not a fixed key.
    /// </summary>
    private static Column Reminder(string name, Sprite icon, string action) => new()
    {
        Grow = 1,
        Gap = 8,
        Children = { new Picture(icon, 48), new Text(name, Theme.Small), new KeyCap(0, action) },
    };
}
