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

    /// <summary>The endings of the files SQLite keeps beside the state file.</summary>
    private static readonly string[] Journals = ["-wal", "-shm", "-journal"];

    private readonly SqliteConnection _connection;
    private readonly Db _db;
    private readonly object _gate = new();
    private readonly Action<string> _log;
    private readonly string _path;
    private bool _unwritable; // under _gate: the last change could not be written (a full disk)

    /// <param name="tokenLifetimeMs">The lifetime given to tokens an older version issued without their expiry.</param>
    /// <param name="log">Hears of a state file that was moved aside.</param>
    public RewardStore(string directory, long tokenLifetimeMs, Action<string> log, TimeProvider clock)
    {
        OwnerOnly.Folder(directory);
        var path = Path.Combine(directory, FileName);
        _log = log;
        _path = path;
        if (Directory.Exists(path))
            throw new InvalidDataException($"the state file {path} is a folder, not a file; move it away, or {FreshStartHint} to move it aside and begin afresh");
        var existed = File.Exists(path);
        if (existed && IsEmpty(path))
        {
            MoveAside(path, "is empty", log, clock);
            existed = false;
        }
        NarrowOrCreate(path);
        try
        {
            (_connection, _db) = Open(path, existed, tokenLifetimeMs);
        }
        catch (DamagedStateException e)
        {
            // The damaged file is kept whole under a name of its own; the server goes on with an empty state.
            MoveAside(path, e.Message, log, clock);
            NarrowOrCreate(path);
            (_connection, _db) = Open(path, existed: false, tokenLifetimeMs);
        }
    }

    /// <summary>How to begin with an empty state, in the words of the game's and the stand-alone server's options.</summary>
    public static string FreshStartHint =>
        $"start the game with {RewardServerHost.GameResetOption} (the stand-alone server with {RewardServerHost.ResetOption})";

    private static (SqliteConnection, Db) Open(string path, bool existed, long tokenLifetimeMs)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            var db = new Db(connection);
            // Read before anything is written, so a damaged file is moved aside as it was found.
            if (existed) CheckWhole(db);
            db.Execute("PRAGMA journal_mode=WAL;");
            db.Execute("PRAGMA synchronous=FULL;");
            db.Execute("PRAGMA foreign_keys=ON;");
            Migrate(connection, db, tokenLifetimeMs);
            return (connection, db);
        }
        catch (SqliteException e) when (existed && e.SqliteErrorCode is SqliteNotADatabase or SqliteCorrupt)
        {
            connection.Dispose();
            throw new DamagedStateException($"is damaged (SQLite {e.SqliteErrorCode}: {e.Message.TrimEnd('.')})");
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            // Only a file that cannot be opened or changed has a fresh start for a remedy; a busy or full disk does not.
            var hint = e.SqliteErrorCode is SqliteError or SqlitePermission or SqliteReadOnly or SqliteCannotOpen ? "; " + FreshStartHint + " to begin afresh" : "";
            throw new InvalidDataException($"the state file {path} cannot be used ({e.SqliteErrorCode}: {e.Message.TrimEnd('.')}){hint}", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private const int SqliteError = 1;
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqlitePermission = 3;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteCannotOpen = 14;
    private const int SqliteNotADatabase = 26;

    /// <summary>A state file whose pages do not hold together, or that is not a database at all.</summary>
    private sealed class DamagedStateException(string problem) : Exception(problem);

    private static void CheckWhole(Db db)
    {
        var problems = db.Query("PRAGMA quick_check;", r => r.GetString(0));
        if (problems is not ["ok"]) throw new DamagedStateException($"is damaged ({string.Join("; ", problems.Take(3))})");
    }

    /// <summary>No bytes in the file and none waiting in its write-ahead log: nothing of an account is there to open.</summary>
    private static bool IsEmpty(string path)
    {
        var wal = new FileInfo(path + "-wal");
        return new FileInfo(path).Length == 0 && (!wal.Exists || wal.Length == 0);
    }

    /// <summary>
    /// Moves the file and its journals to a name of their own beside it (a journal stays with the file it belongs
    /// to, and never meets the new one), in one log line that names where they went.
    /// </summary>
    private static void MoveAside(string path, string problem, Action<string> log, TimeProvider clock)
    {
        var aside = AsideName(path, clock)
            ?? throw new InvalidDataException($"the state file {path} {problem} and could not be moved aside (every name is taken); {FreshStartHint} to begin afresh");
        try
        {
            File.Move(path, aside);
            foreach (var journal in Journals)
                if (File.Exists(path + journal)) File.Move(path + journal, aside + journal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"the state file {path} {problem} and could not be moved aside ({e.Message}); {FreshStartHint} to begin afresh", e);
        }
        log($"state: {path} {problem}; it was moved to {aside} and the server starts with an empty state");
    }

    /// <summary>A free name beside the state file for it and its journals (two in one second keep both); null when none is.</summary>
    private static string? AsideName(string path, TimeProvider clock)
    {
        var stem = $"{path}.corrupt-{clock.GetUtcNow():yyyyMMddHHmmss}";
        return Enumerable.Range(1, 100).Select(n => n == 1 ? stem : $"{stem}-{n}")
            .FirstOrDefault(aside => !Journals.Prepend("").Any(j => File.Exists(aside + j) || Directory.Exists(aside + j)));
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
                var before = _unwritable ? TotalChanges() : 0;
                var result = work(_db);
                tx.Commit();
                _db.Transaction = null;
                if (_unwritable && TotalChanges() != before)
                {
                    _unwritable = false;
                    _log($"state: {_path} is written again");
                }
                return result;
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteFull or SqliteIoError)
            {
                // Said once, not for every request that fails the same way meanwhile.
                if (!_unwritable) _log($"state: {_path} cannot be written ({e.Message.TrimEnd('.')}); requests that change it fail until there is room");
                _unwritable = true;
                throw;
            }
            finally
            {
                _db.Transaction = null;
            }
        }
    }

    private long TotalChanges() => _db.Scalar<long>("SELECT total_changes()");

    /// <summary>
    /// Deletes the state file of a folder (and its journal files); a folder in its place is moved aside, whole,
    /// under a name of its own.
    /// </summary>
    public static void Reset(string directory, TimeProvider? clock = null)
    {
        SqliteConnection.ClearAllPools();
        var path = Path.Combine(directory, FileName);
        if (Directory.Exists(path))
        {
            var aside = AsideName(path, clock ?? TimeProvider.System)
                ?? throw new IOException($"{path} is a folder and every name to move it aside to is taken");
            Directory.Move(path, aside);
        }
        foreach (var suffix in Journals.Prepend(""))
        {
            var f = path + suffix;
            if (File.Exists(f)) File.Delete(f);
        }
    }

    public void Dispose() => _connection.Dispose();

    private static void Migrate(SqliteConnection connection, Db db, long tokenLifetimeMs)
    {
        var version = db.Scalar<long>("PRAGMA user_version;");
        if (version > SchemaVersion)
            throw new InvalidDataException($"the state file has schema version {version}, newer than this server's {SchemaVersion}");
        if (version == SchemaVersion) return;
        if (version < 1) InTransaction(connection, db, CreateVersion1);
        if (version < 2) InTransaction(connection, db, MigrateToVersion2);
        if (version < 3) InTransaction(connection, db, d => MigrateToVersion3(d, tokenLifetimeMs));
    }

    private static void InTransaction(SqliteConnection connection, Db db, Action<Db> step)
    {
        using var tx = connection.BeginTransaction();
        db.Transaction = tx;
        try
        {
            step(db);
            tx.Commit();
        }
        finally
        {
            db.Transaction = null;
        }
    }

    private static void MigrateToVersion2(Db db)
    {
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
        }
    }

    private static void MigrateToVersion3(Db db, long tokenLifetimeMs)
    {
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
        }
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
    /// owner only, and an older one and its journals are narrowed to that. SQLite gives new journal files the
    /// state file's own mode.
    /// </summary>
    private static void NarrowOrCreate(string path)
    {
        if (OwnerOnly.CreateEmpty(path)) return;
        foreach (var suffix in Journals.Prepend("")) OwnerOnly.Narrow(path + suffix);
    }

    private static void CreateVersion1(Db db)
    {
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
        }
    }
}
