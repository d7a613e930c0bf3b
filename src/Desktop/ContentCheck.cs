using System.Text.Json;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Text;

namespace CodeCareer.Desktop;

/// <summary>
/// Checks the content before the window shows, so that a broken file stops the launch with one line
/// naming the file, the component and the member, instead of crashing the game when a later scene
/// opens: every language file's shape, and every scene built once, headless, on an empty save, which
/// loads and checks all its scene data files.
/// </summary>
internal static class ContentCheck
{
    private static readonly string[] EntryMembers = ["key", "value"];

    /// <summary>Throws <see cref="SceneDataException"/> on the first fault found in <paramref name="contentFolder"/>.</summary>
    public static void Run(string contentFolder) => Start(contentFolder).GetAwaiter().GetResult();

    /// <summary>
    /// Starts the check; the task fails with the first fault found. The language files are read beside
    /// the scenes' host; the task ends when both have run to their end (the host must not outlive the
    /// check), and a language file's fault comes before a scene's. The scenes, the longest part of the
    /// launch's preparing, get a thread of their own at once rather than wait for the thread pool.
    /// </summary>
    public static Task Start(string contentFolder)
    {
        var languages = Task.Run(() => CheckLanguageFiles(contentFolder));
        var scenes = Task.Factory.StartNew(() => CheckScenes(contentFolder), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return Task.WhenAll(languages, scenes);
    }

    private static void CheckLanguageFiles(string contentFolder)
    {
        for (var id = 1; id <= 4; id++)
            CheckLanguageFile(contentFolder, LocalizationManager.FileFor(id));
    }

    private static void CheckScenes(string contentFolder)
    {
        var host = GameHost.Create(new MemoryKeyValueStore(), 1, new MemoryLog(), contentFolder);
        foreach (var scene in GameHost.Scenes)
        {
            try
            {
                host.Runtime.OpenScene(scene);
                // The scene loads at the end of the first frame and starts in the second.
                host.Frame(GameHost.FrameTime, default);
                host.Frame(GameHost.FrameTime, default);
            }
            catch (Exception e) when (e is not (SceneDataException or WiringException))
            {
                throw new SceneDataException($"content/scenes/{scene}: the scene cannot be built from its data: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    /// <summary>A language file is an object whose "items" are entries of a string "key" and a string "value", each key once.</summary>
    private static void CheckLanguageFile(string contentFolder, string fileName)
    {
        var shown = "content/" + fileName;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(Path.Combine(contentFolder, fileName)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new SceneDataException($"{shown}: {e.Message}");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("items", out var items) || items.ValueKind != JsonValueKind.Array)
                throw new SceneDataException($"{shown}: the root must be an object with an \"items\" array");
            var keys = new HashSet<string>(StringComparer.Ordinal);
            var index = 0;
            foreach (var item in items.EnumerateArray())
            {
                var at = $"{shown}: items[{index++}]";
                if (item.ValueKind != JsonValueKind.Object)
                    throw new SceneDataException($"{at}: an entry must be an object of \"key\" and \"value\"");
                foreach (var member in item.EnumerateObject())
                {
                    if (!EntryMembers.Contains(member.Name, StringComparer.Ordinal))
                        throw new SceneDataException($"{at}: unknown member \"{member.Name}\"");
                }
                foreach (var name in EntryMembers)
                {
                    if (!item.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
                        throw new SceneDataException($"{at}: \"{name}\" must be a string");
                }
                var key = item.GetProperty("key").GetString()!;
                if (!keys.Add(key))
                    throw new SceneDataException($"{at}: the key \"{key}\" is there twice");
            }
        }
    }
}
