namespace Vorlan.Lockstep.Tests;

public sealed class BitStreamTests
{
    [Fact]
    public void ValuesComeBackOffTheByteGridAndEveryShorterStreamIsRefused()
    {
        var sent = new Message { Flag = true, Number = int.MinValue, Player = 3, Entity = new(7, -2), Place = new(FP.MinValue, -1, 0.25m) };
        var stream = new BitStream();
        sent.Serialize(stream);
        var bytes = stream.Written.ToArray();
        Assert.Equal(1 + 32 + 32 + 64 + 192, stream.BitPosition);

        var received = new Message();
        received.Serialize(new(bytes));
        Assert.Equal(sent, received);
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<MalformedDataException>(() => new Message().Serialize(new(bytes.AsSpan(0, length))));
    }

    private sealed record Message
    {
        public bool Flag;
        public int Number;
        public PlayerRef Player;
        public EntityRef Entity;
        public FPVector3 Place;

        public void Serialize(BitStream stream)
        {
            stream.Serialize(ref Flag);
            stream.Serialize(ref Number);
            stream.Serialize(ref Player);
            stream.Serialize(ref Entity);
            stream.Serialize(ref Place);
        }
    }
}
