/*
 * Turns game modes into the names that reports carry, and picks the title id and API key that
 * AnalyticsOnlineModule uses. Ids and keys are read from OnlineSettings.Current at each call and
 * indexed by the number of the environment, for which both getters return Production. The mode
 * lookups end in Unhandled, so an unknown mode is logged and reported under a fallback name
 * instead of throwing.
 */
using Quantum;
using Vorlan.Shared;

namespace Vorlan.Zelvo;

/// <summary>The names under which events and modes are reported. Reports already hold the misspelt ones, so they stay.</summary>
public static class OnlineAnalyticsConsts
{
    public const string END_MATCH_RESULT = "end_match_result";
    public const string COUCH_COOP_END_MATCH = "couc_coop_end_match";
    public const string HERO_SELECTION = "hero_selection";
    public const string COUCH_COOP_HERO_SELECT = "couch_coop_hero_select";
    public const string HERO_DESELECTION = "hero_deselection";
    public const string COUCH_COOP_HERO_DESELECT = "couch_coop_hero_deselect";
    public const string READY_BEFORE_TIMEOUT = "ready_before_timeout";

    public static string[] PlayfabAnalyticsTitleIds => OnlineSettings.Current.PlayerData.TitleIds;

    public static HelikaAnalyticsEnvironment[] HelikaAnalyticsEnvironment => OnlineSettings.Current.Helika;

    public static PlayfabEnvironmentType GetPlayfabEnvironment() => PlayfabEnvironmentType.Production;

    public static HelikaEnvironmentType GetHelikaEnvironmentType() => HelikaEnvironmentType.Production;

    /// <summary>
    /// The enum's number is the index, so the configured ids must stand in the order of the enum. A
    /// list too short for it throws.
    /// </summary>
    public static string GetPlayfabTitleId(PlayfabEnvironmentType env) => PlayfabAnalyticsTitleIds[(int)env];

    public static string GetHelikaApiKey(HelikaEnvironmentType env)
    {
        var keys = HelikaAnalyticsEnvironment[(int)env];
        // A platform without an arm of its own takes the desktop key, and nothing is logged.
        return PlatformConstants.GetPlatform() switch
        {
            PlatformType.Android => keys.AndroidApiKey,
            PlatformType.IOS => keys.IosApiKey,
            PlatformType.Webgl => keys.WebglApiKey,
            _ => keys.DesktopApiKey,
        };
    }

    public static string GetQuantumGameMode(GameMode mode) => mode switch
    {
        GameMode.Local => "local",
        GameMode.LocalMP => "local_mp",
        GameMode.OnlineMP => "online_mp",
        GameMode.Replay => "replay",
        _ => Unhandled($"Unhandled game mode type: {mode}", "unkown"),
    };

    public static string GetStartMatchGameMode(ModeDatabase.GameMode mode) => mode switch
    {
        ModeDatabase.GameMode.Singleplayer => "single_player",
        ModeDatabase.GameMode.CustomLobby => "custom_lobby",
        ModeDatabase.GameMode.RankedMultiplayer => "ranked_multiplayer",
        ModeDatabase.GameMode.CouchCoop => "couch_coop",
        ModeDatabase.GameMode.SingleplayerTournament => "single_player_tournament",
        ModeDatabase.GameMode.Training => "training",
        _ => Unhandled($"Unhandled analytic game mode type: {mode}", "debug"),
    };

    /// <summary>
    /// A battle and an unknown mode both give "default", so only the error in the log tells them
    /// apart.
    /// </summary>
    public static string GetAnalyticMatchMode(MatchMode mode) => mode switch
    {
        MatchMode.Training => "training",
        MatchMode.Tournament => "tournament",
        MatchMode.Battle => "default",
        _ => Unhandled($"Unhandled match mode type: {mode}", "default"),
    };

    /// <summary>
    /// Returns the fallback so that logging and answering fit into one arm of a switch expression.
    /// </summary>
    private static string Unhandled(string complaint, string fallback)
    {
        Log.Error(complaint);
        return fallback;
    }
}
