using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>
/// The workplace's decoration: three seasonal pieces, one of which shows at a time. Each has a spot of its
/// own that covers nothing the room shows: the floor between the chair and the dog, the window's lower
/// panes under the clock's chip, and the wall between the tower and the window's edge.
/// </summary>
public static class DecorationBuilder
{
    private static readonly Placement[] Spots =
    [
        Placement.At(226, 420, 64, 64),
        Placement.At(604, 92, 72, 72),
        Placement.At(652, 196, 64, 64),
    ];

    public static void Build(SceneObject workplace)
    {
        var decoration = Ui.Group(workplace, "Decoration", Placement.Fill);
        var anim = decoration.AddComponent<HellowweenAnimation>();
        var seasons = decoration.AddComponent<SeasonalDecoration>();
        anim.Anim = new SceneObject[Spots.Length];
        seasons.pieces = new Picture[Spots.Length];
        for (var i = 0; i < Spots.Length; i++)
        {
            seasons.pieces[i] = Ui.Image(decoration, Ui.Indexed("Deco", i + 1), Spots[i], "");
            anim.Anim[i] = seasons.pieces[i].Owner;
            anim.Anim[i].SetShown(false);
        }
    }
}
