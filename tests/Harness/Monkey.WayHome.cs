using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Harness;

// Now and then the monkey must get back to the Play tab, with nothing but the buttons on screen and the Escape key.
public sealed partial class Monkey
{
    private const float LONGEST_WAIT = 120;
    private const float SECONDS_BETWEEN_TRIES = 0.5f;

    /// <summary>Longer than a launch that is already under way takes to leave the menu.</summary>
    private const float SECONDS_TO_SETTLE = 4;

    /// <summary>Spinners that wait for as long as it takes: a custom lobby's empty seat, and a hosted room's card with its code.</summary>
    private static readonly string[] s_waitsForPeople = ["Waiting for a player", "Waiting For Players"];

    /// <summary>The likeliest first.</summary>
    private static readonly string[] s_waysOut =
        ["Exit Match", "Surrender", "Exit", "Leave", "Cancel", "Close", "Home", "Back", "OK", "Retry", "Pause", "Play tab"];

    private static bool IsHome => GameFaderHelper.Cover == 0 && Client.Instance?.CurrentStateType == ClientStateType.MainMenuState
        && Scenes.Find<MainMenuPlayScreen>()?.m_tournamentButton is { AcceptsInput: true, IsReachable: true };

    private string GoHome()
    {
        // Without a first login there is no menu to go back to.
        if (!m_game.IsServerRunning && Client.Instance is null or { CurrentStateType: ClientStateType.LoadAssets })
            m_game.StartServer();

        m_game.Await(() => !m_game.Sees<Spinner>() || s_waitsForPeople.Any(m_game.Sees), LONGEST_WAIT, "the spinner goes");
        var (lastAway, nextTry) = (Time.UnscaledNow, Time.UnscaledNow);
        m_game.Await(HasSettled, LONGEST_WAIT, "a way leads back to the main menu");
        return "go home";

        bool HasSettled()
        {
            if (Time.UnscaledNow < nextTry)
                return false;

            if (!IsHome)
            {
                TryAWayOut();
                lastAway = Time.UnscaledNow;
            }

            nextTry = Time.UnscaledNow + SECONDS_BETWEEN_TRIES;
            return Time.UnscaledNow - lastAway > SECONDS_TO_SETTLE;
        }
    }

    private void TryAWayOut()
    {
        if (s_waysOut.Select(TestGame.Reachable).OfType<Control>().FirstOrDefault() is { } way)
            m_game.Click(way);
        else
            m_game.Press(Key.Escape);
    }
}
