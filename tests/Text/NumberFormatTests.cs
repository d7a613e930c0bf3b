/*
 * Checks the exact text that LocalNumbers.Write leaves in a caller's char buffer for whole numbers
 * and floats, in four languages and three notations. The Whole and Float helpers build a style
 * from a language's text table, write into a buffer of their own and cut the string to the
 * returned length. The allocation test calls Write directly instead, because those helpers
 * allocate a buffer, a style and a string. The last test starts the main scene and reads a store
 * price, so it also covers the way from the language setting to a shown text.
 */
using CodeCareer.Text;

namespace CodeCareer.Tests.Text;

public class NumberFormatTests
{
    /// <summary>
    /// Written as escapes because both spaces look like a plain space in an editor. This narrow one
    /// parts Russian digit groups; the wider one below stands between a shortened number and its
    /// unit. Neither lets a line break inside an amount.
    /// </summary>
    private const char Nnbsp = '\u202F';
    private const char Nbsp = '\u00A0';

    private static NumberStyle StyleOf(string language) => NumberStyle.FromTable(LanguageFiles.Read($"localizedText_{language}.json"));

    private static string Whole(long value, string language, NumberNotation notation = NumberNotation.Short)
    {
        // Write returns how many chars it wrote, and the rest of the buffer must stay out of the
        // string or the comparison would fail on trailing zero chars.
        var buffer = new char[LocalNumbers.MaxChars];
        return new string(buffer, 0, LocalNumbers.Write(buffer, value, StyleOf(language), notation));
    }

    private static string Float(float value, int decimals, string language, NumberNotation notation = NumberNotation.Short)
    {
        var buffer = new char[LocalNumbers.MaxChars];
        return new string(buffer, 0, LocalNumbers.Write(buffer, value, decimals, StyleOf(language), notation));
    }

    /// <summary>
    /// Columns are the value, then English, Russian, Portuguese and Indonesian. The pairs around a
    /// limit matter most: 9,999,999 is still grouped in full while 10,000,000 becomes 10.0M, and
    /// 123 trillion keeps a unit while 1,234 trillion turns to 1.23e15. long.MinValue has no
    /// positive counterpart in a long, so a writer that simply negates it would fail here.
    /// </summary>
    public static TheoryData<long, string, string, string, string> Wholes => new()
    {
        { 0, "0", "0", "0", "0" },
        { 999, "999", "999", "999", "999" },
        { 1_000, "1,000", $"1{Nnbsp}000", "1.000", "1.000" },
        { 12_000, "12,000", $"12{Nnbsp}000", "12.000", "12.000" },
        { 9_999_999, "9,999,999", $"9{Nnbsp}999{Nnbsp}999", "9.999.999", "9.999.999" },
        { 10_000_000, "10.0M", $"10,0{Nbsp}млн", $"10,0{Nbsp}mi", $"10,0{Nbsp}jt" },
        // Three significant digits are cut, never rounded up.
        { 999_999_999, "999M", $"999{Nbsp}млн", $"999{Nbsp}mi", $"999{Nbsp}jt" },
        { int.MaxValue, "2.14B", $"2,14{Nbsp}млрд", $"2,14{Nbsp}bi", $"2,14{Nbsp}M" },
        { 123_456_789_012_345, "123T", $"123{Nbsp}трлн", $"123{Nbsp}tri", $"123{Nbsp}T" },
        { 1_234_567_890_123_456, "1.23e15", "1,23e15", "1,23e15", "1,23e15" },
        { long.MaxValue, "9.22e18", "9,22e18", "9,22e18", "9,22e18" },
        { -12_000, "-12,000", $"-12{Nnbsp}000", "-12.000", "-12.000" },
        { int.MinValue, "-2.14B", $"-2,14{Nbsp}млрд", $"-2,14{Nbsp}bi", $"-2,14{Nbsp}M" },
        { long.MinValue, "-9.22e18", "-9,22e18", "-9,22e18", "-9,22e18" },
    };

    [Theory]
    [MemberData(nameof(Wholes))]
    public void Whole_numbers_are_grouped_then_shortened_then_scientific_in_each_language(long value, string en, string ru, string pr, string id)
    {
        Assert.Equal(en, Whole(value, "en"));
        Assert.Equal(ru, Whole(value, "ru"));
        Assert.Equal(pr, Whole(value, "pr"));
        // The Indonesian table is found under the code "in", although the column is called id.
        Assert.Equal(id, Whole(value, "in"));
    }

