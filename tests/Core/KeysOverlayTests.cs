/*
 * Checks the list of keyboard shortcuts: which rows it shows on which screen, how it closes and
 * when its key must not open it. The tests bring the game to a main screen, a shift, a result
 * window or a text field, send the help key and compare the visible rows. The list sits on top of
 * the open screen, so it takes Esc first and blocks clicks on what lies below.
 */
using CodeCareer.Platform.Ui;
using CodeCareer.Tests.Work;
using CodeCareer.Tests.Project;

namespace CodeCareer.Tests.Core;

public class KeysOverlayTests
{
    private const string Overlay = "Keys";

    /// <summary>
    /// Reads the list as a player sees it, as key and action pairs in row order.
    /// </summary>
    private static List<(string Key, string Action)> Rows(GameHost host)
    {
        var rows = new List<(string, string)>();
        // Rows are numbered from 0 and the loop ends at the first number with no object. A hidden
        // row is skipped without ending the loop, so visible rows after it are still read.
        for (var i = 0; host.Runtime.FindObject("Keys/Row" + i) is { } row; i++)
            if (row.ShownSelf)
                rows.Add((host.Text($"Keys/Row{i}/Key"), host.Text($"Keys/Row{i}/Action")));
        return rows;
    }

    [Fact]
    public void It_lists_only_the_keys_the_open_screen_answers_and_Esc_closes_it_alone()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        Assert.True(host.PressKey(Key.Help));
        // The main screen answers none of the screen keys itself, so the list says where each one applies.
        Assert.Equal([("1–4", "Pick an answer in a shift, a card in a shop"), ("Space", "Tap the bug in a shift"),
            ("Enter", "Press a window's main button"), ("Esc", "Close a panel, one step back"),
            ("F11", "Fullscreen on or off"), ("? or F1", "Show or hide this list")], Rows(host));
        // The main screen under it takes no click while it is open.
        Assert.False(host.Press("MainMenu/Work"));
        // The same key closes the list again, so no Esc is needed here.
        Assert.True(host.PressKey(Key.Help));
        Assert.False(host.Find(Overlay).ShownSelf);

        Assert.True(host.Press("MainMenu/Work"));
        Assert.True(host.Press(Shift.OrderPath(1)));
        host.PressKey(Key.Help);
        Assert.Contains(("1–4", "Pick an answer"), Rows(host));
        // The shift answers the digits, so the list names what it does here and nothing of elsewhere.
        Assert.DoesNotContain(Rows(host), r => r.Key is "Space" or "Esc");
        // One Esc closes the list and leaves the shift open.
        Assert.True(host.PressKey(Key.Escape));
        Assert.False(host.Find(Overlay).ShownSelf);
        Assert.True(host.Find("WebWork").ShownSelf);
    }

    [Fact]
    public void Enter_and_Esc_are_named_by_the_caption_of_the_button_they_press()
    {
        var host = Shift.Host(Shift.ZeroQualities());
        Shift.Play(host, 1, _ => true);
        Shift.CloseAd(host);
        host.PressKey(Key.Help);
        // The expected action is read from the button's own label, so the check holds whatever the
        // caption says.
        Assert.Contains(Rows(host), r => r.Key == "Enter" && r.Action == host.Text(Shift.Ok + "/Label"));
        // The list has to be closed first; after that Enter reaches the button the list named.
        host.PressKey(Key.Escape);
        Assert.True(host.PressKey(Key.Enter));
        Assert.False(host.Find(Shift.Ok).ShownInHierarchy);
    }

    [Fact]
    public void A_question_mark_typed_into_a_focused_field_is_text_and_opens_nothing()
    {
        // The money equals the slot's price exactly, which is enough to unlock it and reach the
        // name field.
        var host = Shift.Host(Shift.Store(("money", ProjectPrices.Slot)));
        Assert.True(host.Press("MainMenu/Projects"));
        Assert.True(host.Press("MyProjectMenu/Slot1"));
        host.ConfirmUnlock();
        Assert.True(host.Press("FirstMyProject/NameField"));
        // One frame carries both the text and the key presses, as typing does. The focused field
        // must keep the text, while neither the help key nor the digit acts as a shortcut.
        host.Frame(GameHost.FrameTime, new FrameInput { Typed = "Why?", Keys = [Key.Help, Key.Digit1] });
        Assert.Equal("Why?", host.Find("FirstMyProject/NameField").GetComponent<InputField>()!.Text);
        Assert.False(host.Find(Overlay).ShownSelf);
        Assert.True(host.Find("FirstMyProject").ShownSelf);
    }
}
