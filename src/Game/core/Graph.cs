using System.Globalization;
using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The statistics graph: the last values of a series (the days' payouts), oldest first, kept in the
/// store and drawn as bars scaled so that the largest value fills its bar.
/// </summary>
public sealed class Graph : Behaviour, ICheckedData
{
    private const int Lowest = 10;
    /// <summary>The mark of the largest value's bar; the bars range from 0 to it.</summary>
    public const int Highest = 110;
    private const int Span = Highest - Lowest;

    /// <summary>The bars, one per value, oldest first.</summary>
    public Slider[] Sliders = [];

    /// <summary>The values, oldest first; the data sets how many.</summary>
    [RequiredData] public int[] Arr = [];

    private int max;
    private int min;

    /// <summary>The value written beside each bar.</summary>
    public TextLabel[] valueTexts = [];

    /// <summary>The index of the largest value.</summary>
    public int Max => max;

    /// <summary>The index of the smallest value.</summary>
    public int Min => min;

    protected override void Start()
    {
        for (var i = 0; i < Arr.Length; i++)
            Arr[i] = Store.GetCount(Log, SaveKeys.ListKey(GraphKeys.Arr, i), 0);
        Redraw();
    }

    /// <summary>Appends a value: the oldest drops out, the rest move one place toward the start.</summary>
    public void GetNum(int num)
    {
        if (Arr.Length == 0)
            return;
        Array.Copy(Arr, 1, Arr, 0, Arr.Length - 1);
        Arr[^1] = num;
        for (var i = 0; i < Arr.Length; i++)
            Store.SetInt(SaveKeys.ListKey(GraphKeys.Arr, i), Arr[i]);
        Redraw();
    }

    public IEnumerable<DataProblem> CheckData()
    {
        if (Arr.Length == 0)
            yield return new(nameof(Arr), "needs at least one value");
    }

    private void Redraw()
    {
        FindExtremes();
        SetBars();
        for (var i = 0; i < valueTexts.Length && i < Arr.Length; i++)
            valueTexts[i].Text = LocalNumbers.Money(Arr[i]);
    }

    // Ties keep the first index.
    private void FindExtremes()
    {
        min = 0;
        max = 0;
        for (var i = 0; i < Arr.Length; i++)
        {
            if (Arr[i] < Arr[min])
                min = i;
            if (Arr[max] < Arr[i])
                max = i;
        }
        Log.Log("MAX" + Arr[max].ToString(CultureInfo.InvariantCulture));
        Log.Log("MIN" + Arr[min].ToString(CultureInfo.InvariantCulture));
    }

    // The smallest value's bar gets the lowest mark and the largest's the highest; the rest are scaled
    // to the largest value, in 64 bits so that large payouts do not overflow.
    private void SetBars()
    {
        long d = Arr[max] == 0 ? 1 : Arr[max];
        for (var j = 0; j < Sliders.Length && j < Arr.Length; j++)
        {
            var value = j == min ? Lowest : j == max ? Highest : (long)Arr[j] * Span / d + Lowest;
            Sliders[j].Value = value;
        }
    }
}
