/*
 * Turns credentials into accounts and accounts into sessions, and keeps names, profiles and
 * origins in the database. LogIn digests the credential, finds its owner or creates an account,
 * and ends in OpenSession, as Refresh does; that issues a session token and a refresh token with
 * one shared session id. Calls made as a player come through TransactAs, which checks the token
 * and hands the work a freshly read Account. Input that breaks a rule is answered by throwing a
 * Refusal.
 */
using System.Globalization;
using System.Text;
using Vorlan.Nakama.Protobuf.UsernameQuery;

namespace Vorlan.LocalServer;

/// <summary>Logging in and out, and what a player may do with their account.</summary>
internal sealed class Accounts(Database database, ServerSettings settings, Tokens tokens, Wallets wallets, Ledger ledger)
{
    private const int MAX_NAME_LENGTH = 24;
    private const int MAX_PROFILE_TEXT_LENGTH = 255;
    private const int MAX_AVATAR_URL_LENGTH = 512;
    private const int MAX_LANGUAGE_TAG_LENGTH = 18;
    private const int MAX_VARIABLES_BYTES = 1024;

    /// <summary>Runs the work as one transaction of the token's player. A forged token never reaches the database's thread.</summary>
    /// <param name="use">What the token must have been issued for.</param>
    public Task<T> TransactAs<T>(string? sessionToken, Func<Account, T> work, TokenUse use = TokenUse.Session)
    {
        // Only the signature is checked here, on the caller's thread. Expiry and ended sessions
        // need the database, so RequireLive runs inside the transaction. As the method is not
        // async, a forged token throws from the call itself and not through the returned task.
        var claims = tokens.Verify(use, sessionToken);
        return database.Transact(() => work(Find(tokens.RequireLive(claims).Uid)));
    }

    /// <summary>
    /// Reads the row anew, so a changed name shows at once even though the token still carries the
    /// old one. A token can outlive its account, hence the refusal when no row is found.
    /// </summary>
    public Account Find(string id) =>
        database.First(
            "SELECT name, created, updated FROM accounts WHERE id = $1",
            row => new Account(id, row.GetString(0), row.GetInt64(1), row.GetInt64(2)),
            id)
        ?? throw Refusal.Unauthenticated("Your account no longer exists.");

    public object LogIn(ApiCall call, CredentialKind kind)
    {
        RequireServerKey(call);
        var credential = call.Json<Credential>();
        var digest = CheckedDigest(credential, kind);
        // For a known credential the query's username and create flag are ignored.
        if (OwnerOf(kind, digest) is { } owner)
            return OpenSession(Find(owner), Guid.NewGuid().ToString(), credential.Vars, created: false);

        // Only an explicit false stops the creation; a missing or unreadable flag lets it go
        // ahead.
        if (bool.TryParse(call.Query("create"), out var create) && !create)
            throw Refusal.NotFound("There is no account for this player yet.");

        // The account comes first because the credential's row refers to its id.
        var account = Create(call.Query("username"), call.Origin);
        AddCredential(account, kind, digest);
        return OpenSession(account, Guid.NewGuid().ToString(), credential.Vars, created: true);
    }

    public object Refresh(ApiCall call)
    {
        RequireServerKey(call);
        var request = call.Json<RefreshRequest>();
        var claims = tokens.Check(TokenUse.Refresh, request.Token);
        // The session id is carried over, so a later logout also ends the refreshed tokens.
        // Variables are replaced as a whole, not merged: a token with a=1 refreshed with b=2 holds
        // only b=2, while a null or empty set keeps a=1.
        return OpenSession(Find(claims.Uid), claims.Tid, request.Vars is { Count: > 0 } ? request.Vars : claims.Vrs, created: false);
    }

    public object LogOut(ApiCall call, Account player)
    {
        // The token is checked again to get its claims, as the Account does not say which session
        // it came through. Ending the session id stops its refresh token too.
        tokens.EndSession(tokens.Check(TokenUse.Session, call.Authorization("Bearer")));
        return Routes.Done;
    }

    public object Link(ApiCall call, Account player, CredentialKind kind)
    {
        var digest = CheckedDigest(call.Json<Credential>(), kind);
        var owner = OwnerOf(kind, digest);
        // A free id is added, an id that the player already holds is accepted without a change so
        // that a repeated link succeeds, and one held by another account is refused.
        if (owner == null)
            AddCredential(player, kind, digest);
        else if (owner != player.Id)
            throw Refusal.Taken("That id belongs to another account.");
        return Routes.Done;
    }

