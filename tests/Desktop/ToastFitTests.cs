using CodeCareer.Desktop.Gallery;
using CodeCareer.Desktop.Text;
using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Tests.Desktop;

// The toast is a pill of one line: every message it can show, laid out as the window lays it out, stays on
// that line at the body size, whole, in all four languages.
public class ToastFitTests
{
    [Fact]
    public void Every_toast_message_fits_the_pill_on_one_line_at_the_body_size_in_all_four_languages()
    {
        var layout = new TextLayout(LabelFitTests.Faces);
        var faults = new List<string>();
        foreach (var language in GalleryDriver.Languages)
        {
            var host = GalleryDriver.Reach(GalleryEntries.All.Single(e => e.Screen == "side-quest-toast"), language, new MemoryLog());
            var text = host.Find("Toast/Pill/Text");
            var label = text.GetComponent<TextLabel>()!;
            var (box, _) = Geometry.Resolve(text);
            foreach (var message in Messages(host))
            {
                var block = new TextBlock();
                layout.Fit(message, label.FontSize, box.Width, box.Height, label.Wrap, label.RichText, label.Mono, label.Color, block);
                if (block.LineCount != 1 || block.Cut || block.Size < CodeCareer.Scenes.Theme.CaptionSize - 0.01f)
                    faults.Add($"{language.Code} \"{message}\": {block.LineCount} lines at {block.Size:0.#}, {block.Width:0} of {box.Width:0} wide");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // What the game puts on the toast: each side quest done (from the quests themselves), each achievement, the day,
    // the save, and the export and import messages (with the longest file name an export writes in a day).
    private static IEnumerable<string> Messages(GameHost host)
    {
        var quests = host.Get<Quests>();
        var toast = host.Get<CodeCareer.Core.Toast>();
        var shown = new List<string>();
        quests.checkDogLoveQuestStatus(int.MaxValue);
        quests.checkShopagolicsStatus();
        quests.checkProgrammerStatus(int.MaxValue);
        for (var i = 0; i < 8 && (toast.pill.ShownSelf || toast.Waiting > 0); i++)
        {
            if (toast.pill.ShownSelf && !shown.Contains(toast.text.Text))
                shown.Add(toast.text.Text);
            host.Advance(toast.seconds / 2);
        }
        Assert.True(shown.Count(m => m.Contains('+')) >= 3, string.Join(" | ", shown));
        foreach (var message in shown)
            yield return message;

        string T(string key) => LocalizationManager.Localized(key);
        foreach (var a in host.Get<AchievmentManager>().achievments)
            yield return T(TextKeys.AchievmentToast).Replace("{0}", T(a.nameKey), StringComparison.Ordinal);
        foreach (var key in new[] { TextKeys.NewDayToast, TextKeys.SavedToast, TextKeys.SaveExportFailed, TextKeys.SaveImportNone,
                     TextKeys.SaveImportBad, TextKeys.SaveImportFailed })
            yield return T(key);
        yield return T(TextKeys.SaveExported).Replace("{file}", "codecareer-2026-12-25-9.json", StringComparison.Ordinal);
    }
}
