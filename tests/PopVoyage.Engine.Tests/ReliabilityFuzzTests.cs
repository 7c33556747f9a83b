/*
 * Feeds generated store files and input scripts to their readers and checks what must hold for any
 * input. For the store, Cases describes a database, Make builds and perhaps corrupts it, and the
 * test then opens it, reads, writes, closes and reopens it. For scripts, ScriptLine builds lines
 * from plausible and broken parts, and InputScript.Parse must return events in time order or throw
 * a FormatException that names the line. The store samples share one data folder and so run one at
 * a time.
 */
using System.Globalization;
using CsCheck;
using Microsoft.Data.Sqlite;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Storage;

namespace PopVoyage.Engine.Tests;

/// <summary>
/// Generated store files and input scripts through their readers: no exception escapes, a
/// store always opens and takes writes, and nothing outside the data folder changes.
/// </summary>
public sealed class ReliabilityFuzzTests : IDisposable
{
    private readonly StorageTempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Make picks its target table and columns from the text of these entries and from index 5, so
    /// adding, moving or rewording one means checking the choices there too.
    /// </summary>
    private static readonly string[] Layouts =
    [
        "CREATE TABLE kv(k TEXT PRIMARY KEY NOT NULL, v TEXT NOT NULL, t INTEGER NOT NULL) WITHOUT ROWID",
        "CREATE TABLE kv(k TEXT PRIMARY KEY, v, t)",
        "CREATE TABLE kv(k TEXT PRIMARY KEY, v)",
        "CREATE TABLE kv(k, v, t)",
        "CREATE TABLE o(k, v, t); CREATE VIEW kv AS SELECT * FROM o",
        "CREATE TABLE other(x)",
    ];

    /// <summary>
    /// Covers the kinds of value SQLite can hold: integer, real, text, blob and NULL, plus text
    /// that looks like a number.
    /// </summary>
    private static readonly Gen<object> Cell = Gen.OneOf<object>(
        Gen.Int.Select(i => (object)(long)i),
        Gen.Int[-5, 40].Select(i => (object)i.ToString(CultureInfo.InvariantCulture)),
        Gen.String[0, 10].Select(s => (object)s),
        Gen.Double.Select(d => (object)d),
        Gen.Byte.Array[0, 6].Select(b => (object)b),
        Gen.Const<object>(DBNull.Value));

    /// <summary>
    /// Mixes likely store keys and a quoting trap with random text, and through Cell also gives
    /// keys that are not text at all.
    /// </summary>
    private static readonly Gen<object> Key = Gen.OneOf<object>(
        Gen.OneOf<object>("level", "BestLevelFinish", "current_live", "time_stamp", "x'); DROP TABLE kv; --"),
        Gen.String[0, 8].Select(s => (object)s),
        Cell);

    /// <summary>
    /// Layout indexes Layouts, and Version becomes user_version. Damage lists bytes to overwrite,
    /// and Cut is the length to shorten the file to, where 0 leaves it whole.
    /// </summary>
    private sealed record StoreCase(int Layout, (object K, object V, object T)[] Rows, int Version, (int At, byte Value)[] Damage, int Cut);

    /// <summary>
    /// Two cases in three have no damage and five in six no cut, so about 5 in 9 files stay intact
    /// and the ordinary paths are exercised as well as the broken ones.
    /// </summary>
    private static readonly Gen<StoreCase> Cases = Gen.Select(
        Gen.Int[0, Layouts.Length - 1],
        Gen.Select(Key, Cell, Gen.OneOf<object>(Gen.OneOf<object>(0L, 1L, 0L, 1L, 2L, "x"), Gen.Const<object>(DBNull.Value))).Array[0, 60],
        Gen.OneOf(0, 1, 1, 2, 99),
        Gen.Frequency((2, Gen.Const(Array.Empty<(int, byte)>())), (1, Gen.Select(Gen.Int[0, 16383], Gen.Byte).Array[1, 40])),
        Gen.Frequency((5, Gen.Const(0)), (1, Gen.Int[1, 12000])),
        (layout, rows, version, damage, cut) => new StoreCase(layout, rows, version, damage, cut));

