/*
 * Pins down the order and number of lifecycle calls, the stepping of routines, and what happens to
 * objects that are hidden, moved, destroyed or kept across loads. The tests build small scenes of
 * Probe components through PlatformFixture and drive them with Run, which advances 60 frames a
 * second. Expected counts follow from 60 updates and 50 physics steps a second, and expected times
 * from the runtime's clock, which reads 0 when a scene has just been opened.
 */
using System.Collections;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Tests.Platform;

/// <summary>
/// Probe.Calls is static, so test classes that use Probe must not run in parallel. Classes in one
/// xUnit collection run one after another.
/// </summary>
[Collection("Probe")]
public class SceneRuntimeTests
{
    [Fact]
    public void Every_creation_step_runs_before_any_start_step()
    {
        // The list is shared by the tests and may still hold calls from an earlier one.
        Probe.Calls.Clear();
        PlatformFixture.Open(scene =>
        {
            // The tag is set after AddComponent and still shows in "awake a": while a scene is
            // being built, the creation step waits until the builder is done.
            scene.CreateObject("A").AddComponent<Probe>().Tag = "a";
            scene.CreateObject("B").AddComponent<Probe>().Tag = "b";
        });
        Assert.Equal(["awake a", "awake b", "start a", "start b"], Probe.Calls);
    }

    // Adds a probe in its creation step and another in its start step, as a screen building its rows would.
    private sealed class RowBuilder : Behaviour
    {
        public readonly List<Probe> Added = [];

        protected override void Awake() => Add("awoken row");

        protected override void Start() => Add("started row");

        private void Add(string tag)
        {
            // Here the scene is already going live, so the creation step runs inside AddComponent,
            // before the tag is set. The child therefore gets the tag as its object name, which
            // Probe falls back on.
            var probe = Owner.CreateChild(tag).AddComponent<Probe>();
            probe.Tag = tag;
            Added.Add(probe);
        }
    }

