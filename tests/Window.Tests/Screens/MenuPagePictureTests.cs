/*
 * Clicks through the menu's pages by way of Visit, which clicks, waits for the awaited texts and
 * then takes the picture. Each visit starts on the page or pop-up where the one before ended, so
 * leading clicks such as "OK" and "Back" close what is still open. Moving or removing a visit
 * therefore breaks those after it. Offline pages come last, because the server is not started
 * again.
 */
using Vorlan.Shared.User;

namespace Vorlan.Zelvo.WindowTests;

/// <summary>Pictures of the pages that open from the main menu, empty and full.</summary>
public sealed class MenuPagePictureTests : IDisposable
{
    /// <summary>
    /// Each test gets its own instance and so its own game, which lets one test stop the server
    /// without affecting another.
    /// </summary>
    private readonly TestGame m_game = TestGame.AtMainMenu(window: true);

    /// <summary>
    /// The field initializer runs before this body, so the game reaches the menu at its default
    /// frame length and only then changes to this one.
    /// </summary>
    public MenuPagePictureTests() => m_game.FrameSeconds = 1 / 16f;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TheShop()
    {
        Visit("shop", "Watch Ad", "Shop tab");
        Visit("shop-confirm", "Confirm", "Energy Barrel");
        Visit("shop-bought", "Purchase Success", "Confirm");
        Visit("shop-refused", "You do not have enough gems.", "OK", "Bigger Tank");
        Visit("shop-advert", "Reward in 5", "Cancel", "Gem Pouch", "Confirm");
        // No clicks are given: the advert from the visit before simply runs out.
        Visit("shop-advert-watched", "Ad Watched!");
        m_game.StopServer();
        // Going to another tab and back makes the shop load again, this time without a server.
        Visit("shop-offline", "COME BACK LATER", "OK", "Play tab", "Shop tab");
    }

    [Fact]
    public void BoardsRewardsAndReplays()
    {
        Visit("leaderboard-empty", "No scores yet", "Leaderboard");
        Visit("season", "Legend", "Season Tiers");
        Visit("rewards-empty", "used 0 times", "Home", "Rewards");
        Visit("rewards-share", "Copy Code", "Share Code");
        Visit("rewards-claim", "Claim", "Close", "Enter a Code");
        Visit("rewards-refused", "REFERRAL FAILED", "Claim");
        Visit("replays-empty", "No replays here yet", "OK", "Back", "Options", "Replays");

        // The empty pages have to be pictured before this call, as nothing here empties the lists
        // again.
        FillTheLists();
        Visit("replays", "1 of 2", "Back", "Replays");
        Visit("replays-plain", "Victory", "Home", "More Modes", "Replays");
        // Astrid and Kenji claim the player's own code, which gives the 2. Mei claims Kenji's code
        // and still has to appear on the page.
        Visit("rewards", ["used 2 times", "Mei"], "Back", "Back", "Rewards");
        Visit("leaderboard-around", "Back to Top", "Back", "Leaderboard", "My Position");
        Visit("leaderboard-tournaments", "No scores yet", "Tournaments");
        Visit("leaderboard", "9,000", "Ranked", "Back to Top");
        m_game.StopServer();
        Visit("leaderboard-offline", "Could not connect", "Daily");
        Visit("rewards-offline", "UPDATE FAILED", "Back", "Rewards");
        Visit("play-offline", "Could not connect", "OK", "Back");
    }

    [Fact]
    public void TheHomeMenuAndItsHeroPages()
    {
        Visit("home", "Unranked Lobby", "More Modes");
        Visit("home-teams", "Axe and Frost", "Hero");
        Visit("home-card", "Team 1 - Old Rime", "Old Rime");
        Visit("home-equipment", "Rage", "Equipment");
        Visit("home-abilities", "Axe Throw", "Back", "Abilities");
        Visit("home-tactics", "Gang Up", "Back", "Tactics");
        Visit("home-roster", "Guardian", "Back", "Roster");
        Visit("replays-plain-empty", "No replays", "Back", "Back", "Home", "Replays");
    }

    private void Visit(string picture, string awaited, params string[] clicks) => Visit(picture, [awaited], clicks);

    /// <param name="awaited">Everything that the page fetches on its own, since its parts may answer in any order.</param>
    private void Visit(string picture, string[] awaited, params string[] clicks)
    {
        m_game.ClickThrough(clicks);
        foreach (var text in awaited)
            m_game.PlayUntilSees(text);
        m_game.Look(picture);
    }

    private void FillTheLists()
    {
        // Gives the leaderboards, the rewards and the replays their contents through the server
        // and the replay store. Finish waits for each request, so the pages find the data in
        // place.
        m_game.RankRivals("Astrid", "Kenji", "UlfTheMighty", "Mei", "Sigrun", "Taro");
        var team = Json.Write(new LeaderboardMetadata(Quantum.Zelvo.HeroType.Ranger, Quantum.Zelvo.HeroType.Mage, default));
        m_game.Finish(UserManager.Instance.SubmitLeaderboardScore("ranked", isTournament: false, 4250, team));
        var code = m_game.Finish(UserManager.Instance.FetchReferralInfo()).Value.OriginalCode;
        foreach (var name in new[] { "Astrid", "Kenji", "Mei", "Taro" })
        {
            using var friend = m_game.LogInOther(name);
            m_game.Finish(friend.ClaimReferralCode(code));
            // Builds a chain of referrals. The code stays the player's own after Astrid, so Kenji
            // uses it too; from then on each friend hands on their own code, so Mei claims Kenji's
            // and Taro claims Mei's.
            code = name == "Astrid" ? code : m_game.Finish(friend.FetchReferralInfo()).Value.OriginalCode;
        }

        // The modes cycle through the values 0, 2 and 4, so eight replays hold three, three and
        // two of them. Eight are also enough to need the second page that "1 of 2" waits for.
        for (var number = 0; number < 8; number++)
            TestGame.StoreReplay(number, (ModeDatabase.GameMode)(number % 3 * 2));
    }
}
