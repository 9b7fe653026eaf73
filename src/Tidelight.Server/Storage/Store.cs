/*
 * Keeps accounts, tokens, credentials, answers, uploads and offers in SQLite through one
 * connection. Open checks an existing file before it applies the schema, then hands out the store;
 * the caller wraps its queries in Transact, which holds the gate from BEGIN to COMMIT or ROLLBACK.
 * The query methods do not take the gate themselves, and they share cached commands, so calling
 * them outside Transact would let threads overwrite each other's parameters. Damage found during a
 * transaction is remembered in DamagedFile and thrown as a ServerException.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tidelight.Server;

/// <summary>The server's database. Every query runs inside <see cref="Transact"/>, which admits one caller at a time.</summary>
internal sealed class Store : IDisposable
{
    // With a write-ahead log, "normal" syncing loses no commit when the process is killed, and waits for no disk.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS accounts (uid TEXT PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (hash TEXT PRIMARY KEY, uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        CREATE INDEX IF NOT EXISTS tokens_by_uid ON tokens (uid);
        CREATE TABLE IF NOT EXISTS credentials (
            provider TEXT, hash TEXT, uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            PRIMARY KEY (provider, hash), UNIQUE (uid, provider));
        CREATE TABLE IF NOT EXISTS invite_codes (
            code TEXT PRIMARY KEY, uid TEXT NOT NULL UNIQUE REFERENCES accounts ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS answers (
            uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            revision INTEGER NOT NULL, held_state BLOB NOT NULL, request TEXT NOT NULL, reply TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS platforms (name TEXT PRIMARY KEY, json TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS uploads (version INTEGER, name TEXT, json TEXT NOT NULL, PRIMARY KEY (version, name));
        CREATE TABLE IF NOT EXISTS installs (device TEXT PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS offers (device TEXT, offer INTEGER, paid INTEGER NOT NULL, PRIMARY KEY (device, offer));
        CREATE TABLE IF NOT EXISTS offer_diamonds (device TEXT PRIMARY KEY, paid INTEGER NOT NULL, claimed INTEGER NOT NULL);
        """;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // The first bytes of a write-ahead log, for either byte order of its checksums.
    private static readonly byte[][] WalMagic = [[0x37, 0x7f, 0x06, 0x82], [0x37, 0x7f, 0x06, 0x83]];

    /// <summary>
    /// Guards the connection and the command cache, neither of which may be used by two threads at
    /// once.
    /// </summary>
    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;
    private readonly string _path;
    /// <summary>
    /// Prepared commands by their SQL text, kept until Dispose.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand> _commands = [];

    private Store(SqliteConnection connection, string path) => (_connection, _path) = (connection, path);

    /// <summary>The database file, once a query has found it damaged.</summary>
    public string? DamagedFile { get; private set; }

    /// <summary>Opens the database, or makes it where there is none; a file that is there must be a whole database.</summary>
    public static Store Open(string? folder)
    {
        // Without a folder the database lives in memory and lasts only as long as this one
        // connection.
        var path = folder == null ? ":memory:" : Path.GetFullPath(Path.Combine(folder, "server.db"));
        // Without pooling, disposing the connection really closes the file, so a failed Open does
        // not leave it held.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            if (folder != null) Directory.CreateDirectory(folder);

            // SQLite takes an empty file for a new database, and passes over a log that it cannot read: either would lose
            // every account silently, and its token would then be replaced by a new one.
            var isThere = folder != null && File.Exists(path);
            // Must come before the connection opens, because SQLite deals with the log itself from
            // then on.
            if (isThere) CheckLog(path + "-wal");
            connection.Open();
            // Must come before the schema, which would create the missing accounts table and so
            // hide the loss.
            if (isThere) CheckWhole(connection, path);
            // Runs at each start: existing tables are left as they are, but the synchronous and
            // foreign key settings belong to the connection and have to be set again.
            using var command = new SqliteCommand(Schema, connection);
            command.ExecuteNonQuery();
            return new Store(connection, path);
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            connection.Dispose();
            throw ServerException.Damaged(path, error.Message, error);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw new ServerException($"Cannot open the database {path}: {error.Message}", error);
        }
        catch
        {
            // Lets the ServerException from the checks through unchanged, after closing the
            // connection.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Commits what the work wrote before returning, or keeps none of it when it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (_gate)
        {
            try
            {
                // Takes the write lock at once, so the work cannot read first and then fail to
                // become a writer. It stands outside the inner try because a failed BEGIN leaves
                // nothing to roll back. Transactions do not nest: the gate would let the same
                // thread in again, but SQLite refuses a second BEGIN.
                Execute("BEGIN IMMEDIATE");
                try
                {
                    var result = work();
                    // Inside the try, so a failed commit is rolled back too and the result is not
                    // returned.
                    Execute("COMMIT");
                    return result;
                }
                catch
                {
                    // After some errors, a full disk among them, SQLite has already rolled back.
                    if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0) Execute("ROLLBACK");
                    throw;
                }
            }
            catch (SqliteException error) when (IsDamage(error))
            {
                DamagedFile = _path;
                throw ServerException.Damaged(_path, error.Message, error);
            }
        }
    }

    /// <summary>
    /// The cast hands over the text's bytes without making a string of them. An unknown account
    /// gives null.
    /// </summary>
    public byte[]? FindAccount(string uid) =>
        (byte[]?)Prepare("SELECT CAST(state AS BLOB) FROM accounts WHERE uid = $0", [uid]).ExecuteScalar();

    /// <summary>
    /// An upsert rather than INSERT OR REPLACE, which would delete the old row first and, through
    /// the cascades, the account's tokens, credentials and invite code.
    /// </summary>
    public void SaveAccount(string uid, byte[] state) => Execute(
        "INSERT INTO accounts VALUES ($0, CAST($1 AS TEXT)) ON CONFLICT DO UPDATE SET state = excluded.state", uid, state);

    /// <summary>Its tokens, credentials and invite code go with it.</summary>
    public void DeleteAccount(string uid) => Execute("DELETE FROM accounts WHERE uid = $0", uid);

    /// <summary>
    /// One answer is kept per account, so a revision other than the stored one gives null.
    /// </summary>
    public LastAnswer? FindAnswer(string uid, long revision) => Rows(
        row => new LastAnswer(revision, (byte[])row[0], row.GetString(1), row.GetString(2)),
        "SELECT held_state, request, reply FROM answers WHERE uid = $0 AND revision = $1", uid, revision).FirstOrDefault();

    /// <summary>
    /// Replaces the account's previous answer. The account row must exist already, or the foreign
    /// key makes this throw.
    /// </summary>
    public void SaveAnswer(string uid, LastAnswer answer) => Execute(
        "INSERT OR REPLACE INTO answers VALUES ($0, $1, $2, $3, $4)",
        uid, answer.Revision, answer.HeldState, answer.Request, answer.Reply);

    /// <summary>
    /// Tokens are stored as hashes only, so the lookup hashes the given token in the same way.
    /// </summary>
    public string? FindTokenOwner(string token) => Text("SELECT uid FROM tokens WHERE hash = $0", Secrets.Hash(token));

    /// <summary>
    /// The account must be saved first, because the row refers to it.
    /// </summary>
    public void AddToken(string token, string uid) => Execute("INSERT INTO tokens VALUES ($0, $1)", Secrets.Hash(token), uid);

    public void DeleteToken(string token) => Execute("DELETE FROM tokens WHERE hash = $0", Secrets.Hash(token));

    public string? FindCredentialOwner(string provider, string credential) =>
        Text("SELECT uid FROM credentials WHERE provider = $0 AND hash = $1", provider, Secrets.Hash(credential));

    /// <summary>
    /// False when the credential already has an owner, or when the account already has one from
    /// this provider; both are unique keys. A missing account is not ignored and throws.
    /// </summary>
    public bool TryAddCredential(string provider, string credential, string uid) =>
        Execute("INSERT OR IGNORE INTO credentials VALUES ($0, $1, $2)", provider, Secrets.Hash(credential), uid) > 0;

    public string? FindInviter(string code) => Text("SELECT uid FROM invite_codes WHERE code = $0", code);

    /// <summary>
    /// Throws when the code is taken or the account already has one, since both columns are unique.
    /// </summary>
    public void AddInviteCode(string code, string uid) => Execute("INSERT INTO invite_codes VALUES ($0, $1)", code, uid);

    public byte[]? FindPlatform(string name) =>
        Text("SELECT json FROM platforms WHERE name = $0", name) is { } json ? Encoding.UTF8.GetBytes(json) : null;

    public void SavePlatform(string name, string json) => Execute("INSERT OR REPLACE INTO platforms VALUES ($0, $1)", name, json);

    /// <summary>
    /// Names are unique within a version by the primary key, so ToDictionary meets no duplicates;
    /// an unknown version gives an empty dictionary.
    /// </summary>
    public Dictionary<string, string> FindUploads(int version) =>
        Rows(row => (row.GetString(0), row.GetString(1)), "SELECT name, json FROM uploads WHERE version = $0", version)
            .ToDictionary();

    public void SaveUpload(int version, string name, string json) =>
        Execute("INSERT OR REPLACE INTO uploads VALUES ($0, $1, $2)", version, name, json);

    public void AddInstall(string device) => Execute("INSERT OR IGNORE INTO installs VALUES ($0)", device);

    public bool HasInstall(string device) => Text("SELECT device FROM installs WHERE device = $0", device) != null;

    /// <summary>
    /// Ignoring a repeat keeps the existing row; replacing it would set paid back to 0 and let the
    /// offer be paid twice.
    /// </summary>
    public void CompleteOffer(string device, int offer) => Execute("INSERT OR IGNORE INTO offers VALUES ($0, $1, 0)", device, offer);

    /// <summary>The offers that a device has completed, each with whether it has been paid.</summary>
    public Dictionary<int, bool> FindOffers(string device) =>
        Rows(row => (row.GetInt32(0), row.GetBoolean(1)), "SELECT offer, paid FROM offers WHERE device = $0", device)
            .ToDictionary();

    /// <summary>Marks a completed offer paid, and counts its price among the diamonds that a player may claim for it.</summary>
    public bool TryPayOffer(string device, int offer, int price)
    {
        // The condition "paid = 0" makes this both test and mark: no row changes when the offer
        // was not completed or is already paid.
        if (Execute("UPDATE offers SET paid = 1 WHERE device = $0 AND offer = $1 AND paid = 0", device, offer) == 0) return false;
        // Prices add up per device while claimed stays as it is: offers of 30 and 20 leave paid at
        // 50.
        Execute("""
            INSERT INTO offer_diamonds VALUES ($0, $1, 0) ON CONFLICT (device) DO UPDATE SET paid = paid + excluded.paid
            """, device, price);
        return true;
    }

    /// <summary>Takes up to so many of the diamonds paid for a device's offers and not yet claimed, and gives how many.</summary>
    public int ClaimOfferDiamonds(string device, int wanted)
    {
        // A device without a row has no paid offers and counts as 0.
        var unclaimed = Convert.ToInt64(
            Prepare("SELECT paid - claimed FROM offer_diamonds WHERE device = $0", [device]).ExecuteScalar() ?? 0L);
        // With 50 paid and 20 claimed, 30 are left: a wish for 100 takes 30, for 10 takes 10, and
        // a negative one takes 0. The result never exceeds wanted, so it fits an int.
        var taken = (int)Math.Clamp(unclaimed, 0, Math.Max(wanted, 0));
        Execute("UPDATE offer_diamonds SET claimed = claimed + $1 WHERE device = $0", device, taken);
        return taken;
    }

    public void Dispose()
    {
        // Waits for a transaction under way on another thread before the commands and connection
        // go.
        lock (_gate)
        {
            foreach (var command in _commands.Values) command.Dispose();
            _connection.Dispose();
        }
    }

    private static bool IsDamage(SqliteException error) => error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    private static void CheckLog(string log)
    {
        // A missing or empty log is normal, as there is then nothing to recover.
        if (!File.Exists(log) || new FileInfo(log).Length == 0) return;
        var head = new byte[4];
        // The file is closed again before SQLite opens it. A log shorter than four bytes does not
        // throw here; it fails the comparison below.
        using (var file = File.OpenRead(log)) file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (!WalMagic.Any(magic => magic.AsSpan().SequenceEqual(head)))
        {
            throw ServerException.Damaged(log, "The write-ahead log does not begin as one.");
        }
    }

    private static void CheckWhole(SqliteConnection connection, string path)
    {
        // SQLite would accept the empty file as a new database, so its size has to be tested
        // separately.
        if (new FileInfo(path).Length == 0) throw ServerException.Damaged(path, "It is empty.");
        // This query is also the first to read the file, so one that is not a database throws
        // here, and Open reports it as damage.
        using var tables = new SqliteCommand("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'accounts'", connection);
        if ((long)tables.ExecuteScalar()! == 0) throw ServerException.Damaged(path, "It holds no accounts table.");

        // The argument stops the check at its first finding; a sound database gives the single row
        // "ok".
        using var check = new SqliteCommand("PRAGMA quick_check(1)", connection);
        if (check.ExecuteScalar() is not "ok" and var finding) throw ServerException.Damaged(path, $"{finding}.");
    }

    /// <summary>
    /// Returns the number of rows changed, which the Try methods use as their answer.
    /// </summary>
    private int Execute(string sql, params ReadOnlySpan<object> values) => Prepare(sql, values).ExecuteNonQuery();

    /// <summary>
    /// Null when no row matches.
    /// </summary>
    private string? Text(string sql, params ReadOnlySpan<object> values) => (string?)Prepare(sql, values).ExecuteScalar();

    /// <summary>
    /// Reads all rows before returning, so the shared command's reader is closed by the time the
    /// same SQL is used again.
    /// </summary>
    private List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object> values)
    {
        using var reader = Prepare(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// Finds or makes the command for this SQL and fills in its values by position, $0 first. The
    /// text is the cache key, so it should be constant, with data passed as values; building data
    /// into it would add a command for each new text.
    /// </summary>
    private SqliteCommand Prepare(string sql, ReadOnlySpan<object> values)
    {
        if (!_commands.TryGetValue(sql, out var command))
        {
            _commands[sql] = command = new SqliteCommand(sql, _connection);
            for (var i = 0; i < values.Length; i++) command.Parameters.Add(new SqliteParameter { ParameterName = $"${i}" });
        }
        // Overwrites what the previous use left, which is why the same SQL must come with the same
        // number of values each time.
        for (var i = 0; i < values.Length; i++) command.Parameters[i].Value = values[i];
        return command;
    }
}
