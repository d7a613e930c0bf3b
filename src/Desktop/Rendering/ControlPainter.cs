using System.Numerics;
using CodeCareer.Desktop.Art;
using CodeCareer.Desktop.Text;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Rendering;

/// <summary>The looks of the input controls that draw themselves: slider, toggle, text field and drop-down.</summary>
internal sealed class ControlPainter(FontSet fonts, LabelTexts texts)
{
    private const float FieldRounding = 12;
    private const float FieldPadding = 18;
    private static readonly Color Well = new(18, 21, 31, 255);
    private static readonly Color Shadow = new(0, 0, 0, 80);

    /// <summary>
    /// A track, the filled part up to the value, and a round knob; a progress bar, which takes no drag, is a
    /// pill as high as its rectangle with no knob, room for its "n / N" on it.
    /// </summary>
    public static void Slider(Slider slider, Rect r, Tone tone)
    {
        if (slider.IsProgress)
        {
            var h = MathF.Min(r.Height, 40);
            var pill = new Rect(r.X, r.Center.Y - h / 2, r.Width, h);
            Shapes.RoundRect(pill, h / 2, Well);
            if (slider.Fraction > 0)
                Shapes.RoundRect(pill with { Width = MathF.Max(h, slider.Fraction * r.Width) }, h / 2, Palette.Of(Theme.Primary.Back));
            return;
        }
        var trackHeight = MathF.Min(MathF.Max(r.Height * 0.28f, 6), 14);
        var track = new Rect(r.X, r.Center.Y - trackHeight / 2, r.Width, trackHeight);
        Shapes.RoundRect(track, trackHeight / 2, tone.Of(Well));
        var knobX = r.X + slider.Fraction * r.Width;
        Shapes.RoundRect(track with { Width = knobX - r.X }, trackHeight / 2, tone.Of(Palette.Of(Theme.Primary.Back)));
        var knob = MathF.Min(MathF.Max(r.Height * 0.42f, 10), 24);
        Shapes.Circle(new Vector2(knobX, r.Center.Y + 2), knob, Shadow, edge: 6);
        var face = slider.Held ? Palette.Darken(Color.White, 0.1f) : slider.Hovered ? Color.White : Palette.Darken(Color.White, 0.04f);
        Shapes.Circle(new Vector2(knobX, r.Center.Y), knob, tone.Of(face));
        Shapes.Circle(new Vector2(knobX, r.Center.Y), knob * 0.4f, tone.Of(Palette.Of(Theme.Primary.Back)));
    }

    /// <summary>A switch at the left of its rectangle: a pill, green when on, with the knob at that end.</summary>
    public static void Toggle(Toggle toggle, Rect r, Tone tone)
    {
        var h = MathF.Min(r.Height, 52);
        var pill = new Rect(r.X, r.Center.Y - h / 2, h * 1.8f, h);
        var back = toggle.IsOn ? Palette.Of(Theme.Primary.Back) : new Color(78, 86, 110, 255);
        Shapes.RoundRect(pill, h / 2, tone.Of(toggle.Hovered ? Palette.Lighten(back, 0.1f) : back));
        var knobX = toggle.IsOn ? pill.X + pill.Width - h / 2 : pill.X + h / 2;
        Shapes.Circle(new Vector2(knobX, pill.Center.Y + 1.5f), h / 2 - 4, Shadow, edge: 4);
        Shapes.Circle(new Vector2(knobX, pill.Center.Y), h / 2 - 5, tone.Of(Color.White));
    }

    /// <summary>A sunken box with the text (its end kept in view) or the placeholder, and a blinking caret when focused.</summary>
    public void Field(InputField field, Rect box, Rect layoutBox, ScreenTransform t, double seconds, Tone tone)
    {
        if (field.Focused)
            Shapes.RoundRect(box, FieldRounding, tone.Of(Palette.Of(Theme.Primary.Back)));
        else if (field.Hovered)
            Shapes.RoundRect(box, FieldRounding, tone.Of(new Color(90, 100, 130, 255)));
        Shapes.RoundRect(Inset(box, field.Focused || field.Hovered ? 2.5f : 0), FieldRounding - 2, tone.Of(Well));

        var empty = field.Text.Length == 0;
        var text = empty ? field.Placeholder : field.Text;
        var size = FieldTextSize(layoutBox);
        var inner = Inset(layoutBox, FieldPadding) with { Y = layoutBox.Y, Height = layoutBox.Height };
        var color = tone.Of(Palette.Of(empty ? Theme.TextDim : Theme.Text));
        var block = texts.Of(text, size);
        var scroll = empty ? 0 : MathF.Max(0, block.Width - inner.Width);
        if (text.Length > 0)
            TextPainter.Draw(block, fonts.Regular, inner, t, TextAlign.Left, TextVAlign.Middle, color, scroll);
        if (field.Focused && CaretShown(seconds))
        {
            var caretX = inner.X + (empty ? 0 : block.Width - scroll) + 2;
            var caret = t.Apply(new Rect(caretX, layoutBox.Center.Y - size * 0.55f, 2.5f, size * 1.1f));
            Shapes.RoundRect(caret, 1, tone.Of(Palette.Of(Theme.Primary.Back)));
        }
    }

