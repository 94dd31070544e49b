using System.Text.Json;

namespace Vorlan.Lockstep;

/// <summary>A game as sessions know it: its assets, its kinds of configuration and input, and its commands in wire order.</summary>
public abstract class Ruleset(AssetDatabase assets, Type configType, Type[] commands)
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    public AssetDatabase Assets => assets;

    internal Type[] Commands => commands;

    public byte[] EncodeConfig(StartConfig config) => JsonSerializer.SerializeToUtf8Bytes(config, configType, s_json);

    /// <exception cref="MalformedDataException">The bytes are no configuration that a match could start from.</exception>
    public StartConfig DecodeConfig(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var config = (StartConfig?)JsonSerializer.Deserialize(bytes, configType, s_json) ?? throw new JsonException("It is empty.");
            config.RequireAssets(assets);
            return config;
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException)
        {
            throw new MalformedDataException($"The match configuration cannot be used. {error.Message}", error);
        }
    }

    internal abstract void WriteInput(Delegate? source, int localSlot, BitStream stream);

    internal abstract void ReadInput(BitStream stream, Frame frame, PlayerRef player);
}

/// <summary>
/// The ruleset of a game that starts from a <typeparamref name="TConfig"/> and is played with <typeparamref name="TInput"/>.
/// </summary>
public class Ruleset<TConfig, TInput>(AssetDatabase assets, params Type[] commands) : Ruleset(assets, typeof(TConfig), commands)
    where TConfig : StartConfig, new()
    where TInput : unmanaged, IInput
{
    internal override void WriteInput(Delegate? source, int localSlot, BitStream stream)
    {
        var input = source is null ? default : ((Func<int, TInput>)source)(localSlot);
        input.Serialize(stream);
    }

    internal override void ReadInput(BitStream stream, Frame frame, PlayerRef player)
    {
        var input = frame.GetInput<TInput>(player);
        input.Serialize(stream);
        frame.SetInput(player, input);
    }
}
