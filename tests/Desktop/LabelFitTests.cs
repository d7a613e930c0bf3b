using System.Text;
using System.Text.RegularExpressions;
using CodeCareer.Desktop.Gallery;
using CodeCareer.Desktop.Text;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Desktop;

public partial class LabelFitTests
{
    // Rasterising the two faces takes a moment; every test shares them.
    private static readonly Lazy<FontSet> Fonts = new(() => FontSet.ForMeasuring(GameHost.DefaultContentFolder));

    public static TheoryData<string> Screens => new(GalleryEntries.All.Select(e => e.Screen));

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_label_fits_its_box_in_whole_words_in_all_four_languages(string screen)
    {
        var entry = GalleryEntries.All.Single(e => e.Screen == screen);
        var layout = new TextLayout(Fonts.Value);
        var faults = new List<string>();
        foreach (var language in GalleryDriver.Languages)
        {
            var host = GalleryDriver.Reach(entry, language, new MemoryLog());
            foreach (var (obj, label) in ShownLabels(host.Runtime.Roots))
                Check(layout, language.Code, obj, label, 0, faults);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Lays out one label in its box as the window does and adds what is wrong with it to <paramref name="faults"/>: it
    /// overflows, is cut short, breaks a word, runs digits together, or is drawn smaller than <paramref name="floor"/>.
    /// </summary>
    internal static void Check(TextLayout layout, string language, SceneObject obj, TextLabel label, float floor, List<string> faults)
    {
        var (box, _) = Geometry.Resolve(obj);
        var block = new TextBlock();
        layout.Fit(label.Chars, label.FontSize, box.Width, box.Height, label.Wrap, label.RichText, label.Mono, label.Color, block);
        var where = $"{language} {obj.Path} ({box.Width:0}×{box.Height:0}, \"{label.Chars.ToString().Replace("\n", "\\n", StringComparison.Ordinal)}\")";
        if (block.Width > box.Width + 0.5f || block.Height > box.Height + 0.5f)
            faults.Add($"{where} overflows: {block.Width:0}×{block.Height:0} at size {block.Size:0.#}");
        else if (block.Cut)
            faults.Add($"{where} is cut short with …");
        else if (block.Size < floor - 0.01f)
            faults.Add($"{where} shrinks to {block.Size:0.#}, under {floor:0.#}");
        if (BrokenWord(label, block) is { } word)
            faults.Add($"{where} breaks the word \"{word}\"");
        // Amounts take the player's separators; only the code on the work screen may run digits together.
        if (!label.Mono && LongDigitRun().IsMatch(label.Chars))
            faults.Add($"{where} has five or more digits without a separator");
    }

    /// <summary>The fonts every fit check measures with.</summary>
    internal static FontSet Faces => Fonts.Value;

    [Theory]
    [InlineData("site-research-bought", "SiteResearch/Tiles/Content")]
    [InlineData("studio-research-bought", "StudioResearch/Tree/Content")]
    public void Every_research_tiles_name_keeps_the_body_size_in_whole_words_in_all_four_languages(string screen, string grid)
    {
        var entry = GalleryEntries.All.Single(e => e.Screen == screen);
        var layout = new TextLayout(Fonts.Value);
        var faults = new List<string>();
        foreach (var language in GalleryDriver.Languages)
        {
            var host = GalleryDriver.Reach(entry, language, new MemoryLog());
            var tiles = host.Find(grid).Children.Where(t => t.GetComponent<CodeCareer.Scenes.ResearchTile>() is not null).ToList();
            Assert.NotEmpty(tiles);
            foreach (var tile in tiles)
            {
                var name = tile.Find("Name")!;
                var label = name.GetComponent<TextLabel>()!;
                var (box, _) = Geometry.Resolve(name);
                var block = new TextBlock();
                layout.Fit(label.Chars, label.FontSize, box.Width, box.Height, label.Wrap, label.RichText, label.Mono, label.Color, block);
                if (label.FontSize < CodeCareer.Scenes.Theme.BodySize || block.Size < label.FontSize - 0.01f || block.Cut || BrokenWord(label, block) is not null)
                    faults.Add($"{language.Code} {name.Path} \"{label.Text}\" at {block.Size:0.#} in {block.LineCount} lines");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    // A word a little too wide shrinks on its line; one far too wide is cut, never broken.
    [InlineData("Pagamento", 0.8f, 1, 1, 0.8f, false)]
    [InlineData("Pagamento", 0.5f, 1, 1, 0.7f, true)]
    // In a box of one line shrinking comes before wrapping, wrapping before cutting.
    [InlineData("Write some code", 0.75f, 1.2f, 1, 0.75f, false)]
    [InlineData("Write code", 0.6f, 1.9f, 2, 0.85f, false)]
    [InlineData("Write some code now", 0.3f, 1.2f, 1, 0.7f, true)]
    // A box of two lines or more holds a paragraph: it wraps at full size first.
    [InlineData("Write some code", 0.75f, 3, 2, 1f, false)]
    [InlineData("Write code", 0.6f, 3, 2, 1f, false)]
    public void Text_shrinks_to_a_floor_then_wraps_at_spaces_then_ends_in_an_ellipsis(
        string text, float widthShare, float heightInSizes, int lines, float scale, bool cut)
    {
        const float size = 40;
        var layout = new TextLayout(Fonts.Value);
        var natural = new TextBlock();
        layout.Fit(text, size, 0, 0, true, false, false, Rgba.White, natural);
        var (width, height) = (natural.Width * widthShare, size * heightInSizes);

        var block = new TextBlock();
        layout.Fit(text, size, width, height, true, false, false, Rgba.White, block);

        Assert.Equal(lines, block.LineCount);
        Assert.Equal(size * scale, block.Size, 0.5f);
        Assert.Equal(cut, block.Cut);
        Assert.Equal(cut, block.Glyphs[^1].Codepoint == '…');
        Assert.True(block.Width <= width + 0.01f, $"{block.Width} > {width}");
        Assert.Null(BrokenWord(new TextLabel { Text = text }, block));
    }

    [Theory]
    [InlineData("Total: 12\u202F345\u202F678$")]
    [InlineData("Total: 10,0\u00A0млн $")]
    public void An_amount_with_no_break_spaces_wraps_as_one_word(string text)
    {
        const float size = 40;
        var layout = new TextLayout(Fonts.Value);
        var natural = new TextBlock();
        layout.Fit(text, size, 0, 0, true, false, false, Rgba.White, natural);

        var block = new TextBlock();
        layout.Fit(text, size, natural.Width * 0.7f, size * 3, true, false, false, Rgba.White, block);

        // Drawn as a space, not as the '?' of a missing glyph.
        var spaced = new TextBlock();
        layout.Fit(text.Replace('\u202F', ' ').Replace('\u00A0', ' '), size, 0, 0, true, false, false, Rgba.White, spaced);
        Assert.Equal(spaced.Width, natural.Width, 0.01f);
        Assert.Equal(2, block.LineCount);
        Assert.All(block.Glyphs.ToArray().Where(g => char.IsDigit((char)g.Codepoint) || g.Codepoint == '$'), g => Assert.Equal(1, g.Line));
    }

    // The code box keeps a column free for the own project's picture: every question's code, typed out
    // whole, still fits beside it at full size on the lines it was written in.
    [Fact]
    public void Every_questions_code_fits_beside_the_project_picture_at_full_size_on_its_own_lines()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(2));
        var game = host.Get<CodeCareer.Core.Game>();
        var label = game.printMainGameText.text;
        var (box, _) = Geometry.Resolve(label.Owner);
        var layout = new TextLayout(Fonts.Value);
        var block = new TextBlock();
        var faults = new List<string>();
        for (var q = 0; q < game.webStringArray.Length; q++)
        {
            var typed = game.webStringArray[q][..^1] + "|";
            layout.Fit(typed, label.FontSize, box.Width, box.Height, label.Wrap, label.RichText, label.Mono, label.Color, block);
            var lines = typed.Count(c => c == '\n') + 1;
            if (block.Size < label.FontSize || block.LineCount != lines || block.Cut || block.Width > box.Width || block.Height > box.Height)
                faults.Add($"question {q + 1}: {block.Width:0}×{block.Height:0} on {block.LineCount} lines of {lines} at size {block.Size:0.#} in {box.Width:0}×{box.Height:0}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The labels with text that are shown under <paramref name="roots"/>.</summary>
    internal static IEnumerable<(SceneObject, TextLabel)> ShownLabels(IEnumerable<SceneObject> roots)
    {
        var stack = new Stack<SceneObject>(roots);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (!obj.ShownSelf || obj.IsDestroyed)
                continue;
            if (obj.GetComponent<TextLabel>() is { } label && label.Chars.Length > 0)
                yield return (obj, label);
            foreach (var child in obj.Children)
                stack.Push(child);
        }
    }

    // The word that a line break falls inside, if any: every glyph that starts a new line must follow
    // a space or a line break of the text.
    private static string? BrokenWord(TextLabel label, TextBlock block)
    {
        var text = new StringBuilder();
        foreach (var run in RichText.Parse(label.Chars.ToString(), label.Color, label.RichText))
            text.Append(run.Text);
        var plain = text.ToString().Replace("\r", "", StringComparison.Ordinal).Replace("\0", "", StringComparison.Ordinal);
        var at = 0;
        var line = 0;
        foreach (var glyph in block.Glyphs)
        {
            while (at < plain.Length && Breaks(plain[at]))
                at++;
            if (glyph.Codepoint == '…' && (at >= plain.Length || plain[at] != '…'))
                return null;
            if (glyph.Line != line)
            {
                line = glyph.Line;
                if (at > 0 && !Breaks(plain[at - 1]))
                    return WordAround(plain, at);
            }
            at += char.ConvertFromUtf32(glyph.Codepoint).Length;
        }
        return null;
    }

    private static string WordAround(string text, int at)
    {
        var start = at;
        while (start > 0 && !Breaks(text[start - 1]))
            start--;
        var end = at;
        while (end < text.Length && !Breaks(text[end]))
            end++;
        return text[start..end];
    }

    // The spaces a line may break at; the no-break ones inside amounts hold their neighbours together.
    private static bool Breaks(char c) => char.IsWhiteSpace(c) && c is not '\u00A0' and not '\u202F';

    [GeneratedRegex(@"\d{5,}")]
    private static partial Regex LongDigitRun();
}
