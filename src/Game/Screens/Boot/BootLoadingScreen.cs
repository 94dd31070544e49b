/*
 * Eases the fill from wherever it stands to each reported proportion, stopping the previous tween
 * first so that two never write the fill at once.
 */
namespace Vorlan.Zelvo;

/// <summary>The progress bar of the boot.</summary>
public sealed class BootLoadingScreen : UIScreen
{
    private const float FILL_TIME = 0.5f;

    public required Graphic m_loadingImage;

    private Tween? m_filling;

    public void UpdateLoadingProportion(float f)
    {
        m_filling?.Stop();
        m_filling = Tween.Play(this, m_loadingImage.FillAmount, f, FILL_TIME, amount => m_loadingImage.FillAmount = amount);
    }

    protected override void OnShow() => m_loadingImage.FillAmount = 0;
}