    public object Describe(Account player)
    {
        // The wallet goes out as JSON text within the JSON reply. In its template only doubled
        // braces are filled in, so 50 gems give {"gems":50}.
        var profile = ProfileOf(player);
        return new
        {
            User = new
            {
                player.Id,
                Username = player.Name,
                profile.DisplayName,
                profile.AvatarUrl,
                profile.LangTag,
                profile.Location,
                profile.Timezone,
                CreateTime = Wire.Time(player.Created),
                UpdateTime = Wire.Time(player.Updated),
            },
            Wallet = $$"""{"gems":{{wallets.Of(player.Id).Gems}}}""",
        };
    }

    /// <summary>Changes what the update names and leaves the rest; an empty text clears a field of the profile.</summary>
    public object Update(ApiCall call, Account player)
    {
        var update = call.Json<AccountUpdate>();
        // The player's own id goes along, so sending the present name again is not refused as
        // taken.
        if (update.Username != null)
            database.Execute("UPDATE accounts SET name = $2 WHERE id = $1", player.Id, CheckedName(update.Username, player.Id));

        var old = ProfileOf(player);
        var profile = new AccountUpdate(
            null,
            Changed(update.DisplayName, old.DisplayName, "A display name", MAX_PROFILE_TEXT_LENGTH),
            Changed(update.AvatarUrl, old.AvatarUrl, "An avatar address", MAX_AVATAR_URL_LENGTH),
            Changed(update.LangTag, old.LangTag, "A language tag", MAX_LANGUAGE_TAG_LENGTH),
            Changed(update.Location, old.Location, "A location", MAX_PROFILE_TEXT_LENGTH),
            Changed(update.Timezone, old.Timezone, "A time zone", MAX_PROFILE_TEXT_LENGTH));
        // The statement replaces the whole row, so each column has to be given, with the old value
        // where the update left it out.
        database.Execute(
            "INSERT OR REPLACE INTO profiles VALUES ($1, $2, $3, $4, $5, $6)",
            player.Id, profile.DisplayName, profile.AvatarUrl, profile.LangTag, profile.Location, profile.Timezone);
        database.Execute("UPDATE accounts SET updated = $2 WHERE id = $1", player.Id, database.Now);
        return Routes.Done;
    }

    /// <summary>For the game's own services, which call functions without a player.</summary>
    public void RequireHttpKey(string? key)
    {
        if (!Tokens.AreSame(key, settings.HttpKey))
            throw Refusal.Unauthenticated("The HTTP key is wrong.");
    }

    public object FindDeviceUsername(ApiCall call)
    {
        // The table holds digests, so the device id is digested before the lookup.
        var query = Wire.ReadMessage(DeviceUsernameQuery.Parser, call.Body);
        var owner = OwnerOf(CredentialKind.Device, Tokens.Digest(query.DeviceId)) ?? throw Refusal.NotFound("This device has no account.");
        return new DeviceUsernameResponse { Username = Find(owner).Name };
    }

    private void RequireServerKey(ApiCall call)
    {
        // Basic authorization encodes a user name and a password joined by a colon. The server key
        // is the user name and the password is empty, so a key abc is expected as the Base64 of
        // "abc:".
        if (!Tokens.AreSame(call.Authorization("Basic"), Convert.ToBase64String(Encoding.UTF8.GetBytes($"{settings.Key}:"))))
            throw Refusal.Unauthenticated("The server key is wrong.");
    }

    /// <summary>Where the account was made, which what it keeps counts against; for one made before that was noted, where it is now.</summary>
    public Origin OriginOf(Account player, Origin now)
    {
        // The insert is ignored when the account already has an origin, so the stored one stands.
        // It also makes sure that there is a row for the [0] below.
        NoteOrigin(player.Id, now);
        return database.All(
            "SELECT address, network FROM account_origins WHERE account = $1",
            row => Origin.Stored(row.GetString(0), row.GetString(1)),
            player.Id)[0];
    }

    /// <summary>
    /// An update only: an account with no noted origin stays without one.
    /// </summary>
    public void MoveOrigin(Account player, Origin origin) => database.Execute(
        "UPDATE account_origins SET address = $2, network = $3 WHERE account = $1", player.Id, origin.StoredAddress, origin.StoredNetwork);

    private Account Create(string? wantedName, Origin origin)
    {
        // Counted against the origin's quota before any row is written.
        ledger.SpendNewAccount(Spending.Accounts, origin, settings.Quotas);
        var id = Guid.NewGuid().ToString();
        // Only a missing name is invented; an empty one goes to CheckedName and fails its minimum
        // length. The new id holds no name yet, so any name in use is refused.
        var name = wantedName == null ? GuestNames.Invent(name => HolderOf(name) == null) : CheckedName(wantedName, id);
        // The time is given twice, so a new account has equal created and updated times.
        database.Execute("INSERT INTO accounts VALUES ($1, $2, $3, $3)", id, name, database.Now);
        NoteOrigin(id, origin);
        wallets.Open(id);
        return Find(id);
    }

