using Quantum.Zelvo;

namespace Vorlan.ML;

/// <summary>The heroes that an agent has learned to play.</summary>
public sealed class MLAgentModels
{
    public List<HeroModel> m_models = [];

    public bool IsModelAvailable(HeroType heroType) => m_models.Exists(model => model.Enabled && model.HeroType == heroType);

    public sealed record HeroModel(HeroType HeroType, bool Enabled = true);
}
