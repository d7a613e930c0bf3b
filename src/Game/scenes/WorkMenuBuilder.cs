/*
 * Builds the order buttons and the completion notice under one menu object and hands what it makes
 * to the given WorkCommercial, which holds the labels, icons and notice to work on afterwards.
 * Build makes the group first, then one button per order, then the notice, so the notice lies
 * above the orders. Presses run back into the same WorkCommercial: an order starts its work, and
 * the notice's button or keys close it.
 */
using System.Globalization;
using CodeCareer.Core;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Scenes;

/// <summary>What the work menu builder made: the group of order buttons and the completion notice.</summary>
public sealed record WorkMenu(SceneObject Orders, SceneObject FinishNotice);

/// <summary>The work menu's content: the three commercial orders and the notice of a completed order.</summary>
public static class WorkMenuBuilder
{
    private const float Top = 128;
    private const float Width = Layout.PanelContentWidth;
    private const float OrderHeight = 260;
    private const float IconSize = 200;
    /// <summary>
    /// The icon has one margin on its left and one on its right, so the text starts two margins
    /// past the icon's width.
    /// </summary>
    private const float TextLeft = IconSize + 2 * Theme.Margin;

    public static WorkMenu Build(SceneObject menu, WorkCommercial orders)
    {
        // The column starts at 0, 0 because its cells are placed inside the group, which already
        // carries the margin and the top offset.
        var column = Layout.Column(0, 0, Width, OrderHeight, Theme.Margin);
        var main = Ui.Group(menu, "MainButtons", Placement.At(Theme.Margin, Top, Width, column.HeightOf(WorkCommercial.OrderCount)));
        orders.MainButtons = main;
        orders.But = new Buts[WorkCommercial.OrderCount];
        for (var k = 0; k < WorkCommercial.OrderCount; k++)
            orders.But[k] = BuildOrder(main, column.Cell(k), k, orders.IconsOf(k), orders);

        return new WorkMenu(main, BuildFinishNotice(menu, orders));
    }

    private static Buts BuildOrder(SceneObject main, Placement at, int k, IconButton[] icons, WorkCommercial orders)
    {
        var name = "Order" + (k + 1).ToString(CultureInfo.InvariantCulture);
        // The press captures this method's own k, so each button keeps its order; a lambda over
        // Build's loop variable would see its final value in all of them. The index counts from 0
        // and the name from 1: "Order1" starts order 0.
        var button = Ui.Button(main, name, at,
            () => orders.StartCommercialWork(k), null, Theme.Secondary);
        var obj = button.Owner;

        // One picture per entry of the order's icon list (the scene data names them); the order shows the one named after its kind.
        var pictures = Ui.Group(obj, "Icons", Placement.At(Theme.Margin, (OrderHeight - IconSize) / 2, IconSize, IconSize));
        for (var i = 0; i < icons.Length; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var icon = Ui.Image(pictures, "Kind" + n, Placement.Fill, "order_kind_" + n).Owner;
            icon.SetShown(false);
            // Each entry keeps its own hidden picture: entry 0 gets "order_kind_1", so the list's
            // order decides which picture it holds.
            icons[i].icon = icon;
        }

        const float textWidth = Width - TextLeft - Theme.Margin;
        // Captions take this width and the amounts start right after it, on the same tops (112 and
        // 176), so a row's two halves must move together.
        const float captionWidth = 170;
        var labels = new Buts
        {
            SiteName = Ui.Label(obj, "SiteName", Placement.At(TextLeft, 28, textWidth, 64), 36, TextAlign.Left),
            RewardPrice = Ui.Label(obj, "RewardPrice", Placement.At(TextLeft + captionWidth, 112, textWidth - captionWidth, 48),
                Theme.BodySize, TextAlign.Right, Theme.Money),
            Percents = Ui.Label(obj, "Percents", Placement.At(TextLeft + captionWidth, 176, textWidth - captionWidth, 48),
                Theme.BodySize, TextAlign.Right, Theme.Gain),
        };
        Ui.Caption(obj, "RewardCaption", Placement.At(TextLeft, 112, captionWidth, 48), "order_reward_text", Theme.CaptionSize,
            TextAlign.Left, Theme.TextDim);
        Ui.Caption(obj, "PercentsCaption", Placement.At(TextLeft, 176, captionWidth, 48), "order_done_text", Theme.CaptionSize,
            TextAlign.Left, Theme.TextDim);
        return labels;
    }

    private static SceneObject BuildFinishNotice(SceneObject menu, WorkCommercial orders)
    {
        // The holder undoes the menu panel's insets, so the menu must be placed as a full-height
        // menu panel for the dimming to fit the canvas.
        var holder = Ui.Group(menu, "CommercialFinish", Ui.MenuPanelCanvas);
        Ui.DialogBlocker(holder, "Dim");
        var (card, rows) = Dialog.Card(holder, "Card", Placement.Fill, "commercial_finish_title");
        orders.RewardText = Dialog.Line(card, "RewardText", rows.Next(112), Theme.BodySize, TextAlign.Center, Theme.Money);
        Dialog.Foot(card, rows, Dialog.Width,
            new DialogButton("Close", "commercial_finish_button", orders.CloseCommercialFinish, Theme.Primary, Key.Enter));
        // The card itself takes Esc, beside its button's Enter, as the other notices do.
        var escape = card.AddComponent<Button>();
        escape.Shortcut = Key.Escape;
        escape.Clicked += orders.CloseCommercialFinish;
        orders.CommercialFinish = holder;
        card.AddComponent<MisclickGuard>();
        // Hiding the holder hides the dimming and the card together, so neither needs its own
        // switch.
        holder.SetShown(false);
        return holder;
    }
}
