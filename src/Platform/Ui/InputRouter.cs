using System.Numerics;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Platform.Ui;

/// <summary>What the player did during one frame, in canvas coordinates.</summary>
public struct FrameInput
{
    /// <summary>Pointer position on the canvas.</summary>
    public Vector2 Pointer;
    /// <summary>The pointer button went down this frame.</summary>
    public bool PointerPressed;
    /// <summary>The pointer button is held.</summary>
    public bool PointerHeld;
    /// <summary>The pointer button went up this frame.</summary>
    public bool PointerReleased;
    /// <summary>Mouse wheel notches turned this frame; positive is away from the player, towards the top of a list.</summary>
    public float Wheel;
    /// <summary>Characters typed this frame, or null.</summary>
    public string? Typed;
    /// <summary>Keys pressed this frame, or null.</summary>
    public IReadOnlyList<Key>? Keys;
}

/// <summary>
/// Routes pointer and keys to controls through one hit test: the topmost shown object that takes
/// input under the point receives it, passed up to the nearest control among it and its parents.
/// The wheel goes to the list under the pointer; a press that moves past a small threshold inside a
/// list scrolls it instead of clicking. Keys go to the focused text field, else to the list or pager
/// last pressed, else to the list under the pointer, else to the topmost button bound to them.
/// The hit test reads the runtime's computed layout, the one the renderer draws.
/// </summary>
public sealed class InputRouter(SceneRuntime runtime)
{
    private readonly List<Button> _shortcutButtons = [];
    private readonly List<Dropdown> _dropdowns = [];
    private int _dropdownsStamp = -1;
    private Control? _down;
    private Control? _hovered;
    private InputField? _focus;
    private IKeyTarget? _keyTarget;
    private ScrollList? _pressList;
    private Vector2 _pressAt;
    private bool _dragging;
    private Vector2 _pointer;
    private int _expandedDropdowns;

    /// <summary>Runs on the help key ("?" or F1) while no text field has the keyboard: the list of the screen's keys.</summary>
    public Action? HelpPressed { get; set; }

    /// <summary>The input field that has the keyboard, if any.</summary>
    public InputField? Focus => _focus;

    /// <summary>The control that would receive a pointer at <paramref name="point"/>, or null when none (or a blocker) is there.</summary>
    public Control? HitTest(Vector2 point)
    {
        var hit = HitObject(point);
        if (hit is DropdownEntry)
            return null;
        return hit is SceneObject obj ? ControlOf(obj) : null;
    }

    /// <summary>The topmost shown object that takes input at <paramref name="point"/>, or null (an open drop-down's list too).</summary>
    public SceneObject? ObjectAt(Vector2 point) => HitObject(point) as SceneObject;

    /// <summary>The innermost scrolling list under <paramref name="point"/>, or null when none (or a blocker) is there.</summary>
    public ScrollList? ListAt(Vector2 point) => HitObject(point) is SceneObject obj ? Nearest<ScrollList>(obj) : null;

    /// <summary>Clicks at a point as a press and release would; true when <paramref name="expected"/> (or any control, if null) took it.</summary>
    public bool Click(Vector2 point, Control? expected = null)
    {
        var hit = HitObject(point);
        if (hit is DropdownEntry entry)
        {
            if (expected is not null && expected != entry.Dropdown)
                return false;
            entry.Dropdown.Expanded = false;
            entry.Dropdown.Value = entry.Index;
            return true;
        }
        CloseDropdowns(except: null);
        if (hit is SceneObject at && ControlOf(at) is Button { Interactable: false } resting && (expected is null || expected == resting)
            && !Guarded(at))
            resting.RestingPress();
        if (hit is not SceneObject obj || ControlOf(obj) is not { Interactable: true } control
            || (expected is not null && control != expected) || Guarded(obj))
            return false;
        _keyTarget = Nearest<IKeyTarget>(obj);
        SetFocus(control as InputField);
        control.PointerDown(point);
        control.PointerClick();
        return true;
    }

