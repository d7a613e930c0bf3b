/*
 * Checks the price tags on the real estate map: their place, their text, and the change to an
 * owned mark. Map starts a game with the help bubble already read and opens the market; the tests
 * then find a lot's tag by index, which is also the property's index in RealtManger.buissnees.
 * Expected prices are formatted from the live data, so they follow the content.
 */
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Realty;
using CodeCareer.Tests.Day;
using CodeCareer.Text;

namespace CodeCareer.Tests.Realty;

public class PinTagTests
{
    private static string Lot(int i) => "RealtyMenu/Map/Lot" + i;

    private static GameHost Map(params (string Key, int Value)[] ints)
    {
        // The settings must be in the store before the game starts from it.
        var store = Days.Store(ints);
        // The map's help bubble is read, so that nothing lies over the points.
        store.SetInt("realtyHelp", 1);
        var host = TestHost.InMainScene(store);
        Assert.True(host.Press("MainMenu/Realty"));
        host.Advance(GameHost.FrameTime);
        return host;
    }

    [Fact]
    public void Every_point_of_the_data_has_a_readable_price_tag_in_its_own_lot_clear_of_its_neighbours()
    {
        var host = Map();
        var properties = host.Get<RealtManger>().buissnees;
        var boxes = new List<Rect>();
        for (var i = 0; i < properties.Length; i++)
        {
            var tag = host.Find(Lot(i) + "/Tag");
            var label = tag.Find("Price")!.GetComponent<TextLabel>()!;
            Assert.Equal(LocalNumbers.ShortMoney(properties[i].price), label.Text);
            Assert.True(label.FontSize >= 20);
            var box = Geometry.ScreenRect(tag);
            var lot = Geometry.ScreenRect(host.Find(Lot(i)));
            Assert.True(box.X >= lot.X && box.Y >= lot.Y && box.X + box.Width <= lot.X + lot.Width && box.Y + box.Height <= lot.Y + lot.Height,
                $"tag {i} leaves its lot");
            Assert.False(Overlaps(box, Geometry.ScreenRect(host.Find(Lot(i) + "/Point"))), $"tag {i} covers its point");
            // The box is compared before it is added, so a tag never meets itself and each pair is
            // checked once.
            Assert.DoesNotContain(boxes, b => Overlaps(b, box));
            boxes.Add(box);
        }
        // The loop proves a lot for each property; this count proves there are no lots beyond
        // them.
        Assert.Equal(properties.Length, host.Find("RealtyMenu/Map").Children.Count(c => c.Name.StartsWith("Lot", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tag_keeps_the_short_form_when_the_player_writes_numbers_in_full()
    {
        var host = Map(("numberNotation", (int)NumberNotation.Full));
        var properties = host.Get<RealtManger>().buissnees;
        var dearest = Array.FindIndex(properties, p => p.price == properties.Max(q => q.price));
        // Without a price this long the short and full forms could be equally long, and the
        // comparison below would prove nothing.
        Assert.True(properties[dearest].price >= 10_000_000, "the data holds no price long enough to shorten");
        var tag = host.Text(Lot(dearest) + "/Tag/Price");
        Assert.True(tag.Length < LocalNumbers.Money(properties[dearest].price).Length, tag);
    }

    [Fact]
    public void A_press_on_a_tag_opens_its_property_and_a_bought_one_shows_the_owned_mark_after_a_relaunch()
    {
        // The 1000 must cover the price of property 1, or the buy press below fails.
        var host = Map(("money", 1000));
        Assert.True(host.Press(Lot(1) + "/Tag"));
        host.Advance(MisclickGuard.Seconds);
        Assert.Equal(host.Get<RealtManger>().buissnees[1].adress, host.Text("RealtyMenu/Info/Card/Title"));
        Assert.True(host.Press("RealtyMenu/Info/BuyView/Buy"));
        host.Advance(GameHost.FrameTime);
        Assert.Equal("Owned", host.Text(Lot(1) + "/Tag/Price"));
        Assert.Equal(CodeCareer.Scenes.Theme.Owned.Back, host.Find(Lot(1) + "/Tag").GetComponent<Picture>()!.Tint);

        host.RelaunchIntoMain();
        Assert.Equal("Owned", host.Text(Lot(1) + "/Tag/Price"));
        // Property 0 was not bought, so its price shows that the owned mark is restored per
        // property.
        Assert.Equal(LocalNumbers.ShortMoney(host.Get<RealtManger>().buissnees[0].price), host.Text(Lot(0) + "/Tag/Price"));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: one from 0 to
    /// 10 and one starting at 10 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
