using CodeCareer.Platform.Scenes;
using CodeCareer.Text;

namespace CodeCareer.Scenes;

/// <summary>The workplace's decoration: three small pictures on the wall, one of which shows at a time.</summary>
public static class DecorationBuilder
{
    private const float Size = 100;

    public static void Build(SceneObject workplace)
    {
        var decoration = Ui.Group(workplace, "Decoration", Placement.Fill);
        var anim = decoration.AddComponent<HellowweenAnimation>();
        anim.Anim =
        [
            Piece(decoration, "Deco1", 32, 24, "deco_1"),
            Piece(decoration, "Deco2", 310, 12, "deco_2"),
            Piece(decoration, "Deco3", 570, 40, "deco_3"),
        ];
    }

    private static SceneObject Piece(SceneObject parent, string name, float x, float y, string picture)
    {
        var piece = Ui.Image(parent, name, Placement.At(x, y, Size, Size), picture).Owner;
        piece.SetShown(false);
        return piece;
    }
}
