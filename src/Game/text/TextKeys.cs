namespace CodeCareer.Text;

/// <summary>
/// The language keys that the game's code asks for by name. Scene labels carry their own keys
/// (<see cref="LocalizedText"/>); every key here and every label key has an entry in each language file.
/// </summary>
public static class TextKeys
{
    // The main screen's notice about the save; "{file}" and "{time}" are filled in.
    public const string NoticeSaveRestored = "notice_save_restored";
    public const string NoticeMissingSaveRestored = "notice_missing_save_restored";
    public const string NoticeSaveReplaced = "notice_save_replaced";
    public const string NoticeMissingSaveReplaced = "notice_missing_save_replaced";
    public const string NoticeForeignLog = "notice_foreign_log";
    public const string NoticeSaveFailed = "notice_save_failed";

    // Why the game cannot start, in its error window; "{path}" and "{detail}" are filled in.
    public const string LaunchSaveInUse = "launch_save_in_use";
    public const string LaunchSaveIsFolder = "launch_save_is_folder";
    public const string LaunchSaveNotAFile = "launch_save_not_a_file";
    public const string LaunchSaveUnderAFile = "launch_save_under_a_file";
    public const string LaunchSaveNotWritable = "launch_save_not_writable";
    public const string LaunchSaveUnreadable = "launch_save_unreadable";
    public const string LaunchNoHome = "launch_no_home";
    public const string LaunchContentBroken = "launch_content_broken";
    public const string LaunchNoDisplay = "launch_no_display";
    public const string OkButton = "ok_button";

    // The welcome-back window; "{hours}", "{minutes}" and "{money}" are filled in.
    public const string AwayTime = "away_time_text";
    public const string AwayEarned = "away_earned_text";
    public const string AwayCap = "away_cap_text";

    // The daily payout window.
    public const string RealtReward = "realt_reward_text";
    public const string SiteReward = "site_reward_text";
    public const string Total = "total_text";
    public const string YouCanGet = "you_can_get_text";
    public const string JustWatchAds = "just_watch_ads_text";

    // The notice of completed commercial orders.
    public const string CompletedWorkOn = "commercial_completed_text";
    public const string AndEarned = "commercial_earned_text";

    // The bug hunt's count of the taps it still takes.
    public const string BugTapsLeft = "bug_taps_left";

    // The skins' action button.
    public const string SelectButton = "select_button";
    public const string UsedButton = "used_button";

    // The website, its statistics and the property market.
    public const string IncomePerDay = "income_per_day_text";
    public const string Users = "users_text";
    public const string IncomePerUser = "income_per_user_text";
    public const string Income = "income_text";
    public const string SiteGrowthDays = "site_stat_growth_days";
    public const string SiteGrowthStopped = "site_stat_growth_stopped";
    public const string SiteShopNoRoom = "site_shop_no_room";
    public const string SiteShopUsersAmount = "site_shop_users_amount";
    public const string SiteShopIncomeAmount = "site_shop_income_amount";
    public const string PropertyBought = "property_bought_text";
    public const string Rating = "rating_text";

    // The game studio's development.
    public const string StudioEstimate = "studio_setup_estimate";
    public const string StudioEstimateRange = "studio_setup_estimate_range";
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
    public const string Achievments = "achievments_text";
    public const string AchievmentToast = "achievment_toast";
    public const string NeedMore = "need_more";
    public const string NeedMoreExp = "need_more_exp";
    public const string NewDayToast = "new_day_toast";
    public const string SavedToast = "saved_toast";
    public const string SaveExported = "save_exported";
    public const string SaveExportFailed = "save_export_failed";
    public const string SaveImportNone = "save_import_none";
    public const string SaveImportDatePattern = "save_import_date_pattern";
    public const string SaveImportText = "save_import_text";
    public const string SaveImportBad = "save_import_bad";
    public const string SaveImportFailed = "save_import_failed";
    public const string Quests = "quests_text";

    // The side quests; "{0}" is filled in.
    public const string SideDogDescription = "side_dog_description";
    public const string SideProgrammerDescription = "side_programmer_description";
    public const string SideReward = "side_reward_text";
    public const string SideQuestDone = "side_quest_done";
    public const string SideShopDescription = "side_shop_description";
    public const string SideQuestToast = "side_quest_toast";

    // The store's purchase dialog.
    public const string PurchaseDialogTitle = "purchase_dialog_title";
    public const string PurchaseConfirmButton = "purchase_confirm_button";
    public const string PurchaseCancelButton = "purchase_cancel_button";

    // The promo code field.
    public const string PromoCodeInvalid = "promo_code_invalid";

    // The own project's captions and status words.
    public const string ProjectDefaultName = "project_default_name";
    public const string ProjectNotAvailable = "project_not_available";
    public const string ProjectDevelop = "project_develop_button";
    public const string ProjectUpdate = "project_update_button";
    public const string ProjectFixBug = "project_fix_bug_button";
    public const string ProjectStatus = "project_status_text";
    public const string ProjectWorking = "project_working_text";
    public const string ProjectBug = "project_bug_text";
    public const string ProjectCompleted = "project_completed_text";

    // The studio's statistics and default name, the property's top-rating caption.
    public const string StudioCompanyLevel = "studio_company_level_text";
    public const string StudioTotalSales = "studio_total_sales_text";
    public const string StudioDefaultName = "studio_default_name";
    public const string RealtyMax = "realty_max_text";

    // The opened present's reward; "{0}" is the amount.
    public const string PresentRewardMoney = "present_reward_money";
    public const string PresentRewardExp = "present_reward_exp";

    // The settings panel's version line; "{0}" is the version.
    public const string SettingsVersion = "settings_version";

    // The hubs' cards: one status line each; "{0}" and "{1}" are filled in.
    public const string HubUpgraded = "hub_upgraded";
    public const string HubBought = "hub_bought";
    public const string HubOwned = "hub_owned";
    public const string HubResearched = "hub_researched";
    public const string HubUsersADay = "hub_users_a_day";
    public const string HubRoomForUsers = "hub_room_for_users";
    public const string HubLimitReached = "hub_limit_reached";
    public const string RealtyPinOwned = "realty_pin_owned";
    public const string HubIncomeADay = "hub_income_a_day";
    public const string HubLocked = "hub_locked";
    public const string HubLevel = "hub_level";
}
