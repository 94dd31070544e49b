using System.Diagnostics.CodeAnalysis;
using Quantum.Zelvo;

namespace Vorlan.ML;

/// <summary>The heroes that an agent has learned to play, and their models. A row counts only while it is enabled.</summary>
public sealed class MLAgentModels
{
    /// <summary>The name of the agents' behaviour.</summary>
    public const string HERO_AGENT_DIR = "HeroAgent";

    /// <summary>The folder in which a hero's model has the hero's name.</summary>
    public string m_modelPath = "";

    public HeroOnnx[] m_heroOnnxes = [];

    public bool IsModelAvailable(HeroType heroType) => RowOf(heroType) is not null;

    /// <summary>False also when the row's file cannot be used.</summary>
    public bool TryGetModel(HeroType heroType, [NotNullWhen(true)] out OnnxModel? model) =>
        (model = RowOf(heroType)?.Model.Load()) is not null;

    public HeroType[] GetAvailableHeroTypes() => [.. m_heroOnnxes.Where(row => row.Enabled).Select(row => row.HeroType).Distinct()];

    /// <summary>Gives every hero a row for its file in <see cref="m_modelPath"/>.</summary>
    public void RebuildModelDatabase(BehaviourShape shape) => m_heroOnnxes =
    [
        .. Enum.GetValues<HeroType>().Where(hero => hero != HeroType.None)
            .Select(hero => new HeroOnnx(hero, new ModelAsset(Path.Combine(m_modelPath, hero + MLConfig.ONNX_EXT), shape))),
    ];

    private HeroOnnx? RowOf(HeroType heroType) => Array.Find(m_heroOnnxes, row => row.Enabled && row.HeroType == heroType);

    public sealed record HeroOnnx(HeroType HeroType, ModelAsset Model, bool Enabled = true);
}
