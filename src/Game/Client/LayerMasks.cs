namespace Vorlan.Zelvo;

/// <summary>The game's layers as bit masks, for cameras and casts.</summary>
public static class LayerMasks
{
    public static readonly int s_nothing = 0;
    public static readonly int s_everything = ~0;
    public static readonly int s_default = 1 << 0;
    public static readonly int s_transparentFX = 1 << 1;
    public static readonly int s_ignoreRaycast = 1 << 2;
    public static readonly int s_water = 1 << 4;
    public static readonly int s_ui = 1 << 5;
    public static readonly int s_ground = 1 << 6;
    public static readonly int s_player = 1 << 8;
    public static readonly int s_ragdoll = 1 << 9;
    public static readonly int s_lightBakeIgnore = 1 << 10;
    public static readonly int s_uiRenderTexture = 1 << 11;
    public static readonly int s_team0Camera = 1 << 12;
    public static readonly int s_team1Camera = 1 << 13;
    public static readonly int s_team0UI = 1 << 14;
    public static readonly int s_team1UI = 1 << 15;

    /// <summary>The <see cref="Node.Layer"/> that a mask of one layer stands for.</summary>
    public static int LayerOf(int mask) => BitOperations.TrailingZeroCount(mask);
}