    [Fact]
    public void Components_added_while_the_scene_goes_live_are_created_started_and_updated()
    {
        Probe.Calls.Clear();
        RowBuilder? rows = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            rows = scene.CreateObject("Rows").AddComponent<RowBuilder>();
            scene.CreateObject("Other").AddComponent<Probe>().Tag = "other";
        });
        // The row added in a creation step is created before any start; the one added in a start step right away.
        Assert.Equal(["awake awoken row", "awake other", "awake started row", "start other", "start awoken row", "start started row"],
            Probe.Calls);
        runtime.Run(1);
        // Both late rows get a full second's calls, 60 updates and 50 steps, so neither misses a
        // frame for having been added late.
        Assert.All(rows!.Added, p => Assert.Equal((60, 50), (p.Updates, p.Steps)));
    }

    [Fact]
    public void Frames_run_physics_at_fifty_and_updates_at_sixty_per_second_for_shown_objects_only()
    {
        Probe? shown = null, hidden = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            shown = scene.CreateObject("Shown").AddComponent<Probe>();
            var parent = scene.CreateObject("Parent");
            hidden = parent.CreateChild("Child").AddComponent<Probe>();
            // Hides just the parent. The child's own flag is untouched, so it must be left out
            // because of the object above it.
            parent.SetShown(false);
        });
        runtime.Run(2);
        Assert.Equal(120, shown!.Updates);
        Assert.Equal(100, shown.Steps);
        Assert.Equal(0, hidden!.Updates);
    }

    [Fact]
    public void Per_frame_calls_follow_objects_as_they_are_hidden_shown_added_and_destroyed()
    {
        Probe? first = null;
        SceneObject? parent = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            parent = scene.CreateObject("Parent");
            first = parent.CreateChild("First").AddComponent<Probe>();
        });
        runtime.Run(0.5);
        // Updates of the first probe by half seconds: 30 while shown, none while hidden, 30 more
        // once shown again, which makes 60. The added probe joins after that and reaches 30, then
        // 60, while the destroyed one stays at 60.
        parent!.SetShown(false);
        runtime.Run(0.5);
        Assert.Equal(30, first!.Updates);
        parent.SetShown(true);
        var added = parent.CreateChild("Added").AddComponent<Probe>();
        runtime.Run(0.5);
        Assert.Equal((60, 30), (first.Updates, added.Updates));
        runtime.Destroy(first.Owner);
        runtime.Run(0.5);
        Assert.Equal((60, 60, 50), (first.Updates, added.Updates, added.Steps));
    }

    /// <summary>
    /// Notes the clock before each wait and once after the last, so count waits give count + 1
    /// times. Rounding to four places removes the error that builds up from adding 1/60 again and
    /// again.
    /// </summary>
    private static IEnumerator Ticks(List<double> at, Probe p, double wait, int count)
    {
        for (var i = 0; i < count; i++)
        {
            at.Add(Math.Round(p.Owner.Scene.Runtime.Clock.Time, 4));
            yield return Probe.WaitFor(wait);
        }
        at.Add(Math.Round(p.Owner.Scene.Runtime.Clock.Time, 4));
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_wakes_when_each_wait_is_over()
    {
        var at = new List<double>();
        var runtime = PlatformFixture.Open(scene =>
            scene.CreateObject("P").AddComponent<Probe>().Routine = p => Ticks(at, p, 0.5, 3));
        // No frame has run yet: the first step of the routine belongs to the start of the scene.
        Assert.Equal([0.0], at);
        runtime.Run(2);
        Assert.Equal([0.0, 0.5, 1.0, 1.5], at);
    }

    [Fact]
    public void A_stopped_routine_never_wakes_again()
    {
        var at = new List<double>();
        Probe? probe = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            probe = scene.CreateObject("P").AddComponent<Probe>();
            probe.Routine = p => Ticks(at, p, 0.5, 5);
        });
        runtime.Run(0.6);
        probe!.StopRoutine(probe.Handle);
        // A second stop on a handle that is already stopped must do nothing.
        probe.StopRoutine(probe.Handle);
        runtime.Run(2);
        Assert.Equal([0.0, 0.5], at);
        Assert.False(probe.Handle!.IsRunning);
    }

    [Fact]
    public void A_routine_restarted_on_its_handle_replaces_the_old_one_and_runs_once_a_wait()
    {
        // Separate lists keep the two routines apart, so a late wake of the replaced one would
        // show in old.
        var old = new List<double>();
        var at = new List<double>();
        Probe? probe = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            probe = scene.CreateObject("P").AddComponent<Probe>();
            probe.Routine = p => Ticks(old, p, 0.5, 5);
        });
        // 0.6 s is 36 frames: the old routine has ticked at 0 and 0.5 and is waiting for 1.0 when
        // it is stopped.
        runtime.Run(0.6);
        // Restarted while the stopped handle is still in the scheduler's list, and again once it has finished.
        var handle = probe!.Handle!;
        probe.StopRoutine(handle);
        Assert.Same(handle, probe.RestartRoutine(handle, Ticks(at, probe, 0.5, 1)));
        // The count is 1, not 2: the restart must not add a second entry beside the stopped one.
        Assert.Equal(1, runtime.Routines.Count);
        runtime.Run(2);
        Assert.Equal([0.0, 0.5], old);
        // The new routine takes its first step at the restart, at 0.6, and wakes 0.5 later. The
        // wake at 1.0 that the old one was waiting for is gone.
        Assert.Equal([0.6, 1.1], at);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, runtime.Routines.Count);
        Assert.Same(handle, probe.RestartRoutine(handle, Ticks(at, probe, 0.5, 1)));
        Assert.Equal(1, runtime.Routines.Count);
        runtime.Run(1);
        // The clock stands at 0.6 + 2 = 2.6 at the second restart, so the new times are 2.6 and
        // 3.1.
        Assert.Equal([0.6, 1.1, 2.6, 3.1], at);
    }

    [Fact]
    public void Destroying_an_object_stops_its_routines_and_removes_it_from_its_scene()
    {
        var at = new List<double>();
        Probe? probe = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            probe = scene.CreateObject("P").AddComponent<Probe>();
            probe.Routine = p => Ticks(at, p, 0.5, 5);
        });
        // Destroyed during the first wait: the step at time 0 has been taken and the wake at 0.5
        // must not come.
        runtime.Destroy(probe!.Owner);
        runtime.Run(1);
        Assert.Equal([0.0], at);
        Assert.Null(runtime.FindObject("P"));
    }

    [Fact]
    public void Objects_kept_across_loads_survive_the_next_scene_and_others_do_not()
    {
        var loads = 0;
        // The counter goes up with each build, so the object's name tells which load made it.
        var runtime = PlatformFixture.Open(scene => scene.CreateObject("Load" + ++loads));
        var kept = runtime.FindObject("Load1")!;
        runtime.KeepAcrossLoads(kept);
        runtime.FindObject("Load1")!.CreateChild("Child");
        // With a scene already open, the request is carried out in the next frame and not inside
        // the call, so the count stays at 1 until Run.
        runtime.OpenScene("Test");
        Assert.Equal(1, loads);
        runtime.Run(1.0 / 60);
        Assert.Equal(2, loads);
        Assert.Same(kept, runtime.FindObject("Load1"));
        Assert.NotNull(runtime.FindObject("Load2"));
        // Keeping an object moves it out of the scene being replaced and into the persistent one.
        Assert.Same(runtime.Persistent, kept.Scene);
    }

    [Fact]
    public void Per_frame_calls_reach_hooked_components_deep_below_plain_objects_as_they_are_added_moved_and_removed()
    {
        SceneObject? rows = null;
        SceneObject? other = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            rows = scene.CreateObject("Rows");
            rows.CreateChild("Plain").AddComponent<CodeCareer.Platform.Ui.Picture>();
            other = scene.CreateObject("Other");
        });
        // Picture does not count as hooked, so a branch of plain objects stays at 0.
        Assert.Equal(0, rows!.HookedBelow);
        var deep = rows.CreateChild("Row").CreateChild("Badge").AddComponent<Probe>();
        var kept = rows.CreateChild("Kept").AddComponent<Probe>();
        runtime.Run(0.1);
        // Moves Row, with Badge below it, to the other branch. The hooked component itself is two
        // levels down, so the counts of both branches have to follow the move.
        deep.Owner.Parent!.SetParent(other!);
        runtime.Destroy(rows.Find("Plain")!);
        var (updates, steps) = (deep.Updates, deep.Steps);
        runtime.Run(0.1);
        // 0.1 s is 6 frames and 5 physics steps, counted from the values read after the move: the
        // probe must be called neither twice nor not at all in its new branch.
        Assert.Equal((updates + 6, steps + 5), (deep.Updates, deep.Steps));
        Assert.Equal(12, kept.Updates);

        runtime.Destroy(kept.Owner);
        Assert.Equal((0, 1), (rows.HookedBelow, other!.HookedBelow));
    }
}
