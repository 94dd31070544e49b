/*
 * Builds the column that holds knock-out notices and the factory for a single notice. Create gives
 * the Notification method itself to the component as its prefab, so each call makes a separate
 * row; Hero makes the portrait tile, with a hidden cross, for each of the notice's two sides.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>Knock-outs, sliding in at the right edge under the header.</summary>
public static class KillFeed
{
    private const float WIDTH = 220;

    public static PlayGameHUDKillNotifications Create()
    {
        var list = new Column { Name = "Kill feed", Anchor = Anchor.TopRight, Margin = new(Top: 104), Gap = 6, BlocksPointer = false };
        // Takes the top margin from 104 to 186 on a narrow canvas, in step with the pause button
        // and the score card.
        list.Components.Add(new BelowNarrowHeader { m_corner = list });
        return new PlayGameHUDKillNotifications
        {
            m_notificationParent = list,
            m_killNotificationPrefab = Notification,
            m_heroVisualDatabase = MatchInterface.Heroes,
        }.On(list);
    }

    private static PlayGameHUDKillNotificationPrefab Notification()
    {
        // Starts shifted right by its own full width, so it is out of sight until its offset is
        // brought back. The outer row stays put and holds the notice's place in the list.
        var slide = new Row
        {
            Width = WIDTH,
            Offset = new(WIDTH, 0),
            Padding = new(Right: 14),
            Align = Alignment.Right,
            Children =
            {
                new Card
                {
                    Flow = Flow.Row,
                    Gap = 8,
                    Lip = 4,
                    Padding = new(7, 7, 7, 11),
                    Children =
                    {
                        Hero(out var leftCross).As(out var left),
                        new Picture(Icons.Swords, 38),
                        Hero(out var rightCross).As(out var right),
                    },
                },
            },
        };
        // Index 0 is the left hero and 1 the right in all three arrays, so they must keep the same
        // order.
        return new PlayGameHUDKillNotificationPrefab
        {
            m_positionParent = slide,
            m_killIcons = [leftCross, rightCross],
            m_heroIcons = [left.Picture, right.Picture],
            m_teamBackgrounds = [left, right],
            m_playerColourProfiles = ColourProfiles.Standard,
        }.On(new Row { Name = "Knock-out", Children = { slide } });
    }

    private static PortraitTile Hero(out CrossedOut cross) => new(56, Theme.Slate)
    {
        Children = { new CrossedOut(32, radius: 11, Anchor.CenteredOn(0.82f, 0.18f)) { Active = false }.As(out cross) },
    };
}
