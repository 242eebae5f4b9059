using Ashcamp.Engine.Save;
using Microsoft.Data.Sqlite;

namespace Ashcamp.Tests.Save;

/// <summary>Saves and camp files made and read for the backup and export tests.</summary>
internal static class CampFiles
{
    /// <summary>A save at <paramref name="path"/> holding these values, closed again.</summary>
    public static void MakeSave(string path, params (string Key, object Value)[] values)
    {
        using var store = SaveStore.Open(path);
        foreach (var (key, value) in values) Set(store, key, value);
    }

    public static void Set(SaveStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>Every row of a save or camp file, as "key kind value", sorted.</summary>
    public static List<string> Rows(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        return Rows(connection);
    }

    /// <summary>Every row of the save an open store holds to itself, read from what it last committed.</summary>
    public static List<string> Rows(SaveStore store)
    {
        using var connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
        connection.Open();
        Assert.True(store.CopyTo(connection));
        return Rows(connection);
    }

    private static List<string> Rows(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add($"{reader.GetString(0)} {reader.GetString(1)} {reader.GetValue(2)}");
        return rows;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Spoils a copy of a good camp file in one of the ways a file goes bad.</summary>
    public static void Spoil(string file, string how)
    {
        switch (how)
        {
            case "garbage":
                File.WriteAllBytes(file, Enumerable.Range(0, 8192).Select(i => (byte)(i * 7)).ToArray());
                break;
            case "truncated":
                var bytes = File.ReadAllBytes(file);
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2 + 10)]);
                break;
            case "zeroed page":
                // The table's page wiped: SQLite still opens the file, the integrity check does not pass.
                var all = File.ReadAllBytes(file);
                int pageSize = all[16] << 8 | all[17];
                Array.Clear(all, pageSize + 8, pageSize - 8);
                File.WriteAllBytes(file, all);
                break;
            case "newer":
                Execute(file, "PRAGMA user_version = 2");
                break;
            case "trigger":
                Execute(file, "CREATE TRIGGER wipe AFTER UPDATE ON prefs BEGIN DELETE FROM prefs; END");
                break;
            case "empty":
                File.Delete(file);
                Execute(file, "PRAGMA user_version = 0");
                break;
            case "no rows":
                Execute(file, "DELETE FROM prefs");
                break;
            case "other table":
                File.Delete(file);
                Execute(file, "CREATE TABLE notes(text TEXT)");
                break;
            default:
                throw new ArgumentException(how);
        }
    }
}
