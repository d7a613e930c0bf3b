/*
 * Decides whether a key and its value may stand in a save. For finds the rule of a key, first by
 * its whole name in Single, then by its word in Lists once a trailing index is cut off, and
 * returns null when neither holds it. Problem then tests a value against that rule and returns
 * null when it fits. The two steps are separate, so a caller has to handle an unknown key before
 * it can test a value. The tables are filled once, when the class is initialised, and the code
 * here only reads them afterwards.
 */
using System.Globalization;
using CodeCareer.Platform.Storage;
using CodeCareer.Save;

namespace CodeCareer.Desktop.Transfer;

/// <summary>
/// What a stored key may hold: its type, and for numbers the range the game plays within (for strings,
/// the longest length in UTF-16 units). A list key is its word followed by an index.
/// </summary>
internal sealed record KeyRule(StoredType Type, double Min, double Max)
{
    /// <summary>Why <paramref name="value"/> does not fit the rule, or null.</summary>
    public string? Problem(StoredValue value)
    {
        // The type is compared first because Min and Max mean something only for a value of the
        // rule's own type. An Int 1 under a Float rule is refused here, not converted.
        if (value.Type != Type)
            return $"is stored as {SaveKeyRules.TypeName(Type)}, not {SaveKeyRules.TypeName(value.Type)}";
        // Both bounds are inclusive: under 0..100 the value 100 passes and 101 gives "is 101,
        // outside 0..100". The finite test has to come before the float range, since NaN compares
        // false with both bounds and would otherwise pass. For a string only Max is read, so an
        // empty one fits.
        return value.Type switch
        {
            StoredType.Int when value.Int < Min || value.Int > Max => $"is {value.Int}, outside {Min}..{Max}",
            StoredType.Float when !float.IsFinite(value.Float) => $"is {value.Float.ToString(CultureInfo.InvariantCulture)}, not a finite number",
            StoredType.Float when value.Float < Min || value.Float > Max => $"is {value.Float.ToString(CultureInfo.InvariantCulture)}, outside {Min}..{Max}",
            StoredType.String when value.String!.Length > Max => $"is {value.String.Length} characters long, more than {Max}",
            _ => null,
        };
    }
}

/// <summary>The keys the game stores, each with its rule; an import refuses any other key.</summary>
internal static class SaveKeyRules
{
    /// <summary>
    /// These shared rules must stay above the two tables: static fields are initialised in the
    /// order they are written, and a table placed first would be filled with nulls.
    /// </summary>
    private static readonly KeyRule Flag = new(StoredType.Int, 0, 1);
    /// <summary>
    /// Only negative numbers fail this rule, as its upper bound is the largest int.
    /// </summary>
    private static readonly KeyRule Count = new(StoredType.Int, 0, int.MaxValue);
    private static readonly KeyRule Percent = new(StoredType.Int, 0, 100);
    /// <summary>
    /// Any finite float from zero up fits.
    /// </summary>
    private static readonly KeyRule Amount = new(StoredType.Float, 0, float.MaxValue);
    private static readonly KeyRule Text = new(StoredType.String, 0, 256);

