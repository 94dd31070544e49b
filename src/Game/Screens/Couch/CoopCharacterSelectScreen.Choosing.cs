/*
 * Moves each player's selector over their team's grid, and takes or frees heroes as they press.
 * Controllers come in through UpdatePlayerSelection and the mouse through ChooseByMouse; both go
 * on to OnSelectionButtonPressed and DeselectHero. Row and Col locate the selector in the team's
 * button array, while SelectedHeroIdx records the hero held, and the images only mirror it. Each
 * change ends in CheckTeamReady, which starts the match once all players have a hero.
 */
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.Zelvo.CouchCoop;
using static Vorlan.Zelvo.OnlineAnalyticsConsts;

namespace Vorlan.Zelvo;

// The two grids: moving over them, and taking and giving up heroes.
public sealed partial class CoopCharacterSelectScreen
{
    private const float INPUT_COOLDOWN = 0.1f;

    /// <summary>A tap on a key lasts longer than the cooldown, and must be one step.</summary>
    private const float FIRST_REPEAT_DELAY = 0.25f;

    private const float STICK_THRESHOLD = 0.5f;
    private const float TAKEN_ALPHA = 0.25f;

    /// <summary>
    /// With four buttons to a row, row 1 and column 2 give index 6. Row and Col must stay inside
    /// the team's array, which the clamps in MoveSelection see to.
    /// </summary>
    public ButtonOption HoveredBy(SelectionPlayer player) => ButtonsOf(TeamOf(player))[player.Row * m_buttonsPerRow + player.Col];

    /// <summary>
    /// The threshold itself is still rest: 0.5 gives 0, 0.6 gives 1 and -0.6 gives -1.
    /// </summary>
    private static int StepOf(float axis) => MathF.Abs(axis) > STICK_THRESHOLD ? MathF.Sign(axis) : 0;

    /// <summary>
    /// Players are numbered team by team: with two to a team, 0 and 1 are team 0, and 2 and 3 are
    /// team 1.
    /// </summary>
    private int TeamOf(SelectionPlayer player) => player.PlayerIndex / m_playersPerTeam;

    private ButtonOption[] ButtonsOf(int teamIndex) => teamIndex switch
    {
        0 => m_team1Buttons,
        1 => m_team2Buttons,
        _ => throw new ArgumentOutOfRangeException(nameof(teamIndex), $"Unhandled team index: {teamIndex}"),
    };

    private IEnumerable<ButtonOption> OptionsOf(HeroType hero) =>
        m_team1Buttons.Concat(m_team2Buttons).Where(option => option.HeroType == hero);

    /// <summary>
    /// Searches the players of both teams, so a hero taken on one side is closed to the other.
    /// </summary>
    private bool IsTaken(HeroType hero) => Array.Exists(m_players, player => player.SelectedHeroIdx == (int)hero);

    private void ResetGrids()
    {
        for (var team = 0; team < TEAM_COUNT; team++)
        {
            m_readyButtons[team].Node.Active = false;
            foreach (var (index, option) in ButtonsOf(team).Index())
            {
                (option.TeamIndex, option.AIIndicator.Active, option.Button.Clicked) = (team, false, () => ChooseByMouse(index));
                option.SelectedImage.SetSelected(0, Color.Clear, value: false);
            }
        }

        // Row and Col are used as they stand, so they must already fit the grid.
        Array.ForEach(m_players, PlaceSelector);
    }

    /// <summary>
    /// HasHero is read afresh at each step, so a player who gives up a hero can steer in the same
    /// update, and one who has just taken a hero cannot.
    /// </summary>
    private void UpdatePlayerSelection(SelectionPlayer player)
    {
        if (player.HasHero && player.Player.WasPressed(Controls.DODGE))
            DeselectHero(player);
        if (!player.HasHero && player.Player.WasPressed(Controls.ABILITY))
            OnSelectionButtonPressed(player);
        if (!player.HasHero)
            ReadStick(player);
    }

    private void ReadStick(SelectionPlayer player)
    {
        var stick = player.Player.Axes(Controls.MOVE_HORIZONTAL, Controls.MOVE_VERTICAL);
        // A positive vertical axis must lower the row number, hence the changed sign.
        var (rowChange, colChange) = (-StepOf(stick.Y), StepOf(stick.X));
        if (rowChange == 0 && colChange == 0)
        {
            player.NextInputTime = null;
        }
        else if (player.NextInputTime is not { } due || Time.Now >= due)
        {
            // No due time means that the stick has just left rest. A held stick therefore steps at
            // once, again after 0.25 seconds, and then about every 0.1; letting go clears the
            // time, so the next push acts at once.
            player.NextInputTime = Time.Now + (player.NextInputTime is null ? FIRST_REPEAT_DELAY : INPUT_COOLDOWN);
            MoveSelection(player, rowChange, colChange);
        }
    }

