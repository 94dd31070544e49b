using System.Diagnostics.CodeAnalysis;

namespace Vorlan.Lockstep;

/// <summary>What an asset checks itself with; a failure names its file, entry and field.</summary>
public sealed class AssetCheck(AssetDatabase assets, Asset asset)
{
    public AssetDatabase Assets => assets;

    public void That([DoesNotReturnIf(false)] bool holds, string field, string problem)
    {
        if (!holds)
            throw new AssetException(asset.File, asset.Name, AuthoredMember.KeyOf(field), problem);
    }
}
