/*
 * Builds the widget trees that float over a hero and hands their pieces to the components that
 * drive them. Canvas makes one bar and one plate, hangs both on a single pin inside a clipping
 * mask, and gives that pin to the component it returns. Number and Score are handed over as
 * functions instead, so each call yields a fresh tree with its own text. The curves are static and
 * shared by the numbers made here, so a change to one would show in all of them.
 */
using Quantum;

namespace Vorlan.Zelvo.Assets;

/// <summary>What floats over heroes: name plates, health bars, and the numbers for damage, healing and score.</summary>
internal static class HeroCanvases
{
    /// <summary>
    /// The dark panel keeps a margin of 3 around the strips, so 92 by 17 leaves 86 by 11 inside. A
    /// full tick is 11 high for that reason, and a change of height here needs new tick heights in
    /// HealthBar.
    /// </summary>
    private const float BAR_WIDTH = 92;
    private const float BAR_HEIGHT = 17;

    private static readonly FloatCurve s_spread = new((0, 0.55f), (1, 1));
    private static readonly FloatCurve s_sideways = FloatCurve.Eased(0.45f, 1, Ease.OutCubic);
    /// <summary>
    /// Climbs fast, peaks halfway and sinks back to 0.7, so a number falls a little but never
    /// returns to where it started.
    /// </summary>
    private static readonly FloatCurve s_leap = new((0, 0.3f), (0.12f, 0.7f), (0.3f, 0.95f), (0.5f, 1), (0.75f, 0.92f), (1, 0.7f));
    /// <summary>
    /// Overshoots to 1.45 almost at once, settles near 1 and ends at 0, so the number shrinks away
    /// instead of being cut off.
    /// </summary>
    private static readonly FloatCurve s_pop = new((0, 0.6f), (0.08f, 1.45f), (0.22f, 1), (0.78f, 0.95f), (1, 0));

    public static HeroVisualCanvas Canvas()
    {
        var (bar, plate) = (HealthBar(), NamePlate());
        // Bar and plate share one pin, so their offsets are measured from the same point and they
        // move together.
        var pin = new WorldPin { Children = { bar.Node, plate.Node } };
        var canvas = new CameraCanvas("HeroCanvas")
        {
            BlocksPointer = false,
            Children = { new Widget("Mask") { Anchor = Anchor.Fill, Clips = true, Children = { pin } }.As(out var mask) },
        };
        return new HeroVisualCanvas
        {
            m_canvas = canvas,
            m_mask = mask,
            m_canvasFloatDistance = 3.9f,
            m_uiScale = new(MaxCameraDist: 65, MinUiSize: 0.85f, MinCameraDist: 35, MaxUiSize: 1.05f),
            m_splitScale = 0.7f,
            m_canvasPaddingX = 0.05f,
            m_canvasPaddingY = 0.13f,
            m_heroCanvasRectTransform = pin,
            m_gameGUI = bar,
            m_identifierDisplay = plate,
            m_showScoreEvent = true,
            m_scoreEventPrefab = Score,
        }.On(canvas);
    }

    private static HeroVisualGameGUI HealthBar()
    {
        // Made ahead of the tree because two places need it: the active badge shows it, and the
        // component gets it as the fill to wind.
        var timer = new Panel { Size = new(16), Radius = Panel.ROUND, Color = Theme.Gold, Fill = FillMode.Clockwise };
        // Children go from back to front: ink, the faint team strip, the health just lost, then
        // current health. Putting health before the lost strip would hide it. The bar starts at
        // zero alpha, and the component holds it as its canvas group.
        var bar = new Widget("HealthBar")
        {
            Size = new(BAR_WIDTH, BAR_HEIGHT),
            Alpha = 0,
            Children =
            {
                new Panel { Anchor = Anchor.Fill, Radius = 6, Color = Theme.Ink },
                Strip(Color.White).As(out var backing),
                Strip(Color.White).As(out var lost),
                Strip(Color.White, gloss: 0.4f).As(out var health),
                new Widget("Ticks") { Anchor = Anchor.Fill, Margin = 3, Flow = Flow.Row, Stretch = true }.As(out var ticks),
                new Picture(Icons.Down, 30) { Anchor = Anchor.CenteredOn(0.5f, 1), Offset = new(0, 11), Color = Theme.Gold, Active = false }
                    .As(out var playerMark),
                Badge(Theme.Gold, new Picture(Icons.Energy, 15)).As(out var ready),
                Badge(Theme.Night, timer).As(out var active),
            },
        };
        (backing.Alpha, active.Active) = (0.25f, false);
        return new HeroVisualGameGUI
        {
            m_canvasGroup = bar,
            m_healthBar = health,
            m_previousHealth = lost,
            m_prevHealthDelay = 0.5f,
            m_hpSectionParent = ticks,
            m_hpSectionHalfPrefab = () => Tick(5),
            m_hpSectionFullPrefab = () => Tick(11),
            m_skillReadyIcon = ready,
            m_skillActiveIcon = active,
            m_skillActiveIconFill = timer,
            m_teamColour = backing,
            m_playerMark = playerMark,
            m_HealthAdjustmentPrefab = Number,
            m_playerColourProfiles = ColourProfiles.Standard,
            m_healTextColourData = new(DamageType.Default, TextColour: Color.Hex(0x7DFF6B), OutlineColour: Color.Hex(0x0B3D14), Size: 0.9f),
        }.On(bar);
    }

