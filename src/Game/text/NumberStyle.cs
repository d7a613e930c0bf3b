namespace CodeCareer.Text;

/// <summary>How large numbers are written: the short form with a suffix (the default), every digit, or scientific.</summary>
public enum NumberNotation
{
    Short = 0,
    Full = 1,
    Scientific = 2,
}

/// <summary>
/// A language's way of writing numbers, read from its language file: the thousands and decimal
/// separators, the suffixes of the short form (million to trillion, each with its own leading gap)
/// and where "$" goes in the game's own money texts.
/// </summary>
public sealed class NumberStyle
{
    public const string GroupKey = "number_group";
    public const string DecimalKey = "number_decimal";
    public const string MillionKey = "number_million";
    public const string BillionKey = "number_billion";
    public const string TrillionKey = "number_trillion";
    public const string MoneyBeforeKey = "money_before";
    public const string MoneyAfterKey = "money_after";

    /// <summary>The style used while no language table is loaded: digits grouped by commas, a decimal point.</summary>
    public static NumberStyle Plain { get; } = new(",", ".", ["M", "B", "T"], "$", "");

    public NumberStyle(string group, string decimalSeparator, string[] suffixes, string moneyBefore, string moneyAfter)
    {
        Group = group;
        Decimal = decimalSeparator;
        Suffixes = suffixes;
        MoneyBefore = moneyBefore;
        MoneyAfter = moneyAfter;
    }

    /// <summary>Written between groups of three digits.</summary>
    public string Group { get; }

    /// <summary>Written between the whole part and the decimals.</summary>
    public string Decimal { get; }

    /// <summary>Suffixes of 10^6, 10^9 and 10^12, each with the gap the language puts before it.</summary>
    public IReadOnlyList<string> Suffixes { get; }

    /// <summary>Written before an amount of money in the game's own texts ("$" in English).</summary>
    public string MoneyBefore { get; }

    /// <summary>Written after an amount of money in the game's own texts (" $" where the sign follows).</summary>
    public string MoneyAfter { get; }

    /// <summary>The style a language table gives; a key the table lacks keeps the plain style's value.</summary>
    public static NumberStyle FromTable(IReadOnlyDictionary<string, string> table)
    {
        string Read(string key, string fallback) => table.TryGetValue(key, out var value) ? value : fallback;
        return new NumberStyle(
            Read(GroupKey, Plain.Group),
            Read(DecimalKey, Plain.Decimal),
            [Read(MillionKey, Plain.Suffixes[0]), Read(BillionKey, Plain.Suffixes[1]), Read(TrillionKey, Plain.Suffixes[2])],
            Read(MoneyBeforeKey, Plain.MoneyBefore),
            Read(MoneyAfterKey, Plain.MoneyAfter));
    }
}
