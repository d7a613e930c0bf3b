/*
 * Checks that LocalNumbers.Write spells floats out in digits, with commas between thousands, for
 * large, negative and very small values.
 */
using CodeCareer.Text;

namespace CodeCareer.Tests.Text;

public class LocalNumbersTests
{
    [Theory]
    [InlineData(429496736f, "429,496,736")]
    [InlineData(-12345678f, "-12,345,678")]
    [InlineData(1234567f, "1,234,567")]
    [InlineData(0.031f, "0.031")]
    [InlineData(1.5f, "1.5")]
    [InlineData(0.000001f, "0.000001")]
    [InlineData(0f, "0")]
    public void A_float_is_written_without_e_notation(float value, string shown)
    {
        Span<char> buffer = stackalloc char[LocalNumbers.MaxChars];
        // Write returns the count of characters used, which cuts off the buffer's unused tail.
        var count = LocalNumbers.Write(buffer, value, -1, NumberStyle.Plain, NumberNotation.Full);
        Assert.Equal(shown, new string(buffer[..count]));
    }
}
