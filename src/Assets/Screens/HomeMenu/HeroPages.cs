using Quantum;
using Quantum.Zelvo;
using Vorlan.UI;

namespace Vorlan.Zelvo.Assets;

/// <summary>The home menu's hero pages, which are for reading only. They share one card, whose title says whom it is about.</summary>
internal sealed class HeroPages
{
    private static readonly (string Name, HeroType First, HeroType Second)[] s_teams =
    [
        ("Axe and Frost", HeroType.Warrior, HeroType.Mage),
        ("Wall and Arrow", HeroType.Guardian, HeroType.Ranger),
        ("Blade and Drum", HeroType.ImperialWarrior, HeroType.Enhancer),
        ("Spear and Flame", HeroType.ImperialGuardian, HeroType.ImperialMage),
        ("Star and Lotus", HeroType.ImperialRanger, HeroType.ImperialEnhancer),
    ];

    private static readonly UIStyle s_style = DeclarativeMenus.Style with
    {
        m_labelAsset = new(() => Line(new Text("", Theme.Caption) { FontSize = 22 })),
        m_toggleAsset = null,
        m_scrollRectAsset = new(List),
        m_scrollItemAsset = new(() => new UIElement().On(new ListRow { Height = 92, Gap = 24, Padding = new(18, 0, 12, 4) })),
        m_containerAssets = new() { m_horizontalLayoutAsset = new(() => new UIContainer().On(new Group())) },
    };

    private readonly UIMenuHeroCard m_card = CardData();

    private static ClientSettings Settings => Client.Instance!.Settings;

    private HeroVisualData CardHero => Array.Find(Heroes, hero => m_card.Title.Text.EndsWith(hero.HeroName)) ?? Heroes[0];

    private static HeroVisualData[] Heroes => Settings.HeroVisualDatabase.GetAllHeroDatas();

    public ScreenTemplates Templates() => new() { Teams, Roster, Card, Equipment, Abilities, Tactics };

    private static UIElement Line(Text text) => new UIElement { m_label = text }.On(text);

    private static UIElement List()
    {
        var view = new ScrollView();
        return new UIScroll { m_scroll = view }.On(new Card { Width = 1000, Grow = 1, Padding = new(0, 6, 3, 12), Children = { view } });
    }

    private static UIScriptableMenu Sheet(UIScriptableObject data, Label title, Button back, out Backdrop page, float footer = 0)
    {
        title.AssetOverride = new(() => Line(new Text("", Theme.Title) { Height = 64 }));
        back.AssetOverride = DeclarativeMenus.ButtonAsset(() => new SecondaryButton("", Icons.Back) { IsCancel = true });
        var menu = DeclarativeMenus.Create(data, s_style);
        menu.m_layouts.Desktop!.Padding = new(Top: 14, Bottom: Theme.MARGIN + footer);
        page = new Backdrop { Children = { menu } };
        return menu;
    }

    private static Button Plate(Button button, Sprite picture, string caption, Color? color = null)
    {
        (button.Sprite, button.Text) = (picture, caption);
        button.AssetOverride = DeclarativeMenus.ButtonAsset(() => new GameButton("", null, color ?? Theme.Navy)
        {
            Size = new(310, 72),
            Padding = new(12, 0, 12, 8),
            Align = Alignment.Left,
            Icon = { Radius = 10, Size = new(56) },
        });
        return button;
    }

    private static void Portray(Button button, HeroType type, int index = 0)
    {
        var hero = Settings.HeroVisualDatabase.GetHeroVisualData(type)!;
        Plate(button, hero.CharacterSelectionSprite, hero.HeroName, Theme.Blue).Index = index;
    }

    private static Label Cell(string text, float width = Widget.AUTO) => new(text)
    {
        AssetOverride = new(() => Line(new Text("", Theme.Body)
        {
            FontSize = 22,
            Wraps = true,
            Width = width,
            Grow = float.IsNaN(width) ? 1 : 0,
            Align = Alignment.Left,
        })),
    };