    /// <summary>
    /// A decimals value of -1 asks for as many decimals as the number needs, and zero or more asks
    /// for a fixed count. Here 0.1f * 13 is not the float nearest to 1.3, yet must read 1.3. Fixed
    /// decimals round, so 48.6 with none gives 49, and -0.001 with two gives 0.00 without a minus
    /// sign. NaN is written as 0.
    /// </summary>
    [Theory]
    [InlineData(48.6f, -1, "48.6", "48,6")]
    [InlineData(0.01f, -1, "0.01", "0,01")]
    [InlineData(0.01f, 2, "0.01", "0,01")]
    [InlineData(0.1f * 13, -1, "1.3", "1,3")]
    [InlineData(48.6f, 3, "48.600", "48,600")]
    [InlineData(48.6f, 0, "49", "49")]
    [InlineData(48.34f, 1, "48.3", "48,3")]
    // More decimals than a float holds stop at six.
    [InlineData(0.5f, 9, "0.500000", "0,500000")]
    [InlineData(12345.5f, -1, "12,345.5", "12.345,5")]
    [InlineData(-0.001f, 2, "0.00", "0,00")]
    [InlineData(-3.25f, -1, "-3.25", "-3,25")]
    [InlineData(0.00001f, -1, "0.00001", "0,00001")]
    [InlineData(25_000_000f, 2, "25.0M", "25,0\u00A0mi")]
    [InlineData(float.MaxValue, -1, "3.40e38", "3,40e38")]
    [InlineData(float.NaN, 0, "0", "0")]
    public void Floats_show_no_binary_noise_and_take_the_decimal_sign_of_the_language(float value, int decimals, string en, string pr)
    {
        Assert.Equal(en, Float(value, decimals, "en"));
        Assert.Equal(pr, Float(value, decimals, "pr"));
    }

    /// <summary>
    /// The scientific setting takes effect from ten million, so 9,999,999 reads the same in both
    /// columns.
    /// </summary>
    [Theory]
    [InlineData(9_999_999, "9,999,999", "9,999,999")]
    [InlineData(10_000_000, "10,000,000", "1.00e7")]
    [InlineData(int.MaxValue, "2,147,483,647", "2.14e9")]
    [InlineData(long.MaxValue, "9,223,372,036,854,775,807", "9.22e18")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808", "-9.22e18")]
    public void The_notation_setting_writes_every_digit_or_the_scientific_form(long value, string full, string scientific)
    {
        Assert.Equal(full, Whole(value, "en", NumberNotation.Full));
        Assert.Equal(scientific, Whole(value, "en", NumberNotation.Scientific));
    }

    [Fact]
    public void Writing_into_a_buffer_allocates_nothing()
    {
        var buffer = new char[LocalNumbers.MaxChars];
        var style = StyleOf("ru");
        // One call of each overload before measuring keeps one-time costs, such as static set-up,
        // out of the count.
        LocalNumbers.Write(buffer, 1L, style, NumberNotation.Short);
        LocalNumbers.Write(buffer, 1f, -1, style, NumberNotation.Short);
        // The counter covers the current thread, so tests running on other threads do not disturb
        // it. The comparison is exact: a single string or boxed value in the 300 calls would fail
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            LocalNumbers.Write(buffer, long.MinValue + i, style, NumberNotation.Short);
            LocalNumbers.Write(buffer, 48.6f + i, -1, style, NumberNotation.Full);
            LocalNumbers.Write(buffer, 48.6f + i, 2, style, NumberNotation.Scientific);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Language 2 puts the dollar sign in front with a decimal point; 1, 3 and 4 put it behind a
    /// no-break space with a decimal comma.
    /// </summary>
    [Theory]
    [InlineData(2, "$0.99")]
    [InlineData(1, "0,99\u00A0$")]
    [InlineData(3, "0,99\u00A0$")]
    [InlineData(4, "0,99\u00A0$")]
    public void The_store_writes_its_prices_the_languages_way(int languageId, string price)
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(languageId));
        Assert.Equal(price, host.Get<CodeCareer.Core.Donate>().offers[0].priceText.Text);
    }
}
