/*
 * Checks that a scene does not start while a component has an unset scene reference, and that the
 * error names the scene, the component and the field. Open builds a fully wired component and then
 * undoes the one wire that the test case names. A name that matches no case leaves the wiring
 * whole.
 */
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Platform;

public class WiringTests
{
    /// <summary>
    /// A plain record and no component: its references are checked through the component that holds
    /// it, as Wired.records[0].label.
    /// </summary>
    public sealed class Row
    {
        public TextLabel? label;
        public string name = "";
    }

    public sealed class Wired : Behaviour
    {
        public SceneObject? panel;
        public TextLabel? label;
        public SceneObject[] rows = [];
        public List<Button> buttons = [];
        public Row[] records = [];
        /// <summary>
        /// Left unset in each case, so it would turn up in the errors if the optional mark were not
        /// heeded.
        /// </summary>
        [OptionalWire] public SceneObject? extra;
        public int count;
        public string title = "";
    }

    // A fully wired component, then one wire undone by the case.
    private static SceneRuntime Open(string unwire) => PlatformFixture.Open(scene =>
    {
        var box = scene.CreateObject("Box");
        var wired = box.AddComponent<Wired>();
        wired.panel = box;
        wired.label = box.AddComponent<TextLabel>();
        wired.rows = [box, box];
        wired.buttons = [box.AddComponent<Button>()];
        // The record's name, like count and title above, stays at its default: the check is about
        // references and lets plain values be.
        wired.records = [new Row { label = wired.label }];
        switch (unwire)
        {
            case "object": wired.panel = null; break;
            case "control": wired.label = null; break;
            // Undoes the second entry, not the first, so the index in the message must be the real
            // one.
            case "list entry": wired.rows[1] = null!; break;
            case "list": wired.buttons = null!; break;
            case "record member": wired.records[0].label = null; break;
        }
    });

    [Theory]
    [InlineData("object", "scene Test: Wired.panel: a scene reference left unset (component on \"Box\")")]
    [InlineData("control", "scene Test: Wired.label: a scene reference left unset")]
    [InlineData("list entry", "scene Test: Wired.rows[1]: a scene reference left unset")]
    [InlineData("list", "scene Test: Wired.buttons: a scene reference left unset")]
    [InlineData("record member", "scene Test: Wired.records[0].label: a scene reference left unset")]
    public void An_unset_reference_stops_the_start_naming_scene_component_and_field(string unwire, string expectedStart)
    {
        var e = Assert.Throws<WiringException>(() => Open(unwire));
        Assert.StartsWith(expectedStart, e.Message);
    }

    [Fact]
    public void A_wired_scene_starts_with_its_optional_references_unset()
    {
        // No case has this name, so nothing is undone.
        var runtime = Open("nothing");
        Assert.Null(runtime.Find<Wired>()!.extra);
        Assert.True(runtime.Current!.IsLive);
    }
}
