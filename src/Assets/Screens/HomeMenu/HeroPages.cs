/*
 * Builds the screens on which players read about heroes, teams, equipment, abilities and tactics.
 * A page method fills a menu data object, gives its labels and buttons their looks, and passes it
 * to Sheet, which makes the menu and its backdrop; the matching screen component is then put on
 * that backdrop. The Teams, Roster and Card pages share m_card. The card page finds its hero from
 * the card's title when the menu has opened, and Describe then writes the facts. Hero data comes
 * from the client's settings, so the client must exist before a page is built.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.UI;
using WidgetAsset = Vorlan.Engine.AssetReference<Vorlan.Engine.Template<Vorlan.UI.UIElement>>;

namespace Vorlan.Zelvo.Assets;

/// <summary>The home menu's hero pages, which are for reading only. They share one card, whose title says whom it is about.</summary>
internal sealed class HeroPages
{
    /// <summary>
    /// The order counts: Teams makes one item per entry and pairs the two lists by position. First
    /// goes to the item's Hero1 and Second to its Hero2.
    /// </summary>
    private static readonly (string Name, HeroType First, HeroType Second)[] s_teams =
    [
        ("Axe and Frost", HeroType.Warrior, HeroType.Mage),
        ("Wall and Arrow", HeroType.Guardian, HeroType.Ranger),
        ("Blade and Drum", HeroType.ImperialWarrior, HeroType.Enhancer),
        ("Spear and Flame", HeroType.ImperialGuardian, HeroType.ImperialMage),
        ("Star and Lotus", HeroType.ImperialRanger, HeroType.ImperialEnhancer),
    ];

    private static readonly Color s_earth = Color.Hex(0xF07F22);

    /// <summary>
    /// One object for three pages: Teams and Roster give it to their screens as the hero card, and
    /// Card uses it as its menu's data. Giving a page a card of its own would cut the link through
    /// the title.
    /// </summary>
    private readonly UIMenuHeroCard m_card = CardData();

    /// <summary>
    /// Read at each use and not stored, so loading this class does not need a client yet.
    /// </summary>
    private static ClientSettings Settings => Client.Instance!.Settings;

    /// <summary>
    /// The title may have words before the hero's name, so only its end is compared. The first
    /// match in database order wins, which means that no hero's name should end with another's. A
    /// title that matches none falls back to the first hero, so the database must not be empty.
    /// </summary>
    private HeroVisualData CardHero => Array.Find(Heroes, hero => m_card.Title.Text.EndsWith(hero.HeroName)) ?? Heroes[0];

    private static HeroVisualData[] Heroes => Settings.HeroVisualDatabase.GetAllHeroDatas();

    /// <summary>
    /// Lists the methods themselves and not finished screens, so a page is built when its method is
    /// called.
    /// </summary>
    public ScreenTemplates Templates() => new() { Teams, Roster, Card, Equipment, Abilities, Tactics };

    /// <summary>
    /// Callers fill the data before they call this, since the menu is created from it here. The
    /// footer is extra room below the menu, on top of the usual gap.
    /// </summary>
    private static UIScriptableMenu Sheet(
        UIScriptableObject data, UIStyle style, Label title, Button back, out Backdrop page, float footer = 0)
    {
        // The text is empty because the label that takes this look brings its own.
        title.AssetOverride = Tiles.Line(() => new Text("", Theme.Title) { Height = 58, Margin = new(Bottom: 14) });
        back.AssetOverride = DeclarativeMenus.ButtonAsset(() => new SecondaryButton("", Icons.Back) { Height = 56, IsCancel = true });
        var menu = DeclarativeMenus.Create(data, style);
        // The spacing is set on the layout that Create has just made, so it has to follow that
        // call.
        var column = menu.m_layouts.Desktop!;
        (column.Align, column.Gap, column.Padding) = (Alignment.Top, 4, new(Top: 12, Bottom: Theme.GAP + footer));
        page = new Backdrop { Children = { Page.TopBar(), menu } };
        return menu;
    }

    /// <summary>
    /// Changes the button it is given and returns that same one. It therefore serves both for
    /// buttons that already sit in a data item and for new ones inside an initializer.
    /// </summary>
    private static Button Dress(Button button, Sprite picture, string caption, WidgetAsset look)
    {
        (button.Sprite, button.Text, button.AssetOverride) = (picture, caption, look);
        return button;
    }

    /// <summary>
    /// The index tells a team's two heroes apart, 0 for the first and 1 for the second. The roster
    /// has one hero to an item and leaves it at 0. The type must be in the visual database.
    /// </summary>
    private static void Portray(Button button, HeroType type, int index = 0)
    {
        var hero = Settings.HeroVisualDatabase.GetHeroVisualData(type)!;
        Dress(button, hero.CharacterSelectionSprite, hero.HeroName, Tiles.Poster(ColourOf(hero), isPortrait: true)).Index = index;
    }

    /// <summary>
    /// The line is 6 units taller than its type: 18 gives 24, and the team names at 22 give 28.
    /// </summary>
    private static Label Cell(string text, Color color, float fontSize = 18) => new(text)
    {
        AssetOverride = Tiles.Line(() => new Text("", Theme.Caption) { FontSize = fontSize, Height = fontSize + 6, Color = color }),
    };

    private static Label Corner(string text, Anchor corner) =>
        new(text) { AssetOverride = Tiles.Line(() => new Text("", Theme.Caption) { FontSize = 16, Anchor = corner, Margin = (23, 19) }) };

    /// <summary>
    /// The footroom of 104 is 20 more than the 84-unit notes of the equipment and tactics pages, so
    /// a taller note needs more of it.
    /// </summary>
    private static WidgetAsset Poster(Color color) => Tiles.Poster(color, isPortrait: false, footroom: 104);

    /// <summary>
    /// Imperial heroes are blue, and any other faction gets the earth colour.
    /// </summary>
    private static Color ColourOf(HeroVisualData hero) => RulesOf(hero).m_heroFaction is HeroFaction.Imperial ? Theme.Blue : s_earth;

    private static HeroConfig RulesOf(HeroVisualData hero) => Settings.HeroDatabase.GetHeroConfig(hero.HeroType)!;

    /// <summary>
    /// Strips the faction from the enum's name, so ImperialMage and Mage both read "Mage". It
    /// relies on imperial types being spelled with that word.
    /// </summary>
    private static string ClassOf(HeroVisualData hero) => $"{hero.HeroType}".Replace(nameof(HeroFaction.Imperial), "");

    /// <summary>
    /// The first entry counts as the main one, so a hero's rules must list at least one ability
    /// that the catalogue knows.
    /// </summary>
    private static HeroAbilityVisualData MainAbility(HeroVisualData hero) =>
        HeroCatalogue.Abilities.GetAbility(RulesOf(hero).Abilities[0])!;

    /// <summary>
    /// Likewise needs at least one single-use ability in the hero's rules.
    /// </summary>
    private static HeroAbilityVisualData Ultimate(HeroVisualData hero) =>
        HeroCatalogue.Abilities.GetAbility(RulesOf(hero).SinlgeUseAbilities[0])!;

    // The card's portrait and facts lie side by side within the margins of a canvas as narrow as 1000 units.
    private static void Narrowed(Widget widget, Action<bool> arrange) =>
        new NarrowArrangement { m_fullWidth = Canvas.DesignSize.X, m_arrange = arrange }.On(widget);

    /// <summary>
    /// The menu's data types have more fields than these pages use, and disabling an element is how
    /// a page drops it.
    /// </summary>
    private static void LeaveOut(params Element[] elements)
    {
        foreach (var element in elements)
            element.Disabled = true;
    }

    // Heroes fight on equal terms: there is no experience to earn and no rarity to raise.
    private static UIMenuHeroCard CardData()
    {
        // These two texts stay as they are for all heroes: Describe does not touch them, and
        // Roster copies them into the corners of its tiles.
        var card = new UIMenuHeroCard { Level = { Text = "Level 1" }, Rarity = { Text = "Common" } };
        LeaveOut(card.CurrentExp, card.CostToLevelUp, card.LevelUp, card.NextToUnlock, card.CurrentRarity, card.CostToRarity);
        LeaveOut(card.IncreaseRarity, card.NextToUnlockRarity, card.EquipmentSelected, card.TacticsSelected);
        LeaveOut(card.Stats, card.LevelUpSpace, card.RaritySpace, card.Space);
        (Label Line, Icon Icon)[] facts =
        [
            (card.Health, Icons.Heart), (card.Attack, Icons.Sword), (card.Special, Icons.Energy), (card.Level, Icons.Star),
            (card.Rarity, Icons.Gem), (card.Class, Icons.Heroes), (card.Faction, Icons.Flag), (card.AbilitySelected, Icons.Target),
        ];
        // The loop has a fresh icon at each turn, so the look made later by Fact still gets the
        // icon of its own line.
        foreach (var (line, icon) in facts)
            (line.Style, line.AssetOverride) = (new(-1, FontStyles.Bold, null, null), new(() => Fact(icon)));
        return card;
    }

    private static UIElement Fact(Icon icon)
    {
        var text = new Text("", Theme.Caption) { FontSize = 22 };
        var row = new ListRow { Size = new(500, 59), Offset = new(260, -22), Children = { new Picture(icon, 38), text } };
        // The rows share the width with the portrait in Card, so these sizes must change together
        // with those there.
        Narrowed(row, isNarrow => (row.Width, row.Offset) = isNarrow ? (440f, new Vector2(250, -22)) : (500f, new Vector2(260, -22)));
        return new UIElement { m_label = text }.On(row.Raised(Theme.Navy));
    }

    private MenuHeroScriptableScreen Teams()
    {
        var data = new UIMenuHero();
        data.Teams.AddRange(s_teams.Select(team => new UIMenuHero.TeamItem { Title = Cell(team.Name, Theme.Gold, 22) }));
        // AddRange has already stored the items, so the portraits go onto the same items that the
        // menu will show.
        foreach (var (item, team) in data.Teams.Zip(s_teams))
        {
            Portray(item.Hero1.HeroCard, team.First, index: 0);
            Portray(item.Hero2.HeroCard, team.Second, index: 1);
        }

        var menu = Sheet(data, Tiles.Style(5, new(236, 510), Flow.Column), data.Title, data.HeaderRight.MainMenu, out var page, footer: 66);
        return new MenuHeroScriptableScreen { m_scriptableMenu = menu, m_heroCard = m_card }.On(page);
    }

    private MenuHeroRosterScreen Roster()
    {
        var data = new UIMenuHeroRoster();
        foreach (var hero in Heroes)
        {
            data.Roster.Add(new()
            {
                Class = Cell(ClassOf(hero), Theme.Gold),
                Faction = Cell($"{RulesOf(hero).m_heroFaction}", Theme.Mist, 16),
                Rarity = Corner(m_card.Rarity.Text, Anchor.TopLeft),
                Level = Corner(m_card.Level.Text, Anchor.TopRight),
            });
            // The item has just been added, so the last one is this hero's, and its button can now
            // be dressed.
            Portray(data.Roster[^1].Hero, hero.HeroType);
        }

        var menu = Sheet(data, Tiles.Style(5, new(236, 296), Flow.Column), data.Title, data.HeaderRight.Back, out var page);
        return new MenuHeroRosterScreen { m_scriptableMenu = menu, m_heroCard = m_card }.On(page);
    }

    private MenuHeroCardScreen Card()
    {
        var menu = Sheet(m_card, Tiles.Style(1, Vector2.Zero), m_card.Title, m_card.HeaderRight.Back, out var page, footer: 60);
        var portrait = page.Children.Add(new PortraitTile(504) { Anchor = Anchor.Top, Margin = new(Top: 110), Offset = new(-260, 0) });
        // Measured from the middle, the full portrait spans -512 to -8 and the facts 10 to 510. On
        // a narrow canvas they span -470 to -30 and 30 to 470, which is 940 units in all.
        Narrowed(portrait, isNarrow => (portrait.Size, portrait.Offset) = isNarrow ? (new Vector2(440), new Vector2(-250, 0)) : (new Vector2(504), new Vector2(-260, 0)));
        // CardHero is worked out when the menu has opened and not while the page is built, because
        // the title may name another hero by then.
        m_card.OnMenuFinishedOpening += _ => Describe(CardHero, portrait);
        return new MenuHeroCardScreen { m_scriptableMenu = menu }.On(page);
    }

    /// <summary>
    /// Overwrites the shared card's lines in place, so whatever the previous hero left in them is
    /// replaced. The portrait is not part of the menu's data and has to be passed in.
    /// </summary>
    private void Describe(HeroVisualData hero, PortraitTile portrait)
    {
        var rules = RulesOf(hero);
        (portrait.Picture.Sprite, portrait.Color) = (hero.CharacterSelectionSprite, ColourOf(hero));
        m_card.Health.Text = $"{rules.Health} health";
        m_card.Attack.Text = rules.m_isRangedUnit ? "Attacks from afar" : "Attacks up close";
        (m_card.Class.Text, m_card.Faction.Text) = ($"Class: {ClassOf(hero)}", $"Faction: {rules.m_heroFaction}");
        m_card.Special.Text = $"Single use: {Ultimate(hero).DisplayNameKey}";
        m_card.AbilitySelected.Text = $"Ability: {MainAbility(hero).DisplayNameKey}";
    }

    private static MenuHeroEquipmentScreen Equipment()
    {
        var data = new UIMenuHeroEquipment { EquipmentSelected = new("Heroes bring their own arms. The rest is found in the arena.") };
        Add("Healing", Icons.Heart, Color.Hex(0x2FB457), "Walk over it to win back health.");
        Add("Rage", Icons.Energy, Theme.Red, "Walk over it to attack faster for a while.");
        var menu = Sheet(data, Tiles.Style(2, new(420, 480)), data.Title, data.HeaderRight.Back, out var page);
        return new MenuHeroEquipmentScreen { m_scriptableMenu = menu }.On(page);

        // Writes into the data above, so its calls must come before Sheet. The note takes the
        // item's title and the poster its button.
        void Add(string name, Icon icon, Color color, string text) => data.Equipments.Add(new()
        {
            Title = Tiles.Note(text, height: 84, fontSize: 22),
            Equipment = Dress(new(UIMenuHeroEquipment.ButtonID.Equipment), icon, name, Poster(color)),
        });
    }

    private static MenuHeroAbilitiesScreen Abilities()
    {
        var data = new UIMenuHeroAbilities { SelectedAbilities = new("Main abilities"), SelectedUltimate = new("Single-use abilities") };
        LeaveOut(data.CurrentTactic, data.FactionPassive);
        // Both lists are filled in the same hero order, so the same place in each belongs to the
        // same hero.
        foreach (var (main, ultimate) in Heroes.Select(hero => (MainAbility(hero), Ultimate(hero))))
        {
            data.Abilities.Add(new() { Title = Tiles.Note(main.Description, height: 56, fontSize: 16) });
            data.Ultimates.Add(new() { Title = Tiles.Note(ultimate.Description, height: 56, fontSize: 16) });
            // Dresses the buttons of the two items just added, which is why the last of each list
            // is taken.
            Dress(data.Abilities[^1].Ability, main.Sprite, main.DisplayNameKey, Tiles.Heading(s_earth));
            Dress(data.Ultimates[^1].Ultimate, ultimate.Sprite, ultimate.DisplayNameKey, Tiles.Heading(Theme.Purple));
        }

        var menu = Sheet(data, Tiles.Style(5, new(240, 126)), data.Title, data.HeaderRight.Back, out var page);
        return new MenuHeroAbilitiesScreen { m_scriptableMenu = menu }.On(page);
    }

    private static MenuHeroTacticsScreen Tactics()
    {
        var data = new UIMenuHeroTactics { CurrentTactic = new("These serve every hero.") };
        Add("Dodge", Icons.Dodge, Theme.Blue, "Big attacks mark the ground. Get off the mark.");
        Add("Gang Up", Icons.Swords, Theme.Red, "Strike whom your ally strikes.");
        Add("Take Cover", Icons.Shield, s_earth, "Keep a stone between you and an archer.");
        Add("Save It", Icons.Clock, Theme.Purple, "A single-use ability comes once. Wait for its moment.");
        var menu = Sheet(data, Tiles.Style(4, new(298, 480)), data.Title, data.HeaderRight.Back, out var page);
        return new MenuHeroTacticsScreen { m_scriptableMenu = menu }.On(page);

        // Works like its namesake in Equipment: the advice goes in the title, and the button
        // carries the name and icon.
        void Add(string name, Icon icon, Color color, string text) => data.Tactics.Add(new()
        {
            Title = Tiles.Note(text, height: 84, fontSize: 21),
            Tactic = Dress(new(UIMenuHeroTactics.ButtonID.Tactic), icon, name, Poster(color)),
        });
    }
}
