using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Platform;

public class TextLabelTests
{
    [Fact]
    public void The_version_counts_changes_to_what_is_laid_out_and_nothing_else()
    {
        var label = new TextLabel { Text = "Pay" };
        var v = label.Version;
        label.Text = new string("Pay".AsSpan());
        label.Align = TextAlign.Left;
        label.VAlign = TextVAlign.Top;
        label.FontSize = label.FontSize;
        Assert.Equal(v, label.Version);

        label.Text = "Paid";
        label.FontSize = 20;
        label.Color = Rgba.Red;
        label.RichText = true;
        label.Mono = true;
        label.Wrap = false;
        Assert.Equal(v + 6, label.Version);
    }

    [Fact]
    public void Shown_chars_are_the_callers_buffer_read_afresh_at_each_call()
    {
        var label = new TextLabel { Text = "old" };
        var buffer = new char[4];
        "ab|".CopyTo(buffer);
        label.ShowChars(buffer, 3);
        var v = label.Version;
        Assert.Equal("ab|", label.Chars.ToString());
        Assert.Equal("ab|", label.Text);

        // The buffer changes in place; the label shows the change at the next call, and its text follows.
        "abc|".CopyTo(buffer);
        label.ShowChars(buffer, 4);
        Assert.Equal(v + 1, label.Version);
        Assert.Equal("abc|", label.Text);

        // A text set afterwards is the label's own: later changes to the buffer do not show.
        label.Text = "xyz";
        "zzzz".CopyTo(buffer);
        Assert.Equal(v + 2, label.Version);
        Assert.Equal("xyz", label.Chars.ToString());
    }
}
