/*
 * Prepares two extra sets of materials per renderer, one for the flash and one in grey, and swaps
 * whole arrays to change the look. SaveMaterial must run for a rig before either switch has an
 * effect. The switches share the renderers, so the last call decides what is worn, and switching
 * either off brings back the saved set.
 */
using Vorlan.CharacterCreator;

namespace Vorlan.VFX;

// The hit flash and the grey of defeat, both made by swapping the rig's materials.
public sealed partial class FXCharacter
{
    private static readonly Color s_greyMultiplyColor = new(0.3f, 0.59f, 0.11f);

    private readonly Dictionary<MeshRenderer, Material[]> m_savedMaterials = [];
    private readonly Dictionary<MeshRenderer, Material[]> m_greyMaterials = [];
    private readonly Dictionary<MeshRenderer, Material[]> m_flashMaterials = [];

    public void SaveMaterial(CharacterRig rig)
    {
        // Both looks come off before the saved set is cleared, because TakeOff reads the saved
        // materials.
        TakeOff(m_greyMaterials);
        TakeOff(m_flashMaterials);
        m_savedMaterials.Clear();
        foreach (var container in rig.RigItemContainers)
        {
            if (container.Renderer is not { } renderer)
                continue;

            var materials = m_savedMaterials[renderer] = renderer.Materials;
            // Materials without a main colour stay as they are, which keeps every slot at its
            // index.
            m_flashMaterials[renderer] = Array.ConvertAll(materials, material => material.HasMainColor ? FxData.FlashMaterial : material);
            m_greyMaterials[renderer] = Array.ConvertAll(materials, material => material.HasMainColor ? GreyCopyOf(material) : material);
        }
    }

    public void SetHitFlash(bool isOn) => Wear(isOn ? m_flashMaterials : m_savedMaterials);

    public void SetGreyScale(bool isOn) => Wear(isOn ? m_greyMaterials : m_savedMaterials);

    private static void Wear(Dictionary<MeshRenderer, Material[]> look)
    {
        foreach (var (renderer, materials) in look)
            renderer.Materials = materials;
    }

    /// <summary>A new round may begin while the hero is still grey, and that must not be saved as its own look.</summary>
    private void TakeOff(Dictionary<MeshRenderer, Material[]> look)
    {
        foreach (var (renderer, materials) in look)
        {
            // Compares the array itself, not its contents, so a renderer that has been given other
            // materials keeps them.
            if (renderer.Materials == materials)
                renderer.Materials = m_savedMaterials[renderer];
        }

        look.Clear();
    }

    private Material GreyCopyOf(Material material)
    {
        var grey = material.Copy();
        (grey.MainColor, grey.OverallShadowColor, grey.MainTex) = (Grey(material.MainColor), Grey(material.OverallShadowColor), null);
        return grey;

        Color Grey(Color colour)
        {
            var weighted = colour * s_greyMultiplyColor;
            // With a lightness of 0.3, white gives 0.3 × (0.3 + 0.59 + 0.11) = 0.3, and pure green
            // 0.3 × 0.59 = 0.177.
            var lightness = FxData.GreyScaleLightness * (weighted.R + weighted.G + weighted.B);
            return new Color(lightness, lightness, lightness, material.MainColor.A);
        }
    }
}
