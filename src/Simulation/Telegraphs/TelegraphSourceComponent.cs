namespace Quantum;

/// <summary>The telegraphs that an entity has open.</summary>
public struct TelegraphSourceComponent : IComponent
{
    public ListHandle<EntityRef> Telegraphs;
}
