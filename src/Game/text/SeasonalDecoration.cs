using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Text;

/// <summary>
/// Dresses the decoration's pieces for the season of the player's date at the start: one picture per
/// piece, from the season's row of the scene data.
/// </summary>
public sealed class SeasonalDecoration : Behaviour, ICheckedData
{
    private const int Months = 12;

    /// <summary>The season of each month, January first: an index into <see cref="pictureIds"/>.</summary>
    public int[] seasonOfMonth = [];

    /// <summary>Each season's pictures, one for each piece, in the pieces' order.</summary>
    public string[][] pictureIds = [];

    public Picture[] pieces = [];

    public IEnumerable<DataProblem> CheckData()
    {
        if (seasonOfMonth.Length != Months)
            yield return new DataProblem(nameof(seasonOfMonth), $"must name the season of each of the {Months} months");
        else if (seasonOfMonth.Any(s => s < 0 || s >= pictureIds.Length))
            yield return new DataProblem(nameof(seasonOfMonth), $"each season must be an index below {pictureIds.Length}");
        if (pictureIds.Any(row => row.Length != pieces.Length))
            yield return new DataProblem(nameof(pictureIds), $"each season must name {pieces.Length} pictures, one for each piece");
    }

    protected override void Start() => Dress(WallClock.GetLocalNow().Month);

    /// <summary>Shows the pictures of <paramref name="month"/>'s season (1 to 12) on the pieces.</summary>
    public void Dress(int month)
    {
        var row = pictureIds[seasonOfMonth[month - 1]];
        for (var i = 0; i < pieces.Length; i++)
            pieces[i].PictureId = row[i];
    }
}
