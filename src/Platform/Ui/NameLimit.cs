using System.Globalization;
using System.Text;

namespace CodeCareer.Platform.Ui;

/// <summary>
/// Cuts a typed or stored text to a limit of characters as a reader counts them, and also bounds
/// what one such character may hold: combining marks stack without end on a single letter, so the
/// marks per character and the whole length in UTF-16 units are capped too.
/// </summary>
public static class NameLimit
{
    /// <summary>The combining marks kept on one character; more are dropped.</summary>
    public const int MarksPerCharacter = 4;

    /// <summary>The UTF-16 units allowed per character of the limit, over the whole text.</summary>
    public const int UnitsPerCharacter = 4;

    /// <summary>The text cut to <paramref name="characters"/> characters (0 for no limit) within the caps; the same string when it fits.</summary>
    public static string Cut(string value, int characters)
    {
        if (characters <= 0 || (value.Length <= characters && !HasMark(value)))
            return value;
        var units = characters * UnitsPerCharacter;
        var cut = new StringBuilder(Math.Min(value.Length, units));
        var count = 0;
        for (var at = 0; at < value.Length && count < characters;)
        {
            var length = StringInfo.GetNextTextElementLength(value, at);
            var element = KeepMarks(value.AsSpan(at, length));
            if (cut.Length + element.Length > units)
                break;
            cut.Append(element);
            count++;
            at += length;
        }
        return cut.Length == value.Length ? value : cut.ToString();
    }

    // The element with its marks past the cap left out.
    private static ReadOnlySpan<char> KeepMarks(ReadOnlySpan<char> element)
    {
        var marks = 0;
        for (var i = 0; i < element.Length;)
        {
            Rune.DecodeFromUtf16(element[i..], out var rune, out var used);
            if (IsMark(rune) && ++marks > MarksPerCharacter)
                return element[..i];
            i += used;
        }
        return element;
    }

    private static bool HasMark(string value)
    {
        foreach (var rune in value.EnumerateRunes())
            if (IsMark(rune))
                return true;
        return false;
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