    private static HeroConfig RulesOf(HeroVisualData hero) => Settings.HeroDatabase.GetHeroConfig(hero.HeroType)!;

    private static string ClassOf(HeroVisualData hero) => $"{hero.HeroType}".Replace(nameof(HeroFaction.Imperial), "");

    private static HeroAbilityVisualData MainAbility(HeroVisualData hero) =>
        HeroCatalogue.Abilities.GetAbility(RulesOf(hero).Abilities[0])!;

    private static HeroAbilityVisualData Ultimate(HeroVisualData hero) =>
        HeroCatalogue.Abilities.GetAbility(RulesOf(hero).SinlgeUseAbilities[0])!;

    private static void LeaveOut(params Element[] elements)
    {
        foreach (var element in elements)
            element.Disabled = true;
    }

    // Heroes fight on equal terms: there is no experience to earn and no rarity to raise.
    private static UIMenuHeroCard CardData()
    {
        var card = new UIMenuHeroCard { Level = { Text = "Level 1" }, Rarity = { Text = "Common" } };
        LeaveOut(card.CurrentExp, card.CostToLevelUp, card.LevelUp, card.NextToUnlock, card.CurrentRarity, card.CostToRarity);
        LeaveOut(card.IncreaseRarity, card.NextToUnlockRarity, card.EquipmentSelected, card.TacticsSelected);
        LeaveOut(card.Stats, card.LevelUpSpace, card.RaritySpace, card.Space);
        (Label Line, Icon Icon)[] facts =
        [
            (card.Health, Icons.Heart), (card.Attack, Icons.Sword), (card.Special, Icons.Energy), (card.Level, Icons.Star),
            (card.Rarity, Icons.Gem), (card.Class, Icons.Heroes), (card.Faction, Icons.Flag), (card.AbilitySelected, Icons.Target),
        ];
        foreach (var (line, icon) in facts)
            (line.Style, line.AssetOverride) = (new(-1, FontStyles.Bold, null, null), new(() => Fact(icon)));
        return card;
    }

    private static UIElement Fact(Icon icon)
    {
        var text = new Text("", Theme.Caption) { FontSize = 22 };
        var row = new ListRow { Size = new(500, 56), Offset = new(260, 0), Children = { new Picture(icon, 38), text } }.Raised(Theme.Navy);
        return new UIElement { m_label = text }.On(row);
    }

    private MenuHeroScriptableScreen Teams()
    {
        var data = new UIMenuHero { Teams = [.. s_teams.Select(team => new UIMenuHero.TeamItem { Title = Cell(team.Name) })] };
        foreach (var (item, team) in data.Teams.Zip(s_teams))
        {
            Portray(item.Hero1.HeroCard, team.First, index: 0);
            Portray(item.Hero2.HeroCard, team.Second, index: 1);
        }

        var menu = Sheet(data, data.Title, data.HeaderRight.MainMenu, out var page, footer: 60);
        return new MenuHeroScriptableScreen { m_scriptableMenu = menu, m_heroCard = m_card }.On(page);
    }

    private MenuHeroRosterScreen Roster()
    {
        var data = new UIMenuHeroRoster();
        foreach (var hero in Heroes)
        {
            data.Roster.Add(new()
            {
                Class = Cell(ClassOf(hero)),
                Faction = Cell($"{RulesOf(hero).m_heroFaction}", 150),
                Rarity = Cell(m_card.Rarity.Text, 130),
                Level = Cell(m_card.Level.Text, 100),
            });
            Portray(data.Roster[^1].Hero, hero.HeroType);
        }

        var menu = Sheet(data, data.Title, data.HeaderRight.Back, out var page);
        return new MenuHeroRosterScreen { m_scriptableMenu = menu, m_heroCard = m_card }.On(page);
    }

