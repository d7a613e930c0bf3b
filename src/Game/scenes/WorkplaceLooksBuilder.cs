using System.Globalization;
using CodeCareer.Platform.Scenes;
using CodeCareer.Shops;

namespace CodeCareer.Scenes;

/// <summary>What the workplace's looks builder made: the group of the player's figures, one pair per skin.</summary>
public sealed record WorkplaceLooks(SceneObject Player);

/// <summary>
/// The things at the workplace that the shops change: every level of the desk, monitor, keyboard and
/// mouse, the office upgrades, the dog's bone and bowl, and both figures of every skin. One object per
/// entry of the shops' lists, all hidden; the shops show the owned ones when they start.
/// </summary>
public static class WorkplaceLooksBuilder
{
    private static readonly Placement TableSpot = Placement.At(40, 330, 640, 190);
    private static readonly Placement MonitorSpot = Placement.At(210, 120, 300, 210);
    private static readonly Placement ComputerSpot = Placement.At(540, 170, 110, 170);
    private static readonly Placement KeyboardSpot = Placement.At(240, 318, 240, 40);
    private static readonly Placement MouseSpot = Placement.At(500, 322, 44, 34);
    private static readonly Placement BowlSpot = Placement.At(420, 444, 90, 40);
    private static readonly Placement BoneSpot = Placement.At(516, 454, 80, 30);
    private static readonly Placement PlayerSpot = Placement.At(60, 150, 170, 300);

    public static WorkplaceLooks Build(SceneObject place, Shop shop, Newshopmanager upgrades, SkinManager skins)
    {
        Levels(place, "Table", TableSpot, shop.tables, (l, o) => l.image = o, l => l.pictureId);
        Levels(place, "Monitor", MonitorSpot, shop.monitors, (l, o) => l.image = o, l => l.pictureId);
        var computer = Ui.Image(place, "Computer", ComputerSpot, "pc_1");
        var tower = computer.Owner.AddComponent<ComputerCase>();
        tower.shop = shop;
        tower.picture = computer;
        Levels(place, "Keyboard", KeyboardSpot, shop.keyboards, (l, o) => l.image = o, l => l.pictureId);
        Levels(place, "Mouse", MouseSpot, shop.mouses, (l, o) => l.image = o, l => l.pictureId);

        // Each upgrade level stands where its data puts it.
        var office = Ui.Group(place, "Upgrades", Placement.Fill);
        for (var i = 0; i < upgrades.shopItems.Length; i++)
        {
            var item = upgrades.shopItems[i];
            // A spot that is not four numbers is reported by the shop's data check once the scene is built.
            var at = item.spot is [var x, var y, var width, var height] ? Placement.At(x, y, width, height) : Placement.Fill;
            item.obj = Hidden(office, "Item" + Number(i), at, item.pictureId);
        }

        shop.Bowl = Hidden(place, "Bowl", BowlSpot, "bowl");
        shop.Bone = Hidden(place, "Bone", BoneSpot, "bone");

        var player = Ui.Group(place, "Player", PlayerSpot);
        for (var i = 0; i < skins.skin.Length; i++)
        {
            var skin = skins.skin[i];
            skin.StaySkin = Hidden(player, "Stand" + Number(i), Placement.Fill, skin.standPictureId);
            skin.MoveSkin = Hidden(player, "Work" + Number(i), Placement.Fill, skin.workPictureId);
        }
        return new WorkplaceLooks(player);
    }

    private static void Levels<T>(SceneObject place, string name, Placement spot, T[] levels, Action<T, SceneObject> wire, Func<T, string> pictureId)
    {
        var group = Ui.Group(place, name, Placement.Fill);
        for (var i = 0; i < levels.Length; i++)
            wire(levels[i], Hidden(group, "Level" + Number(i), spot, pictureId(levels[i])));
    }

    private static SceneObject Hidden(SceneObject parent, string name, Placement at, string pictureId)
    {
        var obj = Ui.Image(parent, name, at, pictureId).Owner;
        obj.SetShown(false);
        return obj;
    }

    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