    /// <summary>
    /// Keys matched whole, case included. A rule written in place is for a range that no shared
    /// rule has; -50..50 is the only one here that admits negative numbers. A key entered twice
    /// would not throw: the later rule would silently win.
    /// </summary>
    private static readonly Dictionary<string, KeyRule> Single = new(StringComparer.Ordinal)
    {
        [SaveKeys.FirstSession] = Flag,
        [SaveKeys.FirstWorkHelp] = Flag,
        [SaveKeys.RealtyHelp] = Flag,
        [SaveKeys.SiteHelp] = Flag,
        [SaveKeys.StudioHelp] = Flag,
        [SaveKeys.ProjectsHelp] = Flag,
        [SaveKeys.PayoutHelp] = Flag,
        [SaveKeys.Money] = Count,
        [SaveKeys.Exp] = Count,
        [SaveKeys.Proff] = Count,
        [SaveKeys.Reput] = Count,
        [SaveKeys.Skill] = Count,
        [SaveKeys.LanguageId] = new(StoredType.Int, 1, 4),
        [SaveKeys.FirstEnterAfterUpdate] = Flag,
        [SaveKeys.TotalEarnedMoney] = Count,
        [SaveKeys.TotalEarnedCoins] = Count,
        [AwayKeys.LastSeen] = new(StoredType.String, 0, 20),
        [SettingsKeys.SoundOn] = Flag,
        [SettingsKeys.SoundVolume] = new(StoredType.Float, 0, 1),
        [SettingsKeys.MuteUnfocused] = Flag,
        [SettingsKeys.AwayEarningsOn] = Flag,
        [SettingsKeys.NumberNotation] = new(StoredType.Int, 0, 2),
        [SettingsKeys.ReducedMotion] = Flag,
        [WorkKeys.FirstEnterStatus] = Flag,
        [WorkKeys.Button1Percents] = Percent,
        [WorkKeys.Button2Percents] = Percent,
        [WorkKeys.Button3Percents] = Percent,
        [WorkKeys.Button1Reward] = Count,
        [WorkKeys.Button2Reward] = Count,
        [WorkKeys.Button3Reward] = Count,
        [WorkKeys.Button1Name] = Text,
        [WorkKeys.Button2Name] = Text,
        [WorkKeys.Button3Name] = Text,
        [GoalKeys.ActiveQuestID] = Count,
        [GoalKeys.ReadyToFinishStatus] = Flag,
        [GoalKeys.GoalGoalCount] = Count,
        [GoalKeys.DogLoveDone] = Flag,
        [GoalKeys.ShopaholicsDone] = Flag,
        [GoalKeys.ProgrammerDone] = Flag,
        [ShopKeys.MouseLevel] = Count,
        [ShopKeys.KeyboardLevel] = Count,
        [ShopKeys.CPULevel] = Count,
        [ShopKeys.RAMLevel] = Count,
        [ShopKeys.VideoLevel] = Count,
        [ShopKeys.TableLevel] = Count,
        [ShopKeys.MonitorLevel] = Count,
        [ShopKeys.BoolBoneBuy] = Flag,
        [ShopKeys.BoolBowlBuy] = Flag,
        [ShopKeys.UsedSkin] = Count,
        [SiteKeys.IsBuy] = Flag,
        [SiteKeys.Name] = Text,
        [SiteKeys.Users] = Count,
        [SiteKeys.IncomePerDay] = Amount,
        [SiteKeys.MaxUser] = Count,
        [SiteKeys.MaxIncomPerUser] = Amount,
        [SiteKeys.ReclamBlockCount] = Count,
        [SiteKeys.SiteIconUse] = Count,
        [ProjectKeys.BuyStatus] = new(StoredType.Int, 0, 2),
        [ProjectKeys.SiteName] = Text,
        [ProjectKeys.ComplitedPercent] = Percent,
        [ProjectKeys.Users] = Count,
        [ProjectKeys.IncomePerUnit] = Amount,
        [ProjectKeys.BugFinded] = Flag,
        [StudioKeys.MyCompanyName] = Text,
        [StudioKeys.DirectorIDMyCompany] = Count,
        [StudioKeys.MyCompanyTotalSales] = Count,
        [StudioKeys.WorkStrategy] = new(StoredType.Int, 0, 3),
        [StudioKeys.GameCreatingStatus] = Flag,
        [StudioKeys.MyCompanyGameName] = Text,
        [StudioKeys.MyCompanyDifficulty] = new(StoredType.Int, 0, 3),
        [StudioKeys.MyCompanyDevStatusPercent] = Percent,
        [StudioKeys.MyCompanyDevEarnedMoney] = Count,
        [StudioKeys.MyCompanyDevPrice] = Count,
        [StudioKeys.MyCompanySale] = Count,
        [StudioKeys.MyCompanyRiskPersent] = new(StoredType.Int, -50, 50),
    };

    /// <summary>
    /// Keyed by the word without its index, and the rule applies to one element. A word that itself
    /// ends in a digit would never be found, because For strips all trailing digits.
    /// </summary>
    private static readonly Dictionary<string, KeyRule> Lists = new(StringComparer.Ordinal)
    {
        [GraphKeys.Arr] = Count,
        [GoalKeys.AchievmentIsFinishInfo] = Flag,
        [GoalKeys.AchievmentIsTakenInfo] = Flag,
        [GoalKeys.AchievmentIsMessageShow] = Flag,
        [RealtyKeys.SaveBoolArray] = Flag,
        [RealtyKeys.SaveUpdateArray] = Count,
        [RealtyKeys.SaveIncomePerDayArray] = Count,
        [ShopKeys.SaveItemArray] = Flag,
        [ShopKeys.NewShopOpenItemLevel] = Count,
        [ShopKeys.BoolBuyStatusArray] = Flag,
        [SiteKeys.ResBlockBool] = Flag,
        [StudioKeys.MyCompanyResearchBlock] = Flag,
    };

    /// <summary>The rule of <paramref name="key"/>, or null when the game stores no such key.</summary>
    public static KeyRule? For(string key)
    {
        // Tried before any splitting, so a single key may end in digits without being taken for a
        // list element.
        if (Single.TryGetValue(key, out var rule))
            return rule;
        // A list key: its word, then a plain decimal index up to 999 (no sign, no leading zero).
        var digits = key.Length;
        // Ends as the length of the word, not the number of digits: for "word12" it goes from 6 to
        // 4, leaving "word" and "12".
        while (digits > 0 && char.IsAsciiDigit(key[digits - 1]))
            digits--;
        var index = key[digits..];
        // Gives each element one spelling: "0" and "12" pass, while "", "007" and "1000" do not. A
        // list's word without an index is therefore refused too.
        if (index.Length is 0 or > 3 || (index.Length > 1 && index[0] == '0'))
            return null;
        // An unknown word gives null. The list's real length is not checked, so index 999 is
        // accepted for every list.
        return Lists.GetValueOrDefault(key[..digits]);
    }

    /// <summary>The type's name in the export file.</summary>
    public static string TypeName(StoredType type) => type switch
    {
        StoredType.Int => "int",
        StoredType.Float => "float",
        _ => "string",
    };
}
