namespace Vorlan.Zelvo;

/// <summary>Stores and restores which baked light belongs to each renderer on this node and below it.</summary>
public sealed class BakeryLightmapData : Component
{
    public readonly record struct RendererInfo(MeshRenderer Renderer, int LightmapIndex, Vector4 LightmapScaleOffset);

    public List<RendererInfo> rendererInfos = [];

    public void SaveLightmapInfo() => rendererInfos = [.. Node.GetAllInChildren<MeshRenderer>()
        .Where(renderer => renderer.LightmapIndex >= 0)
        .Select(renderer => new RendererInfo(renderer, renderer.LightmapIndex, renderer.LightmapScaleOffset))];

    public void ApplyLightmapInfo()
    {
        foreach (var (renderer, index, scaleOffset) in rendererInfos.Where(info => info.Renderer.IsAlive()))
            (renderer.LightmapIndex, renderer.LightmapScaleOffset) = (index, scaleOffset);
    }
}
