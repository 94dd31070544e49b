/*
 * Builds the widgets of the plain result screen and wires them into a ResultScreen that sits on
 * the Outcome frame. Plain makes one row of widgets per possible hero, lays them out in the
 * frame's Body, and hands the same widgets to the screen to be filled in. When the result is
 * known, the screen's callback first dresses the frame and then asks Verdict for a sentence, which
 * is worked out from the state of the match at that moment.
 */
using Quantum;
using static Vorlan.Zelvo.ResultScreen;

namespace Vorlan.Zelvo.Assets;

/// <summary>The result of a match without a score: the team's portraits over the player's award and statistics.</summary>
public static class ResultScreens
{
    public static ResultScreen Plain()
    {
        // Spreading into an array builds each row once. The rows are used three times below, for
        // the portraits, the cards and the screen's own list, and a lazy sequence would make new
        // widgets each time.
        EndOfMatchPlayerUI[] rows = [.. Enumerable.Range(0, MatchInterface.MOST_HEROES).Select(_ => Row())];
        var outcome = new Outcome
        {
            Body =
            {
                Flow = Flow.Column,
                Gap = 14,
                Children =
                {
                    new Entrance { Delay = 0.3f, Children = { new Text("", Theme.Heading).As(out var verdict) } },
                    new Entrance
                    {
                        Flow = Flow.Row,
                        Gap = 14,
                        FromScale = 0.3f,
                        Delay = 0.2f,
                        Children = { rows.Select(row => row.m_heroImageParent) },
                    },
                    new Entrance { FromOffset = new(0, -60), Delay = 0.35f, Children = { rows } },
                    new Entrance { FromOffset = new(0, -40), Delay = 0.5f, Children = { ExitButton().As(out var exit) } },
                    new Chip(Icons.Clock) { Anchor = Anchor.BottomRight, Margin = new(Bottom: 28) }.As(out var timer),
                },
            },
        };
        // The texts and buttons passed here are the very widgets laid out above, so a widget that
        // is replaced in the layout must be replaced here too.
        return new ResultScreen
        {
            m_visualDatabase = MatchInterface.Heroes,
            m_colourProfiles = ColourProfiles.Standard,
            m_titleText = [outcome.Title],
            m_showOutcome = isVictory =>
            {
                // The match is looked up when the result arrives, not when the screen is built, so
                // the verdict reflects who is still standing by then.
                outcome.Show(isVictory);
                verdict.Value = Verdict(isVictory, Scenes.Find<SimVisual>());
            },
            m_playerUIs = rows,
            m_timerPanel = timer,
            m_timeText = timer.Text,
            m_timerPrefix = "Leaving in",
            m_timerExpireAction = TimerExpireAction.Exit,
            m_allowedActions = [TimerExpireAction.Exit],
            m_exitButton = exit,
            m_exitText = exit.Caption,
        }.On(outcome);
    }

    internal static MainButton ExitButton() => new("Exit Match") { Size = new(300, 72), IsDefault = true, IsCancel = true };

    /// <summary>Why the match is over, which is not plain when it ends with several teams on their feet.</summary>
    private static string Verdict(bool isVictory, SimVisual? match)
    {
        // Without a match in the scene there is nothing to count, and the verdict stays blank.
        if (match is null)
            return "";

        // Counts teams, not heroes: if one rival team has two heroes standing, another has one and
        // a third has none, this is 2.
        var rivals = match.GetOpponentVisuals().Where(hero => !hero.IsDead).DistinctBy(hero => hero.TeamIndex).Count();
        // A player without an active hero counts as fallen.
        var (teams, hasFallen) = (match.AllHeroes.DistinctBy(hero => hero.TeamIndex).Count(), match.GetActiveHeroVisual()?.IsDead ?? true);
        // The order of the cases matters. Training comes before the other defeats, so practice
        // never reports a place. A place needs more than two teams: with 2 rival teams standing
        // out of 4, a fallen player reads "place 3 of 4". The last case tells a knock-out from a
        // surrender, and All is also true of an empty list of friends.
        return isVictory switch
        {
            true => rivals == 0 ? "Every rival is knocked out" : "Your rivals surrendered",
            _ when match.ClientData.MatchMode is MatchMode.Training => "Only practice: nothing is lost",
            _ when hasFallen && teams > 2 => $"Knocked out: place {rivals + 1} of {teams}",
            _ => match.GetFriendVisuals().All(hero => hero.IsDead) ? "Your team is knocked out" : "Your team surrendered",
        };
    }

    /// <summary>
    /// The portrait is made here but is not a child of the card, because Plain shows the portraits
    /// together in a row above the cards. The caller has to place it through m_heroImageParent.
    /// </summary>
    private static EndOfMatchPlayerUI Row()
    {
        var portrait = new PortraitTile(124);
        var card = new Card
        {
            Flow = Flow.Row,
            Stretch = true,
            Radius = 22,
            Shadow = 6,
            Children =
            {
                new AwardCase().As(out var award),
                new Column
                {
                    Width = 400,
                    Gap = 8,
                    Children =
                    {
                        Statistic(Icons.Sword, out var dealt),
                        Statistic(Icons.Shield, out var received),
                        Statistic(Icons.Skull, out var knockOuts),
                    },
                },
                new Badge("") { Anchor = Anchor.TopLeft, Margin = 24, FadeTo = null }.As(out var player),
            },
        };
        return new EndOfMatchPlayerUI
        {
            m_heroImage = portrait.Picture,
            m_heroImageParent = portrait,
            m_colourPanels = [portrait, player],
            m_player = player.Text,
            m_award = award.Title,
            m_damageDealt = dealt,
            m_damageRecieved = received,
            m_knockOuts = knockOuts,
        }.On(card);
    }

    /// <summary>
    /// The text grows to take the width that the icon leaves, and is handed out so that Row can
    /// pass it to the player's UI.
    /// </summary>
    private static ListRow Statistic(Sprite icon, out Text text) => new()
    {
        Height = 56,
        Children = { new Picture(icon, 38), new Text("", Theme.Caption) { FontSize = 22, Grow = 1, Align = Alignment.Left }.As(out text) },
    };
}
