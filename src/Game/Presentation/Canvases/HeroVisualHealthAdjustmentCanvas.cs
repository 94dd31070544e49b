/*
 * Animates one number from creation to its own destruction. Creation picks the side and width of
 * the leap, the chained setters then fill in text and look, and each late update moves and scales
 * the node along the curves until the lifespan is over. The side is held in a static field that
 * all instances share, so numbers alternate across different health bars too.
 */
using System.Globalization;

namespace Vorlan.Zelvo;

/// <summary>A number that leaps from a health bar and vanishes. Each goes to the other side than the one before.</summary>
public sealed class HeroVisualHealthAdjustmentCanvas : Component
{
    /// <summary>
    /// Starts false, so the first number gets the factor -1.
    /// </summary>
    private static bool s_launchSideRight;

    public float m_lifespan = 0.7f;

    /// <summary>One for each camera.</summary>
    public required Text[] m_healthAdjustmentText;

    public required FloatCurve m_spreadDistributionCurve;
    public float m_launchSpread = 80;
    public required FloatCurve m_motionCurveX;
    public float m_launchHeight = 70;
    public required FloatCurve m_motionCurveY;
    public float m_launchScale = 1;
    public required FloatCurve m_scaleCurve;

    private float m_lifeTime;
    private float m_launchDirection;

    public HeroVisualHealthAdjustmentCanvas SetHealthColor(Color colour) => ForEachText(text => text.Color = colour);

    public HeroVisualHealthAdjustmentCanvas SetOutlineColor(Color colour) => ForEachText(text => text.OutlineColor = colour);

    /// <summary>
    /// The sign is dropped and fractions round up: -12.3 shows 13, and a change of 0.2 shows 1
    /// rather than 0.
    /// </summary>
    public HeroVisualHealthAdjustmentCanvas SetChangeAmount(float amount) =>
        ForEachText(text => text.Value = ((int)MathF.Ceiling(MathF.Abs(amount))).ToString(CultureInfo.InvariantCulture));

    public HeroVisualHealthAdjustmentCanvas SetHealthSize(float size) => ForEachText(text => text.Scale = size);

    protected override void OnCreate()
    {
        // A signed width that scales the X curve later: a curve value of 0.5 on the first launch
        // gives 0.5 * -1 * 80 = -40.
        m_launchDirection = m_spreadDistributionCurve.At(Random.Shared.NextSingle()) * (s_launchSideRight ? 1 : -1) * m_launchSpread;
        s_launchSideRight = !s_launchSideRight;
    }

    protected override void OnLateUpdate()
    {
        m_lifeTime += Time.Delta;
        var progress = Maths.Progress(m_lifeTime, m_lifespan);
        // Returns at once, so that a node on its way out is not placed again.
        if (progress >= 1)
        {
            Node.Destroy();
            return;
        }

        Node.LocalPosition = new Vector3(m_motionCurveX.At(progress) * m_launchDirection, m_motionCurveY.At(progress) * m_launchHeight, 0);
        Node.LocalScale = new Vector3(m_scaleCurve.At(progress) * m_launchScale);
        ShowOneTextForEachCamera(CameraController.Instances.Count);
    }

    // A hidden number would stand still, and finish its leap when the bar comes back.
    protected override void OnDisable() => Node.Destroy();

    private void ShowOneTextForEachCamera(int cameras)
    {
        // With two cameras the first two texts are on and the others off. With no camera the loop
        // is skipped, and the texts stay as they were.
        for (var i = 0; i < m_healthAdjustmentText.Length && cameras > 0; i++)
            m_healthAdjustmentText[i].Active = i < cameras;
    }

    /// <summary>
    /// Returns the component itself, which is what lets the setters be chained after Instantiate.
    /// </summary>
    private HeroVisualHealthAdjustmentCanvas ForEachText(Action<Text> change)
    {
        Array.ForEach(m_healthAdjustmentText, change);
        return this;
    }
}
