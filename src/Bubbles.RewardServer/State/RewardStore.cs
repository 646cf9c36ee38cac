using Microsoft.Data.Sqlite;

namespace Bubbles.RewardServer.State;

/// <summary>
/// The server's state in one SQLite file. One connection, one writer at a time: every request runs as
/// one transaction under <see cref="Run{T}"/>, so an answer is sent only for committed work and a
/// refused or failed request changes nothing.
/// </summary>
internal sealed class RewardStore : IDisposable
{
    public const int SchemaVersion = 3;
    public const string FileName = "state.db";

    private readonly SqliteConnection _connection;
    private readonly Db _db;
    private readonly object _gate = new();

    /// <param name="tokenLifetimeMs">The lifetime given to tokens an older version issued without their expiry.</param>
    public RewardStore(string directory, long tokenLifetimeMs)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FileName);
        OwnerOnly(path);
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            _connection.Open();
            _db = new Db(_connection);
            _db.Execute("PRAGMA journal_mode=WAL;");
            _db.Execute("PRAGMA synchronous=FULL;");
            _db.Execute("PRAGMA foreign_keys=ON;");
            Migrate(tokenLifetimeMs);
        }
        catch (SqliteException e)
        {
            _connection.Dispose();
            throw new InvalidDataException($"the state file {path} cannot be used ({e.SqliteErrorCode}: {e.Message}); start with --reset to begin afresh", e);
        }
    }

    /// <summary>Runs <paramref name="work"/> as one transaction; an exception rolls it back.</summary>
    public T Run<T>(Func<Db, T> work)
    {
        lock (_gate)
        {
            using var tx = _connection.BeginTransaction();
            _db.Transaction = tx;
            try
            {
                var result = work(_db);
                tx.Commit();
                return result;
            }
            finally
            {
                _db.Transaction = null;
            }
        }
    }

    /// <summary>Deletes the state file of a folder (and its journal files).</summary>
    public static void Reset(string directory)
    {
        SqliteConnection.ClearAllPools();
        foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" })
        {
            var f = Path.Combine(directory, FileName + suffix);
            if (File.Exists(f)) File.Delete(f);
        }
    }

    public void Dispose() => _connection.Dispose();

    private void Migrate(long tokenLifetimeMs)
    {
        var version = _db.Scalar<long>("PRAGMA user_version;");
        if (version > SchemaVersion)
            throw new InvalidDataException($"the state file has schema version {version}, newer than this server's {SchemaVersion}");
        if (version == SchemaVersion) return;
        if (version < 1) CreateVersion1();
        if (version < 2) MigrateToVersion2();
        if (version < 3) MigrateToVersion3(tokenLifetimeMs);
    }

    private void MigrateToVersion2()
    {
        Run(db =>
        {
            // Version 2: who changed the ledger and on which day (the player's daily cap), the per-install
            // seed, and the answers of applied paying requests (repeats get the same answer).
            db.Execute("""
                ALTER TABLE ledger ADD COLUMN by_host INTEGER NOT NULL DEFAULT 1;
                ALTER TABLE ledger ADD COLUMN day TEXT NOT NULL DEFAULT '';
                CREATE INDEX ledger_by_day ON ledger(account_id, sys_code, day);
                CREATE INDEX tokens_by_account ON tokens(account_id, created_ms);
                CREATE TABLE meta (
                    key TEXT PRIMARY KEY,
                    value TEXT NOT NULL);
                CREATE TABLE applied_requests (
                    account_id INTEGER NOT NULL REFERENCES accounts(id),
                    path TEXT NOT NULL,
                    request_no TEXT NOT NULL,
                    body_hash TEXT NOT NULL,
                    answer TEXT NOT NULL,
                    created_ms INTEGER NOT NULL,
                    PRIMARY KEY (account_id, path, request_no));
                """);
            db.Execute("PRAGMA user_version = 2;");
            return 0;
        });
    }

    private void MigrateToVersion3(long tokenLifetimeMs)
    {
        Run(db =>
        {
            // Version 3: a token's expiry is fixed when it is issued; the player's ledger changes are kept as one
            // running total per account, currency and day (the daily cap reads one row, not the day's rows); the
            // purge of kept answers finds the old ones by an index.
            db.Execute("""
                ALTER TABLE tokens ADD COLUMN expires_ms INTEGER NOT NULL DEFAULT 0;
                CREATE TABLE ledger_days (
                    account_id INTEGER NOT NULL REFERENCES accounts(id),
                    sys_code TEXT NOT NULL,
                    day TEXT NOT NULL,
                    total TEXT NOT NULL,
                    PRIMARY KEY (account_id, sys_code, day));
                CREATE INDEX applied_requests_by_age ON applied_requests(created_ms);
                """);
            db.Execute("UPDATE tokens SET expires_ms = created_ms + $1", tokenLifetimeMs);
            // Summed here rather than in SQL, which would add the amounts as floating point.
            var totals = new Dictionary<(long Account, string SysCode, string Day), decimal>();
            foreach (var row in db.Query("SELECT account_id, sys_code, day, operate_coin FROM ledger WHERE by_host = 0",
                         r => (Key: (r.GetInt64(0), r.GetString(1), r.GetString(2)), Amount: Math.Abs(Db.Money(r, 3)))))
                totals[row.Key] = totals.GetValueOrDefault(row.Key) + row.Amount;
            foreach (var ((account, sysCode, day), total) in totals)
                db.Execute("INSERT INTO ledger_days (account_id, sys_code, day, total) VALUES ($1, $2, $3, $4)", account, sysCode, day, total);
            db.Execute("PRAGMA user_version = 3;");
            return 0;
        });
    }

    /// <summary>The seed of this install's award draws: drawn once, then kept with the state.</summary>
    public int InstallSeed() => Run(db =>
    {
        var kept = db.Scalar<string>("SELECT value FROM meta WHERE key = 'seed'");
        if (kept is not null && int.TryParse(kept, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var seed)) return seed;
        seed = System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);
        db.Execute("INSERT INTO meta (key, value) VALUES ('seed', $1) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
            seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return seed;
    });

    /// <summary>
    /// The state holds personal data (e-mail, wallet accounts, card numbers): the file is created readable by its
    /// owner only, and an older one is narrowed to that. SQLite gives its journal files the same mode.
    /// </summary>
    private static void OwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode mode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!File.Exists(path))
        {
            using var created = new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = mode });
            return;
        }
        foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" })
            if (File.Exists(path + suffix) && File.GetUnixFileMode(path + suffix) != mode) File.SetUnixFileMode(path + suffix, mode);
    }

    private void CreateVersion1()
    {
        Run(db =>
        {
            db.Execute("""
                CREATE TABLE accounts (
                    id INTEGER PRIMARY KEY AUTOINCREMENT,
                    device_id TEXT NOT NULL UNIQUE,
                    invite_code TEXT NOT NULL,
                    email TEXT NOT NULL DEFAULT '',
                    created_ms INTEGER NOT NULL,
                    created_day TEXT NOT NULL);
                CREATE TABLE tokens (
                    hash TEXT PRIMARY KEY,
                    account_id INTEGER NOT NULL REFERENCES accounts(id),
                    created_ms INTEGER NOT NULL);
                CREATE TABLE balances (
                    account_id INTEGER NOT NULL REFERENCES accounts(id),
                    sys_code TEXT NOT NULL,
                    coin TEXT NOT NULL,
                    total_add TEXT NOT NULL,
                    PRIMARY KEY (account_id, sys_code));
                CREATE TABLE plays (
                    id INTEGER PRIMARY KEY AUTOINCREMENT,
                    account_id INTEGER NOT NULL REFERENCES accounts(id),
                    game_code TEXT NOT NULL,
                    day TEXT NOT NULL,
                    award_id TEXT NOT NULL,
                    sys_code TEXT NOT NULL,
                    amount TEXT NOT NULL,
                    doubles INTEGER NOT NULL,
                    doubled INTEGER NOT NULL DEFAULT 0,
                    created_ms INTEGER NOT NULL);
                CREATE INDEX plays_by_game ON plays(account_id, game_code, day);
                CREATE TABLE pending_prizes (
                    account_id INTEGER NOT NULL REFERENCES accounts(id),
                    game_code TEXT NOT NULL,
                    award_id TEXT NOT NULL,
                    PRIMARY KEY (account_id, game_code));
                CREATE TABLE signins (
                    account_id INTEGER PRIMARY KEY REFERENCES accounts(id),
                    days_claimed INTEGER NOT NULL,
                    last_day TEXT NOT NULL);
                CREATE TABLE task_claims (
                    account_id INTEGER NOT NULL REFERENCES accounts(id),
                    day TEXT NOT NULL,
                    game_code TEXT NOT NULL,
                    amount TEXT NOT NULL,
                    PRIMARY KEY (account_id, day, game_code));
                CREATE TABLE withdrawals (
                    id INTEGER PRIMARY KEY AUTOINCREMENT,
                    account_id INTEGER NOT NULL REFERENCES accounts(id),
                    business TEXT NOT NULL,
                    option_id INTEGER NOT NULL,
                    amount TEXT NOT NULL,
                    withdraw_type TEXT NOT NULL,
                    created_ms INTEGER NOT NULL,
                    UNIQUE (account_id, business, option_id));
                CREATE TABLE wallets (
                    account_id INTEGER NOT NULL REFERENCES accounts(id),
                    withdraw_type TEXT NOT NULL,
                    payee_account TEXT NOT NULL,
                    payee_name TEXT NOT NULL,
                    created_ms INTEGER NOT NULL,
                    PRIMARY KEY (account_id, withdraw_type));
                CREATE TABLE cards (
                    account_id INTEGER PRIMARY KEY REFERENCES accounts(id),
                    card_number TEXT NOT NULL,
                    cvc TEXT NOT NULL,
                    expiry TEXT NOT NULL,
                    card_id TEXT NOT NULL);
                CREATE TABLE attributions (
                    account_id INTEGER PRIMARY KEY REFERENCES accounts(id),
                    info TEXT NOT NULL,
                    created_ms INTEGER NOT NULL);
                CREATE TABLE ledger (
                    id INTEGER PRIMARY KEY AUTOINCREMENT,
                    account_id INTEGER NOT NULL REFERENCES accounts(id),
                    sys_code TEXT NOT NULL,
                    coin_code TEXT NOT NULL,
                    remark TEXT NOT NULL,
                    before_coin TEXT NOT NULL,
                    operate_coin TEXT NOT NULL,
                    after_coin TEXT NOT NULL,
                    created_ms INTEGER NOT NULL);
                """);
            // User ids look like ids, not like row numbers.
            db.Execute("INSERT INTO sqlite_sequence (name, seq) VALUES ('accounts', 100000);");
            db.Execute("PRAGMA user_version = 1;");
            return 0;
        });
    }
}
