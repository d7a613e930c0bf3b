using System.Text.Json.Nodes;
using CodeCareer.Core;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;

namespace CodeCareer.Tests.Work;

/// <summary>A temporary copy of the shipped content whose main-scene data file (work.json unless named) a test has edited.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly TempContent _content = new();

    public ContentCopy(Action<JsonNode> edit, string file = "work.json")
    {
        var scene = _content.PathOf(Path.Combine("scenes", "SampleScene", file));
        var json = JsonNode.Parse(File.ReadAllText(scene))!;
        edit(json);
        File.WriteAllText(scene, json.ToJsonString());
        if (file != "goals.json")
            _content.FitAchievmentTargets();
    }

    public string Folder => _content.Folder;

    /// <summary>Starts the game on the copy, with the chance events off.</summary>
    public GameHost Host(MemoryKeyValueStore store, int seed = 1)
    {
        var host = GameHost.Create(store, seed, new MemoryLog(), Folder);
        host.IntoMain();
        host.Get<CockroachMech>().Percent = 0;
        host.Get<BonusInGame>().chance = -1;
        return host;
    }

    public void Dispose() => _content.Dispose();
}