    /// <summary>Handles one frame's input.</summary>
    public void Process(in FrameInput input)
    {
        _pointer = input.Pointer;
        // One hit test serves the frame: the wheel, the hover and a press all mean what lay under the pointer.
        var hit = HitObject(input.Pointer);
        var hitObject = hit as SceneObject;
        if (input.Wheel != 0 && hitObject is not null)
            Nearest<ScrollList>(hitObject)?.Wheel(input.Wheel);
        var over = hitObject is not null ? ControlOf(hitObject) : null;
        // Only the router sets the hover flag, so only the control it last set needs clearing.
        if (_hovered is not null && _hovered != over)
            _hovered.Hovered = false;
        _hovered = over;
        if (over is not null)
            over.Hovered = over.Interactable;

        if (input.PointerPressed)
        {
            if (hit is DropdownEntry)
            {
                Click(input.Pointer);
            }
            else
            {
                _down = over is { Interactable: true } && !Guarded(hitObject!) ? over : null;
                if (over is Button { Interactable: false } resting && !Guarded(hitObject!))
                    resting.RestingPress();
                if (_down is not Dropdown)
                    CloseDropdowns(except: null);
                SetFocus(_down as InputField);
                _keyTarget = hitObject is not null ? Nearest<IKeyTarget>(hitObject) : null;
                _pressList = hitObject is not null && _down is not { TakesDrag: true } ? Nearest<ScrollList>(hitObject) : null;
                _pressAt = input.Pointer;
                _dragging = false;
                _pressList?.BeginDrag();
                if (_down is not null)
                {
                    _down.Held = true;
                    _down.PointerDown(input.Pointer);
                }
            }
        }
        else if (input.PointerHeld)
        {
            DragList(input.Pointer);
            _down?.PointerDrag(input.Pointer);
        }
        if (input.PointerReleased)
            _pressList = null;
        if (input.PointerReleased && _down is not null)
        {
            var down = _down;
            _down = null;
            down.Held = false;
            if (HitTest(input.Pointer) == down && !down.Destroyed && down.Interactable)
                down.PointerClick();
        }

        if (_focus is not null && (_focus.Destroyed || !_focus.Owner.ShownInHierarchy || Covered(_focus)))
            SetFocus(null);
        if (input.Typed is { } typed && _focus is not null)
            foreach (var rune in typed.EnumerateRunes())
                _focus.TypeRune(rune);
        if (input.Keys is { } keys)
            for (var i = 0; i < keys.Count; i++)
                PressKey(keys[i]);
    }

