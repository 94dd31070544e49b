/*
 * Builds the scored result screen inside an Outcome frame and wires its widgets into a
 * ScoreResultScreen. Create lays out both columns, and the small factory methods below it each
 * build one part and give back the text that will change. The screen receives those same texts,
 * lines and panels and drives them from then on. The frame needs no extra verdict here, so its
 * Show method is passed on directly as the callback.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The result of a scored match: the team and its running total on the left, and the sum that leads to it on the right.</summary>
public static class ScoreScreen
{
    public static ScoreResultScreen Create()
    {
        // Made ahead of the layout because it is needed twice: Sum places it at the foot of the
        // card, and the screen writes to it through m_scoreText.
        var score = new Text("", Theme.Title) { Color = Theme.Gold };
        var outcome = new Outcome
        {
            Body =
            {
                Flow = Flow.Row,
                Gap = 48,
                Children =
                {
                    new Entrance
                    {
                        // The column is 430 high and so fits the 520 of Body: portraits 184,
                        // running total 84, tournament 36, the exit slot 72, and three gaps of 18.
                        Gap = 18,
                        FromOffset = new(-120, 0),
                        Delay = 0.15f,
                        Children =
                        {
                            new Row
                            {
                                // Two portraits of 184 and this gap make the column 382 wide. With
                                // the gap of 48 and the card of 490 that is 920, within the 940 of
                                // Body, so widening any of them by more than 20 overflows.
                                Gap = 14,
                                Children = { new PortraitTile(184).As(out var main), new PortraitTile(184).As(out var second) },
                            },
                            RunningTotal(out var total),
                            TournamentTotal(out var tournamentTotal),
                            new Widget
                            {
                                Size = new(300, 72),
                                Children =
                                {
                                    new Row
                                    {
                                        // Shares one slot of 300 by 72 with the exit button, so
                                        // that swapping the two does not move the rest of the
                                        // column. It starts inactive, and the screen gets both
                                        // halves, as m_submittingPanel and m_optionsPanel.
                                        Active = false,
                                        Gap = 10,
                                        Children = { new Spinner(44), new Text("Sending score", Theme.Caption) },
                                    }.As(out var submitting),
                                    new Entrance
                                    {
                                        FromScale = 0.5f,
                                        Children = { ResultScreens.ExitButton().As(out var exit) },
                                    }.As(out var options),
                                },
                            },
                        },
                    },
                    new Entrance
                    {
                        FromOffset = new(120, 0),
                        Delay = 0.15f,
                        Children =
                        {
                            new Card
                            {
                                // Seven lines of 50, the sum of 56 and seven gaps of 6 come to 448
                                // before the card's own padding, which leaves little room in the
                                // 520 of Body for another line.
                                Width = 490,
                                Flow = Flow.Column,
                                Stretch = true,
                                Gap = 6,
                                Radius = 22,
                                Shadow = 6,
                                Children =
                                {
                                    Line("Damage", Icons.Sword).As(out var damage),
                                    Line("Knock-outs", Icons.Skull).As(out var knockOuts),
                                    Line("Top damage", Icons.Swords, Theme.Purple).As(out var damageBonus),
                                    Line("Untouched", Icons.Heart, Theme.Purple).As(out var perfect),
                                    Line("Flawless team", Icons.Shield, Theme.Purple).As(out var doublePerfect),
                                    Line("Time", Icons.Clock).As(out var time),
                                    Line("Quick finish", Icons.Energy, Theme.Purple).As(out var timeBonus),
                                    Sum(score),
                                },
                            },
                        },
                    },
                },
            },
        };
        // Added to the frame itself and not to Body, so it sits in the corner of the screen and
        // takes no place in the row of columns.
        var notSent = outcome.Children.Add(new WarningNote("Your score could not be sent") { Anchor = Anchor.TopRight, Margin = 16 });
        // Each line is passed under the field for its own part of the score, so the order on the
        // card can change without touching these.
        return new ScoreResultScreen
        {
            m_heroVisualDatabase = MatchInterface.Heroes,
            m_heroImages = [main.Picture, second.Picture],
            m_titleText = outcome.Title,
            m_showOutcome = outcome.Show,
            m_damageScore = damage,
            m_koScore = knockOuts,
            m_damageBonus = damageBonus,
            m_perfectBonus = perfect,
            m_doublePerfectBonus = doublePerfect,
            m_timeScore = time,
            m_timeBonusScore = timeBonus,
            m_totalScoreText = total,
            m_scoreText = score,
            m_tournamentTotalText = tournamentTotal,
            m_submittingPanel = submitting,
            m_notSentNote = notSent,
            m_optionsPanel = options,
            m_exitText = exit.Caption,
            m_exitButton = exit,
        }.On(outcome);
    }

    /// <summary>
    /// The Punch is given the text and also holds it among its children beside the star, so the
    /// icon and the number swell together. The text is handed out for the screen to count up.
    /// </summary>
    private static Punch RunningTotal(out Text total)
    {
        // Starts at "0", whereas the final sum starts blank, because this number is on view before
        // any line has been added.
        total = new Text("0", Theme.Display) { FontSize = 68, Color = Theme.Gold };
        return new Punch(total)
        {
            Flow = Flow.Row,
            Size = new(380, 84),
            Gap = 10,
            FromScale = 1.15f,
            Children = { new Picture(Icons.Star, 72), total },
        };
    }

    /// <summary>
    /// Takes the text as an argument instead of handing one out, since Create has already made it.
    /// The Punch wraps the number alone, so "Total" stays still while the number comes down from
    /// three times its size.
    /// </summary>
    private static Row Sum(Text score) => new()
    {
        Height = 56,
        Padding = new(14, 8, 14, 0),
        Children =
        {
            new Text("Total", Theme.Heading),
            new Spacer(),
            new Punch(score) { FromScale = 3, Seconds = 0.35f, Children = { score } },
        },
    };

    /// <summary>
    /// Built like RunningTotal, but smaller and with a gentler swell of 1.08 against 1.15. The text
    /// starts both empty and inactive, and the screen reaches it through m_tournamentTotalText.
    /// </summary>
    private static Punch TournamentTotal(out Text total)
    {
        total = new Text("", Theme.Heading) { Active = false, Color = Theme.Gold };
        return new Punch(total)
        {
            Flow = Flow.Row,
            Height = 36,
            Gap = 10,
            FromScale = 1.08f,
            Children = { new Picture(Icons.Trophy, 36), new Text("Tournament", Theme.Caption), total },
        };
    }

    /// <summary>An empty slot, into which the line is slammed when its turn comes.</summary>
    private static ScoreResultScreenElement Line(string name, Sprite icon, Color? color = null)
    {
        // The moving part fills the slot and slides in from 70 units to the side. Keeping it apart
        // from the slot means that its movement and scale never shift the neighbouring lines.
        var line = new Entrance
        {
            Anchor = Anchor.Fill,
            FromOffset = new(70, 0),
            FromScale = 1.15f,
            Seconds = 0.25f,
            Children =
            {
                new ListRow(color)
                {
                    // Matches the height of the slot below; change both together, or the line no
                    // longer fits its well.
                    Height = 50,
                    Children =
                    {
                        new Picture(icon, 34),
                        new Text(name, Theme.Caption),
                        new Spacer(),
                        new Text("", Theme.Heading).As(out var value),
                    },
                },
            },
        };
        // The slot has a fixed height of its own, so the card keeps its full size while the lines
        // are still to come.
        var slot = new Well { Height = 50, Radius = 12, Children = { line } };
        // The screen gets the slot and the line separately: the slot as the parent object and the
        // line as the group, which lets it treat the place and its content differently.
        return new ScoreResultScreenElement { m_scoreText = value, m_parentObject = slot, m_canvasGroup = line }.On(slot);
    }
}
