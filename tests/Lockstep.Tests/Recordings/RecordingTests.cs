/*
 * Tests that damaged, foreign or diverging data is turned away instead of being played on. One
 * recording of a short session is made once and shared by the tests that need it.
 */
using System.Text;

namespace Vorlan.Lockstep.Tests;

public sealed class RecordingTests
{
    private static readonly Recording s_recording = SessionTests.Play(20).Recording;

    [Fact]
    public void ACutOrGarbledRecordingIsRefusedOrUnharmed()
    {
        var json = s_recording.ToJson();
        for (var place = 0; place < json.Length; place += 3)
        {
            Assert.Throws<MalformedDataException>(() => Recording.FromJson(json[..place]));

            // Flips one of the low seven bits, varying with the place: at place 9, 9 % 7 = 2, so
            // bit 2 is flipped.
            var garbled = new StringBuilder(json) { [place] = (char)(json[place] ^ 1 << place % 7) }.ToString();
            var error = Record.Exception(() => Assert.Equal(json, Recording.FromJson(garbled).ToJson()));
            // A text that loads but reads back differently makes Assert.Equal throw, and that
            // exception is of neither accepted kind.
            Assert.True(error is null or MalformedDataException, error?.ToString());
        }
        Assert.Throws<MalformedDataException>(() => Recording.FromJson("null"));
    }

    [Fact]
    public void OtherRuleDataIsRefused() =>
        Assert.Throws<RuleDataMismatchException>(() => new ReplaySession(Playground.OtherRules, s_recording));

    [Fact]
    public void AReplayThatGoesAstrayStopsAtThatTick()
    {
        var replay = new ReplaySession(Playground.Rules, s_recording);
        replay.Step();
        replay.Verified.Random.Next();
        // The extra draw has altered the state, so although a whole second is granted, the replay
        // must end on the next tick, 2.
        replay.Update(TimeSpan.FromSeconds(1));

        Assert.Equal((2, 2), (replay.Failure?.Tick, replay.Verified.Number));
        Assert.Equal(replay.Verified.Dump(), replay.Failure?.Dump);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Map": {"Id": 5}}""")]
    public void AConfigurationThatCannotStartIsRefused(string config) =>
        Assert.Throws<MalformedDataException>(() => Playground.Rules.DecodeConfig(Encoding.UTF8.GetBytes(config)));
}
