using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;
using CodeCareer.Text;

// The localization manager's instance is class-wide, so two hosts must never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace CodeCareer.Tests;

/// <summary>Starts the headless game and walks it into the main scene as a player would.</summary>
public static class TestHost
{
    /// <summary>A store of a player who has started before: language chosen, first-start help and what's new seen.</summary>
    public static MemoryKeyValueStore ReturningPlayer(int languageId)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("languageID", languageId);
        store.SetInt("firstSession", 1);
        store.SetInt("FirstEnterAfterUpdate", 1);
        return store;
    }

    /// <summary>Launches on a store (a fresh one when null) and walks into the main scene, choosing English at a first launch.</summary>
    public static GameHost InMainScene(IKeyValueStore? store = null, int seed = 1)
    {
        var host = GameHost.Headless(store ?? new MemoryKeyValueStore(), seed);
        host.IntoMain();
        return host;
    }

    /// <summary>From the first screen (choosing English) or the loading screen on into the main scene.</summary>
    public static void IntoMain(this GameHost host)
    {
        switch (host.Runtime.Current?.Name)
        {
            case SceneNames.Language:
                Assert.True(host.Press("Languages/English"));
                host.Advance(GameHost.FrameTime);
                break;
            case SceneNames.Loading:
                host.Advance(LoadingGameScript.LoadSeconds);
                break;
        }
        Assert.Equal(SceneNames.Main, host.Runtime.Current?.Name);
    }

    /// <summary>Buys in the dialog that a purchase opening a new part of the game asks in, once its guard against misclicks is over.</summary>
    public static void ConfirmUnlock(this GameHost host)
    {
        Assert.True(host.Find("UnlockDialog").ShownSelf, "no unlock dialog is open");
        host.Advance(MisclickGuard.Seconds);
        Assert.True(host.Press("UnlockDialog/Buy"));
    }

    /// <summary>Quits, launches again on the same store and walks into the main scene.</summary>
    public static void RelaunchIntoMain(this GameHost host)
    {
        host.Relaunch();
        host.IntoMain();
    }

    /// <summary>The text of the label at a path.</summary>
    public static string Text(this GameHost host, string path) =>
        (host.Find(path).GetComponent<TextLabel>() ?? throw new InvalidOperationException($"\"{path}\" has no label.")).Text;

    /// <summary>Every localized label of the open scenes, shown or hidden.</summary>
    public static List<LocalizedText> LocalizedTexts(this GameHost host)
    {
        var found = new List<LocalizedText>();
        foreach (var root in host.Runtime.Roots)
            Collect(root, found);
        return found;

        static void Collect(SceneObject obj, List<LocalizedText> into)
        {
            if (obj.GetComponent<LocalizedText>() is { } text)
                into.Add(text);
            foreach (var child in obj.Children)
                Collect(child, into);
        }
    }
}

/// <summary>A copy of the shipped content folder that a test may alter; deleted on dispose.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Folder = Directory.CreateTempSubdirectory("codecareer-content-").FullName;
        foreach (var file in Directory.EnumerateFiles(GameHost.DefaultContentFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Folder, Path.GetRelativePath(GameHost.DefaultContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>The folder to pass to GameHost.Create.</summary>
    public string Folder { get; }

    /// <summary>The full path of a file in the copy.</summary>
    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>
    /// Lowers the achievements' targets of the kinds that the content bounds (skins, site users, genres,
    /// platforms, quests) to 1, so that a test may cut those lists short and still pass the content check.
    /// </summary>
    public void FitAchievmentTargets()
    {
        var path = PathOf(Path.Combine("scenes", "SampleScene", "goals.json"));
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        FitAchievmentTargets(json);
        File.WriteAllText(path, json.ToJsonString());
    }

    /// <summary>The same on the goals file's JSON.</summary>
    public static void FitAchievmentTargets(System.Text.Json.Nodes.JsonNode goals)
    {
        string[] unbounded = ["EarnMoney", "EarnCoin"];
        foreach (var a in goals["components"]!["AchievmentManager"]!["achievments"]!.AsArray())
        {
            if (!unbounded.Contains((string?)a!["type"]))
                a["needNumCount"] = 1;
        }
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