    private void NoteOrigin(string account, Origin origin) => database.Execute(
        "INSERT OR IGNORE INTO account_origins VALUES ($1, $2, $3)", account, origin.StoredAddress, origin.StoredNetwork);

    private object OpenSession(Account account, string sessionId, Dictionary<string, string>? variables, bool created)
    {
        // Both tokens are made from the same claims, which is how they come to share the session
        // id. Missing variables become an empty set.
        var claims = new TokenClaims(sessionId, account.Id, account.Name, variables ?? []);
        // Measured as the bytes of the written JSON, names and punctuation included, because that
        // is what each token has to carry.
        if (Wire.Write(claims.Vrs).Length > MAX_VARIABLES_BYTES)
            throw Refusal.Invalid("The session variables are too large.");
        return new
        {
            Created = created,
            Token = tokens.Issue(TokenUse.Session, claims),
            RefreshToken = tokens.Issue(TokenUse.Refresh, claims),
        };
    }

    /// <summary>
    /// The account id says who may already hold the name: the player who renames, or the account
    /// about to be made.
    /// </summary>
    private string CheckedName(string? name, string accountId)
    {
        if (Wire.RequireText(name, "A name", 1, MAX_NAME_LENGTH).Any(IsUnfitForName))
            throw Refusal.Invalid("A name cannot have spaces or emoji in it.");
        // A free name has no holder, so the account itself is put in the holder's place and
        // passes; only another account's id fails the comparison.
        return (HolderOf(name) ?? accountId) == accountId ? name : throw Refusal.Taken("That name is already taken.");
    }

    // An invisible character would let one player's name pass for another's.
    private static bool IsUnfitForName(char letter) =>
        char.IsWhiteSpace(letter) || char.GetUnicodeCategory(letter) is UnicodeCategory.Surrogate or UnicodeCategory.Format;

    /// <summary>
    /// A device id needs 10 to 128 characters and a custom id 6 to 128. The length must be checked
    /// before digesting, since digests are equally long whatever went in.
    /// </summary>
    private static string CheckedDigest(Credential credential, CredentialKind kind) =>
        Tokens.Digest(Wire.RequireText(credential.Id, $"A {kind.ToString().ToLower()} id", kind == CredentialKind.Device ? 10 : 6, 128));

    private void AddCredential(Account account, CredentialKind kind, string digest) =>
        database.Execute("INSERT INTO credentials VALUES ($1, $2, $3)", (int)kind, digest, account.Id);

    /// <summary>
    /// The kind is part of the key, so the same text as a device id and as a custom id can belong
    /// to two accounts. Null means that nobody has it.
    /// </summary>
    private string? OwnerOf(CredentialKind kind, string digest) =>
        database.Text("SELECT account FROM credentials WHERE kind = $1 AND digest = $2", (int)kind, digest);

    /// <summary>
    /// A player who never changed their profile may have no row, which reads as a profile with each
    /// field null. The username stays null here because it lives in the accounts table.
    /// </summary>
    private AccountUpdate ProfileOf(Account player) => database.First(
        "SELECT display_name, avatar_url, lang_tag, location, timezone FROM profiles WHERE account = $1",
        row => new AccountUpdate(
            null, TextOrNull(row, 0), TextOrNull(row, 1), TextOrNull(row, 2), TextOrNull(row, 3), TextOrNull(row, 4)),
        player.Id) ?? new AccountUpdate(null);

    private static string? TextOrNull(Microsoft.Data.Sqlite.SqliteDataReader row, int column) =>
        row.IsDBNull(column) ? null : row.GetString(column);

    /// <summary>
    /// With an old value of "Rome", null keeps "Rome", an empty text gives null, and "Oslo" is
    /// checked for length and takes its place.
    /// </summary>
    private static string? Changed(string? given, string? old, string what, int maxLength) => given switch
    {
        null => old,
        "" => null,
        _ => Wire.RequireText(given, what, 1, maxLength),
    };

    private string? HolderOf(string name) => database.Text("SELECT id FROM accounts WHERE name = $1", name);

    private sealed record Credential(string? Id, Dictionary<string, string>? Vars);

    private sealed record RefreshRequest(string? Token, Dictionary<string, string>? Vars);

    /// <summary>
    /// Serves both as the body of an update, where null means unchanged, and as a stored profile,
    /// where null means not set.
    /// </summary>
    private sealed record AccountUpdate(
        string? Username, string? DisplayName = null, string? AvatarUrl = null, string? LangTag = null, string? Location = null,
        string? Timezone = null);
}
