/*
 * Builds the rewards page and wires it into a RewardsTabbableScreen. Create makes the two cards
 * first, then a rule that rearranges them for a narrow canvas, and last the popups, the wait veil
 * and the message that lie over the page. The factory methods return a finished piece and hand out
 * the texts, fields and buttons inside it that the screen must reach. The list of icons is shared:
 * Recruiter fills it, and the narrow arrangement switches its pictures on and off.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The player's code on the left, the best recruiters on the right, and the panels for sharing and claiming.</summary>
internal static class RewardsPage
{
    /// <summary>
    /// Shared by both cards so that they line up; the narrow arrangement changes their widths and
    /// leaves this alone.
    /// </summary>
    private const float CARD_HEIGHT = 570;

    public static RewardsTabbableScreen Create()
    {
        // Must exist before the rows, as each call of Recruiter adds two pictures to it.
        var icons = new List<Picture>();
        // Ranks run from 1 to MAX_RESULTS. Spreading into an array builds each row once and at
        // once; a lazy sequence would add more pictures to the list, and make other rows, on each
        // pass.
        TopReferralsUI[] rows = [.. Enumerable.Range(1, RewardsTabbableScreen.MAX_RESULTS).Select(rank => Recruiter(rank, icons))];
        var page = new Page("Rewards", Icons.Gift, Color.Hex(0xB8358F)) { Body = { Flow = Flow.Row } };
        // Kept in a variable, like the other card, because the narrow arrangement sets its width
        // later.
        var codeCard = page.Body.Children.Add(new Card
        {
            Size = new(640, CARD_HEIGHT),
            Flow = Flow.Column,
            Children =
            {
                Presents(),
                new Text("Bring a friend", Theme.Title),
                new Text("When a friend claims your code, you both get 50 gems.", Theme.Body),
                Ticket(out var code),
                new Text("", Theme.Body) { Color = Theme.Mist, Height = 28 }.As(out var used),
                new Row
                {
                    Gap = 16,
                    Children =
                    {
                        new MainButton("Share Code", Icons.Social) { Width = 270 }.As(out var share),
                        new SecondaryButton("Enter a Code", Icons.Edit) { Width = 270 }.As(out var enter),
                    },
                },
            },
        });
        // The rows stack from the top of the well, while the note for an empty list is anchored to
        // its centre and shares the same space. The screen receives both and decides which is
        // seen.
        var boardCard = page.Body.Children.Add(new Card
        {
            Size = new(540, CARD_HEIGHT),
            Flow = Flow.Column,
            Stretch = true,
            Children =
            {
                new Picture(Icons.Leaderboard) { Height = 130 },
                new Text("Top recruiters", Theme.Title),
                new Well
                {
                    Grow = 1,
                    Flow = Flow.Column,
                    Stretch = true,
                    Align = Alignment.Top,
                    Padding = 12,
                    Children =
                    {
                        rows,
                        new EmptyNote("No recruiters to show yet.", Icons.Social) { Anchor = Anchor.Center }.As(out var empty),
                    },
                },
            },
        });

        // On a canvas as narrow as 1000 units both cards and the gap fit within the page's margins, and so do the code's buttons;
        // a recruiter's row then leaves out its pictures, which gives a long name its full size.
        new NarrowArrangement
        {
            // The design width is the measure of a full canvas, against which the arrangement
            // tells whether it is narrow.
            m_fullWidth = Canvas.DesignSize.X,
            m_arrange = isNarrow =>
            {
                (codeCard.Width, boardCard.Width) = isNarrow ? (540, 396) : (640, 540);
                // Two buttons of 246 and their gap of 16 take 508 of the narrow card's 540. At 270
                // each they would need 556, which fits the card of 640 but not the narrow one.
                share.Width = enter.Width = isNarrow ? 246 : 270;
                // Also turns the pictures back on when the canvas widens again, so the callback
                // must set a value for both states, as the lines above do.
                icons.ForEach(icon => icon.Active = !isNarrow);
            },
        }.On(page);

        // Gives a second text for the code, apart from the one on the card. Both go into
        // m_referralCodeTexts below, so that the page and the popup show the same code.
        var sharing = SharePanel(out var sharedCode, out var copy, out var comingSoon);
        var claiming = ClaimPanel(out var input, out var claim);
        var (spinner, message) = (new WaitVeil(), new MessagePopup());
        // Added after the page's body, and in this order, so that each lies over what came before:
        // the veil covers the popups, and a message can still be read above the veil.
        page.Children.Add([sharing, claiming, spinner, message]);
        // The back buttons of the two popups are their own Close buttons, and the home button is
        // the page's Back, so these three have no widgets of their own in the layout above.
        return new RewardsTabbableScreen
        {
            m_playSoundEvents = true,
            m_referralCodeTexts = [code, sharedCode],
            m_codeUsedText = used,
            m_enterCodeInput = input,
            m_messageHeaderText = message.Title,
            m_messageDetailsText = message.Message,
            m_shareCodeButton = share,
            m_copyCodeButton = copy,
            m_enterReferralCodeButton = enter,
            m_shareBackButton = sharing.Close,
            m_enterCodeConfirmButton = claim,
            m_enterCodeBackButton = claiming.Close,
            m_homeButton = page.Back,
            m_closeMessageButton = message.Ok,
            m_sharePanel = sharing,
            m_enterCodePanel = claiming,
            m_spinnerPanel = spinner,
            m_messagePanel = message,
            m_comingSoonPanel = comingSoon,
            m_topReferrals = rows,
            m_emptyNote = empty,
        }.On(page);
    }

    /// <summary>
    /// The gems mirror each other, 116 to either side and turned 18 each way. The gift comes last
    /// so that it overlaps their inner edges, and the rays come first to stay behind everything.
    /// </summary>
    private static Widget Presents() => new()
    {
        Height = 170,
        Children =
        {
            new Sunburst(250),
            new Picture(Icons.Gem, 76) { Offset = new(-116, -26), Angle = 18 },
            new Picture(Icons.Gem, 76) { Offset = new(116, -26), Angle = -18 },
            new Picture(Icons.Gift, 156),
        },
    };

    /// <summary>
    /// Used on the card and again in the share popup, each with its own text. It shows dashes until
    /// the screen writes a code into it.
    /// </summary>
    private static Well Ticket(out Text code) => new()
    {
        Size = new(460, 96),
        Border = Theme.BORDER,
        BorderColor = Theme.Gold,
        Padding = (20, 0),
        Children = { new Text("- - -", Theme.Display) { Name = "Referral code", FontSize = 58, Color = Theme.Gold }.As(out code) },
    };

    private static Popup SharePanel(out Text code, out GameButton copy, out Badge comingSoon)
    {
        // The badge hangs over the corner of the copy button as its child. It must not block the
        // pointer, or clicks on that corner would miss the button. It is made first because the
        // button takes it as a child.
        comingSoon = new Badge("COMING SOON", Theme.Purple) { Anchor = Anchor.TopRight, Offset = new(44, 16), BlocksPointer = false };
        copy = new SecondaryButton("Copy Code", Icons.Copy) { Width = 260, Children = { comingSoon } };
        return new Popup("Share Your Code")
        {
            Body =
            {
                Gap = 24,
                Children =
                {
                    new Text("Tell a friend this code. They claim it under Rewards.", Theme.Body) { Wraps = true },
                    new Row { Children = { Ticket(out code) } },
                    new Row { Children = { copy } },
                },
            },
        };
    }

    /// <summary>
    /// The 50 gems are written into this text and into the one on the code card; neither is read
    /// from settings, so a change of the reward means editing both.
    /// </summary>
    private static Popup ClaimPanel(out GameField input, out ConfirmButton claim) => new("Enter a Friend's Code")
    {
        Body =
        {
            Gap = 24,
            Children =
            {
                new Text("You can claim one code, and it is worth 50 gems.", Theme.Body) { Wraps = true },
                new GameField("Referral code").As(out input),
                new Row { Children = { new ConfirmButton("Claim", Icons.Tick) { Width = 240 }.As(out claim) } },
            },
        },
    };

    /// <param name="icons">Gets the row's pictures, which a narrow canvas leaves out.</param>
    private static TopReferralsUI Recruiter(int rank, List<Picture> icons)
    {
        // Starts inactive, so a rank without a recruiter shows nothing until the row is activated.
        var row = new ListRow
        {
            Active = false,
            Height = 88,
            Children =
            {
                new RankBadge($"{rank}"),
                new Picture(Icons.Person, 40) { Color = Theme.Sky }.As(out var person),
                new Text("", Theme.Heading) { FontSize = 24, Grow = 1, Align = Alignment.Left }.As(out var name),
                new Text("", Theme.Heading) { Color = Theme.Gold }.As(out var count),
                new Picture(Icons.Social, 42).As(out var friends),
            },
        };
        // The rank, the name and the count are left out of the list, so they remain on a narrow
        // canvas, and the growing name takes the width that the pictures free.
        icons.AddRange([person, friends]);
        return new TopReferralsUI { m_usernameText = name, m_referralsText = count }.On(row);
    }
}
