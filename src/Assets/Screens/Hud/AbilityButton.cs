/*
 * Stacks discs, an icon and a number into a round button, and derives its look afresh in each
 * OnAnimate from the sweep's fill and the button's own colour. The UICooldownDisplay is given the
 * sweep as its fill image, so the fill links the two. Bind adds the UIButton that makes the widget
 * a menu entry and passes it the same cooldown display.
 */
using Vorlan.UI;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// A big round button of the HUD, with a cooldown sweep and its key. Its own colour is that of the rim: it throbs as that turns red.
/// </summary>
public sealed class AbilityButton : PushButton
{
    private const float RIM = 7;
    private const float FLASH_SECONDS = 0.45f;

    private readonly Panel m_glow = Disc(-16, Theme.Red);
    private readonly Panel m_sweep = Disc(3, Theme.Ink.WithAlpha(0.72f));
    private readonly Panel m_flash = Disc(0, Color.White);
    private readonly Text m_secondsLeft = new("", Theme.Title);
    private readonly UICooldownDisplay m_cooldown;
    private int m_shownSeconds;
    /// <summary>
    /// Starts at the full flash time, so that a new button does not flash as if it had just come
    /// off cooldown.
    /// </summary>
    private float m_readyFor = FLASH_SECONDS;

    public AbilityButton(string action, Sprite icon, Color color, float size)
    {
        (Size, Radius, Color, GreysOut) = (new Vector2(size), ROUND, Color.White, false);
        (Border, BorderColor, Shadow) = (Theme.BORDER, Theme.Ink, 5);
        (m_glow.Blur, m_sweep.Fill, m_sweep.FillAmount, m_secondsLeft.FontSize) = (22, FillMode.Anticlockwise, 0, size * 0.36f);

        var face = Disc(RIM, color).Raised(color);
        (face.Lip, face.Gloss, face.Border) = (size * 0.06f, 0.25f, 2);
        Icon = new Picture(icon, size * 0.58f) { Name = action, Offset = new(0, size * 0.03f) };
        Children.Add([m_glow, face, Icon, m_sweep, m_secondsLeft, m_flash, new KeyCap(0, action) { Anchor = Anchor.CenteredOn(0.5f, 0) }]);
        m_cooldown = new UICooldownDisplay { m_cooldownFillImage = m_sweep }.On(this);
    }

    public Picture Icon { get; }

    /// <summary>Makes this the widget of a menu's button.</summary>
    public UIElement Bind() => new UIButton { m_button = this, m_cooldownDisplay = m_cooldown }.On(this);

    protected override void OnAnimate(float seconds)
    {
        base.OnAnimate(seconds);
        // Rounds up, so that the number stays at 1 until the sweep is empty: a fill of 0.25 over
        // 10 seconds is 2.5 and shows 3.
        ShowSecondsLeft((int)MathF.Ceiling(m_sweep.FillAmount * m_cooldown.m_duration));
        m_readyFor = m_sweep.FillAmount > 0 ? 0 : m_readyFor + seconds;

        // While the sweep runs m_readyFor is 0, which the curve alone would turn into a full
        // flash; the test holds the flash back until the sweep is empty.
        var flash = m_readyFor > 0 ? 1 - Ease.OutCubic.At(m_readyFor / FLASH_SECONDS) : 0;
        // White has a green of 1 and gives no alarm; as the colour turns red its green falls, and
        // 0.2 gives 0.8.
        var alarm = 1 - Color.G;
        (m_flash.Alpha, m_flash.Scale, m_glow.Alpha) = (flash * 0.9f, 1.4f - 0.4f * flash, alarm);
        (Scale, Icon.Saturation) = (1 + 0.1f * MathF.Max(flash, alarm), m_readyFor > 0 ? 1 : 0.4f);
    }

    private static Panel Disc(float inset, Color color) =>
        new() { Anchor = Anchor.Fill, Margin = inset, Radius = ROUND, Color = color, CatchesPointer = false };

    private void ShowSecondsLeft(int seconds)
    {
        if (seconds != m_shownSeconds)
            (m_shownSeconds, m_secondsLeft.Value) = (seconds, seconds > 0 ? $"{seconds}" : "");
    }
}
