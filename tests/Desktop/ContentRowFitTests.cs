using CodeCareer.Desktop.Gallery;
using CodeCareer.Desktop.Text;
using CodeCareer.Goals;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;

namespace CodeCareer.Tests.Desktop;

// The gallery shows the first quest and two pages of achievements; the shops show every item, level and skin
// there already, and the toast's test every message. These lay out every other quest and achievement where the
// game shows it, in all four languages.
public class ContentRowFitTests
{
    public static TheoryData<string> Rows => new("quests", "achievements");

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_row_fits_its_box_in_whole_words_in_all_four_languages(string rows)
    {
        var layout = new TextLayout(LabelFitTests.Faces);
        var faults = new List<string>();
        foreach (var language in GalleryDriver.Languages)
        {
            var host = GalleryDriver.Reach(GalleryEntries.All.Single(e => e.Screen == "quests"), language, new MemoryLog());
            // Body and caption lines keep their size.
            void Check(SceneObject under)
            {
                host.Advance(GameHost.FrameTime);
                Assert.True(under.ShownInHierarchy, under.Path);
                foreach (var (obj, label) in LabelFitTests.ShownLabels([under]))
                    LabelFitTests.Check(layout, language.Code, obj, label, MathF.Min(label.FontSize, CodeCareer.Scenes.Theme.BodySize), faults);
            }
            var goals = host.Get<AchievmentManager>();
            switch (rows)
            {
                case "quests":
                    var quests = host.Get<QuestManagerScript>();
                    for (var q = 0; q < quests.questoop.Length; q++)
                    {
                        // Each quest as it opens, then with its finish button shown as when its goal is met.
                        (quests.ActiveQuestID, quests.GoalGoalCount) = (q, 0);
                        quests.FillQuestFilds(q);
                        quests.GoalQuestLoader();
                        Check(goals.QuestMenu);
                        quests.FinishButtonObject.SetShown(true);
                        Check(goals.QuestMenu);
                    }
                    break;
                default:
                    host.Press("GoalsMenu/Change");
                    // Under way, then done with the present waiting, then with the present taken.
                    foreach (var (finished, taken) in new[] { (false, false), (true, false), (true, true) })
                    {
                        foreach (var a in goals.achievments)
                            (a.finishPersent, a.isFinish, a.isTaken) = (finished ? 100 : 40, finished, taken);
                        for (var page = 0; page <= goals.pagesCount; page++)
                        {
                            goals.LoadButtonPage(page);
                            goals.LoadButtonsInfo(page);
                            Check(goals.AchievmentMenu);
                        }
                    }
                    break;
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }
}
