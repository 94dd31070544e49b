/*
 * Builds the shop's page and wires it into a ShopTabbableScreen. Create makes the offers first,
 * then the ad components, the page with its two shelves, and last the confirmation, the veil and
 * the message that lie over it. Each offer is a card that carries its StoreItemButton, and the
 * same buttons go both to a shelf and to the screen's list. Prices are not known here: the cards
 * show dots until they are filled in through m_priceText.
 */
using Vorlan.Shared;

namespace Vorlan.Zelvo.Assets;

/// <summary>Two shelves of offers, whose ids are those of the catalogue in data/online/economy.yaml.</summary>
internal static class ShopTab
{
    public static ShopTabbableScreen Create()
    {
        // The first argument is the id by which the offer is known to the catalogue. The effect,
        // such as "+3 energy", is plain text, so a change of the amount in the catalogue must be
        // repeated here.
        StoreItemButton[] forGems =
        [
            Offer("energy_flask", "Energy Flask", "+3 energy", ShopArt.Flask, Theme.Blue, Icons.Gem),
            Offer("energy_barrel", "Energy Barrel", "+10 energy", ShopArt.Barrel, Theme.Blue, Icons.Gem, "BEST VALUE"),
            Offer("energy_tank", "Bigger Tank", "+5 max energy", ShopArt.Tank, Color.Hex(0xE8702A), Icons.Gem, "ONCE ONLY"),
        ];
        // These carry the video icon in the place of a currency, and go on the shelf called
        // "Free".
        StoreItemButton[] forAds =
        [
            Offer("ad_energy", "Energy Spark", "+2 energy", ShopArt.Spark, Theme.Purple, Icons.Video),
            Offer("ad_gems", "Gem Pouch", "+25 gems", ShopArt.Pouch, Theme.Purple, Icons.Video),
        ];
        // The advert is passed as a method and not called, so no poster is built until the network
        // asks for one.
        var network = new HouseAdNetwork { m_advert = HouseAdverts.CouchCoop }.On(new Node("Ads"));
        // Sits on the same node as the network, which must therefore be made first. The node
        // enters the page through this component, among the page's children.
        var ads = new RewardedAdManager { m_settings = OnlineSettings.Current.Ads, m_network = network }.On(network.Node);
        // Made ahead of the page because it is both placed in the bottom row and given to the
        // screen. It grows to fill the row and aligns right, away from the "coming soon" notice.
        var failure = new Text("", Theme.Heading) { FontSize = 24, Color = Theme.Gold, Grow = 1, Align = Alignment.Right };
        var page = new Backdrop(Color.Hex(0x128C86))
        {
            Name = "Shop page",
            Children =
            {
                ads,
                new Row
                {
                    Anchor = Anchor.TopRight,
                    Margin = MainMenu.CounterMargin,
                    Gap = 16,
                    Children = { new EnergyBar().As(out var energy), new Chip(Icons.Gem, "-").As(out var gems) },
                },
                new Column
                {
                    Anchor = Anchor.Fill,
                    Margin = MainMenu.TabMargin,
                    Gap = 10,
                    Stretch = true,
                    Children =
                    {
                        // A window narrower than the design scrolls the shelves rather than shrink their type.
                        new ScrollView
                        {
                            // The two shelves need 1228 units before the scroll view's own
                            // padding: 724 for three offers, 488 for two, and a gap of 16.
                            IsHorizontal = true,
                            Grow = 1,
                            Content = { Gap = 16, Padding = (2, 8), Children = { Shelf("Energy", Icons.Energy, forGems), Shelf("Free", Icons.Gift, forAds) } },
                        },
                        new Row { Height = 44, Children = { ComingSoon().As(out var comingSoon), failure } },
                    },
                },
            },
        };

        // The three overlays are added after the page's content so that they cover it, with the
        // message on top.
        var confirmation = new Confirmation();
        // The veil is switched off here, and the confirmation does the same in its constructor, so
        // that neither covers the shop when it opens.
        var (spinner, message) = (new WaitVeil { Active = false }, new MessagePopup());
        page.Children.Add([confirmation, spinner, message]);
        // The screen gets the two groups of offers as one list, gems first. The currency images
        // are told apart by their index alone, and the first place has none, so a new picture must
        // go in the place that matches its currency.
        return new ShopTabbableScreen
        {
            m_gemText = gems.Text,
            m_energyText = energy.Count,
            m_energyTimerText = energy.Countdown,
            m_energyFill = energy.Filled,
            m_failureText = failure,
            m_comingSoonPanel = comingSoon,
            m_storeButtons = [.. forGems, .. forAds],
            m_confirmPanel = confirmation,
            m_confirmPriceText = confirmation.Price,
            m_confirmNameText = confirmation.Title,
            m_confirmItemImage = confirmation.Item,
            m_confirmCurrencyImage = confirmation.Currency,
            m_confirmButton = confirmation.Confirm,
            m_confirmShortfallNote = confirmation.Shortfall,
            m_cancelButton = confirmation.Cancel,
            m_spinnerPanel = spinner,
            m_messagePanel = message,
            m_messageHeaderText = message.Title,
            m_messageContentText = message.Message,
            m_okButton = message.Ok,
            m_currencyImages = [null, Icons.Gem, Icons.Coin, Icons.Video],
            m_adManager = ads,
        }.On(page);
    }