    /// <summary>Whether a focused field's caret shows at <paramref name="seconds"/>: it blinks once a second.</summary>
    public static bool CaretShown(double seconds) => seconds % 1.0 < 0.55;

    /// <summary>The closed drop-down: a box with the chosen option and an arrow.</summary>
    public void Dropdown(Dropdown dropdown, Rect box, Rect layoutBox, ScreenTransform t, Tone tone)
    {
        var back = Palette.Of(Theme.Secondary.Back);
        Shapes.RoundRect(box, FieldRounding, tone.Of(dropdown.Hovered || dropdown.Expanded ? Palette.Lighten(back, 0.08f) : back));
        if (dropdown.Options.Count > 0)
        {
            var size = FieldTextSize(layoutBox);
            var inner = new Rect(layoutBox.X + FieldPadding, layoutBox.Y, layoutBox.Width - 2 * FieldPadding - 36, layoutBox.Height);
            var block = texts.Of(dropdown.Options[dropdown.Value], size);
            TextPainter.Draw(block, fonts.Regular, inner, t, TextAlign.Left, TextVAlign.Middle, tone.Of(Palette.Of(Theme.Text)));
        }
        var cx = box.X + box.Width - 30;
        var cy = box.Center.Y;
        var flip = dropdown.Expanded ? -1 : 1;
        Span<Vector2> arrow = [new(cx - 9, cy - 4 * flip), new(cx + 9, cy - 4 * flip), new(cx, cy + 6 * flip)];
        Shapes.Polygon(arrow, tone.Of(Palette.Of(Theme.TextDim)));
    }

    /// <summary>The open list of a drop-down, drawn above everything else.</summary>
    public void DropdownList(Dropdown dropdown, Vector2 pointer, float scale)
    {
        var count = dropdown.Options.Count;
        if (count == 0)
            return;
        var first = dropdown.ItemRect(0);
        var last = dropdown.ItemRect(count - 1);
        var list = new Rect(first.X, first.Y, first.Width, last.Y + last.Height - first.Y);
        Shapes.RoundRect(list with { Y = list.Y + 4 }, FieldRounding, Shadow, edge: 14);
        Shapes.RoundRect(list, FieldRounding, Palette.Of(Theme.Surface));
        // The open list hides the texts of the screen under it.
        TextPainter.Recorder?.Cover(list, FieldRounding, scale);
        var size = MathF.Min(dropdown.ItemHeight * 0.45f, 30);
        for (var i = 0; i < count; i++)
        {
            var item = dropdown.ItemRect(i);
            if (i == dropdown.Value)
                Shapes.RoundRect(Inset(item, 4), FieldRounding - 4, Palette.Fade(Palette.Of(Theme.Primary.Back), 0.45f));
            else if (item.Contains(pointer))
                Shapes.RoundRect(Inset(item, 4), FieldRounding - 4, new Color(255, 255, 255, 22));
            var inner = new Rect(item.X + FieldPadding, item.Y, item.Width - 2 * FieldPadding, item.Height);
            var block = texts.Of(dropdown.Options[i], size);
            TextPainter.Recorder?.Next(dropdown.Owner.Path + "/" + Ui.Indexed("Option", i), dropdown.Options[i], null);
            TextPainter.Draw(block, fonts.Regular, inner, ScreenTransform.Identity, TextAlign.Left, TextVAlign.Middle, Palette.Of(Theme.Text));
        }
    }

    private static float FieldTextSize(Rect layoutBox) => MathF.Min(layoutBox.Height * 0.5f, 34);

    private static Rect Inset(Rect r, float d) => new(r.X + d, r.Y + d, r.Width - 2 * d, r.Height - 2 * d);
}
