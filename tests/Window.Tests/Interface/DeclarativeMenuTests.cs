/*
 * Builds a menu from plain data classes, works it by pointer and keyboard, and checks that each
 * change is written back to the data. The nested classes describe the menu,
 * DeclarativeMenus.Create turns them into widgets, and OnVariablesChanged reports changes and
 * pressed buttons, which the test collects in one list. The steps build on each other, since
 * selection and field contents carry over from one to the next. The same test runs with and
 * without a real window, and only the former reads back drawn pixels.
 */
using Vorlan.Engine.Platform;
using Vorlan.UI;
using Vorlan.Zelvo.Assets;
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.WindowTests;

public sealed class DeclarativeMenuTests
{
    private enum Choice
    {
        Start,
        Kick,
    }

    /// <summary>
    /// The values are not consecutive, so a menu that wrote back an option's position instead of
    /// its value would fail: Very Hard is third in the list but has the value 8.
    /// </summary>
    private enum Difficulty
    {
        Easy = 1,
        Normal = 2,
        VeryHard = 8,
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMenuOfEveryKindOfElementIsWorkedWithPointerAndKeysAndWritesBack(bool window)
    {
        using var game = TestGame.Empty(window: window);
        var (data, announced) = (new SkirmishMenu(), new List<object>());
        data.OnVariablesChanged += (_, value) => announced.Add(value);
        var menu = OpenOverAScene(data, game);

        game.Click("Toggle_Friendly Fire");
        game.Click("Normal");
        game.PlayFor(0.3f);
        game.Shot("menu-list-open");
        game.Click("Very Hard");
        // Released at three quarters of a track that ends at 100, which gives the 75 expected
        // below.
        game.Drag(menu.Node.GetInChildren<SliderBar>()!.Track, new(0.2f, 0.5f), new(0.75f, 0.5f));
        Assert.Equal((true, Difficulty.VeryHard, 75), (data.Rules.FriendlyFire, data.Rules.Difficulty, data.Rules.Volume.Value));
        // Only the first two are compared, because the slider's drag may announce values after
        // them.
        Assert.Equal([true, Difficulty.VeryHard], announced[..2]);

        game.Click("Input_Rounds");
        game.Press(Key.Backspace);
        // The field is now empty, which is no number, so the data keeps its last value.
        Assert.Equal(3, data.Rules.Rounds);
        // The letter is refused, and the digits around it make 12.
        game.Type("1x2");
        game.Click("Input_Handicap");
        // Three presses clear the three characters of 1.5.
        for (var i = 0; i < 3; i++)
            game.Press(Key.Backspace);
        game.Type("0.75");
        Assert.Equal(0.75f, data.Footer.Handicap);
        // Pasted behind "Iron", this must keep its leading space and lose its line break.
        Application.Clipboard = " Horde\n";
        game.Click("Input_Team Name");
        game.SetKey(Key.LeftControl, held: true);
        game.Press(Key.V);
        game.SetKey(Key.LeftControl, held: false);
        Assert.Equal((12, "Iron Horde"), (data.Rules.Rounds, data.Rules.TeamName));

        // Forgets the changes so far, so that the list holds just the two buttons pressed next.
        announced.Clear();
        // Leads from the text field to the start button, which Enter then presses.
        game.Press(Key.Down);
        game.Press(Key.Enter);
        // Three buttons bear this caption; the one expected to answer is the last player's.
        game.Click("Kick");
        Assert.Equal([data.Footer.Start, data.Lobby.Players[^1].Kick], announced);

        game.CheckLayout("menu");
        if (game.Host.Window is RaylibWindow real)
            AssertIsDrawnInGold(data.Footer.Start.RectTransform!, real.Screenshot());
        Assert.Empty(game.LoggedErrors);
    }

    private static void AssertIsDrawnInGold(Widget button, Texture picture)
    {
        // A spot near the left end of the button, 6% across and 60% of the other way.
        var pixel = button.WindowArea.At(new Vector2(0.06f, 0.6f));
        Assert.True(picture[(int)pixel.X, (int)pixel.Y] is { R: > 0.9f, G: > 0.55f, B: < 0.4f });
    }

