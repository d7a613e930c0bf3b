using Microsoft.Data.Sqlite;

namespace CodeCareer.Platform.Storage;

/// <summary>
/// The check of a save's content: our stamp and identity, SQLite's integrity check, a schema that is
/// exactly ours, every row against its checksum, and all rows against the save-wide record.
/// </summary>
internal static class SaveFileCheck
{
    /// <summary>
    /// Checks a database and reads all its values, each against its checksum under the identity read
    /// from the file's own header, and all of them against the save-wide record; throws
    /// <see cref="DamagedSaveException"/> on any fault.
    /// </summary>
    public static LoadedSave Load(SqliteConnection connection, int saveId)
    {
        try
        {
            return LoadChecked(connection, saveId);
        }
        catch (Exception e) when (e is not (DamagedSaveException or SqliteException))
        {
            // Whatever a file holds, it must not stop the launch: a value that cannot be read is damage.
            throw new DamagedSaveException($"the values cannot be read ({e.Message})");
        }
    }

    private static LoadedSave LoadChecked(SqliteConnection connection, int saveId)
    {
        var id = Scalar(connection, "PRAGMA application_id") as long?;
        if (id is not (SaveFileFormat.ApplicationId or SaveFileFormat.UnsealedApplicationId))
            throw new DamagedSaveException("the database is not a save of this game");
        var isSealed = id == SaveFileFormat.ApplicationId;
        // A log of another save that rewrote the first page carries that save's identity.
        if (Scalar(connection, "PRAGMA user_version") is not long version || version != saveId)
            throw new DamagedSaveException("the database's identity differs from its file header's");
        if (Scalar(connection, "PRAGMA encoding") is not "UTF-8")
            throw new DamagedSaveException("the database header gives the wrong text encoding");
        if (Scalar(connection, "PRAGMA quick_check") is not "ok" and var finding)
            throw new DamagedSaveException($"the integrity check failed: {finding}");
        CheckSchema(connection, isSealed);

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var digest = 0L;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value, sum FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var value = (StoredType)reader.GetInt64(1) switch
            {
                StoredType.Int => StoredValue.Of(ReadInt(reader, key)),
                StoredType.Float => StoredValue.Of(BitConverter.Int32BitsToSingle(ReadInt(reader, key))),
                StoredType.String when reader.GetFieldType(2) == typeof(string) => StoredValue.Of(reader.GetString(2)),
                var type => throw new DamagedSaveException($"the value of \"{key}\" has a wrong type ({type})"),
            };
            var sum = reader.GetInt64(3);
            if (sum != SaveFileFormat.Checksum(saveId, key, value))
                throw new DamagedSaveException($"the value of \"{key}\" fails its checksum");
            values[key] = value;
            digest = unchecked(digest + sum);
        }
        if (!isSealed)
            return new LoadedSave(values, null);
        var seal = ReadSeal(connection, saveId);
        if (seal.Rows != values.Count || seal.Digest != digest)
            throw new DamagedSaveException(
                $"the rows do not match the save-wide record ({values.Count} rows, {seal.Rows} recorded): a row was deleted, added or changed back");
        return new LoadedSave(values, seal);
    }

    private static SaveSeal ReadSeal(SqliteConnection connection, int saveId)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT generation, rows, digest, sum FROM seal";
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            throw new DamagedSaveException("the save-wide record is missing");
        if (reader.GetInt64(1) is < 0 or > int.MaxValue)
            throw new DamagedSaveException("the save-wide record gives an impossible row count");
        var seal = new SaveSeal(reader.GetInt64(0), (int)reader.GetInt64(1), reader.GetInt64(2));
        if (reader.GetInt64(3) != SaveFileFormat.SealSum(saveId, seal))
            throw new DamagedSaveException("the save-wide record fails its checksum");
        if (reader.Read())
            throw new DamagedSaveException("the save-wide record is there twice");
        return seal;
    }

    /// <summary>
    /// Requires the schema to be exactly ours: our tables with our definitions and nothing else, since a
    /// trigger, an index or a changed table would act on every save the game writes.
    /// </summary>
    private static void CheckSchema(SqliteConnection connection, bool isSealed)
    {
        var expected = isSealed
            ? new Dictionary<string, string> { ["kv"] = SaveFileFormat.CreateTable, ["seal"] = SaveFileFormat.CreateSealTable }
            : new Dictionary<string, string> { ["kv"] = SaveFileFormat.CreateTable };
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, tbl_name, sql FROM sqlite_schema";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var (type, name) = (reader.GetString(0), reader.GetString(1));
            if (type != "table" || !expected.Remove(name, out var definition))
                throw new DamagedSaveException($"the database holds a {type} \"{name}\" that is not the save's");
            if (reader.GetString(2) != name || reader.IsDBNull(3) || reader.GetString(3) != definition)
                throw new DamagedSaveException($"the table \"{name}\" has a definition that is not the save's");
        }
        if (expected.Count > 0)
            throw new DamagedSaveException($"the table \"{expected.Keys.First()}\" is missing");
    }

    private static int ReadInt(SqliteDataReader reader, string key)
    {
        if (reader.GetFieldType(2) != typeof(long) || reader.GetInt64(2) is < int.MinValue or > int.MaxValue)
            throw new DamagedSaveException($"the value of \"{key}\" is not a 32-bit number");
        return (int)reader.GetInt64(2);
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}

/// <summary>The values of a checked save, and its save-wide record (null for a save from before the record).</summary>
internal readonly record struct LoadedSave(Dictionary<string, StoredValue> Values, SaveSeal? Seal);

/// <summary>A save that fails a check; the message says which.</summary>
internal sealed class DamagedSaveException(string reason) : Exception(reason);
