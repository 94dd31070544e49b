/*
 * Checks against a test server what gems, energy, ads and referral codes cost and pay. The
 * constructor logs a new player in before each test, and the expected totals build on that
 * account's 100 gems and 10 energy. Succeed hands back the reply of a call that worked and Refused
 * the error text of one that did not, so a test reads as a list of requests. Rules that depend on
 * time are reached by moving Server.Ahead, while Queue and PlayRanked take the ranked path from
 * ticket to match, which spends energy.
 */
using Vorlan.Nakama;
using Vorlan.Nakama.Protobuf.GemsMessages;
using Vorlan.Protocol;

namespace Vorlan.Shared.Tests;

public sealed class EconomyTests : OnlineStory
{
    public EconomyTests() => LogIn();

    /// <summary>
    /// Asks the server again at each read, so an assertion sees the balance left by the calls
    /// before it.
    /// </summary>
    private uint Gems => Succeed(Users.FetchUserGems()).Gems;

    private int Energy => Succeed(Users.FetchUserEnergy()).Energy;

    [Fact]
    public void GemsBuyEnergyUntilTheyRunOut()
    {
        var barrel = Succeed(Users.GetStoreItems()).Items.Single(item => item.ItemId == "energy_barrel");
        Assert.Equal(("gems", 50u), (barrel.Currency, barrel.Cost));

        Succeed(Users.PurchaseItemWithGems(barrel.ItemId));
        Succeed(Users.PurchaseItemWithGems(barrel.ItemId));
        Assert.Contains("You do not have enough gems.", Refused(Users.PurchaseItemWithGems(barrel.ItemId)));
        Assert.Contains("no such item", Refused(Users.PurchaseItemWithGems("moon")));
        Assert.Contains("not sold that way", Refused(Users.PurchaseItemWithGems("ad_gems")));
        Assert.Contains("not sold that way", Refused(Users.GrantAdReward(barrel.ItemId)));
        // Two barrels leave 100 - 2 × 50 = 0 gems and 10 + 2 × 10 = 30 energy. Bought energy may
        // therefore pass the 10 that a reset fills up to, and the four refused calls changed
        // neither number.
        Assert.Equal((0u, 30), (Gems, Energy));
    }

    [Fact]
    public void AdsPayUpToTheirLimitAndAOneTimeItemSellsOnce()
    {
        // The server decides how many ads there are: the loop ends only when CanWatch turns false,
        // and the next grant must then be refused.
        while (Succeed(Users.CanWatchAdForItem("ad_gems")).CanWatch)
            Succeed(Users.GrantAdReward("ad_gems"));
        Assert.Contains("Come back later", Refused(Users.GrantAdReward("ad_gems")));
        // 100 gems from the start and 125 from the ads.
        Assert.Equal(225u, Gems);

        Succeed(Users.PurchaseItemWithGems("energy_tank"));
        Assert.Contains("already own", Refused(Users.PurchaseItemWithGems("energy_tank")));
        Assert.Equal(15, Succeed(Users.FetchUserEnergy()).MaxEnergy);

        // Three rewards use up the limit, and an hour on the server's clock opens it again within
        // the same login.
        for (var i = 0; i < 3; i++)
            Succeed(Users.GrantAdReward("ad_energy"));
        Assert.False(Succeed(Users.CanWatchAdForItem("ad_energy")).CanWatch);
        Server.Ahead = TimeSpan.FromHours(1);
        Assert.True(Succeed(Users.CanWatchAdForItem("ad_energy")).CanWatch);
    }

    [Fact]
    public void AnAttemptCostsEnergyOnceWhateverItsTicketsSay()
    {
        var rival = OtherPlayer("Astrid");
        // Both tickets are cancelled, yet 10 energy becomes 8: queueing is what costs, and
        // cancelling gives nothing back.
        Queue(attempt: 7);
        Queue(attempt: 0);
        Assert.Equal(8, Energy);

        // Together these two matches cost one point, 8 becoming 7, because the first leaves its
        // attempt unspent: one player never gets ready.
        PlayRanked(rival, attempt: 0, weGetReady: false);
        PlayRanked(rival, attempt: 1);
        Assert.Equal(7, Energy);
        // Ten matches follow with 7 energy left. Repeating the number 1 does not make them free,
        // and the meter stops at 0 while the remaining matches are still played.
        for (var i = 0; i < 10; i++)
            PlayRanked(rival, attempt: 1);
        Assert.Equal(0, Energy);

        Server.Ahead += TimeSpan.FromMinutes(11);
        var meter = Succeed(Users.FetchUserEnergy());
        // Fits one point every 300 seconds: 660 seconds give two points and use up 60 of the third
        // interval, which leaves at most 240.
        Assert.Equal(2, meter.Energy);
        Assert.InRange(meter.NextRechargeTimestamp - Server.GetUtcNow().ToUnixTimeSeconds(), 1, 240);

        Succeed(Users.ResetEnergy());
        Assert.Equal(10, Energy);
    }

