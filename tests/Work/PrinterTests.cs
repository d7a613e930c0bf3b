/*
 * Checks how PrintMainGameText types code into a label, one display per wait with a cursor at the
 * end. The typing tests get a printer and its label from Printer, start a text, move the host's
 * clock on and compare the label through Seen. The label holds a buffer as long as the text, where
 * zero characters fill the places not typed yet. Malformed is tested apart, as the check that
 * tells which texts can be typed this way.
 */
using CodeCareer.Core;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Work;

public class PrinterTests
{
    /// <summary>
    /// Half a second is exact in both float and double, so neither the cast nor adding up waits
    /// brings in rounding.
    /// </summary>
    private const double Speed = 0.5;

    private static (GameHost Host, PrintMainGameText Printer, TextLabel Label) Printer()
    {
        var host = Shift.Host(Shift.Store());
        var printer = host.Get<PrintMainGameText>();
        printer.printSpeed = (float)Speed;
        return (host, printer, printer.text!);
    }

    // What the player sees: zero characters after the cursor draw nothing.
    private static string Seen(TextLabel label) => label.Text.Replace("\0", "", StringComparison.Ordinal);

    /// <summary>
    /// Each row is a text and its displays in order, one wait apart. The cursor ends up in the
    /// place of the last character, so "ab" stops at "a|", and the longer texts end in a newline
    /// that is given up to it.
    /// </summary>
    public static TheoryData<string, string[]> Timelines => new()
    {
        { "a", ["|"] },
        { "ab", ["|", "a|"] },
        // The first region shows whole, tags included, when its closing tag is reached.
        { "abc<color=red>XY</color>d\n", ["|", "a|", "ab|", "abc<color=red>XY</color>|", "abc<color=red>XY</color>d|"] },
        // A later region is typed like plain text: C shows on its own before D and the closing tag.
        {
            "<color=red>A</color>b<color=red>CD</color>e\n",
            ["<color=red>A</color>|", "<color=red>A</color>b<color=red>|", "<color=red>A</color>b<color=red>C|",
             "<color=red>A</color>b<color=red>CD</color>|", "<color=red>A</color>b<color=red>CD</color>e|"]
        },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Types_one_display_per_wait_and_never_shows_the_last_character(string text, string[] displays)
    {
        var (host, printer, label) = Printer();
        printer.StartPrinting(text);
        Assert.True(label.Owner.ShownSelf);
        foreach (var display in displays)
        {
            // The first display is there at once, before time passes. Each one must still stand
            // after 0.45 s and gives way to the next at 0.5 s.
            Assert.Equal(display, Seen(label));
            Assert.Equal(text.Length, label.Text.Length);
            host.Advance(Speed - 0.05);
            Assert.Equal(display, Seen(label));
            host.Advance(0.05);
        }
        host.Advance(5 * Speed);
        Assert.Equal(displays[^1], Seen(label));
    }

    [Fact]
    public void An_empty_text_keeps_what_the_label_shows()
    {
        var (host, printer, label) = Printer();
        printer.StartPrinting("ab");
        host.Advance(2);
        printer.StartPrinting("");
        Assert.True(label.Owner.ShownSelf);
        Assert.Equal("a|", Seen(label));

        printer.StopPrinting();
        printer.StartPrinting("");
        Assert.True(label.Owner.ShownSelf);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void Stop_during_the_wait_after_a_region_ends_the_typing_and_clears_the_label()
    {
        var (host, printer, label) = Printer();
        printer.StartPrinting("<color=red>x</color>yz\n");
        Assert.Equal("<color=red>x</color>|", Seen(label));
        host.Advance(Speed / 2);
        printer.StopPrinting();
        Assert.False(label.Owner.ShownSelf);
        Assert.Equal("", label.Text);
        // Runs well past the wait that was pending at the stop, so typing that went on would show
        // up.
        host.Advance(10 * Speed);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void A_new_text_stops_the_old_one_and_types_in_its_own_buffer()
    {
        var (host, printer, label) = Printer();
        printer.StartPrinting("abcdef\n");
        host.Advance(2 * Speed);
        Assert.Equal("ab|", Seen(label));
        printer.StartPrinting("xyz\n");
        Assert.Equal("|", Seen(label));
        Assert.Equal(4, label.Text.Length);
        host.Advance(Speed);
        Assert.Equal("x|", Seen(label));
        host.Advance(10 * Speed);
        Assert.Equal("xyz|", Seen(label));
    }

    [Fact]
    public void A_text_stopped_inside_a_later_region_does_not_hide_the_next_text()
    {
        var (host, printer, label) = Printer();
        printer.StartPrinting("<color=red>A</color>b<color=red>CDEF</color>g\n");
        host.Advance(2 * Speed);
        Assert.EndsWith("<color=red>C|", Seen(label));
        // The stop comes while the second region is still open. If that state were kept, the next
        // text would start as if inside a region.
        printer.StopPrinting();

        printer.StartPrinting("plain\n");
        Assert.Equal("|", Seen(label));
        host.Advance(Speed);
        Assert.Equal("p|", Seen(label));
    }

    [Theory]
    [InlineData("a<")]
    [InlineData("x<co")]
    [InlineData("x<color=red>y</color>")]
    public void A_tag_cut_off_at_the_end_types_without_failing(string text)
    {
        var (host, printer, label) = Printer();
        printer.StartPrinting(text);
        // More than one wait per character, so the typing has run to its end: "a<" gets 2 s for
        // two characters.
        host.Advance(text.Length * Speed + 1);
        Assert.NotEqual("", label.Text);
        Assert.NotNull(PrintMainGameText.Malformed(text));
    }

    /// <summary>
    /// Malformed gives null for a sound text. A bare &lt; as in "i &lt; count" is no tag. Refused
    /// are another colour, a region left open, closed without a start or opened twice, and the text
    /// that ends in a semicolon instead of a newline.
    /// </summary>
    [Theory]
    [InlineData("int a = 1;\n", true)]
    [InlineData("if (<color=red>a = b</color>)\n", true)]
    [InlineData("for (i = 0; i < count; i++)\n", true)]
    [InlineData("x<color=green>y</color>z\n", false)]
    [InlineData("x<color=red>y\n", false)]
    [InlineData("x</color>y\n", false)]
    [InlineData("<color=red><color=red>y</color>z\n", false)]
    [InlineData("x<color=red>y</color>;", false)]
    public void Only_texts_the_routine_types_right_are_sound(string text, bool sound)
    {
        Assert.Equal(sound, PrintMainGameText.Malformed(text) is null);
    }
}
