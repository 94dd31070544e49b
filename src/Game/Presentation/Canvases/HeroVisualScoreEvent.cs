/*
 * Runs one score popup as a sequence of awaited steps: fade in while sinking, hang, then leave,
 * and at last destroy the node. Leaving means flying to the HUD score if there is a living
 * display, and otherwise sinking on while fading out. With the times below the whole takes 2
 * seconds.
 */
namespace Vorlan.Zelvo;

/// <summary>The points for a knock-out: they hang over the fallen hero, then fly into the HUD's score.</summary>
public sealed class HeroVisualScoreEvent : Component
{
    private const float INITIAL_SCORE_TIME = 0.75f;
    private const float INITIAL_SCORE_HEIGHT = 0.25f;
    private const float INITIAL_SCORE_HANG_TIME = 0.5f;
    private const float SCORE_TRANSITION_OUT_TIME = 0.75f;
    private const float ARRIVING_SCALE = 0.1f;

    public required Text m_text;
    public required WorldPin m_pin;

    public void StartPerforming(int scoreAmount, PlayGameHUDScoreDisplay? display)
    {
        Log.Info($"Started performing score event with score: {scoreAmount}");
        m_text.Value = $"{scoreAmount:N0}";
        // Sink fades from the current alpha, so it must be 0 before the first step starts.
        m_pin.Alpha = 0;
        Perform(scoreAmount, display).Forget();
    }

    private async Task Perform(int scoreAmount, PlayGameHUDScoreDisplay? display)
    {
        await Sink(INITIAL_SCORE_TIME, alpha: 1);
        await Wait(INITIAL_SCORE_HANG_TIME);
        // Tested here and not at the start, since the display may have gone during the 1.25
        // seconds before.
        await (display.IsAlive() ? FlyInto(display, scoreAmount) : Sink(SCORE_TRANSITION_OUT_TIME, alpha: 0));
        Node.Destroy();
    }

    private Tween Sink(float seconds, float alpha)
    {
        // Read once, so that each step measures from the same start. A second Sink goes on from
        // where the first ended, 0.5 below the starting point in all.
        var (point, fromAlpha) = (m_pin.Point, m_pin.Alpha);
        return Tween.Play(this, seconds, t =>
            (m_pin.Alpha, m_pin.Point) = (float.Lerp(fromAlpha, alpha, t), point - Vector3.UnitY * INITIAL_SCORE_HEIGHT * t));
    }

    private Tween FlyInto(PlayGameHUDScoreDisplay display, int scoreAmount)
    {
        // The score counts up as the flight starts, not when the text arrives.
        display.AddScore(scoreAmount, ourTeam: true);
        var target = display.m_ourScoreText.WindowArea.Center;
        return Tween.Play(this, SCORE_TRANSITION_OUT_TIME, Approach, Ease.InQuad);

        // The window point is converted anew on each step. The offset grows from 0 to the full way
        // while the scale falls from 1 to 0.1.
        void Approach(float t) => (m_text.Offset, m_text.Scale) = (m_pin.FromWindow(target) * t, float.Lerp(1, ARRIVING_SCALE, t));
    }
}
