/*
 * Holds one prototype reference per telegraph shape, from which InitTelegraph picks what to
 * create; HasEveryShape is true only when all three references are valid.
 */
namespace Quantum.Zelvo;

/// <summary>The prototype for each shape of telegraph.</summary>
public sealed class AbilityTelegraphData
{
    public AssetRef<EntityPrototype> m_circleTelegraph;
    public AssetRef<EntityPrototype> m_lineTelegraph;
    public AssetRef<EntityPrototype> m_arcTelegraph;

    public AssetRef<EntityPrototype> CircleTelegraph => m_circleTelegraph;
    public AssetRef<EntityPrototype> LineTelegraph => m_lineTelegraph;
    public AssetRef<EntityPrototype> ArcTelegraph => m_arcTelegraph;

    internal bool HasEveryShape => m_circleTelegraph.IsValid && m_lineTelegraph.IsValid && m_arcTelegraph.IsValid;
}
