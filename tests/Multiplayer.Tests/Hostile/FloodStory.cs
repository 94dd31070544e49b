namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Mallory plays a match with the most input and a command on every tick, so that the server keeps more and more of it.</summary>
[Trait("Category", "Hostile")]
public sealed class FloodStory() : Story("rooms: { historyMegabytesPerRoom: 0.05, historyMegabytes: 0.1 }")
{
    [Fact]
    public async Task PastItsBoundsAMatchKeepsOnlyItsLastSecondsAndTheServerSaysWhomItCannotServe()
    {
        var flood = await NewPlayer().Ask(p => p.FloodTheHistory(5));

        Assert.Equal("The match has gone on too long for the server to show it to you from the start.", flood.ReturnerRefusal);
        Assert.Equal("The server is too busy for another match. Try again in a few minutes.", flood.NewcomerRefusal);
        Assert.InRange(flood.TicksAfter, 32, 128);
    }
}
