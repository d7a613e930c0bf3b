using System.Text.Json;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Scenes;

/// <summary>
/// How many rows a list of the scene data holds, read before the scene is built, so that a builder makes
/// one row per entry and the data then fills them.
/// </summary>
public static class SceneRows
{
    /// <summary>The number of entries of <paramref name="component"/>.<paramref name="member"/> in the scene's data files; 0 when none sets it.</summary>
    public static int Count(Scene scene, string component, string member)
    {
        var files = scene.Runtime.Files;
        var folder = Path.Combine(files.Folder, "scenes", scene.Name);
        var paths = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json")
            : File.Exists(folder + ".json") ? [folder + ".json"] : [];
        foreach (var path in paths)
        {
            using var doc = Parse(path);
            if (doc.RootElement.TryGetProperty("components", out var components)
                && components.TryGetProperty(component, out var values)
                && values.TryGetProperty(member, out var list))
            {
                return list.ValueKind == JsonValueKind.Array
                    ? list.GetArrayLength()
                    : throw new SceneDataException($"content/scenes/{scene.Name}/{Path.GetFileName(path)}: {component}.{member}: expected a list");
            }
        }
        return 0;
    }

    private static JsonDocument Parse(string path)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new SceneDataException($"content/scenes/{Path.GetFileName(path)}: cannot be read: {e.Message}");
        }
    }
}
