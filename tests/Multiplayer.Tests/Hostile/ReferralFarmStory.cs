using System.Net;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory has fresh accounts claim her referral code, or friends claim each other's around a ring, to be paid again and again; or she
/// spends a stranger's code for the day so that the stranger's friend is paid nothing.
/// </summary>
[Trait("Category", "Hostile")]
public sealed class ReferralFarmStory : IDisposable
{
    private const int STARTING_GEMS = 100;
    private const int REFERRAL_GEMS = 50;

    private readonly TemporaryFolder m_folder = new();
    private readonly ServerProcess m_server;
    private readonly Neighbour m_mallory;

    // So many accounts from one address are the attack on the referral code here, not on the accounts.
    public ReferralFarmStory()
    {
        m_server = new ServerProcess(m_folder["server"], settings: "quotas: { accountsPerHourPerAddress: 1000, accountsPerHourPerNetwork: 1000 }");
        m_mallory = new Neighbour(m_server.Port, IPAddress.Loopback);
    }

    public void Dispose()
    {
        m_mallory.Dispose();
        m_server.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public async Task TwoHundredFreshAccountsClaimingOneCodePayItsOwnerForTenOfThem()
    {
        var owner = await NewAccount();
        var code = await m_mallory.ReferralCode(owner);
        var claims = new List<Neighbour.Reply>();
        for (var referee = 0; referee < 200; referee++)
            claims.Add(await m_mallory.ClaimReferralCode(await NewAccount(), code));

        Assert.All(claims, claim => Assert.True(claim.IsOk, claim.Message));
        Assert.Equal(STARTING_GEMS + 10 * REFERRAL_GEMS, await m_mallory.Gems(owner));
        Assert.Equal(200, await m_mallory.RefereeCount(owner));
    }

    /// <summary>Strangers' claims spend what the code pays its owner in a day; a friend who claims next is paid all the same.</summary>
    [Fact]
    public async Task StrangersWhoSpendACodesDayTakeNothingFromTheFriendWhoClaimsNext()
    {
        var owner = await NewAccount();
        var code = await m_mallory.ReferralCode(owner);
        for (var stranger = 0; stranger < 10; stranger++)
            Assert.True((await m_mallory.ClaimReferralCode(await NewAccount(), code)).IsOk);

        var friend = await NewAccount();
        var claim = await m_mallory.ClaimReferralCode(friend, code);
        Assert.True(claim.IsOk, claim.Message);
        Assert.Equal(STARTING_GEMS + REFERRAL_GEMS, await m_mallory.Gems(friend));
        Assert.Equal(STARTING_GEMS + 10 * REFERRAL_GEMS, await m_mallory.Gems(owner));
    }

    /// <summary>Each claims the next one's code, and the last the first one's.</summary>
    [Theory]
    [InlineData(2, "That friend already used your referral code.")]
    [InlineData(3, "That friend came to the game through your referral code, by way of others.")]
    [InlineData(5, "That friend came to the game through your referral code, by way of others.")]
    public async Task AClaimThatWouldCloseARingIsRefused(int friends, string refusal)
    {
        var ring = new List<string>();
        for (var friend = 0; friend < friends; friend++)
            ring.Add(await NewAccount());
        for (var friend = 0; friend < friends - 1; friend++)
            Assert.True((await m_mallory.ClaimReferralCode(ring[friend], await m_mallory.ReferralCode(ring[friend + 1]))).IsOk);

        var closing = await m_mallory.ClaimReferralCode(ring[^1], await m_mallory.ReferralCode(ring[0]));
        Assert.Equal((HttpStatusCode.BadRequest, refusal), (closing.Status, closing.Message));
        Assert.Equal(STARTING_GEMS + REFERRAL_GEMS, await m_mallory.Gems(ring[^1]));
        Assert.Equal(STARTING_GEMS + REFERRAL_GEMS, await m_mallory.Gems(ring[0]));
    }

    private async Task<string> NewAccount()
    {
        var (token, refusal) = await m_mallory.NewAccount();
        return token ?? throw new InvalidOperationException(refusal.Message);
    }
}
