/*
 * Pins down small value rules that need no server: results and task chains, dictionary storage,
 * message encoding, the login body and settings overrides. Each test stands alone and compares
 * against literal values or a second call.
 */
using Google.Protobuf;
using Vorlan.Nakama.Protobuf.GemsMessages;
using Vorlan.Nakama.Protobuf.PurchaseMessages;
using Vorlan.Shared.PlayFab;
using Vorlan.Shared.Runtime;
using Vorlan.Shared.Runtime.Data;

namespace Vorlan.Shared.Tests;

public sealed class PlainValueTests
{
    [Fact]
    public void AResultHasOneReadableSide()
    {
        // The type converted picks the side, bool for success and string for failure, so a value
        // of false is still a success.
        Result<bool, string> success = false, failure = "no";

        Assert.Equal(7, success.Map(_ => 7).Value);
        Assert.Equal("later", success.MaybeMap<int>(_ => "later").Error);
        // The callback would throw if it ran, which proves that Map skips it on a failure.
        Assert.Equal("no", failure.Map<int>(_ => throw new InvalidDataException()).Error);
        Assert.Throws<InvalidOperationException>(() => failure.UnwrapOrThrow());
        Assert.Throws<InvalidOperationException>(() => ResultVoid<string>.OK.Error);
    }

    [Fact]
    public async Task AChainPassesValuesOnAndStopsAtAFailure()
    {
        // 2 becomes 6, and the second step, which yields no value, hands that 6 on.
        Assert.Equal(6, await Task.FromResult(2).ThenAsync(n => n * 3).ThenAsync(_ => Task.CompletedTask));
        // The IOException must come through unchanged; running the second step would raise the
        // assertion's exception instead.
        await Assert.ThrowsAsync<IOException>(() => Task.FromException(new IOException()).ThenAsync(() => Assert.Fail()));
    }

    [Fact]
    public void AStoredDictionaryPairsByPosition()
    {
        // Loading drops "stale", lets the later "a" replace 1 with 3, and ignores the fourth key,
        // which has no value beside it.
        var dict = new DictStringInt { ["stale"] = 0, keys = ["a", "b", "a", "unpaired"], values = [1, 2, 3] };
        dict.AfterDeserialisation();
        dict.BeforeSerialisation();

        Assert.Equal([("a", 3), ("b", 2)], dict.keys.Zip(dict.values));
    }

    [Fact]
    public void AFieldSetToZeroIsStillSent()
    {
        // In protobuf's wire format 08 00 is field 1 as a varint of zero. A proto3 number without
        // presence tracking would be left out, giving an empty message.
        Assert.Equal("0800", Convert.ToHexString(new GemsResponse { Gems = 0 }.ToByteArray()));
        Assert.Equal("0A01612000", Convert.ToHexString(new StoreItem { ItemId = "a", Cost = 0 }.ToByteArray()));
    }

    [Fact]
    public void ThePlayerDataServiceIsNotToldTheIdThatLogsIntoTheBackend()
    {
        var body = PlayerDataApi.LoginBody("D0003", "a-device-of-ours");

        Assert.DoesNotContain("a-device-of-ours", body);
        // The body is the same for the same device and differs for another, so the player stays
        // recognisable without the id being sent.
        Assert.Equal(body, PlayerDataApi.LoginBody("D0003", "a-device-of-ours"));
        Assert.NotEqual(body, PlayerDataApi.LoginBody("D0003", "another-device"));
    }

    [Fact]
    public void AProfileOverridesOnlyTheSettingsItNames()
    {
        using var profile = new TemporaryFolder();
        File.WriteAllText(profile["services.yaml"], "servers: { Prod00: { scheme: https, address: zelvo.example } }");
        var settings = OnlineSettings.Current = OnlineSettings.Load(profile.Path);

        Assert.Equal(Nakama.ServerConfig.Https("zelvo.example", 7350, "defaultkey"), settings.Production);
        // The profile names no port, so 7350 is kept from the settings beneath, and the rooms
        // follow the overridden address too.
        Assert.Equal(("zelvo.example", 7350), (settings.Rooms.Address, settings.Rooms.Port));
    }
}