    private static UIScriptableMenu OpenOverAScene(UIScriptableObject data, TestGame game)
    {
        Campsite().Spawn();
        var menu = DeclarativeMenus.Create(data);
        new Canvas { Children = { menu } }.Spawn();
        menu.Open();
        // Keeps UpdateMenu being called for as long as the test plays, as a running scene would.
        Tween.Play(menu, 1, _ => menu.UpdateMenu()).Looping();
        game.PlayFor(1);
        return menu;
    }

    /// <summary>
    /// Scenery behind the menu. SinPi and CosPi take half turns, so the nine boxes stand 40 degrees
    /// apart on an oval around z = 9, and the eight rocks 45 degrees apart on a circle of radius
    /// 1.3. The cones run from x = -52 to 51.5 in four staggered depths, from 30 to 39.
    /// </summary>
    private static Node Campsite() => new()
    {
        Children =
        {
            new Camera().On(new Node { LocalPosition = new(1, 9, -22), LocalRotation = Rotations.Euler(19, 0, 0) }),
            new Lighting(),
            new MeshRenderer(Group(
                Cylinder(90, 1, 24).At(0, -1, 0).Paint(Color.Hex(0x6DB548)),
                Repeat(9, i => Box(2, 5, 1.4f, 0.3f).At(11 * float.SinPi(i / 4.5f), 2.4f, 9 + 9 * float.CosPi(i / 4.5f)))
                    .Paint(Color.Hex(0xA8A8B8)),
                Repeat(8, i => Rock(0.5f, i).At(1.3f * float.SinPi(i / 4f), 0.2f, 1.3f * float.CosPi(i / 4f))).Paint(Color.Hex(0x77707A)),
                Repeat(24, i => Cone(3, 9 + i % 3).At(4.5f * i - 52, 0, 30 + i % 4 * 3)).Paint(Color.Hex(0x2E7D4F))).ToMesh())
            {
                IsStatic = true,
            },
            new ParticleSystem { Material = EffectSprites.Star.Blended(Theme.Gold), Loops = true, Rate = 24, Speed = (1, 4) }
                .On(new Node { LocalPosition = new(0, 1, 0) }),
        },
    };

    /// <summary>
    /// The fields are the menu's content: each container is a group of elements.
    /// </summary>
    private sealed class SkirmishMenu : UIScriptableObject
    {
        public Header Header = new();
        public Rules Rules = new();
        public Lobby Lobby = new();
        public Footer Footer = new();
    }

    private sealed class Header() : Container(Alignment.Top)
    {
        public Sprite Emblem = Icons.Swords;
        public Label Title = new("Skirmish", 56, FontStyles.Bold);
        public Image Prize = Icons.Trophy;
    }

    /// <summary>
    /// Mixes wrapped elements with plain fields. A bare bool becomes a toggle, an enum a dropdown,
    /// and a number or string an input, captioned with the field's name split into words, as in
    /// "Friendly Fire".
    /// </summary>
    private sealed class Rules() : Container(Alignment.Left, layoutType: LayoutType.Vertical)
    {
        public Dropdown Stage = new(["Stone Circle", "Frozen Ruin"], 1, text: "Stage");
        public bool FriendlyFire = false;
        public Toggle Music = new(true, text: "Music");
        public Difficulty Difficulty = Difficulty.Normal;
        public Slider Volume = new(40, 100, text: "Volume");
        public int Rounds = 3;
        public string TeamName = "Iron";
    }

    private sealed class Lobby() : Container(Alignment.Right, layoutType: LayoutType.Vertical)
    {
        public Label Heading = "Your team";
        public List<Player> Players = [new("Astrid"), new("Kenji"), new("Ulf")];
        public Space Gap = 16;
        public Loader WarmUp = new(30, "Warm-up");
    }

    private sealed class Player(string name)
    {
        public Label Name = new(name, 24);
        public Button Kick = new(Choice.Kick, "Kick");
    }

    private sealed class Footer() : Container(Alignment.BottomLeft)
    {
        /// <summary>
        /// The override gives this one button its own widget, which is the gold one whose pixel the
        /// test reads.
        /// </summary>
        public Button Start = new(Choice.Start, "Start Battle!")
        {
            Sprite = Icons.Play,
            AssetOverride = DeclarativeMenus.ButtonAsset(() => new MainButton { Size = new(480, 80) }),
        };

        public float Handicap = 1.5f;
    }
}
