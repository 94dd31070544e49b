/*
 * Shows a hero as a pressable portrait; OnInit can be called again to rebind it, and a press
 * reports the HeroType held at that moment, not one captured earlier.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>A hero's portrait that can be pressed.</summary>
public sealed class LobbyHeroUi : UIObject
{
    public required PushButton m_button;
    public required Picture m_heroImage;
    public Text? m_heroName;

    public delegate void ResultFunc(HeroType heroType);

    public HeroType HeroType { get; private set; }

    public void OnInit(HeroType heroType, Sprite? sprite, ResultFunc resultFunc) =>
        (HeroType, m_heroImage.Sprite, m_button.Clicked) = (heroType, sprite, () => resultFunc(HeroType));

    protected override void OnDestroy() => m_button.Clicked = null;
}
