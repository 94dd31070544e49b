using Vorlan.VFX;

namespace Vorlan.Zelvo.Assets;

/// <summary>Every visual effect, by id, and the service that plays them.</summary>
public static class EffectCatalogue
{
    public static VFXManager Manager() => new() { m_vfxLibrary = new VFXLibrary() };
}
