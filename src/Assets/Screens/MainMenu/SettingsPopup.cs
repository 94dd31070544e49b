/*
 * Lays out the settings pop-up and wires its controls to a SettingsScreen. Create stacks the
 * player's toggles, a column for developers, the training button and a footer, then passes the
 * caught widgets on as fields. Toggle makes each labelled switch, so they share one look and one
 * way of handling the click sound.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The player's switches, above the developers' hidden ones.</summary>
internal static class SettingsPopup
{
    public static SettingsScreen Create()
    {
        var popup = new Popup("Settings", 680)
        {
            Body =
            {
                Gap = 10,
                Children =
                {
                    Toggle("Sound", Icons.Sound).As(out var sound),
                    Toggle("Music", Icons.Music).As(out var music),
                    Toggle("Ability buttons on the right", Icons.Pad).As(out var controls),
                    new Column
                    {
                        Gap = 10,
                        Stretch = true,
                        Children =
                        {
                            Toggle("Machine-learned opponents", Icons.Robot).As(out var agents),
                            Toggle("Always play on this stage", Icons.Flag).As(out var overrideStage),
                            new GameChoice().As(out var stage),
                        },
                    }.As(out var developerArea),
                    new Row { Margin = (0, 8), Children = { new SecondaryButton("Start Training", Icons.Target).As(out var training) } },
                    new Text("", Theme.Small) { Wraps = true }.As(out var footer),
                },
            },
        };
        // The developer toggles and the stage choice are passed one by one and also as a whole,
        // through the column around them, so the group can be switched with a single widget. The
        // training button lies outside that column and does not go with it.
        return new SettingsScreen
        {
            m_playSoundEvents = true,
            m_soundToggle = sound,
            m_musicToggle = music,
            m_controlToggle = controls,
            m_overwiteSceneToggle = overrideStage,
            m_agentToggle = agents,
            m_closeButton = popup.Close,
            m_trainingModeButton = training,
            m_stageSelectDropdown = stage,
            m_uiMenuSettings = InterfaceAssets.Settings,
            m_devSettingsArea = developerArea,
            m_dataFooter = footer,
        }.On(popup);
    }

    /// <summary>
    /// Returns the component, not the switch it sits on; the layout above takes it as a child all
    /// the same.
    /// </summary>
    private static UILabelledToggle Toggle(string caption, Icon icon)
    {
        var toggle = new GameSwitch { Height = 68, Radius = 12, Color = Theme.Slate, Gap = 14, Padding = (18, 0) };
        toggle.Children.Add([new Picture(icon, 38), new Text(caption, Theme.Caption) { FontSize = 22, Grow = 1, Align = Alignment.Left }]);
        // The picture and the caption take places 0 and 1, so 2 puts the track after them, at the
        // right end, where the growing caption pushes it. This has to follow the Add above.
        toggle.Track.SiblingIndex = 2;

        // The toggle plays the click.
        toggle.Get<UIButtonSoundHandler>()!.m_clickSoundDisable = true;
        return new UILabelledToggle { m_button = toggle }.On(toggle);
    }
}
