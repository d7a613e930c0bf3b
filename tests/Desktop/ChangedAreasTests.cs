/*
 * Checks ChangedAreas, which compares a layout with the one given to its previous Update and lists
 * the rectangles of the canvas to draw again. Tests begin with Settled, so what the next Update
 * lists comes from the change under test. The order is then to make the change, run a frame so
 * that it is laid out, call Update and read the areas. The last argument of Update is the blocker
 * of an open dialog, or null; with a blocker, changes behind the dialog are also listed in
 * BackAreas.
 */
using CodeCareer.Desktop.Rendering;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Desktop;

public class ChangedAreasTests
{
    private static readonly Rect Canvas = new(0, 0, 720, 1280);

    // A frame with no game time passed: only the change made before it shows.
    private static void Still(GameHost host) => host.Frame(0, default);

    /// <summary>
    /// Gives areas that have already seen two equal frames. The first Update has nothing to compare
    /// with and asks for the whole canvas; the second must list nothing, or a later check could
    /// pass on leftovers.
    /// </summary>
    private static (ChangedAreas Areas, GameHost Host) Settled()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        host.Advance(0.5);
        var areas = new ChangedAreas();
        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.True(areas.Whole, "the first frame is drawn whole");
        Still(host);
        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.Empty(areas.Areas);
        return (areas, host);
    }

    /// <summary>
    /// Fails the test, naming the path, when the object has no place in the layout, so it does not
    /// suit an object that has been hidden.
    /// </summary>
    private static Rect RectOf(GameHost host, string path)
    {
        Assert.True(host.Runtime.Layout.TryGet(host.Find(path), out var placed), path);
        return placed.Rect;
    }

    /// <summary>
    /// Shared edges count as inside, so a rectangle holds itself.
    /// </summary>
    private static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    // Each change and the object whose old and new places must be drawn again; the rest of the canvas keeps the last frame.
    public static TheoryData<string, string, Action<GameHost>> Changes => new()
    {
        { "a label's text", "Workplace/Clock/Time", h => h.Find("Workplace/Clock/Time").GetComponent<TextLabel>()!.Text = "12:40" },
        { "a button disabled", "MainMenu/Work", h => h.Find("MainMenu/Work").GetComponent<Button>()!.Interactable = false },
        { "an object hidden", "MainMenu/Work", h => h.Find("MainMenu/Work").SetShown(false) },
        { "an object moved", "MainMenu/Work", h => h.Find("MainMenu/Work").Placement = Placement.At(40, 300, 120, 90) },
        // A disabled button greys its children, wherever they lie.
        { "a child away from its disabled button", "MainMenu/Work/Label", h =>
            {
                // The label is moved and laid out before the button is disabled, so that the test
                // can read its new place, away from the button.
                h.Find("MainMenu/Work/Label").Placement = Placement.At(0, -400, 120, 40);
                h.Frame(0, default);
                h.Find("MainMenu/Work").GetComponent<Button>()!.Interactable = false;
            }
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_drawn_again_where_the_object_was_and_is_and_nowhere_else(string what, string path, Action<GameHost> change)
    {
        var (areas, host) = Settled();
        var before = RectOf(host, path);
        change(host);
        // For the child, the place to check is the one it was moved to inside the change, so it is
        // read again. The other rows keep the place from before the change.
        if (what.StartsWith("a child", StringComparison.Ordinal))
            before = RectOf(host, path);
        Still(host);
        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.False(areas.Whole, what);
        // The old place is clipped because areas stay within the canvas, while an object may reach
        // over its edge.
        Assert.Contains(areas.Areas, a => Holds(a, before.Intersect(Canvas)));
        // A hidden object is no longer in the layout; then only its old place is checked.
        if (host.Runtime.Layout.TryGet(host.Find(path), out var placed))
            Assert.Contains(areas.Areas, a => Holds(a, placed.Rect));
        // A change is listed once: an equal frame after it must give nothing.
        Still(host);
        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.Empty(areas.Areas);
    }

    [Fact]
    public void A_panel_opening_over_the_screen_a_new_target_and_an_area_asked_again_are_drawn()
    {
        var (areas, host) = Settled();
        host.Press("MainMenu/Work");
        host.Frame(0, default);
        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.True(areas.Whole, "a panel over the whole canvas");

        // The layout has not changed since the last Update, so the whole canvas here comes from
        // Invalidate alone.
        areas.Invalidate();
        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.True(areas.Whole, "after a new size");

        // An area asked for by hand is listed as it stands by the next Update, and dropped by the
        // one after.
        var again = new Rect(100, 100, 50, 50);
        areas.Again(again, back: false);
        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.Equal([again], areas.Areas);
        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.Empty(areas.Areas);
    }

    [Fact]
    public void Scattered_changes_merge_into_a_few_areas_within_the_canvas()
    {
        var (areas, host) = Settled();
        // Three columns at x = -10, 290 and 590, each rectangle 105 lower than the one before: i =
        // 4 gives (290, 420). Those in the first column hang 10 over the left edge, so they must
        // come back clipped.
        var again = Enumerable.Range(0, 12).Select(i => new Rect(i % 3 * 300 - 10, i * 105, 20, 20)).ToArray();
        foreach (var area in again)
            areas.Again(area, back: false);
        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.InRange(areas.Areas.Count, 1, ChangedAreas.MaxAreas);
        Assert.All(areas.Areas, a => Assert.True(Holds(Canvas, a), $"{a}"));
        // Merging may take in unchanged canvas, but each asked rectangle must lie whole in a
        // single area, not be split between two.
        Assert.All(again, r => Assert.Contains(areas.Areas, a => Holds(a, r.Intersect(Canvas))));
    }

    [Fact]
    public void A_turning_object_and_live_particles_are_drawn_again_wherever_they_reach()
    {
        var (areas, host) = Settled();
        var work = host.Find("MainMenu/Work");
        var flat = RectOf(host, "MainMenu/Work");
        work.Rotation = 90;
        Still(host);
        areas.Update(host.Runtime.Layout, default, 0, null);
        // On end, the button reaches as far up and down from its centre as it is wide.
        var c = flat.Center;
        Assert.Contains(areas.Areas, a => Holds(a, new Rect(c.X - flat.Width / 2, c.Y - flat.Width / 2, flat.Width, flat.Width)));

        var emitter = host.Find("Workplace/Clock").AddComponent<ParticleEmitter>();
        // This frame and Update use up the change of adding the emitter, so what is listed after
        // Emit comes from the particles.
        host.Frame(0, default);
        areas.Update(host.Runtime.Layout, default, 0, null);
        emitter.Emit(8);
        host.Frame(0.3, default);
        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.True(host.Runtime.Layout.TryGet(emitter.Owner, out var placed));
        foreach (var p in emitter.Particles.ToArray().Where(p => p.Life > 0))
        {
            // A particle's position is relative to the centre of its emitter's rectangle and is
            // scaled to canvas units by the layout's transform.
            var at = placed.Rect.Center + new System.Numerics.Vector2(p.Position.X * placed.Transform.Ax, p.Position.Y * placed.Transform.Ay);
            Assert.Contains(areas.Areas, a => a.Contains(at));
        }
    }

    [Fact]
    public void Under_a_dialog_a_change_behind_it_is_drawn_in_the_backdrop_and_one_on_it_only_in_the_frame()
    {
        var (areas, host) = Settled();
        CodeCareer.Desktop.Gallery.GalleryDriver.OpenPayout(host);
        Still(host);
        var layout = host.Runtime.Layout;
        // The last input blocker in layout order belongs to the dialog on top: objects before it
        // lie behind the dialog, and those after it are drawn on it. The first label after it is
        // the one changed below.
        var split = Enumerable.Range(0, layout.Count).Last(i => layout[i].Object.GetComponent<InputBlocker>() is not null);
        var onTop = Enumerable.Range(split + 1, layout.Count - split - 1).First(i => layout[i].Object.GetComponent<TextLabel>() is not null);
        var (blocker, label) = (layout[split].Object, layout[onTop].Object.GetComponent<TextLabel>()!);
        areas.Update(layout, default, 0, blocker);
        // Going from no blocker to this one redraws both the frame and the backdrop whole, and
        // going back to null at the end redraws the frame whole.
        Assert.True(areas.Whole && areas.BackWhole, "the dialog opened");
        areas.Update(host.Runtime.Layout, default, 0, blocker);
        Assert.Empty(areas.Areas);

        host.Find("Workplace/Clock/Time").GetComponent<TextLabel>()!.Text = "12:40";
        Still(host);
        areas.Update(host.Runtime.Layout, default, 0, blocker);
        var behind = RectOf(host, "Workplace/Clock/Time");
        // The changed time must be listed twice: in the backdrop, where it is drawn, and in the
        // frame, which shows that backdrop.
        Assert.Contains(areas.BackAreas, a => Holds(a, behind));
        Assert.Contains(areas.Areas, a => Holds(a, behind));

        label.Text = "Changed";
        Still(host);
        areas.Update(host.Runtime.Layout, default, 0, blocker);
        Assert.Empty(areas.BackAreas);
        Assert.Contains(areas.Areas, a => Holds(a, RectOf(host, label.Owner.Path)));

        areas.Update(host.Runtime.Layout, default, 0, null);
        Assert.True(areas.Whole, "the dialog closed");
    }
}
