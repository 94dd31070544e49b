namespace Vorlan.Engine;

public enum Shading
{
    /// <summary>Bands of key light over the ambient light, with shadows and a rim.</summary>
    Toon,
    Unlit,
}

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a surface looks. Renderers share materials, so <see cref="Copy"/> one before changing it for a single thing.</summary>
public sealed class Material
{
    public string Name { get; set; } = "";

    public Shading Shading { get; set; }

    public Blend Blend { get; set; }

    /// <summary>"_MainColor": multiplies the vertex colours and the texture.</summary>
    public Color MainColor { get; set; } = Color.White;

    /// <summary>"_OverallShadowColor": multiplies the side that the key light does not reach.</summary>
    public Color OverallShadowColor { get; set; } = Color.White;

    /// <summary>"_MainTex".</summary>
    public Texture? MainTex { get; set; }

    /// <summary>Added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>The strength of the highlight, from 0 for cloth to 1 for polished metal.</summary>
    public float Gloss { get; set; }

    /// <summary>The strength of the rim light, from 0 to 1.</summary>
    public float Rim { get; set; } = 1;

    /// <summary>How far the wind moves a vertex whose colour has no alpha; one with full alpha stays put. For opaque materials.</summary>
    public float Sway { get; set; }

    /// <summary>For a decal: the share of a round picture's full turn that shows, centred on its top.</summary>
    public float Fill { get; set; } = 1;

    public bool IsDoubleSided { get; set; }

    /// <summary>Whether the surface has a body colour that a flash or a grey look may replace. What glows has none.</summary>
    public bool HasMainColor => Shading == Shading.Toon;

    public void SetFloat(string property, float value) =>
        Fill = property == "_Fill" ? value : throw new ArgumentException($"A material has no number [{property}]");

    public Material Copy() => (Material)MemberwiseClone();
}
