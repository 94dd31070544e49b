namespace Vorlan.Lockstep;

/// <summary>Rule data that cannot be used, with the place to mend it.</summary>
public sealed class AssetException(string? file, string? entry, string? field, string problem)
    : Exception(string.Join(": ", new[] { file, entry, field, problem }.Where(part => !string.IsNullOrEmpty(part))));
