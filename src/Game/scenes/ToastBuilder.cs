using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>
/// The toast: a pill centred below the resource bar and the day clock's chip, so it never hides the money
/// or the time, that lets every tap through.
/// </summary>
public static class ToastBuilder
{
    private const float Width = Layout.ContentWidth;
    private const float Height = 64;
    private const float Icon = 36;

    public static Toast Build(SceneObject root)
    {
        var place = Ui.Group(root, "Toast", Layout.TopCenter(MainScreenBuilder.WorkplaceTop + DayClockBuilder.ChipBottom + Theme.Gap / 2, Width, Height));
        var toast = place.AddComponent<Toast>();
        var pill = Ui.Panel(place, "Pill", Placement.Fill, Theme.Toast, blocksInput: false);
        pill.GetComponent<Picture>()!.Rounding = Height / 2;
        toast.pill = pill;
        toast.icon = Ui.Image(pill, "Icon", Layout.TopLeft(Height / 2 - Icon / 2, (Height - Icon) / 2, Icon, Icon), "icon_exp");
        toast.icon.Tint = Theme.Money;
        toast.text = Ui.Label(pill, "Text", Placement.Inset(Height / 2 + Icon + Theme.Gap / 2, 4, Height / 2, 4), Theme.BodySize, TextAlign.Left);
        pill.SetShown(false);
        return toast;
    }
}
