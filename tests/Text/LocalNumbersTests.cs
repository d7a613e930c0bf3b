using System.Globalization;
using CodeCareer.Text;

namespace CodeCareer.Tests.Text;

public class LocalNumbersTests
{
    [Theory]
    [InlineData(429496736f, "429496736")]
    [InlineData(-12345678f, "-12345678")]
    [InlineData(1234567f, "1234567")]
    [InlineData(0.031f, "0.031")]
    [InlineData(1.5f, "1.5")]
    [InlineData(0.000001f, "0.000001")]
    [InlineData(0f, "0")]
    public void A_float_is_written_without_e_notation(float value, string shown) =>
        Assert.Equal(shown, LocalNumbers.General(value, CultureInfo.InvariantCulture.NumberFormat));
}
