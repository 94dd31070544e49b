namespace Vorlan.Lockstep;

/// <summary>The stable id of an asset, fit for frames and the wire. The default value names none.</summary>
public readonly record struct AssetRef<T>(long Id) where T : Asset
{
    public bool IsValid => Id != 0;

    public static implicit operator AssetRef<T>(T? asset) => new(asset?.Id ?? 0);

    public static AssetRef<T> Named(string name) => new(Asset.IdOf(name));

    public override string ToString() => IsValid ? $"[{Id:X16}]" : "None";
}
