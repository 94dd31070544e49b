namespace Vorlan.Lockstep;

/// <summary>
/// All it takes to play a match again: how it started, what everyone did, and checksums to tell that it goes the same way.
/// </summary>
public sealed class Recording
{
    private readonly InputHistory m_history;
    private readonly Dictionary<int, ulong> m_checksums;

    internal Recording(Ruleset rules, byte[] config, int playerCount, PlayerRef[] localPlayers, bool isNetworked)
        : this(rules.Assets.Fingerprint, config, playerCount, localPlayers, isNetworked, new(), [])
    {
    }

    internal Recording(
        ulong fingerprint, byte[] config, int playerCount, PlayerRef[] localPlayers, bool isNetworked,
        InputHistory history, Dictionary<int, ulong> checksums)
    {
        if (playerCount is < 1 or > PlayerRef.MAX_COUNT || localPlayers.Any(player => !player.IsValid || player.Slot >= playerCount))
            throw new MalformedDataException(
                $"A match of {playerCount} slots cannot have the players [{string.Join(", ", localPlayers)}].");
        Fingerprint = fingerprint;
        Config = config;
        PlayerCount = playerCount;
        LocalPlayers = localPlayers;
        IsNetworked = isNetworked;
        m_history = history;
        m_checksums = checksums;
    }

    /// <summary>The <see cref="AssetDatabase.Fingerprint"/> of the rule data that the match was played with.</summary>
    public ulong Fingerprint { get; }

    /// <summary>The starting configuration, for <see cref="Ruleset.DecodeConfig"/>.</summary>
    public byte[] Config { get; }

    public int PlayerCount { get; }

    /// <summary>The players at the machine that recorded.</summary>
    public IReadOnlyList<PlayerRef> LocalPlayers { get; }

    public bool IsNetworked { get; }

    public int LastTick => m_history.LastTick;

    public IReadOnlyDictionary<int, ulong> Checksums => m_checksums;

    internal ReadOnlySpan<byte> InputBytes => m_history.Bytes;

    /// <exception cref="MalformedDataException">The text is cut short, garbled, or no recording.</exception>
    public static Recording FromJson(string json) => RecordingFile.Parse(json);

    public string ToJson() => RecordingFile.Format(this);

    /// <summary>Each tick's input set in turn. A set is good only until the next one is taken.</summary>
    public IEnumerable<InputSet> InputSets()
    {
        var reader = ReadInputs();
        for (var tick = 1; tick <= LastTick && reader.Next() is { } set; tick++)
            yield return set;
    }

    internal InputHistory.Reader ReadInputs() => new(InputBytes.ToArray());

    internal void Append(InputSet set, ulong? checksum)
    {
        m_history.Append(set);
        if (checksum is { } value)
            m_checksums[set.Tick] = value;
    }
}
