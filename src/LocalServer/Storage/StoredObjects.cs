/*
 * Serves the write, read, delete and list calls for players' objects, which lie as rows in one
 * table. Write and Delete first settle which origin to charge, then for each entry look up the
 * row, check its permission and version, and pass the change in bytes to the ledger before they
 * touch the row. The ledger's count has to follow the cost of the rows, so whatever adds, replaces
 * or removes a row needs a matching Keep. Read and List charge nothing and only filter by
 * permission.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Vorlan.LocalServer;

/// <summary>
/// JSON objects that players keep under a collection and a key. A player writes only their own, within a quota; and since anyone can
/// make new players, the accounts made at one address, and on one network, share a quota too.
/// </summary>
internal sealed class StoredObjects(Database database, Accounts accounts, Ledger ledger, QuotaSettings quotas)
{
    private const int MAX_BATCH = 100;
    private const int MAX_OBJECTS_PER_PLAYER = 1000;
    private const int MAX_VALUE_BYTES = 16 * 1024;
    private const int MAX_BYTES_PER_PLAYER = 1024 * 1024;
    /// <summary>
    /// Read permissions are ordered: an object is shown when its number is at least the one that
    /// PermissionToRead asks for. So 2 satisfies the owner and everybody else, 1 the owner alone,
    /// and 0 nobody.
    /// </summary>
    private const int OWNER_READ = 1;
    private const int PUBLIC_READ = 2;
    private const int OWNER_WRITE = 1;

    /// <summary>What an object's row and its index entries take besides the texts, as its share of the quota.</summary>
    private const int ROW_BYTES = 128;

    /// <summary>As the expected version: the object must not exist yet.</summary>
    private const string NO_VERSION_YET = "*";

    /// <summary>
    /// ReadRow and List fetch these by position, id being 9, so a change of order here must be made
    /// there too.
    /// </summary>
    private const string COLUMNS = "collection, key, owner, value, version, read, write, created, updated, id";

    public object Write(ApiCall call, Account player)
    {
        // Settled once, before the batch, since it may move the account and all it keeps to
        // another origin.
        var origin = OriginOf(player, call.Origin);
        // ToList carries out the writes here, in the order of the batch; left lazy, they would run
        // only when something read the answer.
        return new { Acks = Batch(call.Json<WriteRequest>().Objects).Select(write => WriteOne(write, player, origin)).ToList() };
    }

    /// <summary>
    /// An object that is missing and one that the player may not read are both left out without an
    /// error, so the answer can be shorter than the request.
    /// </summary>
    public object Read(ApiCall call, Account player) => new
    {
        Objects = Batch(call.Json<IdsRequest>().ObjectIds)
            .Select(id => Find(id.Collection, id.Key, id.UserId))
            .Where(found => found != null && found.PermissionRead >= PermissionToRead(player, found.UserId))
            .ToList(),
    };

    public object Delete(ApiCall call, Account player)
    {
        var origin = OriginOf(player, call.Origin);
        foreach (var id in Batch(call.Json<IdsRequest>().ObjectIds))
        {
            // The owner is the caller, whatever user the id names, so nobody can delete another
            // player's object.
            var existing = Find(id.Collection, id.Key, player.Id);
            RequireChangeable(existing, id.Version);
            // A negative amount gives the bytes back. An object that does not exist costs 0, so
            // deleting it changes nothing.
            Keep(origin, -CostOf(existing));
            database.Execute("DELETE FROM objects WHERE collection = $1 AND owner = $2 AND key = $3", id.Collection, player.Id, id.Key);
        }

        return Routes.Done;
    }

    /// <summary>One owner's objects that the player may read or, without an owner, everybody's public ones.</summary>
    public object List(ApiCall call, Account player, string? owner)
    {
        // One row more than the limit is asked for, only to learn whether another page follows.
        var rows = database.All(
            $"""
            SELECT {COLUMNS} FROM objects
            WHERE collection = $1 AND ($2 IS NULL OR owner = $2) AND read >= $3 AND id > $4 ORDER BY id LIMIT $5
            """,
            row => (Object: ReadRow(row), Id: row.GetInt64(9)),
            call.Route("collection"), owner, PermissionToRead(player, owner), call.Cursor ?? 0, call.Limit + 1);
        // The cursor is the id of the last row shown. With a limit of 2 and the ids 5, 7 and 9,
        // the page holds 5 and 7 and the cursor is 7, so the next page starts at 9.
        return new
        {
            Objects = rows.Take(call.Limit).Select(row => row.Object),
            Cursor = rows.Count > call.Limit ? rows[call.Limit - 1].Id.ToString() : null,
        };
    }

    /// <summary>
    /// Where the player's account was made, which what it keeps counts against. An account that the server's own windows use is
    /// theirs wherever it was made, such as one made before they proved themselves, and from then on so is what it keeps.
    /// </summary>
    private Origin OriginOf(Account player, Origin now)
    {
        var made = accounts.OriginOf(player, now);
        if (!now.IsOwnWindows || made.IsOwnWindows)
            return made;

        // Must come to the same as CostOf summed over the player's rows. LENGTH of a text counts
        // characters, hence the casts to BLOB, which make it count bytes.
        var kept = database.Number(
            "SELECT COALESCE(SUM(LENGTH(CAST(collection AS BLOB)) + LENGTH(CAST(key AS BLOB)) + LENGTH(CAST(value AS BLOB)) + $2), 0) "
            + "FROM objects WHERE owner = $1",
            player.Id, ROW_BYTES)!.Value;
        // The bytes move along with the account, so that what later deletes give back is taken
        // from the origin that now carries them.
        ledger.Move(Spending.ObjectBytes, made, now, kept);
        accounts.MoveOrigin(player, now);
        return now;
    }

    private object WriteOne(ObjectWrite write, Account player, Origin origin)
    {
        var collection = Wire.RequireText(write.Collection, "A collection", 1, 128);
        var key = Wire.RequireText(write.Key, "A key", 1, 128);
        var value = Wire.RequireJsonObject(write.Value, "A value");
        if (write is not { PermissionRead: >= 0 and <= PUBLIC_READ, PermissionWrite: >= 0 and <= OWNER_WRITE })
            throw Refusal.Invalid("There is no such permission.");

        var existing = Find(collection, key, player.Id);
        RequireChangeable(existing, write.Version);
        RequireRoom(player, collection, key, value);
        // Only the difference is charged. A collection of 5 bytes, a key of 5 and a value of 7
        // cost 145 with the row; replacing the value with one of 10 bytes charges 3 more, and a
        // shorter one gives bytes back.
        Keep(origin, CostOf(collection, key, value) - CostOf(existing));
        // Replacing keeps the row's id and creation time, and each write gets a new version, which
        // makes any version read earlier stale.
        database.Execute(
            """
            INSERT INTO objects VALUES (NULL, $1, $2, $3, $4, $5, $6, $7, $8, $8)
            ON CONFLICT DO UPDATE SET value = $4, version = $5, read = $6, write = $7, updated = $8
            """,
            collection, key, player.Id, value, Guid.NewGuid().ToString("N"), write.PermissionRead, write.PermissionWrite, database.Now);

        // Read back because the creation time of a replaced object is known only to its row.
        var stored = Find(collection, key, player.Id)!;
        return new { stored.Collection, stored.Key, stored.UserId, stored.Version, stored.CreateTime, stored.UpdateTime };
    }

    /// <summary>
    /// Without an expected version only the permission counts. A missing object compares as "*", so
    /// "*" passes only while there is none, and any other version fails once the object is gone.
    /// </summary>
    private static void RequireChangeable(StoredObject? existing, string? expectedVersion)
    {
        if (existing is { PermissionWrite: not OWNER_WRITE })
            throw Refusal.Forbidden("That object is read-only.");
        if (!string.IsNullOrEmpty(expectedVersion) && expectedVersion != (existing?.Version ?? NO_VERSION_YET))
            throw Refusal.Invalid("That object has changed since it was read.");
    }

    /// <summary>Counts what the player keeps besides the object that the value replaces.</summary>
    private void RequireRoom(Account player, string collection, string key, string value)
    {
        var bytes = Encoding.UTF8.GetByteCount(value);
        if (bytes > MAX_VALUE_BYTES)
            throw Refusal.Invalid($"An object may hold at most {MAX_VALUE_BYTES} bytes.");

        // Leaving out the object being replaced lets a player who already has 1000 overwrite one
        // of them.
        const string OTHERS = "FROM objects WHERE owner = $1 AND NOT (collection = $2 AND key = $3)";
        if (database.Number($"SELECT COUNT(*) {OTHERS}", player.Id, collection, key) >= MAX_OBJECTS_PER_PLAYER)
            throw Refusal.TooMuch($"A player may keep at most {MAX_OBJECTS_PER_PLAYER} objects.");
        // Counts values alone, unlike CostOf, which adds the names and the row.
        if (database.Number($"SELECT COALESCE(SUM(LENGTH(CAST(value AS BLOB))), 0) {OTHERS}", player.Id, collection, key) + bytes
            > MAX_BYTES_PER_PLAYER)
            throw Refusal.TooMuch($"A player may keep at most {MAX_BYTES_PER_PLAYER / 1024} KB of objects.");
    }

    /// <summary>Counts the change against the quotas of where the owner's account was made: its address's, and its network's share.</summary>
    private void Keep(Origin origin, long bytes)
    {
        if (!ledger.TryKeep(Spending.ObjectBytes, origin.AddressSource, bytes, Ledger.Bytes(quotas.ObjectMegabytesPerAddress)))
            throw TooMuchFrom(Bound.Address, quotas.ObjectMegabytesPerAddress);
        if (ledger.TryKeepShare(Spending.ObjectBytes, origin, bytes, Ledger.Bytes(quotas.ObjectMegabytesPerNetwork)) is { } bound)
            throw TooMuchFrom(bound, quotas.ObjectMegabytesPerNetwork);
    }

    private static Refusal TooMuchFrom(Bound bound, double megabytes) => Refusal.TooMuch(bound == Bound.PartOfNetwork
        ? $"The accounts made at the same address as yours keep their part of the {Ledger.Megabytes(Ledger.Bytes(megabytes))} MB of "
          + "objects that the server allows their network. Try again once some of them are deleted."
        : $"The accounts made at the same {Ledger.Place(bound)} as yours keep the {Ledger.Megabytes(Ledger.Bytes(megabytes))} MB of "
          + "objects that the server allows. Try again once some of them are deleted.");

    private static long CostOf(StoredObject? stored) => stored == null ? 0 : CostOf(stored.Collection, stored.Key, stored.Value);

    private static long CostOf(string collection, string key, string value) =>
        Encoding.UTF8.GetByteCount(collection) + Encoding.UTF8.GetByteCount(key) + Encoding.UTF8.GetByteCount(value) + ROW_BYTES;

    /// <summary>
    /// Without an owner this asks for public objects, so such a list leaves out the player's own
    /// private ones.
    /// </summary>
    private static int PermissionToRead(Account player, string? owner) => owner == player.Id ? OWNER_READ : PUBLIC_READ;

    /// <summary>
    /// Refuses the whole batch before its first entry is handled. An empty list passes; OfType
    /// drops nothing, as nulls are already ruled out, and only changes the element type.
    /// </summary>
    private static IEnumerable<T> Batch<T>(List<T?>? entries) where T : class =>
        entries is { Count: <= MAX_BATCH } && !entries.Contains(null)
            ? entries.OfType<T>()
            : throw Refusal.Invalid($"A batch must be a list of at most {MAX_BATCH} objects.");

    /// <summary>
    /// Checks no permission; that is left to the callers.
    /// </summary>
    private StoredObject? Find(string? collection, string? key, string? owner) =>
        database.First($"SELECT {COLUMNS} FROM objects WHERE collection = $1 AND owner = $2 AND key = $3", ReadRow, collection, owner, key);

    private static StoredObject ReadRow(SqliteDataReader row) => new(
        row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4), row.GetInt32(5), row.GetInt32(6),
        Wire.Time(row.GetInt64(7)), Wire.Time(row.GetInt64(8)));

    private sealed record StoredObject(
        string Collection, string Key, string UserId, string Value, string Version, int PermissionRead, int PermissionWrite,
        string CreateTime, string UpdateTime);

    private sealed record ObjectWrite(
        string? Collection, string? Key, string? Value, string? Version,
            int PermissionRead = OWNER_READ, int PermissionWrite = OWNER_WRITE);

    /// <summary>
    /// Only Read uses the user, and only Delete the version.
    /// </summary>
    private sealed record ObjectId(string? Collection, string? Key, string? UserId, string? Version);

    private sealed record WriteRequest(List<ObjectWrite?>? Objects);

    private sealed record IdsRequest(List<ObjectId?>? ObjectIds);
}
