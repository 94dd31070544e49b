namespace Vorlan.LocalServer;

/// <summary>The tables, made on first start.</summary>
internal static class Schema
{
    // With a write-ahead log, a commit has reached the operating system when it returns: killing the server cannot lose it.
    // The checkpointer empties the log; the writer does so itself only when it has had no pause for that many pages, 8 MB, since
    // the log holds all that was written meanwhile, several times over. When the log starts again it gives back what it took beyond
    // that, so that a burst of writes does not keep its size on the disk.
    public const string SCRIPT = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 2000;
        PRAGMA journal_size_limit = 8388608;
        PRAGMA temp_store = MEMORY;
        BEGIN IMMEDIATE;

        CREATE TABLE IF NOT EXISTS secrets (name TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS ended_sessions (id TEXT PRIMARY KEY, forget_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE, created INTEGER NOT NULL, updated INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS profiles (
            account TEXT PRIMARY KEY, display_name TEXT, avatar_url TEXT, lang_tag TEXT, location TEXT, timezone TEXT);
        CREATE TABLE IF NOT EXISTS credentials (
            kind INTEGER NOT NULL, digest TEXT NOT NULL, account TEXT NOT NULL, PRIMARY KEY (kind, digest));

        CREATE TABLE IF NOT EXISTS wallets (
            account TEXT PRIMARY KEY, gems INTEGER NOT NULL CHECK (gems >= 0), rating INTEGER NOT NULL,
            energy INTEGER NOT NULL, extra_capacity INTEGER NOT NULL, recharging_since INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS purchases (account TEXT NOT NULL, item TEXT NOT NULL, time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS purchases_of_item ON purchases (account, item, time);
        CREATE TABLE IF NOT EXISTS rated_matches (account TEXT PRIMARY KEY, opponent INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS referral_codes (code TEXT PRIMARY KEY, account TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS referrals (referee TEXT PRIMARY KEY, referrer TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS referrals_of_referrer ON referrals (referrer);
        CREATE TABLE IF NOT EXISTS unpaid_referrals (referee TEXT PRIMARY KEY, referrer TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS unpaid_referrals_of_referrer ON unpaid_referrals (referrer);

        CREATE TABLE IF NOT EXISTS records (
            id INTEGER PRIMARY KEY, board TEXT NOT NULL, owner TEXT NOT NULL, score INTEGER NOT NULL, subscore INTEGER NOT NULL,
            metadata TEXT NOT NULL, submissions INTEGER NOT NULL, created INTEGER NOT NULL, updated INTEGER NOT NULL,
            UNIQUE (board, owner));
        CREATE INDEX IF NOT EXISTS records_by_rank ON records (board, score DESC, subscore DESC, id);
        CREATE TABLE IF NOT EXISTS record_writes (
            owner TEXT NOT NULL, key TEXT NOT NULL, forget_at INTEGER NOT NULL, PRIMARY KEY (owner, key));

        CREATE TABLE IF NOT EXISTS objects (
            id INTEGER PRIMARY KEY AUTOINCREMENT, collection TEXT NOT NULL, key TEXT NOT NULL, owner TEXT NOT NULL, value TEXT NOT NULL,
            version TEXT NOT NULL, read INTEGER NOT NULL, write INTEGER NOT NULL, created INTEGER NOT NULL, updated INTEGER NOT NULL,
            UNIQUE (collection, owner, key));
        CREATE INDEX IF NOT EXISTS objects_of_owner ON objects (owner);

        CREATE TABLE IF NOT EXISTS analytics_players (id TEXT PRIMARY KEY, digest TEXT NOT NULL UNIQUE, display_name TEXT);
        CREATE TABLE IF NOT EXISTS analytics_events (
            id INTEGER PRIMARY KEY, player TEXT NOT NULL, name TEXT NOT NULL, body TEXT NOT NULL, time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS analytics_events_of_player ON analytics_events (player, time);

        CREATE TABLE IF NOT EXISTS account_origins (account TEXT PRIMARY KEY, address TEXT NOT NULL, network TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS ledger (
            what INTEGER NOT NULL, source TEXT NOT NULL, part INTEGER NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (what, source, part))
            WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS ledger_by_age ON ledger (what, part);

        COMMIT;
        """;
}
