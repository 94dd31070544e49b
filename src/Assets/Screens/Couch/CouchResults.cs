/*
 * Builds the shared result screen: a headline with the team's name and portraits, a table with one
 * line per player, the hints and buttons, and a timer. Row makes a player's parts and returns the
 * EndOfMatchPlayerUI that binds them, though these parts end up in two places: the line in the
 * table, the name and portrait in the headline. The ResultScreen is given these rows and the
 * outcome's title and Show method, and fills in the values.
 */
using static Vorlan.Zelvo.Assets.CouchStyle;
using static Vorlan.Zelvo.ResultScreen;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// The result on the couch. Winners and losers look at the same screen, so it names the team that the title speaks of, and lists
/// everyone's award.
/// </summary>
internal static class CouchResults
{
    public static ResultScreen Create()
    {
        var team = new Entrance { Flow = Flow.Row, Gap = 14, FromScale = 0.3f, Delay = 0.2f };
        var table = new Card { Flow = Flow.Column, Gap = 6, Radius = 22, Shadow = 6, Padding = new(12, 12, 12, 18) };
        // Row adds a line to the table as a side effect, so this must run just once; the array
        // sees to that, and the table follows the order of Slots.
        EndOfMatchPlayerUI[] rows = [.. Slots.Select(slot => Row(slot, table))];
        // All the names go in before the portraits, so that whichever name shows stands to the
        // left of the pictures.
        team.Children.Add([.. rows.Select(row => row.Node), .. rows.Select(row => row.m_heroImageParent)]);

        var outcome = new Outcome
        {
            Body =
            {
                Flow = Flow.Column,
                Gap = 14,
                Children =
                {
                    team,
                    new Entrance { FromOffset = new(0, -60), Delay = 0.35f, Children = { table } },
                    new Entrance
                    {
                        Flow = Flow.Row,
                        Gap = 36,
                        FromOffset = new(0, -40),
                        Delay = 0.5f,
                        Children =
                        {
                            Hint("Play Again", new KeyCap("J"), new KeyCap(","), PadKey("X")),
                            new MainButton("Change Heroes") { Size = new(380, 62), IsDefault = true }.As(out var change),
                            WayOut(),
                        },
                    },
                },
            },
            Children = { new Chip(Icons.Clock) { Anchor = Anchor.TopRight, Margin = Theme.MARGIN }.As(out var timer) },
        };
        // The caps go inside the button itself, so they move and scale with it.
        change.Children.Add([new KeyCap("Enter"), PadKey("A")]);
        // The timer is set to Exit, the same way out as the "Change Heroes" button, which is
        // passed as m_exitButton. Restart is allowed as well, but has only a key hint on this
        // screen and no button.
        return new ResultScreen
        {
            m_visualDatabase = MatchInterface.Heroes,
            m_colourProfiles = ColourProfiles.Standard,
            m_titleText = [outcome.Title],
            m_showOutcome = outcome.Show,
            m_playerUIs = rows,
            m_timerPanel = timer,
            m_timeText = timer.Text,
            m_timerPrefix = "New match in",
            m_timerExpireAction = TimerExpireAction.Exit,
            m_allowedActions = [TimerExpireAction.Restart, TimerExpireAction.Exit],
            m_exitButton = change,
            m_exitText = change.Caption,
        }.On(outcome);
    }

    /// <summary>Adds the player's line to the table. The row's own node, of which one shows, is the name of their team.</summary>
    private static EndOfMatchPlayerUI Row(int slot, Widget table)
    {
        // Not added to the table: Create places it in the headline through m_heroImageParent.
        var portrait = new PortraitTile(104);
        // The width is used up exactly: cells of 56 + 190 + 246 + 284 + 128 = 904, four gaps of 6
        // and padding of 12 + 14 make 954. With the table's 24 that is 978, so widening a cell
        // means taking the units from another.
        table.Children.Add(new ListRow(Color.Lerp(TeamColour(TeamOf(slot)), Theme.Night, 0.55f))
        {
            // With the table's padding, within a canvas 1000 units wide; each cell has room for four digits, or two knock-outs.
            Size = new(954, 54),
            Gap = 6,
            Padding = new(12, 0, 14, 4),
            Children =
            {
                new Badge("") { Width = 56, FadeTo = null }.As(out var player),
                Cell(Icons.Medal, 190, Theme.Gold, out var award),
                Cell(Icons.Sword, 246, Color.White, out var dealt),
                Cell(Icons.Shield, 284, Color.White, out var received),
                Cell(Icons.Skull, 128, Color.White, out var knockOuts),
            },
        });
        // The portrait and the number badge are listed together as colour panels, so that the
        // player's colour links the headline to the line in the table.
        return new EndOfMatchPlayerUI
        {
            m_heroImage = portrait.Picture,
            m_heroImageParent = portrait,
            m_colourPanels = [portrait, player],
            m_player = player.Text,
            m_award = award,
            m_damageDealt = dealt,
            m_damageRecieved = received,
            m_knockOuts = knockOuts,
        }.On(new Text(TeamName(TeamOf(slot)), Theme.Title) { Margin = new(Right: 8) });
    }

    /// <summary>
    /// The fixed width keeps the columns aligned from line to line, however long the values are. Of
    /// 190 units, the icon and gap take 40 and leave 150 for the text.
    /// </summary>
    private static Row Cell(Sprite icon, float width, Color colour, out Text text) => new()
    {
        Width = width,
        Gap = 8,
        Children = { new Picture(icon, 32), new Text("", Theme.Caption) { Color = colour, Grow = 1, Align = Alignment.Left }.As(out text) },
    };
}
