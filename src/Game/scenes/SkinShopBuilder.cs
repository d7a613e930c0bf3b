using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Shops;

namespace CodeCareer.Scenes;

/// <summary>What the skin shop builder made: the previews, the arrows and the action button.</summary>
public sealed record SkinShop(SceneObject[] Previews, Button Left, Button Right, Button Action);

/// <summary>The skin shop: one skin's preview at a time between two arrows, and the button that buys or wears it.</summary>
public static class SkinShopBuilder
{
    private const float PreviewWidth = 400;
    private const float PreviewHeight = 566;
    private const float ArrowSize = 100;
    private const float ArrowIconSize = 72;
    private const float ActionWidth = 360;

    public static SkinShop Build(SceneObject panel, SkinManager skins, Game game)
    {
        var records = skins.skin;
        var stage = Ui.Group(panel, "Previews", Layout.TopCenter(ShopRows.Top, PreviewWidth, PreviewHeight + 60));
        var previews = new SceneObject[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            var preview = Ui.Group(stage, Ui.Indexed("Skin", i), Placement.Fill);
            Ui.Image(preview, "Look", Layout.TopBand(0, PreviewHeight), records[i].previewPictureId);
            Ui.Caption(preview, "Name", Layout.BottomBand(0, 56), records[i].name, Theme.TitleSize, TextAlign.Center, Theme.Money);
            preview.SetShown(false);
            records[i].ShopSkin = preview;
            previews[i] = preview;
        }

        var left = Arrow(panel, "Left", Layout.TopLeft(Theme.Margin, ShopRows.Top, ArrowSize, PreviewHeight), "icon_arrow_left", skins.LeftButtonClick);
        left.Shortcut = Key.Left;
        var right = Arrow(panel, "Right", Layout.TopRight(Theme.Margin, ShopRows.Top, ArrowSize, PreviewHeight), "icon_arrow_right", skins.RightButtonClick);
        right.Shortcut = Key.Right;

        var actionTop = ShopRows.Top + PreviewHeight + 60 + Theme.Margin;
        var action = Ui.Button(panel, "Action", Layout.TopCenter(actionTop, ActionWidth, Theme.ButtonHeight), skins.BuyOrUseButton, null, Theme.Primary);
        action.Shortcut = Key.Enter;
        var label = ShopRows.PriceLabel(action, game, Theme.ButtonTextSize);

        Ui.FitToContent(panel, actionTop + Theme.ButtonHeight);

        skins.ButtonText = label;
        skins.LeftButton = left.Owner;
        skins.RightButton = right.Owner;
        skins.BoolBuyStatusArray = new bool[records.Length];
        return new SkinShop(previews, left, right, action);
    }

    // A tall button beside the portrait, its arrow in the middle: the whole side of the stage turns the page.
    // It lies on a rail that stays when the button hides at either end of the skins, as the carousel's edge.
    private static Button Arrow(SceneObject panel, string name, Placement at, string pictureId, Action press)
    {
        Ui.Panel(panel, name + "Rail", at, Theme.SurfaceRaised, blocksInput: false);
        var button = Ui.Button(panel, name, at, press, captionKey: null, Theme.Secondary);
        Ui.Image(button.Owner, "Arrow", Placement.Centered(ArrowIconSize, ArrowIconSize), pictureId);
        return button;
    }
}
