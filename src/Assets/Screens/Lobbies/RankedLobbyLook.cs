/*
 * Builds the ranked lobby as one widget tree that holds both of its phases at once, the search and
 * the found match, and returns a RankedLobby wired to the parts it has to change. Reveal's
 * animator decides which phase is seen by scaling parts, found by their names, down to nothing or
 * back to rest. The MatchFoundBool uniform switches between its two states. TeamBanner serves for
 * known and unknown teams alike, and Roulette fills the unknown one with changing portraits.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The ranked lobby: the player's team facing an unknown one, until two banners slam together over it.</summary>
public static class RankedLobbyLook
{
    /// <summary>
    /// These names tie widgets to poses: Create gives them to the widgets and Reveal passes the
    /// same constants to Pose.Scale, so a part that is renamed in one place drops out of the
    /// animation.
    /// </summary>
    private const string SEARCH = "Search";
    private const string HEADLINE = "Headline";
    private const string LEFT = "Left side";
    private const string RIGHT = "Right side";
    private const string VERSUS = "Versus";
    // Two banners and the VS between them fit the narrowest window, 1000 units across.
    private const float FROM_MIDDLE = 280;
    /// <summary>
    /// Two tiles, the gap of 14 and the side padding of 20 make a banner 2 * 170 + 14 + 40 = 394
    /// wide. Centred 280 from the middle it ends at 280 + 197 = 477, inside the 500 units of half a
    /// narrow window.
    /// </summary>
    private const float PORTRAIT = 170;

    public static RankedLobby Create()
    {
        // The player's team has two banners, since the search group shrinks as a whole and takes
        // ownTeam with it, while left and right belong to the reveal.
        var (ownTeam, left, right) = (new TeamBanner(), new TeamBanner(), new TeamBanner());
        ownTeam.Username.Value = "Your team";
        var root = new Backdrop
        {
            Name = "Ranked lobby",
            Children =
            {
                new Sunburst(1250, Theme.Sky.WithAlpha(0.3f)) { Offset = new(0, 30) },
                new Widget(SEARCH)
                {
                    Anchor = Anchor.Fill,
                    Children =
                    {
                        Headline("Ranked Match", Icons.Trophy, Color.White),
                        Side(-1, "Own team", ownTeam),
                        new Spinner(120) { Offset = new(0, 30) }.As(out var spinner),
                        Side(1, "Unknown team", UnknownTeam()),
                    },
                },
                Headline("Match Found!", Icons.Swords, Theme.Gold, HEADLINE),
                Side(-1, LEFT, left),
                Side(1, RIGHT, right),
                new Text("VS", Theme.Display) { Name = VERSUS, FontSize = 104, Color = Theme.Gold, Offset = new(0, 30) },
                new Text("", Theme.Title) { FontSize = 32, Offset = new(0, -190) }.As(out var status),
                new DangerButton("Cancel", Icons.Close) { Width = 240, Offset = new(0, -275), IsCancel = true }.As(out var cancel),
            },
        };
        // The duration of 1 outlasts the reveal's last keyframe at 0.9. The left banner is the
        // first entry of the player info and the right one the second.
        return new RankedLobby
        {
            m_playSoundEvents = true,
            m_spinnerPanel = spinner,
            m_statusText = status,
            m_matchMakingAnimator = new Animator(Reveal()).On(root),
            m_matchMakingAnimationDuration = 1,
            m_playerInfo = [left.AsRow(), right.AsRow()],
            m_ownHeroes = ownTeam.Portraits,
            m_cancelButtonObject = cancel,
            m_cancelButton = cancel,
        }.On(root);
    }

    /// <summary>
    /// The search headline keeps the default name, so poses that scale HEADLINE leave it alone; it
    /// goes with its parent group instead.
    /// </summary>
    private static Row Headline(string text, Icon icon, Color color, string name = "Title") => new()
    {
        Name = name,
        Offset = new(0, 272),
        Gap = 16,
        Children = { new Picture(icon, 84), new Text(text, Theme.Display) { FontSize = 60, Color = color } },
    };

    /// <summary>
    /// The side is a sign, -1 for left and 1 for right, which puts the banner at -280 or 280.
    /// </summary>
    private static Widget Side(int side, string name, Widget banner) =>
        new(name) { Flow = Flow.Row, Offset = new(side * FROM_MIDDLE, 30), Children = { banner } };

    private static TeamBanner UnknownTeam()
    {
        var banner = new TeamBanner { Username = { Value = "? ? ?" } };
        // This has to undo the constructor's dress, which is that of the local team with the YOU
        // badge showing.
        banner.Dress(Theme.Slate, isLocal: false);
        foreach (var (index, tile) in banner.Tiles.Index())
            tile.Children.Add(new Roulette(index) { Anchor = Anchor.Fill, Margin = 4, Radius = 18, Color = Theme.Ink });
        return banner;
    }

    /// <summary>
    /// The banners arrive in turn: headline and left side by 0.25, right side by 0.5, then VS
    /// swells to 1.9 times its size at 0.62 and settles by 0.9. Both transitions have no fade,
    /// because the first keyframe already hides all the named parts.
    /// </summary>
    private static AnimatorLayer Reveal()
    {
        var found = Without(SEARCH);
        return new AnimatorLayer("Lobby")
        {
            States =
            [
                new("Searching", new AnimationClip("Searching", new Keyframe(0, Without(HEADLINE, LEFT, RIGHT, VERSUS)))),
                new("Found", new AnimationClip(
                    "Found",
                    new Keyframe(0, Without(SEARCH, HEADLINE, LEFT, RIGHT, VERSUS)),
                    new Keyframe(0.25f, Without(SEARCH, RIGHT, VERSUS), Ease.OutBack),
                    new Keyframe(0.5f, Without(SEARCH, VERSUS), Ease.OutBack),
                    new Keyframe(0.62f, found.Scale(VERSUS, 1.9f, 1.9f, 1), Ease.OutCubic),
                    new Keyframe(0.9f, found, Ease.OutBack))),
            ],
            Transitions =
            [
                new("Found") { When = animator => animator.GetBool(RankedLobby.AnimatorUniforms.MatchFoundBool), Fade = 0 },
                new("Searching") { When = animator => !animator.GetBool(RankedLobby.AnimatorUniforms.MatchFoundBool), Fade = 0 },
            ],
        };
    }

    /// <summary>
    /// Scaling to zero hides a part and still lets the next keyframe grow it smoothly. With no
    /// names the result is Pose.Rest.
    /// </summary>
    private static Pose Without(params string[] parts) => parts.Aggregate(Pose.Rest, (pose, part) => pose.Scale(part, 0, 0, 1));

    private sealed class TeamBanner : Card
    {
        private readonly Text m_level = new("", Theme.Small) { Anchor = Anchor.BottomRight };
        private readonly Badge m_you = new("YOU", Theme.Green) { Anchor = Anchor.CenteredOn(0.5f, 1), Text = { FontSize = 19 } };

        /// <summary>
        /// Property initialisers run before this body, so Tiles exists when Dress loops over it.
        /// </summary>
        public TeamBanner()
        {
            (Flow, Radius, Lip, Shadow, Padding) = (Flow.Column, 28, 8, 8, new Edges(20, 26, 20, 22));
            Children.Add([new Row { Gap = 14, Children = { Tiles } }, Username, m_level, m_you]);
            Dress(Theme.Blue, isLocal: true);
        }

        public PortraitTile[] Tiles { get; } = [new(PORTRAIT), new(PORTRAIT)];

        /// <summary>
        /// The array is new on each read, but the pictures in it are the banner's own, so changing
        /// their sprites changes the banner.
        /// </summary>
        public Picture[] Portraits => Array.ConvertAll(Tiles, tile => tile.Picture);

        public Text Username { get; } = new("", Theme.Title) { FontSize = 32, Size = new(2 * PORTRAIT, 46) };

        /// <summary>
        /// The row carries a callback because the team's colour depends on who is local, which is
        /// not known while the screen is built.
        /// </summary>
        public RankedLobby.PlayerInfoUI AsRow() =>
            new(Username, m_level, Portraits, isLocal => Dress(isLocal ? Theme.Blue : Theme.Red, isLocal));

        public void Dress(Color color, bool isLocal)
        {
            this.Raised(color.Darker(0.25f));
            m_you.Active = isLocal;
            foreach (var tile in Tiles)
                tile.Color = color.Lighter(0.15f);
        }
    }

    /// <summary>Runs through the heroes, for a team that is not known yet.</summary>
    private sealed class Roulette(int index) : Picture
    {
        private const float HEROES_PER_SECOND = 3;

        private readonly HeroVisualData[] m_heroes = MatchInterface.Heroes.GetAllHeroDatas();

        protected override void OnAnimate(float seconds)
        {
            // The second tile starts half the list ahead, so the two differ once there are three
            // heroes or more. With 9 heroes they start at 0 and 4, and after one second stand at 3
            // and 7. The list must not be empty, as its length is the divisor.
            var turn = (int)(ShownFor * HEROES_PER_SECOND + index * (m_heroes.Length - 1) / 2f);
            Sprite = m_heroes[turn % m_heroes.Length].CharacterSelectionSprite;
        }
    }
}
