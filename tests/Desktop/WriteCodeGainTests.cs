using CodeCareer.Desktop.Gallery;
using CodeCareer.Desktop.Text;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Tests.Desktop;

public class WriteCodeGainTests
{
    // The room's figures (the dog, the player, the lamp, the plant) all stand in the workplace: a gain that stays on
    // the button stays clear of them, and it must not cover the button's own caption either, in any language.
    [Fact]
    public void Write_codes_gain_rises_over_the_button_right_of_its_caption_and_never_into_the_room_in_all_four_languages()
    {
        var layout = new TextLayout(LabelFitTests.Faces);
        var faults = new List<string>();
        foreach (var language in GalleryDriver.Languages)
        {
            var host = GalleryDriver.Reach(GalleryEntries.All.Single(e => e.Screen == "write-code-gain"), language, new MemoryLog());
            host.Advance(host.Get<CodeCareer.Core.Game>().StartWorkRecharge + 1);
            var button = host.Find("MainMenu/StartWork");
            // The resting caption: the button also holds the "Recharging" one, hidden while it is ready.
            var caption = button.Children.Select(c => (c, c.GetComponent<TextLabel>())).Single(p => p.Item2 is not null && p.c.Name == "Label");
            var (box, _) = Geometry.Resolve(caption.c);
            var block = new TextBlock();
            var label = caption.Item2!;
            layout.Fit(label.Chars, label.FontSize, box.Width, box.Height, label.Wrap, label.RichText, label.Mono, label.Color, block);
            var captionEnd = box.X + (box.Width + block.Width) / 2;
            var room = Geometry.ScreenRect(host.Find("Workplace"));

            Assert.True(host.Press("MainMenu/StartWork"));
            // The gallery's tap took the first slot; this one takes the next.
            var gain = host.Find("MainMenu").Children.Single(c => c.Name.StartsWith("Gain", StringComparison.Ordinal) && c.ShownSelf);
            var frames = 0;
            for (; gain.ShownSelf; frames++)
            {
                Assert.InRange(frames, 0, 200);
                foreach (var part in new[] { "Money", "Exp" })
                {
                    var text = gain.Find(part)!;
                    var at = Geometry.ScreenRect(text);
                    var (partBox, _) = Geometry.Resolve(text);
                    var partLabel = text.GetComponent<TextLabel>()!;
                    layout.Fit(partLabel.Chars, partLabel.FontSize, partBox.Width, partBox.Height, false, false, false, partLabel.Color, block);
                    if (block.Size < partLabel.FontSize - 0.01f || block.Cut)
                        faults.Add($"{language.Code} {part} \"{partLabel.Text}\" does not fit its box");
                    if (at.Overlaps(room) || at.X <= captionEnd || !Inside(at, Geometry.ScreenRect(button)))
                        faults.Add($"{language.Code} {part} at {at} (room {room}, caption ends at {captionEnd})");
                }
                host.Advance(GameHost.FrameTime);
            }
            Assert.True(frames > 10, $"{language.Code}: the gain showed for {frames} frames");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
}
