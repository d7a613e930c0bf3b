using System.Text.Json.Nodes;
using CodeCareer.Core;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Tests.Work;

/// <summary>A temporary copy of the shipped content whose scene data a test has edited.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy(Action<JsonNode> edit)
    {
        Folder = Path.Combine(Path.GetTempPath(), "codecareer-content-" + Guid.NewGuid().ToString("N"));
        var source = GameHost.DefaultContentFolder;
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var scene = Path.Combine(Folder, "scenes", "SampleScene.json");
        var json = JsonNode.Parse(File.ReadAllText(scene))!;
        edit(json);
        File.WriteAllText(scene, json.ToJsonString());
    }

    public string Folder { get; }

    /// <summary>Starts the game on the copy, with the chance events off.</summary>
    public GameHost Host(MemoryKeyValueStore store, int seed = 1)
    {
        var host = GameHost.Create(store, seed, new MemoryLog(), Folder);
        host.Get<CockroachMech>().Percent = 0;
        host.Get<BonusInGame>().chance = -1;
        return host;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
