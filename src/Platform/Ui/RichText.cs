namespace CodeCareer.Platform.Ui;

/// <summary>One run of text in one colour.</summary>
public readonly record struct TextRun(string Text, Rgba Color);

/// <summary>Splits label text into coloured runs: &lt;color=name|#hex&gt; … &lt;/color&gt;, nesting allowed.</summary>
public static class RichText
{
    /// <summary>The runs of a text; markup is read only when <paramref name="rich"/> is true. Zero characters are dropped.</summary>
    public static List<TextRun> Parse(string text, Rgba baseColor, bool rich)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Rgba>();
        colors.Push(baseColor);
        var current = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<')
            {
                if (TryTag(text, i, out var length, out var open))
                {
                    Flush(runs, current, colors.Peek());
                    if (open is { } c)
                        colors.Push(c);
                    else if (colors.Count > 1)
                        colors.Pop();
                    i += length;
                    continue;
                }
            }
            if (text[i] != '\0')
                current.Append(text[i]);
            i++;
        }
        Flush(runs, current, colors.Peek());
        return runs;
    }

    /// <summary>
    /// Reads a colour tag at <paramref name="at"/>: true for &lt;color=…&gt; (its colour in
    /// <paramref name="open"/>) or &lt;/color&gt; (null), with the tag's <paramref name="length"/>.
    /// </summary>
    public static bool TryTag(ReadOnlySpan<char> text, int at, out int length, out Rgba? open)
    {
        length = 0;
        open = null;
        var close = text[at..].IndexOf('>');
        if (close < 0)
            return false;
        close += at;
        var inner = text.Slice(at + 1, close - at - 1);
        if (inner.SequenceEqual("/color"))
        {
            length = close - at + 1;
            return true;
        }
        if (inner.StartsWith("color=") && Rgba.Parse(inner[6..]) is { } c)
        {
            open = c;
            length = close - at + 1;
            return true;
        }
        return false;
    }

    private static void Flush(List<TextRun> runs, System.Text.StringBuilder sb, Rgba color)
    {
        if (sb.Length == 0)
            return;
        runs.Add(new TextRun(sb.ToString(), color));
        sb.Clear();
    }
}
