using CodeCareer.Core;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Website;

namespace CodeCareer.Tests.Website;

/// <summary>Walks to the website's screens as a player would.</summary>
internal static class Sites
{
    public const string Button = "WorkMenu/Website";

    /// <summary>A returning English player's store; the website owned when asked.</summary>
    public static MemoryKeyValueStore Store(bool owned = false, int language = 2)
    {
        var store = TestHost.ReturningPlayer(language);
        if (owned)
            store.SetInt("IsBuy", 1);
        return store;
    }

    /// <summary>Opens the orders screen and, for an owned website, its menu.</summary>
    public static void OpenMenu(GameHost host)
    {
        Assert.True(host.Press("MainMenu/Work"));
        Assert.True(host.Press(Button));
        Assert.True(host.Find("SiteMenu").ShownSelf);
    }

    /// <summary>Opens one of the menu's screens: Research, Settings, Shop or Stats.</summary>
    public static void Open(GameHost host, string screen)
    {
        OpenMenu(host);
        Assert.True(host.Press("SiteMenu/" + screen));
    }

    public static Site Site(GameHost host) => host.Get<SiteManager>().site;

    public static string Picture(GameHost host, string path) => host.Find(path).GetComponent<Picture>()!.PictureId;

    public static void Money(GameHost host, int money) => host.Get<Game>().money = money;
}
