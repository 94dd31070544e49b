namespace Vorlan.VFX;

/// <summary>Colours and fades the decal on its node, without touching others that share its material.</summary>
public sealed class DecalTinter : Component
{
    private Color m_tintColour = Color.White;
    private Decal? m_projector;
    private float m_baseAlpha;

    public Color TintColour => m_tintColour;

    // Taken over on first use, which for a part that starts hidden comes before its creation.
    private Decal Projector => m_projector ??= TakeOver(Node.Get<Decal>() ?? throw new InvalidOperationException($"[{Node}] has no decal"));

    public void SetTintColour(Color colour) => Projector.Material.MainColor = m_tintColour = colour;

    public void SetAlpha(float alpha) => Projector.Fade = m_baseAlpha * alpha;

    public void SetMaterialFloatProperty(string name, float value) => Projector.Material.SetFloat(name, value);

    private Decal TakeOver(Decal decal)
    {
        (decal.Material, m_baseAlpha) = (decal.Material.Copy(), decal.Fade);
        return decal;
    }
}
