namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Mallory is a guest in a room of four, and wants its match on her terms.</summary>
[Trait("Category", "Hostile")]
public sealed class HijackStory : Story
{
    [Fact]
    public async Task AGuestWhoAsksFirstStartsNothingAndGetsOneSlotOfTheMastersMatch()
    {
        var hijack = await NewPlayer().Ask(p => p.StartBeforeTheMaster());

        Assert.Equal("The match did not start in time.", hijack.Refusal);
        Assert.Equal([1], hijack.Config);
        Assert.Equal(1, hijack.GuestSlots);
        Assert.Equal([1, 2], hijack.SlotActors);
    }
}
