/*
 * Checks that picture ids resolve to drawing code, first by single ids against PictureTable and
 * ArtBook, then by gathering the ids the game uses. The gathering test plays through several
 * stages and calls Collect at each, since the roots hold only what is loaded at that moment, then
 * reads the scene content files with CollectNamed. Both fill one dictionary from id to the place
 * it was first seen, which is checked against PictureTable at the end.
 */
using System.Text.Json;
using CodeCareer.Core;
using CodeCareer.Desktop.Art;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Platform.Ui;
using CodeCareer.Tests.Work;

namespace CodeCareer.Tests.Desktop;

public class PictureIdTests
{
    /// <summary>
    /// An id without a number reports 0, just as "skin_0_stand" does, so Number alone does not tell
    /// the two kinds apart.
    /// </summary>
    [Theory]
    [InlineData("room", 0)]
    [InlineData("mouse_12", 12)]
    [InlineData("skin_3_work", 3)]
    [InlineData("skin_0_stand", 0)]
    [InlineData("particle_bug", 0)]
    public void Ids_and_families_resolve_with_their_number(string id, int number)
    {
        Assert.True(PictureTable.TryResolve(id, out var picture));
        Assert.Equal(number, picture.Number);
    }

    /// <summary>
    /// Matching is exact: "Room" fails by its capital alone, "mouse_-1" by its sign, and
    /// "skin__work" for want of a number.
    /// </summary>
    [Theory]
    [InlineData("mouse_")]
    [InlineData("mouse_x")]
    [InlineData("mouse_-1")]
    [InlineData("skin_3_dance")]
    [InlineData("skin__work")]
    [InlineData("Room")]
    [InlineData("start_work_button")]
    public void Near_misses_are_unknown(string id) => Assert.False(PictureTable.Knows(id));

    [Fact]
    public void An_unknown_id_is_logged_once()
    {
        var log = new MemoryLog();
        var art = new ArtBook(log);
        Assert.False(art.TryResolve("no_such_picture", out _));
        // Asked again on the same ArtBook, which has to remember the ids it has already reported.
        Assert.False(art.TryResolve("no_such_picture", out _));
        Assert.True(art.TryResolve("panel", out _));
        Assert.Single(log.Lines, l => l.Contains("\"no_such_picture\"", StringComparison.Ordinal));
        // Counts the whole log, so the successful lookup of "panel" must not have written a line
        // either.
        Assert.Single(log.Lines);
        CleanLog.Expect(LogLevel.Warning, "no_such_picture");
    }

    [Fact]
    public void Every_picture_the_scenes_and_content_use_has_drawing_code()
    {
        var used = new Dictionary<string, string>(StringComparer.Ordinal);
        var host = GameHost.Headless(new MemoryKeyValueStore(), 1);
        Collect(host, used);
        host.IntoMain();
        Collect(host, used);

        // A shift with its bug hunt, bonus and particles, the finish screen and a rewarded ad.
        host = Shift.Host(Shift.Store(), seed: 2);
        // Both are raised before the order starts, so that the rounds below do not depend on the
        // seed's luck to meet these pictures.
        host.Get<CockroachMech>().Percent = 100;
        host.Get<BonusInGame>().chance = 100;
        Shift.StartOrder(host, 1);
        Collect(host, used);
        for (var a = 1; a <= 20; a++)
        {
            if (host.Find(Shift.Loading).ShownSelf)
                host.Advance(1.5);
            // Collected before the bug is squashed and the answer pressed, and again after the
            // hold, because the pictures may differ between the two.
            Collect(host, used);
            Shift.SquashBug(host);
            // The argument is false in rounds 3, 6, 9 and so on to 18, six of the 20, so both
            // kinds of answer button get pressed.
            Assert.True(host.Press(Shift.AnswerPath(Shift.Button(host, a % 3 != 0))));
            Shift.WaitOutHold(host);
            Collect(host, used);
        }
        Shift.CloseAd(host);
        host.Advance(2);
        host.Press(Shift.X2);
        Collect(host, used);

        // Content can name pictures that the play above never brings up, so the files are read as
        // well.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameHost.DefaultContentFolder, "scenes"), "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            CollectNamed(doc.RootElement, Path.GetFileName(file), used);
        }

        // Guards against a collection that missed its stages: with nothing gathered, the check for
        // unknown ids would pass on an empty list.
        Assert.Contains("skin_0_work", used.Keys);
        Assert.Contains("ad_backdrop", used.Keys);
        var unknown = used.Where(u => !PictureTable.Knows(u.Key)).Select(u => $"\"{u.Key}\" at {u.Value}").ToList();
        Assert.True(unknown.Count == 0, "Picture ids with no drawing code: " + string.Join(", ", unknown));
    }

    private static void Collect(GameHost host, Dictionary<string, string> used)
    {
        // Hidden objects are walked too, so a picture counts as used before anything shows it.
        foreach (var root in host.Runtime.Roots)
            Walk(root);

        void Walk(SceneObject obj)
        {
            foreach (var component in obj.Components)
            {
                // Components of other kinds give "", which the length check drops together with
                // pictures that have no id set.
                var id = component switch
                {
                    Picture p => p.PictureId,
                    ParticleEmitter e => e.PictureId,
                    _ => "",
                };
                // TryAdd keeps the first place an id was met, and the failure message names that
                // place.
                if (id.Length > 0)
                    used.TryAdd(id, obj.Scene.Name + ":" + obj.Path);
            }
            foreach (var child in obj.Children)
                Walk(child);
        }
    }

    // Content names a picture in a member whose name ends in "PictureId".
    private static void CollectNamed(JsonElement e, string where, Dictionary<string, string> used)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in e.EnumerateObject())
            {
                // The kind check skips a null or a number, so GetString has a string to return.
                // Case is ignored, so "pictureId" and "iconPictureId" both match.
                if (member.Name.EndsWith("PictureId", StringComparison.OrdinalIgnoreCase) && member.Value.ValueKind == JsonValueKind.String)
                    used.TryAdd(member.Value.GetString()!, where + ":" + member.Name);
                // Descends whether or not the name matched; plain values end the recursion, as
                // neither branch takes them.
                CollectNamed(member.Value, where, used);
            }
        }
        else if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray())
                CollectNamed(item, where, used);
        }
    }
}
