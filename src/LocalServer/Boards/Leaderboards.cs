/*
 * Stores a record for each player on a board and works out ranks by counting when they are asked
 * for, so no rank is stored. Submit checks a player's write, lets IsNew sort out repeats, merges
 * the score through Record and answers with the standing record. Record makes none of those checks
 * itself, so its callers vouch for the values. Both listings end in Page, whose cursors are plain
 * row offsets. Places count from 0 inside the class and become ranks from 1 only in Describe.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>Leaderboards and tournaments. Of two equal scores, the player who came to the board first ranks higher.</summary>
internal sealed class Leaderboards(Database database, EconomyRules rules, Ratings ratings)
{
    private const int MAX_METADATA_LENGTH = 2048;
    private const int MAX_OWNERS = 100;

    // In seconds: far longer than a game goes on sending a write that was not acknowledged.
    private const long WRITE_KEY_LIFETIME = 7 * 24 * 60 * 60;

    /// <summary>
    /// Describe reads these columns by position, so the two must change together. The text ends
    /// inside its WHERE clause, so that callers can append a further condition or an order, with
    /// parameters from $2 on.
    /// </summary>
    private const string SELECT_RECORDS = """
        SELECT owner, (SELECT name FROM accounts WHERE accounts.id = owner), score, subscore, metadata, submissions, created, updated
        FROM records WHERE board = $1
        """;

    public object Submit(ApiCall call, Account player, bool tournament)
    {
        var board = Find(call, tournament);
        var write = call.Json<RecordWrite>();
        if (board.ServerOnly)
            throw Refusal.Forbidden("Only the server writes to this board.");
        if (write.Score < 0 || write.Subscore < 0)
            throw Refusal.Invalid("A score cannot be negative.");
        // A comparison with null is false, so a board without a maximum, or a write without a
        // score, passes.
        if (write.Score > board.MaxScore)
        {
            var most = board.MaxScore.Value.ToString("N0", CultureInfo.InvariantCulture);
            throw Refusal.Invalid($"No match earns a score above {most}, so this one cannot be on the board.");
        }

        if (write.Metadata?.Length > MAX_METADATA_LENGTH)
            throw Refusal.Invalid("The metadata is too large.");

        var metadata = string.IsNullOrEmpty(write.Metadata) ? "{}" : Wire.RequireJsonObject(write.Metadata, "The metadata");
        // The checks come before this because IsNew remembers the key: a refused write must not
        // use it up. A repeat skips both the record and the rating but is still answered with the
        // standing record.
        if (IsNew(player.Id, call.Header(WriteKey.HEADER)))
        {
            Record(board, player.Id, write.Score ?? 0, write.Subscore ?? 0, metadata);
            if (board.Rated)
                ratings.Settle(player.Id, write.Score ?? 0, metadata);
        }

        return RecordOf(board, player.Id)!;
    }

    /// <summary>Every submission is counted. The metadata stays with the score that stands.</summary>
    public void Record(BoardRules board, string owner, long score, long subscore, string metadata)
    {
        if (StandingOf(board, owner) is { } old)
        {
            // A cumulative board adds: 100 and then 30 stand as 130, with the newer metadata.
            // Otherwise the score decides and then the subscore: against an old (100, 5), (100, 7)
            // wins, while (90, 99) or an equal pair leaves the old values and metadata in place.
            if (board.Cumulative)
                (score, subscore) = (Add(old.Score, score), Add(old.Subscore, subscore));
            else if ((score, subscore).CompareTo((old.Score, old.Subscore)) <= 0)
                (score, subscore, metadata) = (old.Score, old.Subscore, old.Metadata);
        }

        // The conflict updates the row rather than replacing it, so its id and creation time
        // survive. The id settles ties, and a new one would cost the player their earlier place.
        database.Execute(
            """
            INSERT INTO records VALUES (NULL, $1, $2, $3, $4, $5, 1, $6, $6)
            ON CONFLICT DO UPDATE SET score = $3, subscore = $4, metadata = $5, submissions = submissions + 1, updated = $6
            """,
            board.Id, owner, score, subscore, metadata, database.Now);
    }

    /// <summary>A page from the top, and the records of the owners that the call names, wherever they stand.</summary>
    public object ListTop(ApiCall call, bool tournament)
    {
        var board = Find(call, tournament);
        var owners = call.Queries("owner_ids");
        // Counted before duplicates are removed, so a repeated owner counts each time.
        if (owners.Length > MAX_OWNERS)
            throw Refusal.Invalid($"A listing may name at most {MAX_OWNERS} owners.");
        // Owners without a record give null, which OfType drops.
        return Page(board, call.Cursor ?? 0, call.Limit, owners.Distinct().Select(owner => RecordOf(board, owner)).OfType<object>().ToList());
    }

    public object ListAroundOwner(ApiCall call, bool tournament)
    {
        var board = Find(call, tournament);
        // A cursor continues from an earlier page; only a call without one is centred on the
        // owner.
        if (call.Cursor is { } cursor)
            return Page(board, cursor, call.Limit);
        if (PlaceOf(board, call.Route("owner")) is not { } place)
            return Routes.Done;
        // Centres the owner without running past either end. With 53 records and a limit of 10,
        // place 50 starts at min(45, 43) = 43, so the page is full, and place 2 starts at 0. A
        // board shorter than the limit gives a negative start, also raised to 0.
        return Page(board, Math.Max(0, Math.Min(place - call.Limit / 2, Count(board) - call.Limit)), call.Limit);
    }

    /// <summary>Remembers the key of a write, so that the same write sent again, after its acknowledgement was lost, counts once.</summary>
    private bool IsNew(string owner, string key)
    {
        // A write without a key cannot be recognised again, so it counts each time it is sent.
        if (key.Length == 0)
            return true;
        if (key.Length > WriteKey.MAX_LENGTH)
            throw Refusal.Invalid($"A write's key may have at most {WriteKey.MAX_LENGTH} characters.");

        // Clearing out old keys first means that an expired one counts as new.
        database.Execute("DELETE FROM record_writes WHERE forget_at < $1", database.Now);
        // The insert changes one row for a new key and none for a known one, so the count of rows
        // is the answer.
        return database.Execute("INSERT INTO record_writes VALUES ($1, $2, $3) ON CONFLICT DO NOTHING", owner, key,
            database.Now + WRITE_KEY_LIFETIME) == 1;
    }

    /// <summary>
    /// Stops at the largest long, where a plain sum would wrap to a negative score. It needs b to
    /// be zero or more, because the subtraction itself overflows for a negative b.
    /// </summary>
    private static long Add(long a, long b) => a > long.MaxValue - b ? long.MaxValue : a + b;

    /// <summary>
    /// The kind must match as well as the id, so a tournament is not found through a leaderboard
    /// route.
    /// </summary>
    private BoardRules Find(ApiCall call, bool tournament) =>
        rules.Boards.Find(board => board.Id == call.Route("id") && board.Tournament == tournament)
        ?? throw Refusal.NotFound(tournament ? "There is no such tournament." : "There is no such leaderboard.");

    private object? RecordOf(BoardRules board, string owner) => PlaceOf(board, owner) is { } place
        ? database.First($"{SELECT_RECORDS} AND owner = $2", row => Describe(board, row, place), board.Id, owner)
        : null;

    private object Page(BoardRules board, long first, int limit, List<object>? ownerRecords = null)
    {
        // With 35 records and a limit of 10, the page at 20 has the cursors 10 and 30; at 30 there
        // is no next, as 40 is past the count. A page at 5 goes back to 0.
        var count = Count(board);
        return new
        {
            Records = Rows(board, first, limit),
            OwnerRecords = ownerRecords,
            RankCount = count.ToString(),
            PrevCursor = first > 0 ? Math.Max(0, first - limit).ToString() : null,
            NextCursor = first + limit < count ? (first + limit).ToString() : null,
        };
    }

    private List<object> Rows(BoardRules board, long first, int limit)
    {
        var place = first;
        // This order must agree with the count in PlaceOf, or listed ranks would differ from a
        // player's own. There the id is negated so that the lower one ranks higher: of ids 3 and 8
        // with equal scores, only 8 has the other above it. The place goes up once per row read,
        // from the page's offset.
        return database.All(
            $"{SELECT_RECORDS} ORDER BY score DESC, subscore DESC, id LIMIT $2 OFFSET $3",
            row => Describe(board, row, place++), board.Id, limit, first);
    }

    private static object Describe(BoardRules board, SqliteDataReader row, long place) => new
    {
        LeaderboardId = board.Id,
        OwnerId = row.GetString(0),
        Username = row.GetString(1),
        Score = row.GetString(2),
        Subscore = row.GetString(3),
        Metadata = row.GetString(4),
        NumScore = row.GetInt32(5),
        CreateTime = Wire.Time(row.GetInt64(6)),
        UpdateTime = Wire.Time(row.GetInt64(7)),
        Rank = (place + 1).ToString(),
    };

    /// <summary>
    /// A count yields a row even for an empty board, so the value is there.
    /// </summary>
    private long Count(BoardRules board) => database.Number("SELECT COUNT(*) FROM records WHERE board = $1", board.Id)!.Value;

    /// <summary>How many players rank above the owner; none when the owner has no record.</summary>
    private long? PlaceOf(BoardRules board, string owner) => StandingOf(board, owner) is { } own
        ? database.Number(
            """
            SELECT (SELECT COUNT(*) FROM records WHERE board = $1 AND score > $2)
                + (SELECT COUNT(*) FROM records WHERE board = $1 AND score = $2 AND (subscore, -id) > ($3, -$4))
            """,
            board.Id, own.Score, own.Subscore, own.Id)
        : null;

    /// <summary>
    /// Null when the owner has no record on the board, which PlaceOf and RecordOf pass on. The id
    /// is read along because PlaceOf needs it to settle ties.
    /// </summary>
    private Standing? StandingOf(BoardRules board, string owner) => database.First(
        "SELECT id, score, subscore, metadata FROM records WHERE board = $1 AND owner = $2",
        row => new Standing(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetString(3)),
        board.Id, owner);

    private sealed record Standing(long Id, long Score, long Subscore, string Metadata);

    /// <summary>
    /// The fields may be missing from the body; Submit takes a missing score or subscore as 0.
    /// </summary>
    private sealed record RecordWrite(long? Score, long? Subscore, string? Metadata);
}