    /// <summary>Presses a key: edits the focused field, or clicks the topmost button bound to the key that a click on its centre would reach.</summary>
    public bool PressKey(Key key)
    {
        if (_focus is not null)
        {
            if (key == Key.Backspace)
                _focus.Backspace();
            else if (key is Key.Enter or Key.Escape)
                SetFocus(null);
            return true;
        }
        if (key == Key.Help && HelpPressed is { } help)
        {
            help();
            return true;
        }
        if (_keyTarget is not null && IsLive(_keyTarget) && !CoveredTarget(_keyTarget) && _keyTarget.HandleKey(key))
            return true;
        if (ListAt(_pointer) is IKeyTarget under && under != _keyTarget && under.HandleKey(key))
            return true;
        _shortcutButtons.Clear();
        // By index: a foreach over the read-only list would box its enumerator on every key.
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
            CollectShortcuts(roots[i], key, _shortcutButtons);
        // Collected in draw order: the topmost button a click would reach takes the key, and only it,
        // so one Esc closes the panel on top and not the screen behind it too.
        for (var i = _shortcutButtons.Count - 1; i >= 0; i--)
        {
            if (Click(SceneRuntime.CenterOf(_shortcutButtons[i].Owner), _shortcutButtons[i]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The buttons bound to a key that the key would press now (shown, on top where their centre is,
    /// taking input), in draw order, and whether a list that can scroll or a control stepped by Left
    /// and Right (a slider, a pager) is on screen.
    /// </summary>
    public (List<Button> Shortcuts, bool Scrolls, bool Steps) LiveKeys()
    {
        var buttons = new List<Button>();
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
            CollectShortcuts(roots[i], null, buttons);
        buttons.RemoveAll(b => !b.Interactable || HitObject(SceneRuntime.CenterOf(b.Owner)) is not SceneObject obj
            || ControlOf(obj) != b || Guarded(obj));
        var (scrolls, steps) = (false, false);
        var layout = runtime.Layout;
        for (var i = 0; i < layout.Count; i++)
        {
            foreach (var c in layout[i].Object.ComponentList)
            {
                scrolls |= c is ScrollList { MaxOffset: > 0 };
                steps |= c is Slider { Interactable: true, IsProgress: false } or Pager;
            }
        }
        return (buttons, scrolls, steps);
    }

    /// <summary>Gives the keyboard to a field (null takes it away, ending the edit).</summary>
    public void SetFocus(InputField? field)
    {
        if (_focus == field)
            return;
        var old = _focus;
        _focus = field;
        old?.Finish();
        if (field is not null)
            field.Focused = true;
    }

    private sealed record DropdownEntry(Dropdown Dropdown, int Index);

    // Kept by the drop-downs, so that the hit test looks for an open list only while one may be open.
    internal void CountExpanded(bool opened) => _expandedDropdowns += opened ? 1 : -1;

    // Past the threshold a press in a list that can scroll becomes a drag: the list follows the pointer
    // and the control the press went down on is let go without a click.
    private void DragList(Vector2 pointer)
    {
        if (_pressList is null || _pressList.Destroyed || !_pressList.Interactable)
            return;
        var distance = pointer.Y - _pressAt.Y;
        if (!_dragging)
        {
            if (MathF.Abs(distance) <= ScrollList.DragThreshold || _pressList.MaxOffset <= 0)
                return;
            _dragging = true;
            if (_down is not null)
            {
                _down.Held = false;
                _down = null;
            }
        }
        _pressList.DragBy(distance);
    }

    // Inside a pop-up that appeared a moment ago: the input was meant for the screen below.
    private static bool Guarded(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<MisclickGuard>() is { Guarding: true })
                return true;
        return false;
    }

    // A pop-up or panel opened over the focused field takes the keyboard from it: what the player
    // cannot see or click must not take typing either.
    private bool Covered(InputField field) =>
        HitObject(SceneRuntime.CenterOf(field.Owner)) is not SceneObject obj || ControlOf(obj) != field;

    // A pop-up or panel opened over the control that had the keys (a pager, a slider, a list) takes them
    // from it, as it takes its clicks.
    // What the hit test finds at its centre must be the control, a part of it or what it lies on.
    private bool CoveredTarget(IKeyTarget target)
    {
        if (target is not Behaviour b)
            return true;
        return HitObject(SceneRuntime.CenterOf(b.Owner)) switch
        {
            null => false,
            SceneObject hit => !Within(hit, b.Owner) && !Within(b.Owner, hit),
            _ => true,
        };
    }

    private static bool Within(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (ReferenceEquals(o, ancestor))
                return true;
        return false;
    }

    private static bool IsLive(IKeyTarget target) =>
        target is Behaviour { Destroyed: false } b && b.Owner.ShownInHierarchy;

    // The first component of type T on the object or a parent, stopping at a blocker.
    private static T? Nearest<T>(SceneObject obj) where T : class
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<InputBlocker>() is not null)
                return null;
            if (o.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    private object? HitObject(Vector2 point)
    {
        var layout = runtime.Layout;
        // An open list lies above everything: the topmost open one first.
        if (_expandedDropdowns > 0)
        {
            var dropdowns = ShownDropdowns(layout);
            for (var i = dropdowns.Count - 1; i >= 0; i--)
            {
                var open = dropdowns[i];
                if (!open.Expanded)
                    continue;
                for (var k = 0; k < open.Options.Count; k++)
                    if (open.ItemRect(k).Contains(point))
                        return new DropdownEntry(open, k);
            }
        }
        // Backwards through the draw order: the topmost drawn object that takes input wins. Below a
        // clipping object only what lies inside its rectangle counts.
        for (var i = layout.Count - 1; i >= 0; i--)
        {
            ref readonly var placed = ref layout[i];
            if (placed.Rect.Contains(point) && (!placed.Clipped || placed.ClipRect.Contains(point)) && TakesInput(placed.Object))
                return placed.Object;
        }
        return null;
    }

    // The shown drop-downs in draw order, gathered again only when the layout was computed anew.
    private List<Dropdown> ShownDropdowns(SceneLayout layout)
    {
        if (_dropdownsStamp == layout.Stamp)
            return _dropdowns;
        _dropdownsStamp = layout.Stamp;
        _dropdowns.Clear();
        for (var i = 0; i < layout.Count; i++)
        {
            foreach (var c in layout[i].Object.ComponentList)
                if (c is Dropdown d)
                    _dropdowns.Add(d);
        }
        return _dropdowns;
    }

    private static bool TakesInput(SceneObject obj)
    {
        foreach (var c in obj.ComponentList)
        {
            if (c is Control or InputBlocker || c is Picture { BlocksInput: true })
                return true;
        }
        return false;
    }

    private static Control? ControlOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<InputBlocker>() is not null)
                return null;
            if (o.GetComponent<Control>() is { } c)
                return c;
        }
        return null;
    }

    private void CloseDropdowns(Dropdown? except)
    {
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
            CloseIn(roots[i], except);
    }

    private static void CloseIn(SceneObject obj, Dropdown? except)
    {
        if (obj.GetComponent<Dropdown>() is { } d && d != except)
            d.Expanded = false;
        foreach (var child in obj.ChildList)
            CloseIn(child, except);
    }

    // The shown buttons bound to the key (to any key when null).
    private static void CollectShortcuts(SceneObject obj, Key? key, List<Button> into)
    {
        if (!obj.ShownSelf || obj.IsDestroyed)
            return;
        foreach (var c in obj.ComponentList)
            if (c is Button b && b.Shortcut != Key.None && (key is null || b.Shortcut == key))
                into.Add(b);
        foreach (var child in obj.ChildList)
            CollectShortcuts(child, key, into);
    }
}