    /// <summary>The last row may be short; a move into its gap ends on the last hero.</summary>
    private void MoveSelection(SelectionPlayer player, int rowChange, int colChange)
    {
        SetActivityState(ActivityState.PlayerInteraction);
        var (before, last) = (HoveredBy(player), ButtonsOf(TeamOf(player)).Length - 1);
        // The row comes first because the column's limit depends on it. With 10 heroes in rows of
        // 4, last is 9 and the lowest row is 9 / 4 = 2; moving down from row 1, column 3 caps the
        // column at min(3, 9 - 8) = 1.
        player.Row = Math.Clamp(player.Row + rowChange, 0, last / m_buttonsPerRow);
        player.Col = Math.Clamp(player.Col + colChange, 0, Math.Min(m_buttonsPerRow - 1, last - player.Row * m_buttonsPerRow));
        PlaceSelector(player);
        // A push against the edge leaves the selector where it was and makes no sound.
        if (HoveredBy(player) != before)
            AudioManager.UI?.Select.Play();
    }

    private void PlaceSelector(SelectionPlayer player) => player.Selector.RectTrans.SetParent(HoveredBy(player).Button);

    // The mouse is the first player's.
    private void ChooseByMouse(int index)
    {
        var player = m_players[0];
        // The old hero has to go first: taking another overwrites SelectedHeroIdx, and the old
        // hero's images could then no longer be found to unmark. Below, index 6 in rows of four
        // becomes row 1, column 2.
        if (player.HasHero)
            DeselectHero(player);
        (player.Row, player.Col) = Math.DivRem(index, m_buttonsPerRow);
        PlaceSelector(player);
        OnSelectionButtonPressed(player);
    }

    private void OnSelectionButtonPressed(SelectionPlayer player)
    {
        SetActivityState(ActivityState.PlayerInteraction);
        var hero = HoveredBy(player).HeroType;
        if (IsTaken(hero))
            return;

        // Set before the calls below, which read the hero from it.
        player.SelectedHeroIdx = (int)hero;
        SetSelectedImages(player, value: true);
        player.Player.Vibrate(m_hapticAmplitude, m_hapticDuration);
        AudioManager.UI?.Confirm.Play();
        Report(HERO_SELECTION, COUCH_COOP_HERO_SELECT, player);
        CheckTeamReady(TeamOf(player));
    }

    private void DeselectHero(SelectionPlayer player)
    {
        // The report and the images both need the hero still held, so they come before the reset
        // to NONE.
        Report(HERO_DESELECTION, COUCH_COOP_HERO_DESELECT, player);
        SetSelectedImages(player, value: false);
        (player.SelectedHeroIdx, player.IsBot) = (SelectionPlayer.NONE, false);
        AudioManager.UI?.Cancel.Play();
        CheckTeamReady(TeamOf(player));
    }

    private void CheckTeamReady(int teamIndex)
    {
        // Players of the other team pass the test whatever they hold, so only this team's choices
        // count.
        m_readyButtons[teamIndex].Node.Active = Array.TrueForAll(m_players, player => player.HasHero || TeamOf(player) != teamIndex);
        if (Array.TrueForAll(m_players, player => player.HasHero))
            StartMatch(botMatch: false);
    }

    private void SetSelectedImages(SelectionPlayer player, bool value)
    {
        foreach (var option in OptionsOf((HeroType)player.SelectedHeroIdx))
        {
            // Both teams' lists mark the hero, so that either side reads at a glance who has taken it.
            option.m_CharacterImage.Color = Color.White.WithAlpha(value ? TAKEN_ALPHA : 1);
            // The number shown counts from 1, while PlayerIndex counts from 0 and picks the
            // colour.
            option.SelectedImage.SetSelected(player.PlayerIndex + 1, m_colourProfiles.ColourDatas[player.PlayerIndex].MainColour, value);
        }
    }

    private void Report(string eventType, string subType, SelectionPlayer player) => AnalyticsOnlineModule.SendAnalytic(
        eventType,
        subType,
        new(AnalyticsConsts.PLAYER_REF_ID, $"{player.PlayerIndex}"),
        new(AnalyticsConsts.TEAM_INDEX, $"{TeamOf(player)}"),
        new(AnalyticsConsts.HERO_TYPE_ID, $"{(HeroType)player.SelectedHeroIdx}")).Forget();
}
