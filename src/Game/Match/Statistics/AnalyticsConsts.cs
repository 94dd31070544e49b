namespace Vorlan.Zelvo;

/// <summary>The names of a match's statistics, and of the analytics fields that report them.</summary>
public static class AnalyticsConsts
{
    public const string MATCH_STATISTICS_GROUP = "match_group";

    // Kept for each hero: the damage as floats, the rest as integers.
    public const string DAMAGE_DEALT_ID = "damage_dealt";
    public const string DAMAGE_RECEIVED_ID = "damage_received";
    public const string KILLS_MADE_ID = "kills_made";
    public const string ABILITY_USED_ID = "abilities_used";
    public const string DODGE_USED_ID = "dodges_used";

    // Only ever sent.
    public const string AWARD_ID = "award";
    public const string HERO_TYPE_ID = "hero_type";
    public const string IS_HUMAN_PLAYER_ID = "is_human_player";
    public const string PLAYER_REF_ID = "player_reference";
    public const string TEAM_WON_ID = "team_won";
    public const string TEAM_INDEX = "team_index";
    public const string ALL_READY = "all_ready";
    public const string TOTAL_SCORE_ID = "total_score";
    public const string KO_SCORE_ID = "ko_score";
    public const string DAMAGE_BONUS_ID = "damage_bonus";
    public const string PERFECT_BONUS_ID = "perfect_bonus";
    public const string DOUBLE_PERFECT_BONUS_ID = "double_perfect_bonus";
    public const string TIME_SCORE_ID = "time_score";
    public const string TIME_SCORE_BONUS_ID = "time_score_bonus";
}
