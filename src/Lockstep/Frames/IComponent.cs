namespace Vorlan.Lockstep;

/// <summary>Marks an unmanaged struct as data that an entity can carry.</summary>
public interface IComponent;

/// <summary>A component that systems fill for onlookers and no rule reads. Checksums leave its values out.</summary>
public interface IUncheckedComponent : IComponent;

/// <summary>Marks an unmanaged struct of which a frame holds one, on no entity.</summary>
public interface ISingleton;
