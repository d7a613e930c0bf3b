/*
 * Checks that the layout stays right when objects move after it has been computed. Open builds a
 * clipping viewport with twenty rows, the tests move the content, a row or the viewport, and the
 * result is compared with a layout made from scratch or probed with hit tests. The layout has to
 * be read once before a move, or there would be no earlier result to bring up to date.
 */
using System.Numerics;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Platform;

public class SceneLayoutTests
{
    // A clipping viewport of twenty rows (a button with an icon each), an object after it, then the persistent scene.
    private static (SceneRuntime Runtime, SceneObject Content, SceneObject Flag) Open()
    {
        SceneObject? content = null, flag = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            // The viewport spans y 100 to 400 and row i starts at 100 + 50 * i, so rows 0 to 5 are
            // in view and row 6 starts just at the lower edge.
            var viewport = Ui(scene.Root, "Viewport", Placement.At(0, 100, 720, 300));
            viewport.ClipsChildren = true;
            content = Ui(viewport, "Content", Placement.Fill);
            for (var i = 0; i < 20; i++)
            {
                var row = PlatformFixture.AddButton(content, "Row" + i, Placement.At(0, i * 50, 720, 40), () => { }).Owner;
                Ui(row, "Icon", Placement.At(4, 4, 32, 32)).AddComponent<Picture>();
            }
            flag = Ui(scene.Root, "After", Placement.At(0, 900, 100, 100));
            flag.AddComponent<InputBlocker>();
        });
        return (runtime, content!, flag!);
    }

    private static SceneObject Ui(SceneObject parent, string name, Placement at)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        return obj;
    }

    /// <summary>
    /// Turns the entries into strings at once, with ToList, since a lazy query would read the
    /// layout as it is later, after the next change. The order of entries counts too, and a parent
    /// is given by its path, or "-" for an index below zero.
    /// </summary>
    private static List<string> Snapshot(SceneLayout layout) =>
        Enumerable.Range(0, layout.Count).Select(i =>
        {
            var e = layout[i];
            return $"{e.Object.Path} {e.Rect} {(e.Parent < 0 ? "-" : layout[e.Parent].Object.Path)} {e.Clip}";
        }).ToList();

    public static TheoryData<string> Moves => ["scroll a little", "scroll far", "scroll past the end", "row out and back", "row into view", "viewport scaled"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moving_objects_lays_out_what_a_full_layout_would(string move)
    {
        var (runtime, content, flag) = Open();
        // Makes the first full layout. Without this read the move would be part of the first
        // layout, and the test would compare two full ones.
        _ = runtime.Layout;
        var row3 = content.Find("Row3")!;
        var row19 = content.Find("Row19")!;
        switch (move)
        {
            // Opposite insets at top and bottom shift the content without changing its height:
            // here by 25, half a row's pitch, so rows are cut at the viewport's edge.
            case "scroll a little": content.Placement = Placement.Inset(0, -25, 0, 25); break;
            case "scroll far": content.Placement = Placement.Inset(0, -530, 0, 530); break;
            case "scroll past the end": content.Placement = Placement.Inset(0, -5000, 0, 5000); break;
            case "row out and back":
                // The layout is read between the two moves so that the row is really laid out
                // outside before it comes back to its old place, 3 * 50 = 150.
                row3.Placement = Placement.At(0, 2000, 720, 40);
                _ = runtime.Layout;
                row3.Placement = Placement.At(0, 150, 720, 40);
                break;
            case "row into view": row19.Placement = Placement.At(0, 60, 720, 40); break;
            case "viewport scaled": content.Parent!.LocalScale = new Vector3(0.5f, 0.5f, 1); break;
        }
        var moved = Snapshot(runtime.Layout);
        // Showing the flag again lays everything out from scratch.
        flag.SetShown(false);
        flag.SetShown(true);
        Assert.Equal(Snapshot(runtime.Layout), moved);
    }

    [Fact]
    public void A_row_moved_into_its_viewport_takes_clicks_and_one_moved_out_no_longer_does()
    {
        var (runtime, content, _) = Open();
        // The point lies 20 below the viewport's top, inside Row0, which spans y 100 to 140. Row19
        // is then put on the same spot and wins as the later sibling. Layout is not read in
        // between: the hit test itself has to see the new placement.
        var at = new Vector2(360, 120);
        var row0 = content.Find("Row0")!.GetComponent<Button>()!;
        var row19 = content.Find("Row19")!.GetComponent<Button>()!;
        Assert.Same(row0, runtime.Input.HitTest(at));
        row19.Owner.Placement = Placement.At(0, 0, 720, 40);
        Assert.Same(row19, runtime.Input.HitTest(at));
        row19.Owner.Placement = Placement.At(0, 2000, 720, 40);
        Assert.Same(row0, runtime.Input.HitTest(at));
    }
}
