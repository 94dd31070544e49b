namespace Vorlan.Zelvo;

/// <summary>One hero's place in a replay's row.</summary>
public sealed class ReplayHeroImageDisplay : Component
{
    public required Picture m_heroImage;

    public void SetHeroImage(Sprite? portrait) => m_heroImage.Sprite = portrait;
}
