using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Platform;

public class SceneDataTests
{
    public sealed class Tuned : Behaviour, ICheckedData
    {
        public int speed;
        public float[] steps = [];
        [RequiredData] public string[] names = [];
        public TextLabel? label;

        public IEnumerable<DataProblem> CheckData()
        {
            if (names.Length > 0 && names[0] == "")
                yield return new DataProblem(nameof(names), "entry 0 is empty");
        }
    }

    private static Tuned Apply(string json)
    {
        Tuned? tuned = null;
        PlatformFixture.Open(scene =>
        {
            tuned = scene.CreateObject("Box").AddComponent<Tuned>();
            scene.CreateObject("Label").AddComponent<TextLabel>();
            var path = Path.GetTempFileName();
            File.WriteAllText(path, json);
            try
            {
                SceneData.Apply(scene, path, "content/scenes/Test.json");
            }
            finally
            {
                File.Delete(path);
            }
        });
        return tuned!;
    }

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

    [Theory]
    [InlineData("""{ "components": { "Tuned": { "names": [], "sped": 1 } } }""", "content/scenes/Test.json: Tuned.sped: unknown member")]
    [InlineData("""{ "components": { "Tuned": { "names": [], "speed": "fast" } } }""", "content/scenes/Test.json: Tuned.speed: expected Int32")]
    [InlineData("""{ "components": { "Tuned": { "names": [], "speed": 1.5 } } }""", "content/scenes/Test.json: Tuned.speed: expected Int32")]
    [InlineData("""{ "components": { "Tuned": { "speed": 1 } } }""", "content/scenes/Test.json: Tuned.names: required but missing")]
    [InlineData("""{ "components": { } }""", "content/scenes/Test.json: Tuned.names: required but missing")]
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
}
