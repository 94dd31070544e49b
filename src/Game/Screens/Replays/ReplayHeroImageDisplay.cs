/*
 * Keeps a row's hero and portrait in step: SetHeroImage stores the type and sets the sprite that
 * the visual database gives for it.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>One hero's place in a replay's row.</summary>
public sealed class ReplayHeroImageDisplay : Component
{
    public required Picture m_heroImage;

    public HeroType Hero { get; private set; }

    public void SetHeroImage(HeroType hero, HeroVisualDatabase heroes) => (Hero, m_heroImage.Sprite) = (hero, heroes.PortraitOf(hero));
}
