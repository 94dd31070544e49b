using Vorlan.UI;

namespace Vorlan.Zelvo.Assets;

/// <summary>The look of menus that are generated from data.</summary>
public static class DeclarativeMenus
{
    private const float ROW_WIDTH = 480;
    private const float LIST_WIDTH = 560;
    private const float ROW_HEIGHT = 54;

    /// <summary>Vary it for one menu with <c>with</c>, or for one element with its <see cref="Element.AssetOverride"/>.</summary>
    public static UIStyle Style { get; } = new()
    {
        m_spaceAsset = new(() => new UIElement().On(new Widget())),
        m_labelAsset = new(Label),
        m_inputAsset = new(Input),
        m_dropdownAsset = new(Dropdown),
        m_toggleAsset = new(Toggle),
        m_scrollRectAsset = new(List),
        m_scrollItemAsset = new(() => new UIElement().On(new ListItem())),
        m_sliderAsset = new(Slider),
        m_loaderAsset = new(Loader),
        m_imageAsset = new(Image),
        m_buttonAsset = ButtonAsset(() => new SecondaryButton { Height = ROW_HEIGHT, MinWidth = 200 }),
        m_containerAssets = new()
        {
            m_horizontalLayoutAsset = new(() => Group(Flow.Row)),
            m_verticalLayoutAsset = new(() => Group(Flow.Column)),
            m_gridLayoutAsset = new(() => Group(Flow.Grid)),
            m_standardLayoutAsset = new(() => Group(Flow.None)),
        },
    };

    /// <summary>A menu on a clear widget that fills its parent, with its fields in a column down the middle.</summary>
    /// <param name="scrolls">For a menu that may be higher than the screen. It then keeps the pointer from what lies behind it.</param>
    public static UIScriptableMenu Create(UIScriptableObject data, UIStyle? style = null, bool scrolls = false)
    {
        var root = scrolls ? new ScrollView() : new Widget();
        var column = root is ScrollView view ? view.Content : root.Children.Add(new Column());
        (root.Name, root.Anchor, column.Anchor) = (data.GetType().Name, Anchor.Fill, Anchor.Fill);
        (column.Align, column.Stretch, column.Gap, column.Padding) = (Alignment.Center, false, 8, Theme.GAP);

        // What scrolls is cut off short of the window's edge, so that a line half under it reads as part of a list.
        if (scrolls)
            (root.Margin, column.Padding) = ((0, Theme.GAP), (Theme.GAP, 0));
        return new UIScriptableMenu { m_scriptableObject = data, m_style = style ?? Style, m_layouts = new(column, column) }.On(root);
    }

    /// <summary>Makes any of the theme's buttons the template of a <see cref="Vorlan.UI.Button"/>, with a shade for its cooldown.</summary>
    public static AssetReference<Template<UIElement>> ButtonAsset(Template<GameButton> template) => new(() =>
    {
        var button = template();
        var shade = button.Children.Add(new Panel
        {
            Anchor = Anchor.Fill,
            Radius = button.Radius,
            Color = Theme.Ink.WithAlpha(0.6f),
            Fill = FillMode.Anticlockwise,
            FillAmount = 0,
        });

        // The hosting screen plays the click.
        button.Get<UIButtonSoundHandler>()!.m_clickSoundDisable = true;
        var cooldown = new UICooldownDisplay { m_cooldownFillImage = shade }.On(button);
        return new UIButton { m_button = button, m_label = button.Caption, m_image = button.Icon, m_cooldownDisplay = cooldown }.On(button);
    });

    private static UIElement Label()
    {
        var text = new Text("", Theme.Title) { FontSize = 34, Wraps = true };
        return new UIElement { m_label = text }.On(text);
    }

    private static UIElement Image()
    {
        var picture = new Picture(null, 72);
        return new UIElement { m_image = picture }.On(picture);
    }

    private static UIElement Input()
    {
        var input = new GameField { Size = new(220, 42) };
        var row = Captioned(nameof(Input), out var caption, input);
        return new UIInputField { m_inputField = input, m_label = caption }.On(row);
    }

    private static UIElement Dropdown()
    {
        var choice = new GameChoice { Size = new(220, 42) };
        var row = Captioned(nameof(Dropdown), out var caption, choice);
        return new UIDropdown { m_dropdown = choice, m_label = caption }.On(row);
    }

    private static UIElement Toggle()
    {
        var toggle = new GameSwitch();
        var row = Captioned(nameof(Toggle), out var caption, toggle);
        return new UIToggle { m_toggle = toggle, m_label = caption }.On(row);
    }

    private static UIElement Slider()
    {
        var (counter, slider) = (Counter(), new GameSlider { Width = 220 });
        var row = Captioned(nameof(Slider), out var caption, counter, slider);
        return new UISlider { m_slider = slider, m_labelCounter = counter, m_label = caption }.On(row);
    }

    private static UIElement Loader()
    {
        var (time, bar) = (Counter(), new Bar(Theme.Gold) { Width = 200, Filled = { FillAmount = 0 } });
        var row = Captioned(nameof(Loader), out var caption, time, bar);
        row.Width = LIST_WIDTH;
        return new UILoader { m_label = caption, m_timeLabel = time, m_animation = progress => bar.Filled.FillAmount = progress }.On(row);
    }

    private static UIElement List()
    {
        var view = new ScrollView();
        var card = new Card { Size = new(LIST_WIDTH, 284), Padding = new(0, 6, 3, 12), Children = { view } };
        return new UIScroll { m_scroll = view }.On(card);
    }

    private static UIElement Group(Flow flow) => new UIContainer().On(
        new Widget(nameof(Group)) { Anchor = Anchor.Fill, Flow = flow, Align = Alignment.TopLeft, Gap = 8, Padding = (Theme.MARGIN, 16) });

    private static Text Counter() => new("", Theme.Caption) { Color = Theme.Gold };

    private static Card Captioned(string name, out Text caption, params Widget[] controls) => new()
    {
        Name = name,
        Size = new(ROW_WIDTH, ROW_HEIGHT + 6),
        Radius = 14,
        Lip = 3,
        Flow = Flow.Row,
        Padding = new(18, 0, 10, 3),
        Children = { new Text("", Theme.Caption) { Grow = 1, Align = Alignment.Left }.As(out caption), controls },
    };

    /// <summary>Sets a label and a control side by side, and more fields than that under one another.</summary>
    private sealed class ListItem : ListRow
    {
        public ListItem() => (Height, Padding, Align) = (AUTO, new Edges(12, 8, 12, 12), Alignment.Center);

        protected override void OnChildrenChanged()
        {
            base.OnChildrenChanged();
            Flow = Children.Count > 2 ? Flow.Column : Flow.Row;
            if (Children is [Text label, ..])
                (label.Grow, label.Align) = Flow is Flow.Row ? (1, Alignment.Left) : (0, Alignment.Center);
        }
    }
}
