/*
 * Describes the current match by a title, a goal and an icon, and draws them as a banner. Current
 * picks the description from the client's data each time it is read, and Banner turns one
 * description into a widget. The countdown puts that banner over the arena.
 */
using Quantum;

namespace Vorlan.Zelvo.Assets;

/// <summary>What the match that is being played is called, and what it asks of the player.</summary>
internal sealed record Briefing(string Title, string Goal, Icon Icon, bool IsSolo = false)
{
    /// <summary>
    /// Serves both as the fallback and as the base of the tournament's briefing, which changes the
    /// title and the icon but keeps the goal.
    /// </summary>
    private static readonly Briefing s_battle = new("2 vs 2", "Knock out both enemies", Icons.Swords);

    /// <summary>
    /// The first match wins, and the next state is tested before the match mode: a replay is called
    /// Replay even if its mode is Training. Without a client or its data no pattern fits, and the
    /// plain battle is returned.
    /// </summary>
    public static Briefing Current => Client.Instance?.Data switch
    {
        { NextState: ClientStateType.Replay } => new("Replay", "Press play to start the fight", Icons.Video),
        { NextState: ClientStateType.BattleRoyal } => new("Battle Royal", "No allies. Be the last one standing", Icons.Crown, IsSolo: true),
        { NextState: ClientStateType.BattleRoyalDoubles } => new("Doubles", "Outlast three pairs. If you fall, it is over", Icons.Swords),
        { NextState: ClientStateType.GtfoMode } => new("Get Out!", "Run, let the packs fight, then finish them", Icons.Skull, IsSolo: true),
        { MatchMode: MatchMode.Training } => new("Practice", "Try your moves. Pause and surrender to leave", Icons.Target, IsSolo: true),
        { MatchMode: MatchMode.Tournament } => s_battle with { Title = "Tournament", Icon = Icons.Trophy },
        _ => s_battle,
    };

    /// <summary>A strip along the top of the picture, where the HUD's header will be.</summary>
    public Widget Banner() => new Entrance
    {
        Anchor = Anchor.Top,
        Margin = 16,
        FromOffset = new(0, 110),
        Children =
        {
            new Card
            {
                Flow = Flow.Row,
                Gap = 16,
                Slant = 0.16f,
                Shadow = 5,
                Padding = new(26, 6, 34, 12),
                Children =
                {
                    new Picture(Icon, 48),
                    new Text(Title, Theme.Heading) { Color = Theme.Gold },
                    new Text(Goal, Theme.Caption) { FontSize = 23 },
                },
            },
        },
    };
}
