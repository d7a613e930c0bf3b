/*
 * Checks how pointer, keys and typed text reach the controls of a scene, and how sliders,
 * dropdowns and input fields answer. Each test builds a small scene in the callback of
 * PlatformFixture.Open, keeps its controls in captured variables and then drives the runtime.
 * Input.Click and Input.PressKey act at once and return whether something took the input, while
 * Frame feeds a whole frame of pointer state or text. Objects created later lie on top, and the
 * tests of covering and draw order rest on that.
 */
using System.Numerics;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Platform;

public class InputRouterTests
{
    /// <summary>
    /// The centre of the scene: a button placed with Centered(100, 100) is hit here and up to 50
    /// units to either side.
    /// </summary>
    private static readonly Vector2 Middle = new(360, 640);

    [Fact]
    public void Topmost_shown_object_that_takes_input_receives_the_click()
    {
        var clicks = new List<string>();
        Button? under = null;
        SceneObject? cover = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            under = PlatformFixture.AddButton(scene.Root, "Under", Placement.Fill, () => clicks.Add("under"));
            cover = scene.CreateObject("Cover");
            cover.AddComponent<InputBlocker>();
        });
        // With a target given, Click is true only if that control gets the click. The cover has no
        // button of its own, yet it stops the click from reaching the one below.
        Assert.False(runtime.Input.Click(Middle, under));
        cover!.SetShown(false);
        Assert.True(runtime.Input.Click(Middle, under));
        // A button that is not interactable leaves the click without a taker, so the list still
        // holds the single click made while the cover was hidden.
        under!.Interactable = false;
        Assert.False(runtime.Input.Click(Middle));
        Assert.Equal(["under"], clicks);
    }

    [Fact]
    public void A_click_on_a_child_picture_reaches_the_button_above_it_and_scale_moves_the_hit_area()
    {
        var clicks = 0;
        SceneObject? obj = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            var button = PlatformFixture.AddButton(scene.Root, "B", Placement.Centered(100, 100), () => clicks++);
            obj = button.Owner;
            // The picture lies over the button but handles no clicks, so the click has to climb
            // from it to the parent.
            var icon = obj.CreateChild("Icon");
            icon.AddComponent<Picture>();
        });
        Assert.True(runtime.Input.Click(Middle));
        Assert.True(runtime.Input.Click(Middle + new Vector2(45, 0)));
        // At half scale the button reaches 25 units from its centre instead of 50, so the point 45
        // units to the right, hit a moment ago, now misses.
        obj!.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.False(runtime.Input.Click(Middle + new Vector2(45, 0)));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void An_object_shown_again_takes_its_old_place_in_the_draw_order()
    {
        var clicks = new List<string>();
        var buttons = new List<Button>();
        var runtime = PlatformFixture.Open(scene =>
        {
            foreach (var name in new[] { "A", "B", "C" })
                buttons.Add(PlatformFixture.AddButton(scene.Root, name, Placement.Fill, () => clicks.Add(name)));
        });
        // Clicks once while the button is hidden and once after it is back, so the order is used
        // in both states.
        void Toggle(int i)
        {
            buttons[i].Owner.SetShown(false);
            runtime.Input.Click(Middle);
            buttons[i].Owner.SetShown(true);
            runtime.Input.Click(Middle);
        }
        Toggle(1);
        Toggle(2);
        Toggle(0);
        // C is on top, so it takes every click except the one made while it is hidden itself,
        // which falls to B. Had a reshown button moved to the top, B would have taken the second
        // click.
        Assert.Equal(["C", "C", "B", "C", "C", "C"], clicks);
        // The first layout entry comes before the buttons and is skipped; the names must then
        // stand in the order of creation.
        Assert.Equal(["A", "B", "C"], Enumerable.Range(0, runtime.Layout.Count).Select(i => runtime.Layout[i].Object.Name).Skip(1).Take(3));
    }

    [Fact]
    public void Only_the_control_under_the_pointer_looks_hovered()
    {
        Button? left = null, right = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            left = PlatformFixture.AddButton(scene.Root, "Left", Placement.At(0, 0, 100, 100), () => { });
            right = PlatformFixture.AddButton(scene.Root, "Right", Placement.At(200, 0, 100, 100), () => { });
        });
        runtime.Frame(0.016, new FrameInput { Pointer = new(50, 50) });
        Assert.Equal((true, false), (left!.Hovered, right!.Hovered));
        runtime.Frame(0.016, new FrameInput { Pointer = new(250, 50) });
        Assert.Equal((false, true), (left.Hovered, right.Hovered));
        // The button is hidden while it is hovered. Its hover must still end once the pointer has
        // left, though it could no longer be found under the pointer.
        right.Owner.SetShown(false);
        runtime.Frame(0.016, new FrameInput { Pointer = new(250, 50) });
        runtime.Frame(0.016, new FrameInput { Pointer = new(500, 500) });
        Assert.Equal((false, false), (left.Hovered, right.Hovered));
    }

    [Fact]
    public void A_press_and_release_clicks_only_when_released_over_the_same_control()
    {
        var clicks = 0;
        var runtime = PlatformFixture.Open(scene =>
            PlatformFixture.AddButton(scene.Root, "B", Placement.At(0, 0, 100, 100), () => clicks++));
        runtime.Frame(0.016, new FrameInput { Pointer = new(50, 50), PointerPressed = true, PointerHeld = true });
        // The press began on the button but ends at (500, 500), outside its 100 by 100 area, so it
        // counts as abandoned. The next pair does both over the button and makes the only click.
        runtime.Frame(0.016, new FrameInput { Pointer = new(500, 500), PointerReleased = true });
        Assert.Equal(0, clicks);
        runtime.Frame(0.016, new FrameInput { Pointer = new(50, 50), PointerPressed = true, PointerHeld = true });
        runtime.Frame(0.016, new FrameInput { Pointer = new(50, 50), PointerReleased = true });
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Shortcut_keys_press_only_buttons_a_click_would_reach()
    {
        var clicks = 0;
        SceneObject? blocker = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            PlatformFixture.AddButton(scene.Root, "B", Placement.At(0, 0, 100, 100), () => clicks++).Shortcut = Key.Space;
            blocker = scene.CreateObject("Blocker");
            blocker.AddComponent<InputBlocker>();
        });
        // The blocker covers the button, so the key is refused as a click would be. Once the
        // blocker is hidden the same key works, and Enter, bound to nothing, still gives false.
        Assert.False(runtime.Input.PressKey(Key.Space));
        blocker!.SetShown(false);
        Assert.True(runtime.Input.PressKey(Key.Space));
        Assert.False(runtime.Input.PressKey(Key.Enter));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_shortcut_key_presses_only_the_topmost_button_bound_to_it()
    {
        var clicks = new List<string>();
        SceneObject? panel = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            // A screen's back button, and a small panel above it whose close button shares its key but covers nothing.
            PlatformFixture.AddButton(scene.Root, "Back", Placement.At(0, 0, 100, 100), () => clicks.Add("back")).Shortcut = Key.Escape;
            panel = scene.CreateObject("Panel");
            panel.Placement = Placement.At(200, 200, 300, 300);
            PlatformFixture.AddButton(panel, "Close", Placement.At(0, 0, 100, 100), () =>
            {
                clicks.Add("close");
                // Closing hides the panel, which takes its button out of reach, so the next Escape
                // goes to the back button. One key press must not run both.
                panel!.SetShown(false);
            }).Shortcut = Key.Escape;
        });
        Assert.True(runtime.Input.PressKey(Key.Escape));
        Assert.Equal(["close"], clicks);
        Assert.True(runtime.Input.PressKey(Key.Escape));
        Assert.Equal(["close", "back"], clicks);
    }

    [Fact]
    public void Slider_notifies_only_on_change_and_respects_range_and_whole_numbers()
    {
        Slider? slider = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            var obj = scene.CreateObject("S");
            obj.Placement = Placement.At(100, 100, 200, 40);
            slider = obj.AddComponent<Slider>();
            slider.MaxValue = 10;
            slider.WholeNumbers = true;
        });
        var seen = new List<float>();
        // The handler is attached after the set-up, so the changes to range and rounding cannot
        // reach the list.
        slider!.ValueChanged += seen.Add;
        // 3.4 rounds to 3 and notifies; 3.2 also rounds to 3, which is no change, so it stays
        // silent; 42 is held to the maximum of 10 and notifies.
        slider.Value = 3.4f;
        slider.Value = 3.2f;
        slider.Value = 42;
        slider.SetValueWithoutNotify(5);
        // The slider spans x from 100 to 300, so a press at 200 is halfway and means 5 of 10. That
        // is the value just set silently, so no third notice may come.
        runtime.Frame(0.016, new FrameInput { Pointer = new(200, 120), PointerPressed = true, PointerHeld = true });
        Assert.Equal([3f, 10f], seen);
        Assert.Equal(5f, slider.Value);
    }

    [Fact]
    public void Input_field_takes_typed_text_up_to_its_limit_and_dropdown_picks_an_entry()
    {
        InputField? field = null;
        Dropdown? dropdown = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            var f = scene.CreateObject("F");
            f.Placement = Placement.At(0, 0, 300, 60);
            field = f.AddComponent<InputField>();
            field.CharacterLimit = 5;
            var d = scene.CreateObject("D");
            d.Placement = Placement.At(0, 200, 300, 60);
            dropdown = d.AddComponent<Dropdown>();
            dropdown.Options.AddRange(["a", "b", "c"]);
        });
        var edits = new List<string>();
        field!.ValueChanged += edits.Add;
        Assert.True(runtime.Input.Click(new(10, 10), field));
        // Seven characters are typed and five fit: H, é, the space, < and b. Markup counts as
        // plain text, and each accepted character raises its own change.
        runtime.Frame(0.016, new FrameInput { Typed = "Hé <b>x" });
        Assert.Equal("Hé <b", field.Text);
        Assert.Equal(5, edits.Count);

        var picked = new List<int>();
        dropdown!.ValueChanged += picked.Add;
        // The first click opens the list and takes the focus from the input field. The second goes
        // to the rectangle of entry 2, which reports that index and closes the list.
        Assert.True(runtime.Input.Click(new(10, 210), dropdown));
        Assert.False(field.Focused);
        Assert.True(runtime.Input.Click(dropdown.ItemRect(2).Center, dropdown));
        Assert.Equal([2], picked);
        Assert.False(dropdown.Expanded);
    }

    [Fact]
    public void Input_field_counts_characters_as_read_and_never_splits_one()
    {
        InputField? field = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            var f = scene.CreateObject("F");
            f.Placement = Placement.At(0, 0, 300, 60);
            field = f.AddComponent<InputField>();
            field.CharacterLimit = 3;
        });
        var edits = new List<string>();
        field!.ValueChanged += edits.Add;
        Assert.True(runtime.Input.Click(new(10, 10), field));
        // A coder emoji joined from three code points, an accented e written as two, a game pad.
        runtime.Frame(0.016, new FrameInput { Typed = "👩\u200D💻e\u0301🎮x" });
        // Three characters as a reader counts them fill the limit, whatever number of code points
        // they hold, so only the x is left out.
        Assert.Equal("👩\u200D💻e\u0301🎮", field.Text);
        // No change may report text ending in the first half of a surrogate pair, which would be a
        // broken emoji passed on to listeners.
        Assert.DoesNotContain(edits, e => char.IsHighSurrogate(e[^1]));

        // One Backspace removes a whole character: first the game pad, then the e together with
        // its accent, leaving the joined emoji intact.
        runtime.Input.PressKey(Key.Backspace);
        Assert.Equal("👩\u200D💻e\u0301", field.Text);
        runtime.Input.PressKey(Key.Backspace);
        Assert.Equal("👩\u200D💻", field.Text);

        // Text set from code is cut by the same limit as typed text.
        field.Text = "🎮🎮🎮🎮";
        Assert.Equal("🎮🎮🎮", field.Text);
    }

    [Fact]
    public void Input_field_caps_the_marks_on_one_character_and_the_length_in_utf16_units()
    {
        InputField? field = null;
        var runtime = PlatformFixture.Open(scene =>
        {
            var f = scene.CreateObject("F");
            f.Placement = Placement.At(0, 0, 300, 60);
            field = f.AddComponent<InputField>();
            field.CharacterLimit = 32;
        });
        Assert.True(runtime.Input.Click(new(10, 10), field));
        // 400 accents on one letter are one character to a reader, and 401 UTF-16 units.
        runtime.Frame(0.016, new FrameInput { Typed = "a" + new string('\u0301', 400) + "b" });
        // The marks beyond the cap are dropped, but the b typed after them still gets in, so the
        // surplus neither ends the input nor uses up the limit of 32.
        Assert.Equal("a" + new string('\u0301', NameLimit.MarksPerCharacter) + "b", field!.Text);

        // A family emoji is eleven units: 32 of them are cut at the length cap, whole.
        const string family = "👨\u200D👩\u200D👧\u200D👦";
        field.Text = string.Concat(Enumerable.Repeat(family, 32));
        // The product is the cap in units, and the whole-number division rounds down to complete
        // families: one that would cross the cap is left out entirely.
        Assert.Equal(string.Concat(Enumerable.Repeat(family, 32 * NameLimit.UnitsPerCharacter / family.Length)), field.Text);
        // Text within both caps comes back unchanged.
        Assert.Equal("Ünïcødé", NameLimit.Cut("Ünïcødé", 32));
    }
}
