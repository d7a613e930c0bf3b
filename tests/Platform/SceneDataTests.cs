/*
 * Checks how the JSON files of a scene folder fill the fields of components while a scene is being
 * opened, and which error a bad file gives. Open writes the given files into a temporary folder,
 * loads them with SceneData.LoadFolder and passes the result to PlatformFixture, while ApplyFolder
 * and Apply do the same for a fixed scene of a Tuned box and a label. Errors are compared by the
 * start of their message, so its tail may change, but the file, component and member it names may
 * not.
 */
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Platform;

public class SceneDataTests
{
    /// <summary>
    /// The field names are the keys used in the JSON below, so renaming one breaks the cases that
    /// set it or expect it in a message.
    /// </summary>
    public sealed class Tuned : Behaviour, ICheckedData
    {
        public int speed;
        public float[] steps = [];
        /// <summary>
        /// Required is about the key, not the entries: cases with "names": [] are reported for
        /// another mistake, never for a missing member.
        /// </summary>
        [RequiredData] public string[] names = [];
        /// <summary>
        /// Optional because no scene here sets it, and an unset reference would otherwise stop the
        /// scene from starting. Data may not set it either: even a null is refused.
        /// </summary>
        [OptionalWire] public TextLabel? label;

        /// <summary>
        /// The problem names just the member and the loader puts file and component before it. The
        /// length is tested first so that an empty array passes instead of failing on names[0].
        /// </summary>
        public IEnumerable<DataProblem> CheckData()
        {
            if (names.Length > 0 && names[0] == "")
                yield return new DataProblem(nameof(names), "entry 0 is empty");
        }
    }

    /// <summary>
    /// The title comes from data and the label from the scene builder, which has to set it on each
    /// offer before the scene starts, as the label is not marked optional.
    /// </summary>
    public sealed class Offer
    {
        public string title = "";
        public TextLabel? label;
    }

    public sealed class Catalog : Behaviour
    {
        public Offer[] offers = [];
    }

    /// <summary>
    /// The file is called Test.json, which is why the expected messages name
    /// content/scenes/Test.json.
    /// </summary>
    private static Tuned Apply(string json) => ApplyFolder(("Test.json", json)).Tuned;

    // Writes the files into a scene folder of their own and opens a scene of a Tuned box and a label on it.
    private static (Tuned Tuned, SceneObject Root) ApplyFolder(params (string Name, string Json)[] files)
    {
        // Set by the builder, which runs inside Open, so it is filled by the time it is read
        // below.
        Tuned? tuned = null;
        Open(files, scene =>
        {
            tuned = scene.CreateObject("Box").AddComponent<Tuned>();
            scene.CreateObject("Label").AddComponent<TextLabel>();
        });
        return (tuned!, tuned!.Owner.Scene.Root);
    }

