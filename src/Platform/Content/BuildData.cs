using System.Text.Json;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Platform.Content;

/// <summary>
/// What a scene builder reads of its scene's data before it builds: the entries of a configured list, so
/// that it makes one row of objects per entry (and can give each row the picture its entry names). The
/// loader applies the same values strictly once the scene is built, and reports any fault in them; here a
/// file that cannot be read simply yields no rows.
/// </summary>
public sealed class BuildData
{
    private static readonly JsonSerializerOptions Lenient = new() { IncludeFields = true };

    private readonly Dictionary<string, JsonElement> _components = new(StringComparer.Ordinal);

    private BuildData(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
                if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("components", out var components)
                    && components.ValueKind == JsonValueKind.Object)
                {
                    foreach (var component in components.EnumerateObject())
                        _components.TryAdd(component.Name, component.Value.Clone());
                }
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                // The strict load after the build names the fault.
            }
        }
    }

    /// <summary>The data of a scene: its folder of files under the packaged files' "scenes" folder.</summary>
    public static BuildData For(Scene scene) =>
        new(scene.Runtime.Files.PathOf(Path.Combine("scenes", scene.Name)));

    /// <summary>
    /// The entries of list <paramref name="member"/> of component type <paramref name="component"/>, each read
    /// into a <typeparamref name="T"/> that holds only what the builder needs; none when the data has no such list.
    /// </summary>
    public T[] Rows<T>(string component, string member) where T : new()
    {
        if (!_components.TryGetValue(component, out var values) || values.ValueKind != JsonValueKind.Object
            || !values.TryGetProperty(member, out var list) || list.ValueKind != JsonValueKind.Array)
            return [];
        var rows = new T[list.GetArrayLength()];
        var i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            try
            {
                rows[i] = entry.Deserialize<T>(Lenient) ?? new T();
            }
            catch (JsonException)
            {
                rows[i] = new T();
            }
            i++;
        }
        return rows;
    }
}
