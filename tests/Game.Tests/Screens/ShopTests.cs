/*
 * Buys from the shop through its buttons, against a game with a running server, and checks the
 * texts, balances and logs that follow. OpenShop brings a game to a priced shop, and Buy takes one
 * offer from click to dismissed result, so most tests are a chain of the two. Balances carry over
 * from one purchase to the next within a test, which makes the order of the steps part of the
 * expected numbers.
 */
using Vorlan.Shared.User;

namespace Vorlan.Zelvo.Tests;

public sealed class ShopTests
{
    [Fact]
    public void GemsBuyEnergyOnceForEachConfirmationAndAdvertsEarnItUpToTheirLimit()
    {
        using var game = OpenShop(TestGame.AtMainMenu());
        game.CheckLayout("shop");
        game.Click("Energy Barrel");
        game.Click("Cancel");
        // The cancelled barrel and the repeated Show come before the first real purchase, so a
        // confirmation left over from either would disturb the totals below.
        Scenes.Find<ShopTabbableScreen>()!.Show();
        Buy(game, "Energy Flask", "Purchase Success");
        game.PlayUntilSees("13 / 10");
        game.PlayUntilSees("80");

        // Three adverts at 2 energy each lift 13 to 19, past the 10 shown as the full amount.
        // After the third the offer is closed.
        for (var advert = 0; advert < 3; advert++)
            Buy(game, "Energy Spark", "Ad Watched!");
        game.PlayUntilSees("19 / 10");
        game.PlayUntilSees("COME BACK LATER");
        Assert.Empty(game.LoggedErrors);

        game.Click("Bigger Tank");
        game.PlayUntilSees("You do not have enough gems.");
        Assert.False(Scenes.Find<ShopTabbableScreen>()!.m_confirmButton.Interactable);
        game.Click("Cancel");
        // An offer within the balance of 80 must clear the warning that the dearer one left
        // behind.
        game.Click("Energy Flask");
        Assert.False(game.Sees("You do not have enough gems."));
        game.Click("Cancel");

        // Every other tab's corner shows the balance that the purchase left.
        foreach (var tab in new[] { "Heroes tab", "Social tab", "Training tab" })
        {
            game.Click(tab);
            game.PlayUntil(() => game.TextsOnScreen.Contains("80"), seconds: 5, $"the {tab} shows 80 gems");
        }

        // The loop accepts any text that reads 80, while this needs exactly three gem displays to
        // hold it.
        Assert.Equal(3, Scenes.FindAll<UIGemDisplay>().Count(gems => gems.m_gemText.Value == "80"));
    }

    [Fact]
    public void AnAdvertClosedEarlyEarnsNothingAndOneThatOutlastsTheTabStillPays()
    {
        using var game = OpenShop(TestGame.AtMainMenu());
        game.Click("Gem Pouch");
        game.Click("Confirm");
        game.Click("Close advert");

        game.Click("Gem Pouch");
        game.Click("Confirm");
        Scenes.Find<MainMenuTabbableScreen>()!.ShowScreenAtIndex(0);
        // The balance is read from the shop's own field because another tab is in front by now.
        game.PlayUntil(() => Scenes.Find<ShopTabbableScreen>()!.m_gemText.Value == "125");
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void AnAdvertThatFailsToLoadSpoilsOnlyTheNextPurchase()
    {
        using var game = OpenShop(TestGame.AtMainMenu());
        Scenes.Find<RewardedAd>()!.m_unitId = "withdrawn";
        // The advert loaded under the old id still pays. The load that follows uses the withdrawn
        // id and logs the one error, so the next purchase is the one that fails.
        Buy(game, "Gem Pouch", "Ad Watched!");
        Assert.StartsWith("Failed to load rewarded ad: ", Assert.Single(game.LoggedErrors));
        Assert.False(game.Sees("Ad watch error"));

        Buy(game, "Gem Pouch", "Ad watch error");
        Assert.Contains("Rewarded ad not read: True   False", game.Logged);
    }

    [Theory]
    [InlineData("energy_flask", ShopTabbableScreen.CurrencyType.USD, "$0.20")]
    [InlineData("withdrawn", ShopTabbableScreen.CurrencyType.Unknown, "Confirm")]
    public void WhatTheShopCannotSellLeavesNoSpinner(string item, ShopTabbableScreen.CurrencyType currency, string seen)
    {
        using var game = OpenShop(TestGame.AtMainMenu());
        Scenes.Find<ShopTabbableScreen>()!.InitiatePurchase(item, currency, null);
        game.PlayUntilSees(seen);
        game.Click("Confirm");
        // Finding an offer again shows that nothing is left covering the shop.
        game.FindWidget("Gem Pouch");
        Assert.Contains($"Unhandled currency type: {currency}", game.LoggedErrors);
    }

    [Fact]
    public void WithoutTheServerPurchasesFailInTheOpenAndWhenItIsBackTheShopIsPriced()
    {
        // Declared before the game so that it is disposed after it, once the game no longer uses
        // the folder.
        using var profile = new TemporaryFolder();
        using var game = OpenShop(TestGame.AtMainMenu(profile.Path));
        game.StopServer();
        Buy(game, "Gem Pouch", "Ad watch error");
        game.Click("Energy Flask");
        game.Click("Confirm");
        game.PlayUntilSees("Could not connect to server");
        game.FindWidget("Energy Flask");

        // A menu that is built now gets no catalogue.
        Scenes.Load(Assets.SceneCatalogue.MAIN);
        // The server may start only after this failure is logged. Started sooner, it could answer
        // the request and the error would never come.
        game.PlayUntil(() => game.LoggedErrors.Any(error => error.StartsWith("Failed to get store items: ")));
        game.StartServer();
        Buy(OpenShop(game), "20 gems", "Purchase Success");
    }

    private static TestGame OpenShop(TestGame game)
    {
        game.FrameSeconds = 1 / 8f;
        game.Click("Shop tab");
        // Waits until the offers have their labels and no "..." remains, since a click before that
        // could meet an unpriced offer. The same game is returned, so the caller still owns its
        // disposal.
        game.PlayUntil(() => game.Sees("Watch Ad") && !game.Sees("..."));
        return game;
    }

    private static void Buy(TestGame game, string offer, string outcome)
    {
        game.Click(offer);
        game.Click("Confirm");
        game.PlayUntilSees(outcome);
        // Dismissing the result uncovers the shop, which the next purchase needs.
        game.Click("OK");
    }
}