    private static Panel Strip(Color colour, float gloss = 0) =>
        new() { Anchor = Anchor.Fill, Margin = 3, Radius = 3, Color = colour, Gloss = gloss, Fill = FillMode.LeftToRight };

    /// <summary>
    /// Grow makes the sections share the row equally, and each draws its mark at its own right end.
    /// Four sections in the inner width of 86 are 21.5 wide each, so the marks keep their spacing
    /// whatever the count.
    /// </summary>
    private static Widget Tick(float height) => new()
    {
        Grow = 1,
        Children = { new Panel { Anchor = Anchor.BottomRight, Size = new(1.5f, height), Color = Theme.Ink.WithAlpha(0.55f) } },
    };

    /// <summary>
    /// Centred 9 to the left of the bar's left end: at 23 wide it runs from 20.5 outside to 2.5
    /// inside. Both badges use this one place, so the active one, listed later and switched off at
    /// first, covers the ready one when it shows.
    /// </summary>
    private static Panel Badge(Color colour, Widget content) => new()
    {
        Anchor = Anchor.CenteredOn(0, 0.5f),
        Offset = new(-9, 0),
        Size = new(23),
        Radius = Panel.ROUND,
        Color = colour,
        Border = 2.5f,
        BorderColor = Theme.Ink,
        Children = { content },
    };

    private static HeroVisualIdentifierDisplay NamePlate()
    {
        // The bar's top is 8.5 above the pin. The plate's centre is at 36 and the pip 17 below
        // that, at 19; turned by 45 degrees, its 13 wide square reaches about 9.2 down, to 9.8.
        // That leaves little more than 1 to spare, so check this sum when changing a size or
        // offset.
        var plate = new Widget("NamePlate")
        {
            Size = new(220, 30),

            // Its bottom and its pip stand clear of the health bar, which is centred on the pin.
            Offset = new(0, 36),
            Alpha = 0,
            Children =
            {
                new Panel { Offset = new(0, -17), Size = new(13), Angle = 45, Radius = 2, Border = 2.5f, BorderColor = Theme.Ink }
                    .As(out var pip),
                new Text(style: Theme.Caption with { Size = 19 }).As(out var name),
            },
        };
        return new HeroVisualIdentifierDisplay { m_canvasGroup = plate, m_playerNameText = name, m_pip = pip }.On(plate);
    }

    private static HeroVisualHealthAdjustmentCanvas Number()
    {
        var text = new Text(style: Theme.Title with { Size = 30, Outline = 0.12f }) { IsItalic = true };
        // The widget starts at scale 0, so nothing shows until the component applies the scale
        // curve.
        return new HeroVisualHealthAdjustmentCanvas
        {
            m_lifespan = 0.8f,
            m_healthAdjustmentText = [text],
            m_spreadDistributionCurve = s_spread,
            m_launchSpread = 60,
            m_motionCurveX = s_sideways,
            m_launchHeight = 46,
            m_motionCurveY = s_leap,
            m_scaleCurve = s_pop,
        }.On(new Widget("Number") { Size = new(120, 50), Scale = 0, Children = { text } });
    }

    /// <summary>
    /// Has a camera canvas of its own and is not a child of the hero's, so the hero canvas's mask
    /// cannot clip it.
    /// </summary>
    private static HeroVisualScoreEvent Score()
    {
        var text = new Text(style: Theme.Display with { Size = 54, Color = Theme.Gold }) { Size = new(300, 80), IsItalic = true };
        var pin = new WorldPin { Offset = new(0, 50), ScreenMargin = new(0.08f), Children = { text } };
        var canvas = new CameraCanvas("Score") { BlocksPointer = false, Children = { pin } };
        return new HeroVisualScoreEvent { m_text = text, m_pin = pin }.On(canvas);
    }
}