    [Fact]
    public void Generated_store_files_always_open_take_writes_and_change_nothing_outside_the_data_folder()
    {
        string dataDir = folder.File("data"), outside = folder.File("outside.txt");
        File.WriteAllText(outside, "not the game's");

        Cases.Sample(c =>
        {
            // Starts each sample from an empty data folder, so nothing a former store left there
            // can affect this one.
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
            Directory.CreateDirectory(dataDir);
            Make(Path.Combine(dataDir, "progress.db"), c);
            var log = new MemoryLog();

            var store = KeyValueStoreFactory.Open(dataDir, log);
            foreach (var row in c.Rows)
            {
                if (row.K is not string key) continue;
                // The values are discarded because damage may have changed them; the reads just
                // must not throw.
                _ = (store.HasKey(key), store.GetInt(key, -1), store.GetString(key, "-"));
            }
            store.SetInt("level", 3);
            store.SaveLastGood();
            Assert.Equal(3, store.GetInt("level"));
            // Read before the store is disposed: a store that reports NotSaving still has to
            // answer 3 while open, but is not expected to keep it for the next opening.
            bool saving = store.Notice != StoreNotice.NotSaving;
            (store as IDisposable)?.Dispose();
            // Disposing a pooled SQLite connection can leave the file open; clearing the pools
            // closes it, so the file can be reopened and the folder deleted for the next sample.
            SqliteConnection.ClearAllPools();

            var reopened = KeyValueStoreFactory.Open(dataDir, log);
            if (saving) Assert.Equal(3, reopened.GetInt("level"));
            (reopened as IDisposable)?.Dispose();
            SqliteConnection.ClearAllPools();
            Assert.Equal("not the game's", File.ReadAllText(outside));
            // An exact listing also catches new files written beside the data folder, which the
            // text check above would miss.
            Assert.Equal(["data", "outside.txt"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
        }, iter: 400, threads: 1);
    }

    private static void Make(string path, StoreCase c)
    {
        // Without pooling, leaving this block really closes the file, so its bytes can be read and
        // rewritten below.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            connection.Open();
            Run(connection, $"PRAGMA synchronous = OFF; {Layouts[c.Layout]}; PRAGMA user_version = {c.Version}");
            // SQLite does not insert into a plain view, so the rows go into the table beneath it.
            string table = Layouts[c.Layout].Contains("VIEW") ? "o" : "kv";
            string columns = Layouts[c.Layout].Contains("k TEXT PRIMARY KEY, v)") ? "k, v" : table == "kv" && c.Layout == 5 ? "" : "k, v, t";
            // Layout 5 has no kv table to fill. This leaves the whole method, so its file is
            // neither damaged nor cut.
            if (columns.Length == 0) return;
            using var rows = connection.BeginTransaction();
            foreach (var (k, v, t) in c.Rows)
            {
                using var insert = connection.CreateCommand();
                insert.Transaction = rows;
                // OR IGNORE skips a row whose key is a duplicate, or NULL where the layout forbids
                // it, instead of ending the setup with an exception.
                insert.CommandText = columns == "k, v" ? "INSERT OR IGNORE INTO kv(k, v) VALUES($k, $v)" : $"INSERT OR IGNORE INTO {table}(k, v, t) VALUES($k, $v, $t)";
                insert.Parameters.AddWithValue("$k", k);
                insert.Parameters.AddWithValue("$v", v);
                if (columns != "k, v") insert.Parameters.AddWithValue("$t", t);
                insert.ExecuteNonQuery();
            }
            rows.Commit();
        }
        if (c.Damage.Length == 0 && c.Cut == 0) return;
        byte[] bytes = File.ReadAllBytes(path);
        // The remainder keeps a position inside the file: in one of 8192 bytes, 16383 lands on
        // 8191.
        foreach (var (at, value) in c.Damage) bytes[at % bytes.Length] = value;
        File.WriteAllBytes(path, c.Cut > 0 ? bytes[..Math.Min(bytes.Length, c.Cut)] : bytes);
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Joins a time, a verb and up to three arguments, such as "0 key F11". Times are drawn
    /// independently, so a script of several lines is often out of order.
    /// </summary>
    private static readonly Gen<string> ScriptLine = Gen.Select(
        Gen.OneOf(Gen.Double[-1, 100].Select(d => d.ToString("R", CultureInfo.InvariantCulture)), Gen.OneOf("0", "1e400", "NaN", "-0", "x", "")),
        Gen.OneOf("down", "move", "up", "key", "keydown", "keyup", "DOWN", "jump", "#"),
        Gen.OneOf(Gen.Int[-100, 2000].Select(i => i.ToString(CultureInfo.InvariantCulture)), Gen.OneOf("F11", "space", "Digit1", "nokey", "1e40", "∞")).Array[0, 3],
        (time, verb, arguments) => string.Join(' ', [time, verb, .. arguments]));

    [Fact]
    public void Generated_input_scripts_are_read_or_refused_naming_their_line()
    {
        ScriptLine.Array[0, 12].Select(lines => string.Join('\n', lines)).Sample(text =>
        {
            try
            {
                var events = InputScript.Parse(text);
                // Compares neighbouring events; a list of none or one has no pairs and passes. A
                // NaN time in a pair would fail, since no comparison with NaN is true.
                Assert.All(events.Zip(events.Skip(1)), pair => Assert.True(pair.First.Time <= pair.Second.Time));
            }
            catch (FormatException e)
            {
                // Other exception types are not caught and so fail the sample.
                Assert.StartsWith("input script line ", e.Message);
            }
        }, iter: 5000);
    }
}
