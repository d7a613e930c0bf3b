/*
 * Tests FontCharset.ForContent, which turns a content folder into the code points a font must
 * load. The result joins fixed base ranges with the characters of the JSON files at any depth,
 * sorted, without repeats or control characters. Most tests write small files into a temporary
 * folder; one reads the shipped content instead.
 */
using System.Text;
using CodeCareer.Platform.Content;

namespace CodeCareer.Tests.Desktop;

public sealed class FontCharsetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees another's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("charset-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_character_of_the_shipped_content_is_loaded()
    {
        var loaded = FontCharset.ForContent(GameHost.DefaultContentFolder).ToHashSet();
        var files = Directory.GetFiles(GameHost.DefaultContentFolder, "*.json", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // Runes join surrogate pairs, so a character beyond U+FFFF is looked up as one code
            // point.
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                    Assert.True(loaded.Contains(rune.Value), $"{Path.GetFileName(file)}: U+{rune.Value:X4} '{rune}' is not loaded");
            }
        }
    }

    [Fact]
    public void Escaped_and_nested_strings_outside_the_base_ranges_are_added_once_and_sorted()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "deep", "er"));
        // In a raw literal the escapes reach the file undecoded. The pair D83D DE00 stands for
        // U+1F600.
        File.WriteAllText(Path.Combine(_folder, "a.json"), """{ "items": [ { "value": "\u4E2D \uD83D\uDE00" } ] }""");
        // 中 is U+4E2D again, now written literally, so both files supply the same code point.
        File.WriteAllText(Path.Combine(_folder, "deep", "er", "b.json"), """{ "x": ["中", "ا"], "y": 3 }""");
        File.WriteAllText(Path.Combine(_folder, "notes.txt"), "ก");

        var set = FontCharset.ForContent(_folder);

        Assert.Contains(0x4E2D, set);
        Assert.Contains(0x1F600, set);
        Assert.Contains(0x0627, set);
        Assert.DoesNotContain(0x0E01, set);
        // Sorting and removing repeats changes nothing only if the set was already in order and
        // free of them.
        Assert.Equal(set.Order().Distinct(), set);
    }

    [Fact]
    public void A_broken_file_still_contributes_its_literal_characters()
    {
        // The string is never closed, so the file cannot be parsed as JSON.
        File.WriteAllText(Path.Combine(_folder, "broken.json"), """{ "value": "Ω中 """);

        Assert.Contains(0x4E2D, FontCharset.ForContent(_folder));
    }

    [Theory]
    [InlineData(0x20)]
    [InlineData(0xE9)]
    [InlineData(0x17F)]
    [InlineData(0x416)]
    [InlineData(0x2014)]
    [InlineData(0x2026)]
    public void Base_ranges_are_loaded_without_any_content(int codepoint) =>
        Assert.Contains(codepoint, FontCharset.ForContent(Path.Combine(_folder, "missing")));

    [Fact]
    public void Control_characters_are_not_loaded()
    {
        // These are JSON escapes, which become control characters only when the string is decoded.
        File.WriteAllText(Path.Combine(_folder, "c.json"), """{ "v": "a\nb\tc\u0007" }""");

        var set = FontCharset.ForContent(_folder);

        Assert.DoesNotContain(0x0A, set);
        Assert.DoesNotContain(0x09, set);
        Assert.DoesNotContain(0x07, set);
    }
}