    private MenuHeroCardScreen Card()
    {
        var menu = Sheet(m_card, m_card.Title, m_card.HeaderRight.Back, out var page, footer: 60);
        var portrait = page.Children.Add(new PortraitTile(504) { Offset = new(-260, -1) }).Picture;
        m_card.OnMenuFinishedOpening += _ => Describe(CardHero, portrait);
        return new MenuHeroCardScreen { m_scriptableMenu = menu }.On(page);
    }

    private void Describe(HeroVisualData hero, Picture portrait)
    {
        var rules = RulesOf(hero);
        portrait.Sprite = hero.CharacterSelectionSprite;
        m_card.Health.Text = $"{rules.Health} health";
        m_card.Attack.Text = rules.m_isRangedUnit ? "Attacks from afar" : "Attacks up close";
        (m_card.Class.Text, m_card.Faction.Text) = ($"Class: {ClassOf(hero)}", $"Faction: {rules.m_heroFaction}");
        m_card.Special.Text = $"Single use: {Ultimate(hero).DisplayNameKey}";
        m_card.AbilitySelected.Text = $"Ability: {MainAbility(hero).DisplayNameKey}";
    }

    private static MenuHeroEquipmentScreen Equipment()
    {
        var data = new UIMenuHeroEquipment { EquipmentSelected = new("Heroes bring their own arms. The rest is found in the arena.") };
        Add("Healing", Icons.Heart, "Walk over it to win back health.");
        Add("Rage", Icons.Energy, "Walk over it to attack faster for a while.");
        return new MenuHeroEquipmentScreen { m_scriptableMenu = Sheet(data, data.Title, data.HeaderRight.Back, out var page) }.On(page);

        void Add(string name, Icon icon, string text) =>
            data.Equipments.Add(new() { Title = Cell(text), Equipment = Plate(new(UIMenuHeroEquipment.ButtonID.Equipment), icon, name) });
    }

    private static MenuHeroAbilitiesScreen Abilities()
    {
        var data = new UIMenuHeroAbilities { SelectedAbilities = new("Main abilities"), SelectedUltimate = new("Single-use abilities") };
        LeaveOut(data.CurrentTactic, data.FactionPassive);
        foreach (var (main, ultimate) in Heroes.Select(hero => (MainAbility(hero), Ultimate(hero))))
        {
            data.Abilities.Add(new() { Title = Cell(main.Description) });
            data.Ultimates.Add(new() { Title = Cell(ultimate.Description) });
            Plate(data.Abilities[^1].Ability, main.Sprite, main.DisplayNameKey);
            Plate(data.Ultimates[^1].Ultimate, ultimate.Sprite, ultimate.DisplayNameKey);
        }

        return new MenuHeroAbilitiesScreen { m_scriptableMenu = Sheet(data, data.Title, data.HeaderRight.Back, out var page) }.On(page);
    }

    private static MenuHeroTacticsScreen Tactics()
    {
        var data = new UIMenuHeroTactics { CurrentTactic = new("These serve every hero.") };
        Add("Dodge", Icons.Dodge, "Big attacks mark the ground. Get off the mark.");
        Add("Gang Up", Icons.Swords, "Strike whom your ally strikes.");
        Add("Take Cover", Icons.Shield, "Keep a stone between you and an archer.");
        Add("Save It", Icons.Clock, "A single-use ability comes once. Wait for its moment.");
        return new MenuHeroTacticsScreen { m_scriptableMenu = Sheet(data, data.Title, data.HeaderRight.Back, out var page) }.On(page);

        void Add(string name, Icon icon, string text) =>
            data.Tactics.Add(new() { Title = Cell(text), Tactic = Plate(new(UIMenuHeroTactics.ButtonID.Tactic), icon, name) });
    }

    /// <summary>Keeps a margin when it covers the page, and none inside a list's row.</summary>
    private sealed class Group : Row
    {
        public Group() => (Anchor, Gap) = (Anchor.Fill, Theme.GAP);

        protected override void OnAnimate(float seconds) => Padding = IgnoresLayout ? (Theme.MARGIN, 16) : (0, 0);
    }
}