    [Fact]
    public void AFriendClaimsACodeOnceAndBothArePaid()
    {
        var friend = OtherPlayer("Astrid");
        var code = Succeed(Users.FetchReferralInfo()).OriginalCode;
        Assert.Contains("your own", Refused(Users.ClaimReferralCode(code)));
        Assert.Contains("Nobody has", Refused(friend.ClaimReferralCode("")));

        // The added space and the lower case must not matter when a code is looked up.
        Assert.Equal(Users.Username, Succeed(friend.ClaimReferralCode($" {code.ToLower()}")).Referrer);
        Assert.Contains("already used", Refused(friend.ClaimReferralCode(code)));
        Assert.Equal(1, Succeed(Users.FetchReferralInfo()).RefereeCount);
        var friendsCode = Succeed(friend.FetchReferralInfo()).OriginalCode;
        // A pair is paid once only. The friend has already used this player's code, so the claim
        // the other way is refused and both stay at 100 + 50 = 150.
        Assert.Contains("already used your referral code", Refused(Users.ClaimReferralCode(friendsCode)));
        Assert.Equal((150u, 150u), (Gems, Succeed(friend.FetchUserGems()).Gems));

        // A client may not write to this board; its single point comes from the claim above.
        Assert.EndsWith("[403/7]", Refused(Users.SubmitLeaderboardScore("referrals", isTournament: false, 99, null)));
        var record = Assert.Single(Succeed(Users.ListLeaderboardRecords("referrals", 3)).Records);
        Assert.Equal((Users.Username, 1), (record.Username, record.NumScore));
    }

    [Fact]
    public void WhatACodeEarnsPastItsDayIsPaidOnTheDaysAfter()
    {
        var code = Succeed(OtherPlayer("Owner").FetchReferralInfo()).OriginalCode;
        var friends = Enumerable.Range(0, 12).Select(n => OtherPlayer($"Friend{n}")).ToList();
        // ToList runs the claims here, once and in order, so the first ten and the last two can be
        // told apart by index.
        var claims = friends.Select(friend => Succeed(friend.ClaimReferralCode(code)).Message).ToList();
        Assert.All(claims[..10], message => Assert.Equal("You both get 50 gems.", message));
        Assert.All(claims[10..], message => Assert.StartsWith("You get 50 gems. Your friend's code has paid for the 10", message));
        Assert.Equal(150u, Succeed(friends[^1].FetchUserGems()).Gems);

        // A day on, every login of the day before has ended.
        Server.Ahead = TimeSpan.FromHours(25);
        // The same name leads back to the same account, now at 100 + 10 × 50 = 600 gems.
        var owner = OtherPlayer("Owner");
        Assert.Equal(600u, Succeed(owner.FetchUserGems()).Gems);
        // Fetching the referral info is what pays for the two claims left over, 2 × 50, so the
        // gems are read both before and after it.
        Assert.Equal(12, Succeed(owner.FetchReferralInfo()).RefereeCount);
        Assert.Equal(700u, Succeed(owner.FetchUserGems()).Gems);
        Assert.Equal(12, Assert.Single(Succeed(owner.ListLeaderboardRecordsAsync("referrals", 3)).Records).NumScore);
    }

    [Fact]
    public void TextFunctionsAnswerAndUnreadableRepliesAreErrors()
    {
        var client = OtherPlayer("Astrid");
        Assert.True(Succeed(Users.CheckVersionValid()));
        Assert.True(DateTime.Parse(Succeed(Users.FetchAccessTimer())) < DateTime.Now);
        Assert.Equal("ranked", Succeed(client.GetLeaderboardId("battle")));
        Assert.Null(Succeed(client.GetLeaderboardId("darts")));

        // The reply to this function is no GemsResponse. The void call does not mind, while the
        // typed one must turn it into an error.
        Succeed(Users.SendRpcVoidAsync(RpcIds.ACCESS_COUNTDOWN));
        Assert.StartsWith("Unexpected: ", Refused(Users.SendRpcAsync<GemsResponse>(RpcIds.ACCESS_COUNTDOWN)));
        Assert.EndsWith("[404/5]", Refused(Users.SendRpcVoidAsync("no_such_function")));

        // The lookup needs the socket, so it fails once that is closed.
        Game.Finish(client.CloseSocketAsync());
        Assert.False(Game.Finish(client.GetLeaderboardId("battle")).DidSucceed);
    }

    [Fact]
    public void CallersShareTheRequestInFlightButNeverAFinishedOne()
    {
        // Both requests start before either is finished and so share one reply; the third starts
        // later and gets its own.
        var (first, second) = (Users.FetchUserEnergy(), Users.FetchUserEnergy());
        Assert.Same(Succeed(first), Succeed(second));
        Assert.NotSame(Succeed(first), Succeed(Users.FetchUserEnergy()));
    }

    private NkmMatchmaker Queue(int attempt, bool cancel = true)
    {
        var matchmaker = Succeed(NkmMatchmaker.StartMatchmaking("*", 2, 2, new() { ["attempt"] = $"{attempt}" }));
        if (cancel)
            Game.Finish(matchmaker.Cancel());
        return matchmaker;
    }

    /// <summary>Both players get into the match, which spends the attempt that led there, unless one never got ready.</summary>
    private void PlayRanked(NakamaClient rival, int attempt, bool weGetReady = true)
    {
        var ours = Queue(attempt, cancel: false);
        // The rival's ticket must name the same channel and version as ours, or the two are never
        // paired.
        Succeed(rival.QueueForMatchAsync("*", 2, 2, new() { ["channel"] = "public", ["version"] = Application.Version }, null));
        Game.PlayUntil(() => ours.HasMatch);
        var match = Succeed(Users.JoinMatchAsync(ours.MatchInfo!));
        var theirs = Succeed(rival.JoinMatch(ours.MatchInfo!));
        if (weGetReady)
            Game.Finish(Users.SendPlayerReadyMatchMsg(match));
        // This is the rival's ready message. It is sent in either case, so weGetReady alone
        // decides whether the attempt is spent.
        Succeed(rival.SendMatchMessage(theirs, 1, []));
        Game.Finish(Users.LeaveMatchAsync(match));
        Succeed(rival.LeaveMatchAsync(theirs));
    }
}
