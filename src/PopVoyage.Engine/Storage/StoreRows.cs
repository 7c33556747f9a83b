using System.Globalization;
using Microsoft.Data.Sqlite;

namespace PopVoyage.Engine.Storage;

/// <summary>One value as kept in a store file: its key, its text and whether it is a string.</summary>
internal readonly record struct StoreRow(string Key, string Text, bool IsString);

/// <summary>Reads what can still be read from a store file, however damaged, without changing it.</summary>
internal static class StoreRows
{
    /// <summary>
    /// The readable rows of the file's "kv", in file order: a row whose key or value is NULL,
    /// or whose int is not a number, is skipped, and reading stops at the first page SQLite
    /// cannot read. A file without a type column has its types guessed (whole numbers are
    /// ints). Empty for a missing file or one that is not a database.
    /// </summary>
    public static List<StoreRow> ReadAll(string path)
    {
        var rows = new List<StoreRow>();
        if (!File.Exists(path)) return rows;
        try
        {
            SqliteFileCheck.CheckHeader(path);
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT * FROM kv";
            using var reader = command.ExecuteReader();
            int key = Ordinal(reader, "k"), value = Ordinal(reader, "v"), type = Ordinal(reader, "t");
            if (key < 0 || value < 0) return rows;
            while (reader.Read())
            {
                if (Row(reader, key, value, type) is { } row) rows.Add(row);
            }
        }
        catch (SqliteException)
        {
            // the rows read before the damage are the best there is
        }
        return rows;
    }

    /// <summary>The rows as a store in memory, for a run that cannot save.</summary>
    public static MemoryStore ToMemory(IEnumerable<StoreRow> rows, StoreNotice notice)
    {
        var store = new MemoryStore(notice);
        foreach (var row in rows)
        {
            if (row.IsString) store.SetString(row.Key, row.Text);
            else store.SetInt(row.Key, int.Parse(row.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        }
        return store;
    }

    private static StoreRow? Row(SqliteDataReader reader, int key, int value, int type)
    {
        if (reader.GetValue(key) is not string k) return null;
        string? text = reader.GetValue(value) switch
        {
            string s => s,
            long n => n.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        if (text == null) return null;
        bool isInt = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
        bool isString = type >= 0 && reader.GetValue(type) is long t ? t == SqliteStore.StringType : !isInt;
        return isString || isInt ? new StoreRow(k, text, isString) : null;
    }

    private static int Ordinal(SqliteDataReader reader, string name)
    {
        for (int i = 0; i < reader.FieldCount; i++)
        {
            if (string.Equals(reader.GetName(i), name, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }
}
