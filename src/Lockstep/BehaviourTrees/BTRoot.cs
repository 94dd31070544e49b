/*
 * Lays out a tree's slots from its root when checked.
 */
namespace Vorlan.Lockstep;

/// <summary>A behaviour tree.</summary>
public sealed class BTRoot : Asset
{
    public required BTNode Root;

    public override void Check(AssetCheck check) => Root.LayOut(check, depth: 0);
}
