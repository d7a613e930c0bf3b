using CodeCareer.Desktop.Gallery;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Desktop;

/// <summary>
/// The kit's dialogs fit their content in every language: everything on the card lies inside it, the buttons
/// stand under the body's last row, and no more than a gap's worth of card lies between them.
/// </summary>
public class KitDialogFitTests
{
    // The room a fitted card leaves between its body's last row and its buttons.
    private const float MostBetween = 2 * CodeCareer.Scenes.Theme.Gap + 1;

    [Theory]
    [InlineData("payout", "PayoutWindow")]
    [InlineData("welcome-back", "WelcomeBack")]
    [InlineData("keys", "Keys")]
    [InlineData("unlock", "UnlockDialog")]
    [InlineData("notice", "Notice/Line")]
    [InlineData("store-dialog", "PurchaseDialog/Box")]
    [InlineData("store-thanks", "DonateMenu/Box")]
    [InlineData("order-complete", "WorkMenu/CommercialFinish/Card")]
    [InlineData("present-open", "Present")]
    [InlineData("settings-import", "SaveImportDialog")]
    [InlineData("site-research-info-last", "SiteResearch/Info/Card")]
    [InlineData("studio-research-info", "StudioResearch/Detail/Card")]
    public void A_dialogs_card_holds_its_body_and_its_buttons_right_under_it(string screen, string cardPath)
    {
        var entry = GalleryEntries.All.Single(e => e.Screen == screen);
        foreach (var language in GalleryDriver.Languages)
        {
            var host = GalleryDriver.Reach(entry, language, new MemoryLog());
            var layout = host.Runtime.Layout;
            var card = host.Find(cardPath);
            Assert.True(layout.TryGet(card, out var placed), $"{cardPath} is not shown in {language.Code}");
            var box = placed.Rect;
            var (bodyBottom, buttonsTop) = (float.NegativeInfinity, float.PositiveInfinity);
            foreach (var child in card.Children.Where(c => c.ShownSelf))
            {
                Assert.True(layout.TryGet(child, out var at));
                var r = at.Rect;
                Assert.True(r.X >= box.X - 0.5f && r.Y >= box.Y - 0.5f && r.X + r.Width <= box.X + box.Width + 0.5f
                    && r.Y + r.Height <= box.Y + box.Height + 0.5f, $"{child.Path} leaves the card in {language.Code}");
                if (child.GetComponent<Button>() is not null || child.GetComponent<Slider>() is not null)
                    buttonsTop = MathF.Min(buttonsTop, r.Y);
                else
                    bodyBottom = MathF.Max(bodyBottom, r.Y + r.Height);
            }
            Assert.InRange(buttonsTop - bodyBottom, 0, MostBetween);
        }
    }
}
