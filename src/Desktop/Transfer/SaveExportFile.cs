/*
 * Turns a set of stored values into the bytes of an export and turns such bytes back into values,
 * or into a message saying why they are refused. Write and Check both sort by key and hash through
 * Checksum, so the two sides agree only while they share that order and that text. Read parses the
 * JSON and hands its root to Check, which tests the outer members, then each value through Entry,
 * and the checksum last. The first problem found ends the reading, and no values are returned with
 * it. Keys and their permitted values are judged by SaveKeyRules.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Desktop.Transfer;

/// <summary>
/// The file a save is exported to: JSON naming its format and version, every stored value with its
/// type, sorted by key, and a SHA-256 checksum over the version and the values as the game stores
/// them (floats by their bits), so any changed value, type or key fails it while the file's spacing
/// does not matter. Reading checks the whole file and returns the values only when all of it holds.
/// </summary>
internal static class SaveExportFile
{
    /// <summary>The format's name in the file.</summary>
    public const string Format = "CodeCareer save";

    /// <summary>The version this game writes and reads.</summary>
    public const int Version = 1;

    /// <summary>The largest file read: far above any save's, so a wrong file is not read whole.</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>
    /// The outer names Check accepts. A member added to Write must be added here too, or the game
    /// refuses its own exports.
    /// </summary>
    private static readonly string[] Members = ["format", "version", "values", "checksum"];
    /// <summary>
    /// The same list for a single value, used by Entry.
    /// </summary>
    private static readonly string[] EntryMembers = ["key", "type", "value"];

    /// <summary>The file's bytes for <paramref name="values"/>.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        // Ordinal order makes the output and the checksum independent of the dictionary's order
        // and of the machine's culture.
        var sorted = values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        using var buffer = new MemoryStream();
        // The writer buffers its output; closing this block flushes it to the stream, so the final
        // newline and ToArray have to come after it.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("format", Format);
            json.WriteNumber("version", Version);
            json.WriteStartArray("values");
            foreach (var (key, value) in sorted)
            {
                json.WriteStartObject();
                json.WriteString("key", key);
                json.WriteString("type", SaveKeyRules.TypeName(value.Type));
                switch (value.Type)
                {
                    case StoredType.Int:
                        json.WriteNumber("value", value.Int);
                        break;
                    // JSON has no NaN or infinity: such a value is written by name, and an import refuses it.
                    case StoredType.Float when !float.IsFinite(value.Float):
                        // The invariant culture gives "NaN", "Infinity" and "-Infinity", the
                        // spellings NamedFloat recognises.
                        json.WriteString("value", value.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    case StoredType.Float:
                        // The number is written with enough digits to read back as the same float,
                        // which the checksum relies on because it hashes the float's bits.
                        json.WriteNumber("value", value.Float);
                        break;
                    default:
                        json.WriteString("value", value.String);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteString("checksum", Checksum(Version, sorted));
            json.WriteEndObject();
        }
        // Whitespace after the root object is valid JSON and lies outside the checksum, so the
        // newline does not affect reading.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>The values in the file, or why the file cannot be imported.</summary>
    public static (Dictionary<string, StoredValue>? Values, string? Problem) Read(byte[] data)
    {
        try
        {
            using var document = JsonDocument.Parse(data);
            return Check(document.RootElement);
        }
        catch (JsonException e)
        {
            // Guesses at a truncated file to give a clearer message: text that opens with a brace
            // but does not end with one, such as {"format": "Cod, is reported as cut short.
            // Anything else, empty data included, gets the parser's own message.
            var text = Encoding.UTF8.GetString(data).TrimEnd();
            return (null, text.Length > 0 && text[0] == '{' && !text.EndsWith('}')
                ? "the file ends early (it was cut short)"
                : $"it is not JSON ({e.Message})");
        }
    }

    private static (Dictionary<string, StoredValue>?, string?) Check(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return (null, "it is not a save export (no JSON object)");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            if (Array.IndexOf(Members, member.Name) < 0)
                return (null, $"it has an unknown member \"{member.Name}\"");
            // The parser accepts repeated names and a lookup would quietly take one of them, so a
            // repeat is refused here.
            if (!seen.Add(member.Name))
                return (null, $"it has \"{member.Name}\" twice");
        }
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != Format)
            return (null, "it is not a save export of this game");
        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number))
            return (null, "it carries no version");
        // Tested before the values and the checksum, so a file of another version is reported as
        // that and not as damaged.
        if (number != Version)
            return (null, $"it is of version {number}, and this game reads version {Version}");
        if (!root.TryGetProperty("values", out var list) || list.ValueKind != JsonValueKind.Array)
            return (null, "it holds no list of values");
        if (!root.TryGetProperty("checksum", out var checksum) || checksum.ValueKind != JsonValueKind.String)
            return (null, "it carries no checksum");

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var entry in list.EnumerateArray())
        {
            var (key, value, problem) = Entry(entry);
            if (problem is not null)
                return (null, problem);
            // A repeated key would otherwise have to drop one of its two values.
            if (!values.TryAdd(key!, value))
                return (null, $"it holds \"{key}\" twice");
        }
        // The file may list its values in any order; sorting them again restores the order Write
        // hashed.
        var sorted = values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        // The hash is recomputed from the parsed values, not from the file's bytes, so indentation
        // and the order of entries have no effect. Ignoring case also accepts the hex digits in
        // capitals.
        if (!string.Equals(checksum.GetString(), Checksum(Version, sorted), StringComparison.OrdinalIgnoreCase))
            return (null, "its checksum does not match its values (the file was changed or damaged)");
        return (values, null);
    }

    /// <summary>
    /// Reads one element of the list. When Problem is null, the key and value are both set;
    /// otherwise the caller uses only the message.
    /// </summary>
    private static (string? Key, StoredValue Value, string? Problem) Entry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            return (null, default, "a value is not a JSON object");
        foreach (var member in entry.EnumerateObject())
        {
            if (Array.IndexOf(EntryMembers, member.Name) < 0)
                return (null, default, $"a value has an unknown member \"{member.Name}\"");
        }
        if (!entry.TryGetProperty("key", out var keyElement) || keyElement.ValueKind != JsonValueKind.String)
            return (null, default, "a value has no key");
        var key = keyElement.GetString()!;
        if (!entry.TryGetProperty("type", out var typeElement) || !entry.TryGetProperty("value", out var raw))
            return (key, default, $"\"{key}\" has no type or no value");
        // A type that is not a JSON string becomes null, matches no case below and is refused as a
        // wrong type.
        var type = typeElement.ValueKind == JsonValueKind.String ? typeElement.GetString() : null;
        // The declared type and the JSON kind must agree. An "int" of 12 passes, while 12.5 or
        // "12" in quotes does not; a "float" may be written as 5. The finite test refuses a number
        // too large for a float, such as 1e40, should it parse as infinity.
        StoredValue? value = (type, raw.ValueKind) switch
        {
            ("int", JsonValueKind.Number) when raw.TryGetInt32(out var i) => StoredValue.Of(i),
            ("float", JsonValueKind.Number) when raw.TryGetSingle(out var f) && float.IsFinite(f) => StoredValue.Of(f),
            ("float", JsonValueKind.String) when NamedFloat(raw.GetString()) is { } f => StoredValue.Of(f),
            ("string", JsonValueKind.String) => StoredValue.Of(raw.GetString()!),
            _ => null,
        };
        if (value is null)
            return (key, default, $"the value of \"{key}\" is not of its type \"{type}\"");
        // A well-formed value is still refused when its key has no rule or the rule objects to it;
        // the rule's text completes a sentence that starts with the key.
        if (SaveKeyRules.For(key) is not { } rule)
            return (key, default, $"\"{key}\" is not a key this game stores");
        if (rule.Problem(value.Value) is { } problem)
            return (key, default, $"\"{key}\" {problem}");
        return (key, value.Value, null);
    }

    // The names the export writes for floats JSON cannot hold.
    private static float? NamedFloat(string? name) => name switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    /// <summary>
    /// Hashes one text: the format name, the version, then key, type and value for each entry, in
    /// the order given, so callers must pass the list sorted. A float enters as its bits in eight
    /// hex digits, 1.5 as 3fc00000, which avoids any question of decimal formatting. Changing this
    /// text in any way makes files already exported fail their check.
    /// </summary>
    private static string Checksum(int version, List<KeyValuePair<string, StoredValue>> sorted)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{Format}\n{version}\n");
        foreach (var (key, value) in sorted)
        {
            // The separators keep neighbouring fields apart; without them, different splits of the
            // same characters between key, type and value could hash alike.
            text.Append(key).Append('\u001f').Append(SaveKeyRules.TypeName(value.Type)).Append('\u001f');
            text.Append(value.Type switch
            {
                StoredType.Int => value.Int.ToString(CultureInfo.InvariantCulture),
                StoredType.Float => BitConverter.SingleToInt32Bits(value.Float).ToString("x8", CultureInfo.InvariantCulture),
                _ => value.String,
            });
            text.Append('\u001e');
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
