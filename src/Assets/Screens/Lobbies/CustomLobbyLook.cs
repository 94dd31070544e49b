/*
 * Builds the whole custom lobby as one Page and returns the UnrankedLobby component that drives
 * it. Create makes the search panel, the room panel, the create-room pop-up, the hero picker and
 * the connecting veil in turn, catches the widgets that matter through out variables, and hands
 * them over in one initializer. The small methods below it make the pieces; PlayerCard and
 * HeroOption are passed on as functions, so that the screen can make as many cards as it needs.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The custom lobby: three ways into a room, the room itself, and the pop-ups over both.</summary>
public static class CustomLobbyLook
{
    private const string START_NOTE = "The match starts when all are ready. Bots fill the teams.";
    /// <summary>
    /// Holds for both code fields, the one to join with and the one in the pop-up, since CodeRow
    /// makes both.
    /// </summary>
    private const int LONGEST_CODE = 16;
    /// <summary>
    /// Shared by FreeSeat and PlayerCard, so the row keeps its height when a player takes the place
    /// of a free seat.
    /// </summary>
    private const float SEAT_HEIGHT = 310;

    /// <summary>Units across that the room takes: four seats and their gaps within a canvas 1000 units wide.</summary>
    private const float ROOM_WIDTH = 4 * SEAT_WIDTH + 3 * SEAT_GAP;
    /// <summary>
    /// Gives a room of 4 * 226 + 3 * 14 = 946 units. At 240 it would be 1002 and no longer fit the
    /// 1000-unit canvas.
    /// </summary>
    private const float SEAT_WIDTH = 226;
    private const float SEAT_GAP = 14;

    public static UnrankedLobby Create()
    {
        // The failure text stands in a widget with a fixed height of 36, so the practice button
        // below does not move when a message appears.
        var search = new Column
        {
            Gap = 14,
            Children =
            {
                new Row
                {
                    Gap = 16,
                    Children =
                    {
                        Way("Quick Match", Icons.Globe, "Drop into any open room, or open one for others to find.",
                            new MainButton("Join Random", Icons.Play) { IsDefault = true }.As(out var joinRandom)),
                        Way("Host", Icons.Crown, "Make a room for 2 to 4 players and share its code.",
                            new SecondaryButton("Create Room", Icons.Plus).As(out var create)),
                        Way("Join Friends", Icons.Social, "Got a code? Put it in here.",
                            CodeRow(out var code, new IconButton("Paste", Icons.Paste, Theme.Slate, 56).As(out var paste)),
                            new SecondaryButton("Join Room", Icons.Next).As(out var join)),
                    },
                },
                new Widget
                {
                    Size = new(ROOM_WIDTH, 36),
                    Children = { new Text("", Theme.Caption) { FontSize = 24, Color = Theme.Red.Lighter(0.4f) }.As(out var failure) },
                },
                new GameButton("Practice against bots", Icons.Robot, Theme.Slate).As(out var practice),
            },
        };

        // Three are enough for four seats, as the player looking at the room takes one. The same
        // array goes into the row and to the screen, which thus gets the very widgets on show.
        Widget[] freeSeats = [FreeSeat(), FreeSeat(), FreeSeat()];
        // Players get a nested row of their own ahead of the free seats, so cards can come and go
        // there without touching the seats; both rows use the same gap and look like one. The
        // start button is a clear area with the note as its content.
        var room = new Column
        {
            Gap = 26,
            Children =
            {
                new Row
                {
                    Size = new(ROOM_WIDTH, 72),
                    Gap = 16,
                    Children =
                    {
                        new Picture(Icons.Social, 52),
                        new Text("", Theme.Title) { FontSize = 32 }.As(out var playerCount),
                        new Text("", Theme.Small).As(out var ping),
                        new Spacer(),
                        CodeButton(out var roomCode).As(out var copy),
                    },
                },
                new Row { Gap = SEAT_GAP, Children = { new Row { Gap = SEAT_GAP }.As(out var players), freeSeats } },
                new Card
                {
                    Width = ROOM_WIDTH,
                    Flow = Flow.Row,
                    Gap = 12,
                    Children =
                    {
                        OwnHero(out var heroName).As(out var ownHero).Node,
                        new PushButton
                        {
                            Grow = 1,
                            Height = 80,
                            Color = Color.Clear,
                            GreysOut = false,
                            Children = { new Text(START_NOTE, Theme.Small) { Wraps = true, Width = 200 } },
                        }.As(out var start),
                        new DangerButton("Leave", Icons.Exit).As(out var leave),
                        new ConfirmButton { Width = 240, Height = 80, IsDefault = true }.As(out var ready),
                    },
                },
            },
        };

        // The player count is only a text between two buttons and starts empty; no number or limit
        // is kept here, so both are up to the screen.
        var creator = new Popup("Create a Room", 560)
        {
            Body =
            {
                Children =
                {
                    new Text("Room code", Theme.Caption) { Align = Alignment.Left },
                    CodeRow(out var newCode, new IconButton("New code", Icons.Replay, size: 56).As(out var generate)),
                    new Row
                    {
                        Gap = 12,
                        Children =
                        {
                            new Text("Players", Theme.Caption),
                            new Spacer(),
                            new IconButton("Fewer players", Icons.Minus, size: 56).As(out var fewer),
                            new Well { Size = new(84, 56), Children = { new Text("", Theme.Title).As(out var maxPlayers) } },
                            new IconButton("More players", Icons.Plus, size: 56).As(out var more),
                        },
                    },
                    new Row { Children = { new MainButton("Create", Icons.Tick) { Width = 240, IsDefault = true }.As(out var confirm) } },
                },
            },
        };
        var picker = new HeroPicker();
        // Lies over the rest of the page, so it carries its own way out, which the screen gets as
        // m_cancelConnectionButton.
        var loading = new Veil
        {
            Children =
            {
                new Card
                {
                    Width = 440,
                    Radius = 24,
                    Shadow = 8,
                    Flow = Flow.Column,
                    Gap = 18,
                    Padding = new(24, 20, 24, 30),
                    Children =
                    {
                        new Widget { Height = 150, Children = { new Sunburst(200, Theme.Sky), new Picture(Icons.Globe, 112) } },
                        new Text("Connecting..", Theme.Title) { FontSize = 34 },
                        new Spinner(64),
                        new DangerButton("Cancel", Icons.Close) { IsCancel = true }.As(out var cancel),
                    },
                },
            },
        };
        // Both panels lie in the body together, and m_lobbyPanels gives the screen a handle on
        // each. Among the pop-ups the veil comes last, so that it covers the other two.
        var page = new Page("Custom Lobby", Icons.Social)
        {
            Body = { Children = { search, room } },
            Children = { creator, picker, loading },
        };

        // The index in m_lobbyPanels matters: 0 has no panel, 1 is the search and 2 the room, so
        // the null must stay. The prefabs are functions that build a new card per call, and
        // m_showReady closes over the ready button, so the screen need not know how it is dressed.
        return new UnrankedLobby
        {
            m_playSoundEvents = true,
            m_visualDatabase = MatchInterface.Heroes,
            m_lobbyPanels = [null, search, room],
            m_loadingOverlay = loading,
            m_cancelConnectionButton = cancel,
            m_exitLobbyButton = page.Back,
            m_joinRandomButton = joinRandom,
            m_practiceButton = practice,
            m_roomCodeInput = code,
            m_pasteCodeButton = paste,
            m_enterViaCodeButton = join,
            m_roomCodeFailedText = failure,
            m_createRoomButton = create,
            m_createRoomOverlay = creator,
            m_setCodeInput = newCode,
            m_generateCodeButton = generate,
            m_maxPlayersText = maxPlayers,
            m_increaseMaxPlayersButton = more,
            m_decreaseMaxPlayersButton = fewer,
            m_confirmCreateButton = confirm,
            m_cancelCreateButton = creator.Close,
            m_roomCodeText = roomCode,
            m_copyCodeButton = copy,
            m_playerCountText = playerCount,
            m_pingText = ping,
            m_playersContainer = players,
            m_playerPrefab = PlayerCard,
            m_freeSeats = freeSeats,
            m_ownHeroButton = ownHero,
            m_heroNameText = heroName,
            m_heroSelectOverlay = picker,
            m_heroSelectContainer = picker.Cards,
            m_heroPrefab = HeroOption,
            m_closeHeroSelectButton = picker.Close,
            m_readyButton = ready,
            m_showReady = isReady => DressReadyButton(ready, isReady),
            m_startGameButton = start,
            m_exitRoomButton = leave,
        }.On(page);
    }

    /// <summary>
    /// The fixed height and the spacer work together: the spacer takes the height left over above
    /// the controls, so the buttons of the three cards line up at the bottom although the
    /// descriptions differ in length.
    /// </summary>
    private static Card Way(string title, Icon icon, string description, params Widget[] controls) => new()
    {
        Size = new(300, 452),
        Radius = 24,
        Shadow = 8,
        Flow = Flow.Column,
        Stretch = true,
        Padding = new(24, 16, 24, 30),
        Children =
        {
            new Widget { Height = 160, Children = { new Sunburst(200, Theme.Sky), new Picture(icon, 128) } },
            new Text(title, Theme.Title) { FontSize = 34 },
            new Text(description, Theme.Body) { Wraps = true },
            new Spacer(),
            controls,
        },
    };

    /// <summary>
    /// The caller makes the button and so can keep its own reference to it; the field comes out
    /// through the parameter, and grows to take the width that the button leaves.
    /// </summary>
    private static Row CodeRow(out GameField field, IconButton button) =>
        new() { Gap = 10, Children = { new GameField("Enter a code") { Grow = 1, MaxLength = LONGEST_CODE }.As(out field), button } };

    private static CardButton CodeButton(out Text code) => new(Theme.Navy)
    {
        Name = "Copy code",
        Height = 72,
        Flow = Flow.Row,
        Gap = 16,
        Padding = new(22, 0, 18, 6),
        Children =
        {
            new Text("Room code", Theme.Body) { Color = Theme.Mist },
            new Text("", Theme.Title) { Color = Theme.Gold }.As(out code),
            new Picture(Icons.Copy, 38),
        },
    };

    private static Well FreeSeat() => new()
    {
        Size = new(SEAT_WIDTH, SEAT_HEIGHT),
        Radius = 22,
        Flow = Flow.Column,
        Children = { new Spinner(64), new Text("Waiting for a player", Theme.Body) { Color = Theme.Mist } },
    };

    private static LobbyPlayerUI PlayerCard()
    {
        // The tile is 226 - 32 = 194 units wide and the name 226 - 24 = 202. SmallestScale is a
        // ratio: 16 / 22 lets text of size 22 shrink to 16 and no further. The two badges have
        // anchors of their own, so they lie over the column instead of taking a place in it.
        var card = new Card
        {
            Size = new(SEAT_WIDTH, SEAT_HEIGHT),
            Radius = 22,
            Shadow = 6,
            Flow = Flow.Column,
            Gap = 20,
            Children =
            {
                new PortraitTile(SEAT_WIDTH - 32).As(out var tile),
                // The longest of names goes onto a second line, and a single word that is too long breaks, rather than shrink out of sight.
                new Text("", Theme.Caption) { FontSize = 22, SmallestScale = 16 / 22f, Wraps = true, Size = new(SEAT_WIDTH - 24, 50) }
                    .As(out var name),
                new Badge("YOU", Theme.Green) { Anchor = Anchor.CenteredOn(0.5f, 1) }.As(out var you),
                new Entrance
                {
                    Anchor = Anchor.CenteredOn(0.5f, 0.26f),
                    FromScale = 2,
                    Children = { new Badge("READY", Theme.Green) { Height = 42, Text = { FontSize = 26 } } },
                }.As(out var ready),
            },
        };
        return new LobbyPlayerUI
        {
            m_nameText = name,
            m_heroImage = tile.Picture,
            m_readyIcon = ready,
            m_localMarker = you,
            m_showSide = ShowSide,
        }.On(card);

        // Closes over this card and its tile, so the screen can colour a card by team without
        // knowing its parts.
        void ShowSide(bool isLocalTeam)
        {
            var color = isLocalTeam ? Theme.Blue : Theme.Red;
            // Frame and tile take the same hue in two shades, the frame darker and the tile
            // lighter, so that the portrait's tile stands out from its card.
            card.Raised(color.Darker(0.25f));
            tile.Color = color.Lighter(0.15f);
        }
    }

    /// <summary>
    /// Gives the name to the caller, which passes it to the screen as m_heroNameText; HeroOption
    /// instead puts the name into its LobbyHeroUi.
    /// </summary>
    private static LobbyHeroUi OwnHero(out Text name)
    {
        var card = new CardButton
        {
            Name = "Change hero",
            Size = new(250, 92),
            Flow = Flow.Row,
            Gap = 12,
            Padding = new(10, 0, 12, 6),
            Children =
            {
                new PortraitTile(68).As(out var tile),
                new Column
                {
                    Grow = 1,
                    Stretch = true,
                    Children =
                    {
                        new Text("", Theme.Caption) { FontSize = 22, Align = Alignment.Left }.As(out name),
                        new Text("Change hero", Theme.Small) { Align = Alignment.Left },
                    },
                },
                new Picture(Icons.Edit, 30),
            },
        };
        return new LobbyHeroUi { m_button = card, m_heroImage = tile.Picture }.On(card);
    }

    /// <summary>
    /// Reuses the card of the heroes tab at the picker's own card width; the last out value is not
    /// needed here.
    /// </summary>
    private static LobbyHeroUi HeroOption()
    {
        var card = HeroesTab.HeroCard(HeroPicker.CARD_WIDTH, out var portrait, out var name, out _);
        return new LobbyHeroUi { m_button = card, m_heroImage = portrait, m_heroName = name }.On(card);
    }

    /// <summary>
    /// The button names what a press will do, not the present state: a ready player sees Unready
    /// and a cross on slate, others see Ready! and a tick on green. The screen reaches this through
    /// m_showReady.
    /// </summary>
    private static void DressReadyButton(GameButton button, bool isReady)
    {
        (button.Caption.Value, button.Icon.Sprite) = isReady ? ("Unready", Icons.Close) : ("Ready!", Icons.Tick);
        button.Raised(isReady ? Theme.Slate : Theme.Green);
    }
}
