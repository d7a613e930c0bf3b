using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The list of the keys the open screen answers, opened by "?" or F1 and closed by Esc or "?" again.
/// It is made when it opens, from the buttons a key would press then, so it never lists a key as
/// acting here when it does nothing; Enter and Esc say what their button does, in its own caption. A
/// screen that answers none of the digits, Space, Enter and Esc lists them with where they apply.
/// </summary>
public sealed class KeysOverlay : Behaviour
{
    public SceneObject BlockPanel = null!;
    public SceneObject Panel = null!;
    public TextLabel[] KeyTexts = [];
    public TextLabel[] ActionTexts = [];

    /// <summary>Where the list's card sits for a number of rows: it is as tall as the rows it shows.</summary>
    public Func<int, Placement> PanelAt = null!;

    private readonly List<(string Key, string Action)> _rows = [];

    /// <summary>The list is open.</summary>
    public bool IsOpen => Panel.ShownSelf;

    protected override void Start()
    {
        BlockPanel.SetShown(false);
        Panel.SetShown(false);
        Runtime.Input.HelpPressed = Toggle;
    }

    /// <summary>Opens the list for the screen as it is, or closes it.</summary>
    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    /// <summary>Closes the list (its button and Esc).</summary>
    public void Close()
    {
        BlockPanel.SetShown(false);
        Panel.SetShown(false);
    }

    private void Open()
    {
        var texts = LocalizationManager.instance!;
        var (shortcuts, scrolls, steps) = Runtime.Input.LiveKeys();
        _rows.Clear();
        // The digits pick the shift's answers, or a hub's cards.
        if (Bound(shortcuts, Key.Digit1) is { } digit)
            Add(texts, digit.Owner.GetComponent<HubCardStatus>() is null ? "keys_answers" : "keys_cards");
        if (Bound(shortcuts, Key.Space) is not null)
            Add(texts, "keys_space");
        AddButton(texts, Bound(shortcuts, Key.Enter), "keys_enter");
        AddButton(texts, Bound(shortcuts, Key.Escape), "keys_escape");
        // A screen that answers none of them (the main screen) says where each one applies, so that its
        // list teaches the keys instead of naming only the window's own.
        if (_rows.Count == 0)
        {
            foreach (var key in (ReadOnlySpan<string>)["keys_answers", "keys_space", "keys_enter", "keys_escape"])
                _rows.Add((texts.GetLocalizedValue(key + "_name"), texts.GetLocalizedValue(key + "_where")));
        }
        if (steps || Bound(shortcuts, Key.Left) is not null || Bound(shortcuts, Key.Right) is not null)
            Add(texts, "keys_leftright");
        if (scrolls)
            Add(texts, "keys_scroll");
        Add(texts, "keys_f11");
        Add(texts, "keys_help");
        for (var i = 0; i < KeyTexts.Length; i++)
        {
            var shown = i < _rows.Count;
            // A row is the key's and the action's labels under one object.
            KeyTexts[i].Owner.Parent!.SetShown(shown);
            if (!shown)
                continue;
            KeyTexts[i].Text = _rows[i].Key;
            ActionTexts[i].Text = _rows[i].Action;
        }
        Panel.Placement = PanelAt(_rows.Count);
        BlockPanel.SetShown(true);
        Panel.SetShown(true);
    }

    // The button the key presses: the topmost one bound to it.
    private static Button? Bound(List<Button> shortcuts, Key key) => shortcuts.FindLast(b => b.Shortcut == key);

    private void Add(LocalizationManager texts, string key) =>
        _rows.Add((texts.GetLocalizedValue(key + "_name"), texts.GetLocalizedValue(key)));

    // Enter and Esc are named by the caption of the button they press, when it has one.
    private void AddButton(LocalizationManager texts, Button? button, string key)
    {
        if (button is null)
            return;
        var caption = button.Owner.GetComponentInChildren<TextLabel>()?.Text;
        _rows.Add((texts.GetLocalizedValue(key + "_name"), string.IsNullOrWhiteSpace(caption) ? texts.GetLocalizedValue(key) : caption));
    }
}
