namespace CodeCareer.Text;

/// <summary>
/// The language keys that the game's code asks for by name. Scene labels carry their own keys
/// (<see cref="LocalizedText"/>); every key here and every label key has an entry in each language file.
/// </summary>
public static class TextKeys
{
    // The daily payout window.
    public const string RealtReward = "realt_reward_text";
    public const string SiteReward = "site_reward_text";
    public const string Total = "total_text";
    public const string YouCanGet = "you_can_get_text";
    public const string JustWatchAds = "just_watch_ads_text";

    // The notice of completed commercial orders.
    public const string CompletedWorkOn = "commercial_completed_text";
    public const string AndEarned = "commercial_earned_text";

    // The skins' action button.
    public const string SelectButton = "select_button";
    public const string UsedButton = "used_button";

    // The website, its statistics and the property market.
    public const string IncomePerDay = "income_per_day_text";
    public const string Users = "users_text";
    public const string IncomePerUser = "income_per_user_text";
    public const string Income = "income_text";
    public const string MaxUsers = "max_users_text";
    public const string MaxIncomePerUser = "max_income_per_user_text";
    public const string PropertyBought = "property_bought_text";
    public const string Rating = "rating_text";

    // The game studio's development.
    public const string GameNameMyCompany = "gameName_myCompant_text";
    public const string TotalMyCompany = "total_myCompant_text";
    public const string EarnedMyCompany = "earned_myCompant_text";
    public const string SpendMyCompany = "spend_myCompant_text";
    public const string StatDevMyCompany = "statDev_myCompant_text";
    public const string SalesMyCompany = "sales_myCompant_text";
    public const string Developing = "developing_text";
    public const string Finish = "finish_text";
    public const string CreateNewGame = "create_new_game_text";

    // Quests, presents and achievements.
    public const string Send = "send_text";
    public const string Program = "program_text";
    public const string Times = "times_text";
    public const string Earn = "earn_text";
    public const string TakeButtonReward = "take_button_reward_text";
    public const string Achievments = "achievments_text";
    public const string Quests = "quests_text";
}