    /// <summary>
    /// The temporary folder has a random name, so the fixed label content/scenes is handed to the
    /// loader for use in messages. Loading and opening both happen inside the try: the folder is
    /// deleted even when bad data throws, and it is already gone when the caller gets the runtime.
    /// </summary>
    private static SceneRuntime Open((string Name, string Json)[] files, SceneBuilder build)
    {
        var folder = Directory.CreateTempSubdirectory("codecareer-scene-").FullName;
        try
        {
            foreach (var (name, json) in files)
                File.WriteAllText(Path.Combine(folder, name), json);
            return PlatformFixture.Open(build, SceneData.LoadFolder(folder, "content/scenes"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Covers both ways to address a component: by its type under "components", and by object path
    /// and then type under "objects".
    /// </summary>
    [Fact]
    public void Values_are_applied_by_type_and_by_object_path()
    {
        var tuned = Apply("""
            { "components": { "Tuned": { "speed": 3, "steps": [0.5, 1], "names": ["a"] } },
              "objects": { "Label": { "TextLabel": { "Text": "Hi", "FontSize": 20 } } } }
            """);
        Assert.Equal(3, tuned.speed);
        Assert.Equal([0.5f, 1f], tuned.steps);
        var label = tuned.Owner.Scene.Root.Find("Label")!.GetComponent<TextLabel>()!;
        Assert.Equal(("Hi", 20f), (label.Text, label.FontSize));
    }

    /// <summary>
    /// The message names a file when that file set the component, and just the folder when none
    /// did: with empty "components", the missing names are reported against content/scenes. A
    /// number with a fraction, 1.5, is refused for an int and not rounded.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": { "Tuned": { "names": [], "sped": 1 } } }""", "content/scenes/Test.json: Tuned.sped: unknown member")]
    [InlineData("""{ "components": { "Tuned": { "names": [], "speed": "fast" } } }""", "content/scenes/Test.json: Tuned.speed: expected Int32")]
    [InlineData("""{ "components": { "Tuned": { "names": [], "speed": 1.5 } } }""", "content/scenes/Test.json: Tuned.speed: expected Int32")]
    [InlineData("""{ "components": { "Tuned": { "speed": 1 } } }""", "content/scenes/Test.json: Tuned.names: required but missing")]
    [InlineData("""{ "components": { } }""", "content/scenes: Tuned.names: required but missing")]
    [InlineData("""{ "components": { "Tuned": { "names": [""] } } }""", "content/scenes/Test.json: Tuned.names: entry 0 is empty")]
    [InlineData("""{ "components": { "Tuned": { "names": [], "label": null } } }""", "content/scenes/Test.json: Tuned.label: a scene reference")]
    [InlineData("""{ "components": { "Missing": { } } }""", "content/scenes/Test.json: Missing: no such component")]
    [InlineData("""{ "objects": { "Nope": { } } }""", "content/scenes/Test.json: objects: no object at \"Nope\"")]
    [InlineData("""{ "stuff": { } }""", "content/scenes/Test.json: unknown section \"stuff\"")]
    [InlineData("""{ "components": """, "content/scenes/Test.json: cannot be read")]
    public void Bad_data_fails_with_one_error_naming_file_component_and_member(string json, string expectedStart)
    {
        var e = Assert.Throws<SceneDataException>(() => Apply(json));
        Assert.StartsWith(expectedStart, e.Message);
    }

    [Fact]
    public void The_files_of_a_scene_folder_are_merged()
    {
        var (tuned, root) = ApplyFolder(
            ("a.json", """{ "components": { "Tuned": { "speed": 3, "names": ["a"] } } }"""),
            ("b.json", """{ "objects": { "Label": { "TextLabel": { "Text": "Hi" } } } }"""));
        Assert.Equal(3, tuned.speed);
        Assert.Equal("Hi", root.Find("Label")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void A_manager_configured_while_the_scene_is_built_sizes_the_rows_built_after_it()
    {
        var rows = new List<SceneObject>();
        var runtime = Open([("shop.json", """{ "components": { "Catalog": { "offers": [{ "title": "a" }, { "title": "b" }, { "title": "c" }] } } }""")],
            scene =>
            {
                var managers = scene.CreateObject("Managers");
                var catalog = managers.AddComponent<Catalog>();
                // Fills the catalog while the builder is still running. Without this call offers
                // would still be empty here and the loop would make no rows.
                scene.ApplyData(managers);
                foreach (var offer in catalog.offers)
                {
                    var row = scene.CreateObject("Offer" + rows.Count);
                    offer.label = row.AddComponent<TextLabel>();
                    offer.label.Text = offer.title;
                    rows.Add(row);
                }
            });
        Assert.Equal(["a", "b", "c"], rows.Select(r => r.GetComponent<TextLabel>()!.Text));
        // The live component must still hold the offers the loop wired. Had the array been filled
        // anew after the build, the labels set on its entries would be gone.
        Assert.Same(runtime.Find<Catalog>()!.offers[2].label, rows[2].GetComponent<TextLabel>());
    }

    /// <summary>
    /// The two files set different members, names and speed, and still clash, because a component
    /// belongs to one file. The second case shows that the clash is also found when one file goes
    /// by type and the other by object path.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": { "Tuned": { "speed": 1 } } }""", "content/scenes/b.json: Tuned: already set in content/scenes/a.json")]
    [InlineData("""{ "objects": { "Box": { "Tuned": { "speed": 1 } } } }""", "content/scenes/b.json: Box/Tuned: already set in content/scenes/a.json")]
    public void A_component_set_in_two_files_is_an_error_naming_both(string second, string expectedStart)
    {
        var e = Assert.Throws<SceneDataException>(() =>
            ApplyFolder(("a.json", """{ "components": { "Tuned": { "names": ["a"] } } }"""), ("b.json", second)));
        Assert.StartsWith(expectedStart, e.Message);
    }
}
