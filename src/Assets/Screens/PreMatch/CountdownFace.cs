/*
 * Shows the countdown's digit and animates a ring around it. Create builds the face, adds the
 * match's banner and hands the digit and the shade to a CountdownScreen. OnAnimate then watches
 * the digit's text, and each change restarts the ring and sets the colours.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The look of a countdown: one huge digit that punches in and sends out a ring, over an arena that stays in view.</summary>
public sealed class CountdownFace : Widget
{
    private const float RING_SECONDS = 0.6f;

    private readonly Panel m_ring = new()
    {
        Size = new(230),
        Radius = Panel.ROUND,
        Color = Color.Clear,
        BorderColor = Color.White,
        Alpha = 0,
    };
    private Widget? m_briefing;
    private string m_digit = "";
    /// <summary>
    /// Starts at the end of the ring's run, where its alpha is 0, so no ring shows before the first
    /// digit.
    /// </summary>
    private float m_age = RING_SECONDS;

    public CountdownFace() : base("Countdown")
    {
        Anchor = Anchor.Fill;
        Children.Add(new Widget
        {
            Anchor = Anchor.Fill,
            BlocksPointer = false,
            Children =
            {
                Shade,
                new Widget
                {
                    Anchor = Anchor.CenteredOn(0.5f, 0.6f),
                    Size = new(600, 260),
                    Children = { m_ring, new Punch(Digit) { FromScale = 2.4f, Seconds = 0.28f, Children = { Digit } } },
                },
            },
        });
    }

    public Text Digit { get; } = new("", Theme.Display) { FontSize = 170 };

    /// <summary>Darkens only the top and the bottom of the picture.</summary>
    public Widget Shade { get; } = new()
    {
        Anchor = Anchor.Fill,
        Children =
        {
            new Panel { Anchor = Anchor.Between(0, 0.7f, 1, 1), Color = Theme.Ink.WithAlpha(0.3f), FadeTo = Theme.Ink.WithAlpha(0) },
            new Panel { Anchor = Anchor.Between(0, 0, 1, 0.2f), Color = Theme.Ink.WithAlpha(0), FadeTo = Theme.Ink.WithAlpha(0.3f) },
        },
    };

    public static CountdownScreen Create()
    {
        var face = new CountdownFace();
        // The briefing is read once, here, so the client's data must already describe the match. A
        // face made by the constructor alone has no banner.
        face.m_briefing = face.Children.Add(Briefing.Current.Banner());
        return new CountdownScreen { m_fadePanel = face.Shade, m_fadeCanvasGroup = face.Shade, m_countdownTexts = [face.Digit] }.On(face);
    }

    /// <summary>
    /// The right side is worked out before either field is set, so the comparison still sees the
    /// previous digit. A new text sets the age to 0; the same text lets it grow.
    /// </summary>
    protected override void OnAnimate(float seconds)
    {
        (m_age, m_digit) = (m_digit == Digit.Value ? m_age + seconds : 0, Digit.Value);
        m_briefing?.Active = m_digit != "GO!";
        // All other texts, such as "3", are white.
        m_ring.BorderColor = Digit.Color = m_digit switch
        {
            "1" => Theme.Amber,
            "2" or "GO!" => Theme.Gold,
            _ => Color.White,
        };

        // Halfway, at 0.3 seconds, the eased spread is 1 - 0.5³ = 0.875: the ring has a scale of
        // 1.75, a border of 4.5 and an alpha of 0.125. It grows fast at first, then thins and
        // fades out.
        var spread = Ease.OutCubic.At(m_age / RING_SECONDS);
        (m_ring.Scale, m_ring.Border, m_ring.Alpha) = (float.Lerp(0.7f, 1.9f, spread), float.Lerp(22, 2, spread), 1 - spread);
    }
}
