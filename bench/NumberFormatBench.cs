using BenchmarkDotNet.Attributes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Bench;

/// <summary>
/// The number formatter: a whole and a float amount written into a buffer in Russian (the widest
/// separators), and a label refreshed with a changing amount, as the money chip is while it counts up.
/// </summary>
[MemoryDiagnoser]
public class NumberFormatBench
{
    private static readonly NumberStyle Russian = new("\u202F", ",", ["\u00A0млн", "\u00A0млрд", "\u00A0трлн"], "", "\u00A0$");
    private readonly char[] _buffer = new char[LocalNumbers.MaxChars];
    private readonly TextLabel _label = new();
    private AmountText _shown;
    private long _value = 1_234_567;

    [Benchmark]
    public int WholeAmount() => LocalNumbers.Write(_buffer, 123_456_789_012L, Russian, NumberNotation.Short);

    [Benchmark]
    public int FloatAmount() => LocalNumbers.Write(_buffer, 48.6f, -1, Russian, NumberNotation.Full);

    [Benchmark]
    public void CountingLabel() => _shown.Show(_label, _value++, "$");
}
