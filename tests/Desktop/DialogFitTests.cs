/*
 * Opens the dialogs of the site's blocks, the studio's blocks and the properties, and measures
 * whether their text fits. For each language a host is brought to the matching gallery screen,
 * then the game's own methods open a dialog with no funds, buy with enough, and close it. Check
 * runs after each of these states and adds what does not fit to one list, which is asserted at the
 * end so that a run reports the faults together. Blocks can depend on one another, so
 * EveryBlockUnboughtThenBought picks the order of visits.
 */
using CodeCareer.Desktop.Gallery;
using CodeCareer.Desktop.Text;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Realty;
using CodeCareer.Scenes;
using CodeCareer.Studio;
using CodeCareer.Website;

namespace CodeCareer.Tests.Desktop;

// The gallery shows one block's and one property's dialog; these lay out every one, before and after it is
// bought, in all four languages. Body and caption lines (the effect, the description) keep their size; a
// larger title may shrink to the body size.
public class DialogFitTests
{
    /// <summary>
    /// A new name needs its own branch both in the test's switch and in Entry; without one it falls
    /// through to realty and checks that again.
    /// </summary>
    public static TheoryData<string> Dialogs => new("site", "studio", "realty");

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Every_block_and_property_dialog_fits_at_full_body_and_caption_size_in_all_four_languages(string dialog)
    {
        var layout = new TextLayout(LabelFitTests.Faces);
        var faults = new List<string>();
        foreach (var language in GalleryDriver.Languages)
        {
            var host = GalleryDriver.Reach(GalleryEntries.All.Single(e => e.Screen == Entry(dialog)), language, new MemoryLog());
            void Check(SceneObject holder)
            {
                // A frame runs first so that the labels are measured after the change the caller
                // has just made.
                host.Advance(GameHost.FrameTime);
                // A dialog that failed to open would have no shown labels to measure and would
                // pass unnoticed.
                Assert.True(holder.ShownInHierarchy, holder.Path);
                foreach (var (obj, label) in LabelFitTests.ShownLabels([holder]))
                    LabelFitTests.Check(layout, language.Code, obj, label, MathF.Min(label.FontSize, Theme.BodySize), faults);
                // The price and what is missing of it share a row from its two ends: they must not run into each other.
                if (holder.Find("Card/Price") is { } row)
                {
                    // The box of Value is taken as the width of the whole row. With a gap of 10, a
                    // price 200 wide and a missing amount 160 wide need 370, which is a fault in a
                    // row of 360. The half pixel below allows for rounding.
                    var used = Width(row.Find("Value")!) + Theme.Gap + Width(row.Find("Missing")!);
                    var room = Geometry.Resolve(row.Find("Value")!).Layout.Width;
                    if (used > room + 0.5f)
                        faults.Add($"{language.Code} {row.Path}: the price and what is missing of it take {used:0} of {room:0}");
                }
            }
            float Width(SceneObject obj)
            {
                var label = obj.GetComponent<CodeCareer.Platform.Ui.TextLabel>()!;
                // A hidden or empty label takes no room, so a row showing just its price is
                // measured as that price and the gap.
                if (!obj.ShownInHierarchy || label.Chars.Length == 0)
                    return 0;
                var (box, _) = Geometry.Resolve(obj);
                var block = new TextBlock();
                // Fit is given the label's own settings and fills the block, whose width is that
                // of the laid-out text and not of the box.
                layout.Fit(label.Chars, label.FontSize, box.Width, box.Height, label.Wrap, label.RichText, label.Mono, label.Color, block);
                return block.Width;
            }
            var game = host.Get<CodeCareer.Core.Game>();
            switch (dialog)
            {
                case "site":
                    var site = host.Get<SiteManager>();
                    EveryBlockUnboughtThenBought(site.researchblock.Length, i => !site.researchblock[i].IsBuy && site.IsAvailable(i), i =>
                    {
                        // With no exp the dialog shows its unaffordable state. The exact price is
                        // set afterwards, because BuyButtonClick takes no index and acts on the
                        // dialog already open.
                        game.exp = 0;
                        site.ResearchClickButton(i);
                        Check(site.InfoMenu);
                        game.exp = site.researchblock[i].price;
                        site.BuyButtonClick();
                        Check(site.InfoMenu);
                        site.CloseInfoMenu();
                    });
                    break;
                case "studio":
                    var studio = host.Get<ResearchMyCompanyMenu>();
                    EveryBlockUnboughtThenBought(studio.Blocks.Length, i => !studio.Blocks[i].IsBuy && studio.IsAvailable(studio.Blocks[i]), i =>
                    {
                        game.exp = 0;
                        // The studio opens a dialog by the block's ID, not by its position in the
                        // array as the site does.
                        studio.OpenResearchBlockMenu(studio.Blocks[i].ID);
                        Check(studio.ResearchBlockMenu);
                        game.exp = studio.Blocks[i].Price;
                        studio.BuyButtonClick();
                        Check(studio.ResearchBlockMenu);
                        studio.CloseResearchBlockMenu();
                    });
                    break;
                default:
                    var realty = host.Get<RealtManger>();
                    // Properties are visited in plain order, with no test of whether they are open
                    // yet.
                    for (var i = 0; i < realty.buissnees.Length; i++)
                    {
                        game.money = 0;
                        realty.PointCliked(i);
                        Check(realty.InfoMenu);
                        // The sum covers both steps that follow: with a price of 1000 and an
                        // update at 300, 1300 is set before buying. The dialog is thus checked
                        // unbought, bought and updated.
                        game.money = realty.buissnees[i].price + realty.buissnees[i].updatePrice;
                        realty.Buybutton();
                        Check(realty.InfoMenu);
                        realty.UpdateButtonClick();
                        Check(realty.InfoMenu);
                        realty.CloseInfoMenu();
                    }
                    break;
            }
        }
        // A dialog checked before and after its purchase may show the same fault twice.
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    private static string Entry(string dialog) => dialog switch
    {
        "site" => "site-research",
        "studio" => "studio-research",
        _ => "realty",
    };

    // Visits each block once it is open, in as many rounds as the chain of blocks that open others needs.
    private static void EveryBlockUnboughtThenBought(int count, Func<int, bool> open, Action<int> visit)
    {
        // The open test must turn false once a visit has bought the block, or later rounds would
        // visit it again. If block 2 opens 1 and 1 opens 0, three rounds are needed, one block in
        // each; in the other direction a single round does. No chain needs more rounds than there
        // are blocks, so the limit also ends the loop when a block never opens.
        var visited = 0;
        for (var round = 0; round < count && visited < count; round++)
        {
            for (var i = 0; i < count; i++)
            {
                if (!open(i))
                    continue;
                visit(i);
                visited++;
            }
        }
        // A lower number means a block never opened, a higher one that a block stayed open after
        // its visit.
        Assert.Equal(count, visited);
    }
}
