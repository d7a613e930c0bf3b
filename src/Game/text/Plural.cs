namespace CodeCareer.Text;

/// <summary>
/// Picks the plural form of a text for a count, by the CLDR rules of the four languages. A text holds
/// its forms separated by "|", in the order of its language's categories: English and Portuguese
/// one|other, Russian one|few|many, Indonesian a single form. A text with fewer forms uses its last.
/// </summary>
public static class Plural
{
    /// <summary>The index of the form that <paramref name="count"/> takes in language <paramref name="languageId"/>.</summary>
    public static int FormOf(long count, int languageId)
    {
        var n = count < 0 ? (ulong)(-(count + 1)) + 1 : (ulong)count;
        return languageId switch
        {
            1 => (n % 10, n % 100) switch
            {
                (1, not 11) => 0,
                (>= 2 and <= 4, < 12 or > 14) => 1,
                _ => 2,
            },
            3 => n <= 1 ? 0 : 1,
            4 => 0,
            _ => n == 1 ? 0 : 1,
        };
    }

    /// <summary>The form of <paramref name="text"/> for <paramref name="count"/> in the current language, "{0}" filled with the count.</summary>
    public static string Of(string text, long count)
    {
        var languageId = LocalizationManager.instance?.languageID ?? 2;
        var form = FormOf(count, languageId);
        var start = 0;
        for (var i = 0; i < form; i++)
        {
            var bar = text.IndexOf('|', start);
            if (bar < 0)
                break;
            start = bar + 1;
        }
        var end = text.IndexOf('|', start);
        var chosen = end < 0 ? text[start..] : text[start..end];
        return chosen.Replace("{0}", LocalNumbers.Amount(count), StringComparison.Ordinal);
    }
}
