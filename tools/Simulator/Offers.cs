using System.Globalization;
using CodeCareer.Project;
using CodeCareer.Realty;
using CodeCareer.Shops;
using CodeCareer.Studio;
using CodeCareer.Website;

namespace CodeCareer.Simulator;

/// <summary>
/// Something a player can buy now: its price (money, or experience for research), what it is worth a
/// day by the player's own rough reckoning, and the presses that buy it from the main menu.
/// </summary>
internal sealed record Offer(string Name, int Price, double DailyGain, Func<Player, bool> Buy, bool PaidInExp = false, bool Feature = false)
{
    /// <summary>Days until the offer has paid for itself; features and research come first.</summary>
    public double Payback => Feature ? 0 : DailyGain <= 0 ? double.PositiveInfinity : Price / DailyGain;
}

/// <summary>The offers of every shop and feature, read off the screens' components as a player reads them off the screens.</summary>
internal static class Offers
{
    private static readonly string[] PartLines = ["Mouse", "Keyboard", "CPU", "RAM", "Video", "Table", "Monitor"];

    /// <summary>What one point of a quality is worth a day: a tenth of a dollar a shift, at a good multiplier and a few shifts a day.</summary>
    public const double QualityPointPerDay = 0.1 * 1.8 * 2.5;

    public static IEnumerable<Offer> All(Player p)
    {
        var host = p.Host;
        var shop = host.Get<Shop>();
        var lines = new (int Level, IShopLevel[] Levels)[]
        {
            (shop.MouseLevel, shop.mouses), (shop.KeyboardLevel, shop.keyboards), (shop.CPULevel, shop.cpus), (shop.RAMLevel, shop.rams),
            (shop.VideoLevel, shop.videos), (shop.tableLevel, shop.tables), (shop.monitorLevel, shop.monitors),
        };
        for (var i = 0; i < lines.Length; i++)
        {
            var (level, levels) = lines[i];
            if (level + 1 >= levels.Length)
                continue;
            var next = levels[level + 1].Level;
            var line = PartLines[i];
            yield return new(line.ToLowerInvariant() + "_" + (level + 1).ToString(CultureInfo.InvariantCulture), next.Price,
                (next.Rep + next.Prof + next.Skill) * QualityPointPerDay, pl => InShop(pl, "Parts", "PartsMenu/Offers", $"PartsMenu/Offers/Content/{line}/Offer/Buy"));
        }
        if (!shop.BoneBuyStatus)
            yield return new("bone", shop.BonePrice, (shop.BoneSkill + shop.BoneProf) * QualityPointPerDay,
                pl => InShop(pl, "Parts", "PartsMenu/Offers", "PartsMenu/Offers/Content/Bone/Offer/Buy"));
        if (!shop.BowlBuyStatus)
            yield return new("bowl", shop.BowlPrice, (shop.BowleSkill + shop.BowleProf) * QualityPointPerDay,
                pl => InShop(pl, "Parts", "PartsMenu/Offers", "PartsMenu/Offers/Content/Bowl/Offer/Buy"));

        var items = host.Get<ShopManager>().shopitem;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].IsBuy)
                continue;
            var n = i.ToString(CultureInfo.InvariantCulture);
            yield return new(items[i].Name, items[i].Price, (items[i].ReputatinReward + items[i].ProffReward) * QualityPointPerDay,
                pl => InShop(pl, "Items", "ItemsMenu/Offers", $"ItemsMenu/Offers/Content/Item{n}/Offer/Buy"));
        }

        var office = host.Get<Newshopmanager>();
        for (var c = 0; c < office.shopCells.Length; c++)
        {
            var cell = office.shopCells[c];
            var next = office.shopItems.FirstOrDefault(e => e.itemTypeId == cell.itemTypeId && e.itemLevel == cell.openItemLevel + 1);
            if (next is null)
                continue;
            var n = c.ToString(CultureInfo.InvariantCulture);
            yield return new(next.name, next.price, (next.firstReward + next.secondReward) * QualityPointPerDay,
                pl => InShop(pl, "Office", "OfficeMenu/Offers", $"OfficeMenu/Offers/Content/Cell{n}/Offer/Buy"));
        }

        var skins = host.Get<SkinManager>();
        for (var i = 1; i < skins.skin.Length; i++)
        {
            if (skins.skin[i].IsBuy)
                continue;
            var index = i;
            // Looks earn nothing: a player buys one when it costs little beside the savings.
            yield return new(skins.skin[i].name, skins.skin[i].price, skins.skin[i].price / 40.0, pl => BuySkin(pl, index));
            break;
        }

        foreach (var offer in Website(p))
            yield return offer;
        foreach (var offer in Realty(p))
            yield return offer;
        foreach (var offer in Studio(p))
            yield return offer;

        var projects = host.Get<MyProjects>();
        if (projects.SlotState == 0)
            yield return new("own_project", projects.SlotPrice, 0, BuyProject, Feature: true);
    }

    private static IEnumerable<Offer> Website(Player p)
    {
        var manager = p.Host.Get<SiteManager>();
        var site = manager.site;
        if (!site.IsBuy)
        {
            yield return new("website", site.price, 0, pl => pl.Press("MainMenu/Work") && pl.Press("WorkMenu/Website") && pl.ConfirmUnlock(), Feature: true);
            yield break;
        }
        for (var i = 0; i < manager.researchblock.Length; i++)
        {
            var block = manager.researchblock[i];
            if (block.IsBuy || !manager.IsAvailable(i))
                continue;
            var n = i.ToString(CultureInfo.InvariantCulture);
            yield return new("site_research_" + n, block.price, 0, pl => SiteScreen(pl, "Research")
                && pl.PressInList("SiteResearch/Tiles", "SiteResearch/Tiles/Content/Block" + n) && pl.Press("SiteResearch/Info/Card/Buy"), PaidInExp: true, Feature: true);
        }
        var shop = p.Host.Get<SiteShop>();
        if (shop.ReadyToBuyUser)
            yield return new("site_users", shop.UsersForBuy * site.PriceUser, shop.UsersForBuy * site.IncomePerDay,
                pl => SiteScreen(pl, "Shop") && pl.Press("SiteShop/Users/Buy"));
        if (shop.ReadyToByIncome)
            yield return new("site_income", (int)(shop.IncomeForBuy * site.PriceIncome), shop.IncomeForBuy * site.Users,
                pl => SiteScreen(pl, "Shop") && pl.Press("SiteShop/Income/Buy"));
    }

    private static IEnumerable<Offer> Realty(Player p)
    {
        var realty = p.Host.Get<RealtManger>();
        // The first property opens the market, a feature of its own.
        var first = !realty.buissnees.Any(b => b.IsBuy);
        for (var i = 0; i < realty.buissnees.Length; i++)
        {
            var b = realty.buissnees[i];
            var n = i.ToString(CultureInfo.InvariantCulture);
            if (!b.IsBuy)
                yield return new("property_" + n, b.price, b.dayReward, pl => Property(pl, n, "BuyView/Buy"), Feature: first && i == 0);
            else if (b.rating < 100)
                yield return new("upgrade_" + n, b.updatePrice, b.dayReward / 10, pl => Property(pl, n, "UpgradeView/Upgrade"));
        }
    }

    private static IEnumerable<Offer> Studio(Player p)
    {
        var creating = p.Host.Get<GameCreatingMenu>();
        // The first game opens the studio; later ones are a trade that earns about two fifths over a day or two.
        // Offered at the price of the cheapest game, the first genre on the first platform; starting it picks the
        // dearest selection the money covers.
        var price = 2 * p.Host.Get<MainMyCompanyScript>().BaseMoneyReward;
        if (!creating.GameCreatingStatus)
            yield return new("studio_game", price, price / 4.0, StartGame, Feature: p.Host.Get<MainMyCompanyScript>().TotalSales == 0 && creating.Sales == 0);
        var tree = p.Host.Get<ResearchMyCompanyMenu>();
        for (var i = 0; i < tree.Blocks.Length; i++)
        {
            var block = tree.Blocks[i];
            if (block.IsBuy || !tree.IsAvailable(block))
                continue;
            var n = i.ToString(CultureInfo.InvariantCulture);
            yield return new("studio_research_" + n, block.Price, 0, pl => pl.Press("MainMenu/Studio") && pl.Press("StudioMenu/Development/Research")
                && pl.PressInList("StudioResearch/Tree", "StudioResearch/Tree/Content/Block" + n) && pl.Press("StudioResearch/Detail/Card/Buy"), PaidInExp: true, Feature: true);
        }
    }

    /// <summary>Collects a finished studio game; true when there was one.</summary>
    public static bool CollectGame(Player p)
    {
        var creating = p.Host.Get<GameCreatingMenu>();
        if (!creating.GameCreatingStatus || creating.DevStatusPercent < 100)
            return false;
        var done = p.Press("MainMenu/Studio") && p.Press("StudioMenu/Development/Progress/Finish");
        p.ToMainMenu();
        return done;
    }

    private static bool StartGame(Player p)
    {
        if (!p.Press("MainMenu/Studio") || !p.Press("StudioMenu/Development/Idle/NewGame"))
            return false;
        // The newest genre and platform the research opened, stepping back to older ones while the money,
        // at the player's thrift, does not cover their price.
        var creating = p.Host.Get<GameCreatingMenu>();
        var (genre, platform) = (creating.GenreLevel - 1, creating.PlatformLevel - 1);
        while (true)
        {
            p.Host.PickDropdown("GameSetup/GenreRow/List", genre);
            p.Host.PickDropdown("GameSetup/PlatformRow/List", platform);
            if (creating.DevPrice * p.Thrift <= p.Game.money || genre + platform == 0)
                break;
            if (genre >= platform)
                genre--;
            else
                platform--;
        }
        return p.Press("GameSetup/Start") && creating.GameCreatingStatus;
    }

    private static bool BuyProject(Player p)
    {
        if (!p.Press("MainMenu/Projects") || !p.Press("MyProjectMenu/Slot1") || !p.ConfirmUnlock())
            return false;
        return p.Press("FirstMyProject/OK");
    }

    /// <summary>One own-project shift from the project screen.</summary>
    public static bool ProjectShift(Player p, double rightChance, double readSeconds)
    {
        p.ToMainMenu();
        if (!p.Press("MainMenu/Projects") || !p.Press("MyProjectMenu/Slot1") || !p.Press("FirstMyProjectMenu/CreateOrUpdate"))
        {
            p.ToMainMenu();
            return false;
        }
        p.Answer(rightChance, readSeconds);
        p.ToMainMenu();
        return true;
    }

    private static bool InShop(Player p, string shop, string list, string buy) =>
        p.Press("MainMenu/Shop") && p.Press("ShopMenu/" + shop) && p.PressInList(list, buy);

    private static bool SiteScreen(Player p, string screen) =>
        p.Press("MainMenu/Work") && p.Press("WorkMenu/Website") && p.Press("SiteMenu/" + screen);

    private static bool Property(Player p, string lot, string button) =>
        p.Press("MainMenu/Realty") && p.Press($"RealtyMenu/Map/Lot{lot}/Point") && p.Press("RealtyMenu/Info/" + button);

    private static bool BuySkin(Player p, int index)
    {
        if (!p.Press("MainMenu/Shop") || !p.Press("ShopMenu/Skins"))
            return false;
        var skins = p.Host.Get<SkinManager>();
        for (var i = 0; i < 10 && skins.ShowedSkin < index; i++)
            p.Press("SkinsMenu/Right");
        return skins.ShowedSkin == index && p.Press("SkinsMenu/Action");
    }
}
