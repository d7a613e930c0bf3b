/*
 * Checks which rows of a picture RowBands.Visible leaves after later opaque rectangles have cut
 * it. The picture has draw order 2, so an occluder of order 1 lies beneath it and those of 5 and 6
 * lie over it. Bands are sorted by top before comparing, so the order in which the span is filled
 * does not matter.
 */
using CodeCareer.Desktop.Rendering;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Tests.Desktop;

public class RowBandsTests
{
    private static readonly Rect Room = new(0, 0, 720, 1280);

    /// <summary>
    /// An occluder cuts only when it spans the width, give or take a unit: x 1..719 of 720 counts,
    /// 24..696 does not. Overlapping cuts merge: 100..300 and 250..450 leave 0..100 and 450..1280.
    /// </summary>
    public static TheoryData<string, (int, Rect)[], (float, float)[]> Cases => new()
    {
        { "nothing over it", [], [(0, 1280)] },
        { "a full-width band in the middle splits it", [(5, new Rect(0, 200, 720, 300))], [(0, 200), (500, 1280)] },
        { "an occluder narrower than the picture cuts nothing", [(5, new Rect(24, 200, 672, 300))], [(0, 1280)] },
        { "an occluder drawn before it cuts nothing", [(1, new Rect(0, 200, 720, 300))], [(0, 1280)] },
        { "the soft edge's unit at the canvas edge is forgiven", [(5, new Rect(1, 0, 718, 176))], [(176, 1280)] },
        { "covered top and bottom", [(5, new Rect(0, 0, 720, 176)), (6, new Rect(0, 1000, 720, 280))], [(176, 1000)] },
        { "covered whole", [(5, new Rect(-10, -10, 740, 1300))], [] },
        { "overlapping occluders", [(5, new Rect(0, 100, 720, 200)), (6, new Rect(0, 250, 720, 200))], [(0, 100), (450, 1280)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_rows_no_later_opaque_picture_hides_across_the_width_are_left(string what, (int, Rect)[] occluders, (float, float)[] expected)
    {
        Span<(float Top, float Bottom)> rows = stackalloc (float, float)[8];
        var count = RowBands.Visible(Room, occluders, 2, rows);
        var bands = rows[..count].ToArray().OrderBy(b => b.Top).Select(b => (b.Top, b.Bottom)).ToArray();
        Assert.True(expected.SequenceEqual(bands), $"{what}: {string.Join(", ", bands)}");
    }

    [Fact]
    public void A_cut_with_no_room_for_another_band_keeps_the_band_whole()
    {
        (int, Rect)[] occluders = [(5, new Rect(0, 100, 720, 10)), (6, new Rect(0, 500, 720, 10))];
        // The first cut fills both slots with 0..100 and 110..1280. Cutting 500..510 out of the
        // second would need a third slot, so that band stays whole and hidden rows are kept rather
        // than visible ones lost.
        Span<(float Top, float Bottom)> rows = stackalloc (float, float)[2];
        var count = RowBands.Visible(Room, occluders, 2, rows);
        var bands = rows[..count].ToArray().OrderBy(b => b.Top).ToArray();
        Assert.Equal([(0f, 100f), (110f, 1280f)], bands);
    }
}
