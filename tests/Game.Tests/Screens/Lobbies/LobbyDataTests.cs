/*
 * Holds the line-up's JSON text to one exact form in both directions, since clients exchange it
 * through the room, and checks that damaged text is read as null instead of throwing.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Tests;

public sealed class LobbyDataTests
{
    /// <summary>
    /// PlayerRef 1 is written as _index 2, one higher, and an _index of 0 is a slot without a
    /// player.
    /// </summary>
    private const string LINE_UP = """{"Teams":[{"Players":[{"PlayerRef":{"_index":2},"ActorNumber":7,"Username":"Ada","HeroType":3},"""
        + """{"PlayerRef":{"_index":0},"ActorNumber":0,"Username":"","HeroType":1}]}],"Stage":{"SceneName":"","SceneOption":0}}""";

    [Fact]
    public void ALineUpTravelsAsTheAgreedText()
    {
        var lineUp = new LobbyData(1, 2);
        lineUp.SetPlayer(new() { PlayerRef = 1, ActorNumber = 7, Username = "Ada", HeroType = HeroType.Mage }, 0, 0);

        var received = LobbyData.FromJson(LINE_UP)!.Teams[0].Players;

        Assert.Equal(LINE_UP, lineUp.ToJson());
        Assert.Equal(lineUp.Teams[0].Players, received);
        // The second slot was never set. Its actor number is 0 and its name empty, and it counts
        // as a bot.
        Assert.Equal([false, true], received.Select(player => player.IsBot));
    }

    /// <summary>
    /// Each case swaps one piece of the sound text: broken syntax, hero numbers that do not exist,
    /// a null player, an array where an object belongs, or a missing Teams entry.
    /// </summary>
    [Theory]
    [InlineData("\"Stage\"", "torn")]
    [InlineData("\"HeroType\":3", "\"HeroType\":42")]
    [InlineData("\"HeroType\":3", "\"HeroType\":99")]
    [InlineData("\"Players\":[", "\"Players\":[null,")]
    [InlineData("{\"_index\":2}", "[]")]
    [InlineData("\"Teams\"", "\"Others\"")]
    public void ADamagedLineUpCountsAsMissing(string sound, string damaged) =>
        Assert.Null(LobbyData.FromJson(LINE_UP.Replace(sound, damaged)));
}
