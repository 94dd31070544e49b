namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory floods the relay from one room while Ann and Bob play in another, on a relay whose whole bound one flooding match soon passes.
/// </summary>
[Trait("Category", "Hostile")]
public sealed class RelayMemoryStory() : Story("rooms: { historyMegabytes: 0.125, emptyRoomTtlSeconds: 1 }")
{
    [Fact]
    public async Task TheFloodingRoomMeetsTheBoundWhileTheOtherPlaysOnAndTheRoomsGiveItBackWhenTheyClose()
    {
        var flood = await NewPlayer().Ask(p => p.FloodBesideACalmMatch(6));

        Assert.Equal("The match has gone on too long for the server to show it to you from the start.", flood.FloodReturnerRefusal);
        Assert.Null(flood.CalmReturnerRefusal);
        Assert.InRange(flood.CalmTicksAfter, 32, 128);
        Assert.Null(flood.NewcomerRefusal);
    }
}
