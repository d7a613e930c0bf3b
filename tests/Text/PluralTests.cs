using CodeCareer.Text;

namespace CodeCareer.Tests.Text;

public class PluralTests
{
    [Theory]
    // Russian: one for 1, 21, 101 but not 11; few for 2-4, 22-24 but not 12-14; many for the rest.
    [InlineData(1, new long[] { 1, 21, 101, 1001 }, 0)]
    [InlineData(1, new long[] { 2, 3, 4, 22, 104 }, 1)]
    [InlineData(1, new long[] { 0, 5, 11, 12, 14, 25, 111, long.MinValue }, 2)]
    // A negative count takes the form of its size.
    [InlineData(1, new long[] { -1, -21 }, 0)]
    [InlineData(1, new long[] { -2, -104 }, 1)]
    // English: one only for 1; Portuguese: one for 0 and 1; Indonesian: a single form.
    [InlineData(2, new long[] { 1 }, 0)]
    [InlineData(2, new long[] { 0, 2, 11, 21 }, 1)]
    [InlineData(3, new long[] { 0, 1 }, 0)]
    [InlineData(3, new long[] { 2, 21 }, 1)]
    [InlineData(4, new long[] { 0, 1, 2, 5, 21 }, 0)]
    public void Counts_take_the_form_of_their_language(int languageId, long[] counts, int form) =>
        Assert.All(counts, n => Assert.Equal(form, Plural.FormOf(n, languageId)));

    [Fact]
    public void The_side_quests_count_in_russian_with_the_noun_in_its_form()
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(1));
        var text = host.Get<LocalizationManager>().GetLocalizedValue("side_programmer_description");

        Assert.Equal("Запрограммируйте 1 проект", Plural.Of(text, 1));
        Assert.Equal("Запрограммируйте 3 проекта", Plural.Of(text, 3));
        Assert.Equal("Запрограммируйте 12 проектов", Plural.Of(text, 12));
        Assert.Equal("Запрограммируйте 1\u202F000 проектов", Plural.Of(text, 1000));
        // A text with fewer forms than the language has categories uses its last.
        Assert.Equal("b 5", Plural.Of("a {0}|b {0}", 5));
        Assert.Equal("a 5", Plural.Of("a {0}", 5));
    }

    // Every goal text with a count, in each language, at a count of one and at counts of the other forms.
    [Theory]
    [InlineData(2, "side_dog_description", 1, "Tap your dog 1 time")]
    [InlineData(2, "side_dog_description", 20, "Tap your dog 20 times")]
    [InlineData(2, "side_programmer_description", 1, "Program 1 project")]
    [InlineData(2, "side_programmer_description", 5, "Program 5 projects")]
    [InlineData(1, "side_dog_description", 21, "Погладьте собаку 21 раз")]
    [InlineData(1, "side_dog_description", 3, "Погладьте собаку 3 раза")]
    [InlineData(1, "side_programmer_description", 5, "Запрограммируйте 5 проектов")]
    [InlineData(3, "side_dog_description", 1, "Toque no seu cachorro 1 vez")]
    [InlineData(3, "side_programmer_description", 5, "Programe 5 projetos")]
    [InlineData(4, "side_dog_description", 1, "Ketuk anjingmu 1 kali")]
    [InlineData(4, "side_programmer_description", 5, "Buat 5 proyek")]
    public void A_goal_text_takes_the_form_of_its_count_in_every_language(int languageId, string key, int count, string shown)
    {
        var host = TestHost.InMainScene(TestHost.ReturningPlayer(languageId));
        Assert.Equal(shown, Plural.Of(host.Get<LocalizationManager>().GetLocalizedValue(key), count));
    }

    // The quest chain's second quest asks for one shift.
    [Theory]
    [InlineData(2, "Complete 1 work shift")]
    [InlineData(1, "Отработайте смен: 1")]
    [InlineData(3, "Conclua 1 turno de trabalho")]
    [InlineData(4, "Selesaikan 1 shift kerja")]
    public void The_quest_for_one_shift_says_one_shift_in_every_language(int languageId, string shown)
    {
        var store = TestHost.ReturningPlayer(languageId);
        store.SetInt("ActiveQuestID", 1);
        var host = TestHost.InMainScene(store);
        Assert.True(host.Press("MainMenu/Quests"));
        Assert.Equal(shown, host.Text("GoalsMenu/QuestMenu/Quest/Goal"));
    }
}
