using CodeCareer.Platform.Content;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Shops;

/// <summary>
/// The tower beside the desk takes the style of the hardware the player sees: its grade follows the
/// average way up of the desk, monitor, keyboard and mouse lines, so an RGB desk never stands beside a beige tower.
/// </summary>
public sealed class ComputerCase : Behaviour, ICheckedData
{
    public Shop shop = null!;
    public Picture picture = null!;

    /// <summary>The tower's pictures from the plainest to the finest.</summary>
    public string[] pictureIds = [];

    public IEnumerable<DataProblem> CheckData()
    {
        if (pictureIds.Length == 0)
            yield return new DataProblem(nameof(pictureIds), "must name at least one picture");
    }

    protected override void Update()
    {
        var id = pictureIds[Grade()];
        if (!ReferenceEquals(picture.PictureId, id))
            picture.PictureId = id;
    }

    /// <summary>The index of the tower's picture: the four visible lines' mean progress, rounded to the nearest grade.</summary>
    public int Grade()
    {
        var progress = Progress(shop.tableLevel, shop.tables.Length) + Progress(shop.monitorLevel, shop.monitors.Length)
            + Progress(shop.KeyboardLevel, shop.keyboards.Length) + Progress(shop.MouseLevel, shop.mouses.Length);
        var grade = (int)MathF.Round(progress / 4 * (pictureIds.Length - 1));
        return Math.Clamp(grade, 0, pictureIds.Length - 1);
    }

    private static float Progress(int level, int count) => count <= 1 ? 1 : (float)level / (count - 1);
}