    /// <summary>
    /// The width follows from the offers: n cards of 224, gaps of 12 and 14 at each side, so three
    /// offers come to 672 + 24 + 28 = 724.
    /// </summary>
    private static Card Shelf(string title, Icon icon, StoreItemButton[] offers) => new()
    {
        Flow = Flow.Column,
        Gap = 22,
        Padding = new(14, 10, 14, 22),
        Children =
        {
            new Row { Gap = 8, Children = { new Picture(icon, 40), new Text(title, Theme.Heading) } },
            new Row { Gap = 12, Children = { offers } },
        },
    };

    /// <summary>
    /// Decoration that takes no clicks; the pointer passes through to what lies behind it.
    /// </summary>
    private static Row ComingSoon() => new()
    {
        Gap = 10,
        BlocksPointer = false,
        Children = { new Badge("COMING SOON", Theme.Purple), new Picture(Icons.Chest, 36), new Text("More to buy", Theme.Caption) },
    };

    /// <summary>
    /// Makes the card and the StoreItemButton that drives it. The whole card is the button, so a
    /// click anywhere on it counts.
    /// </summary>
    private static StoreItemButton Offer(string id, string name, string effect, Icon art, Color color, Icon currency, string ribbon = "")
    {
        // The ribbon badge is always built, but is active only when there is text for it. The
        // "come back later" badge starts hidden, and is handed on as m_unavailablePanel.
        var card = new CardButton(color)
        {
            Name = name,
            Size = new(224, 372),
            Flow = Flow.Column,
            Stretch = true,
            Gap = 6,
            Children =
            {
                new Text(name, Theme.Heading) { FontSize = 25, Margin = new(Top: 6) },
                new Widget { Grow = 1, Children = { new Sunburst(230, Color.White), new Picture(art, 186).As(out var picture) } },
                new Text(effect, Theme.Caption) { Height = 30 },
                new Well
                {
                    Height = 56,
                    Color = Theme.Ink.WithAlpha(0.7f),
                    Flow = Flow.Row,
                    Gap = 8,
                    Children = { new Picture(currency, 38), new Text("...", Theme.Heading) { FontSize = 25 }.As(out var price) },
                },
                new Badge(ribbon) { Anchor = Anchor.Top, Offset = new(0, 14), Active = ribbon.Length > 0 },
                new Badge("COME BACK LATER") { Anchor = Anchor.Center, Angle = 10, Scale = 1.2f, Active = false }.As(out var unavailable),
            },
        };
        return new StoreItemButton
        {
            m_button = card,
            m_itemId = id,
            m_priceText = price,
            m_itemImage = picture,
            m_unavailablePanel = unavailable,
        }.On(card);
    }

    /// <summary>
    /// The popup that asks before a purchase. Its changing parts are public so that Create can pass
    /// them to the screen, which fills in the item, the currency and the price.
    /// </summary>
    private sealed class Confirmation : Popup
    {
        /// <summary>
        /// The properties below are initialised before this body runs, so they can be added to the
        /// popup here. The title is blank until the screen writes the item's name into it. Close is
        /// switched off, which leaves Cancel and Confirm as the buttons to answer with.
        /// </summary>
        public Confirmation() : base("", 520)
        {
            (Active, Close.Active) = (false, false);
            Body.Children.Add(new Widget { Height = 190, Children = { new Sunburst(260), Item } });
            Body.Children.Add(new Row { Gap = 10, Children = { Currency, Price } });
            Body.Children.Add(Shortfall);
            // The buttons and their gap take 200 + 16 + 220 = 436 of the popup's 520.
            Body.Children.Add(new Row { Gap = 16, Children = { Cancel, Confirm } });
        }

        public Picture Item { get; } = new(size: 190);

        /// <summary>
        /// Has no sprite of its own yet; the screen holds the currency pictures to choose from in
        /// m_currencyImages.
        /// </summary>
        public Picture Currency { get; } = new(size: 48);

        public Text Price { get; } = new("", Theme.Title);

        /// <summary>
        /// The wording speaks of gems, so it suits an offer priced in them and would need changing
        /// for another currency.
        /// </summary>
        public Text Shortfall { get; } = new("You do not have enough gems.", Theme.Heading) { FontSize = 24, Color = Theme.Gold };

        public SecondaryButton Cancel { get; } = new("Cancel") { Width = 200, IsCancel = true };

        public ConfirmButton Confirm { get; } = new("Confirm", Icons.Tick) { Width = 220, IsDefault = true };
    }
}
