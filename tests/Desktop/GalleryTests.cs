/*
 * Walks the gallery's entries once, in the first language only, and gathers three sets of names
 * from the scenes each entry leaves loaded: the current scene, the root children that could draw,
 * and those that draw right now. The sets are compared only after the whole walk, so a screen
 * hidden under one entry still passes if another entry shows it.
 */
using System.Reflection;
using CodeCareer.Desktop.Gallery;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Services;
using CodeCareer.Platform.Ui;
using CodeCareer.Scenes;

namespace CodeCareer.Tests.Desktop;

public class GalleryTests
{
    // A screen is an object right under a scene's root that draws something; the gallery must show each.
    [Fact]
    public void Every_scene_and_every_screen_a_builder_makes_is_shown_by_some_gallery_entry()
    {
        var screens = new HashSet<string>(StringComparer.Ordinal);
        var shown = new HashSet<string>(StringComparer.Ordinal);
        var scenes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in GalleryEntries.All)
        {
            var host = GalleryDriver.Reach(entry, GalleryDriver.Languages[0], new MemoryLog());
            scenes.Add(host.Runtime.Current!.Name);
            foreach (var root in host.Runtime.Roots)
            {
                foreach (var screen in root.Children)
                {
                    if (!Draws(screen, shownOnly: false))
                        continue;
                    // The scene's name keeps equally named screens of two scenes apart, while the
                    // sets merge one screen met under several entries.
                    var name = root.Scene.Name + "/" + screen.Name;
                    screens.Add(name);
                    if (Draws(screen, shownOnly: true))
                        shown.Add(name);
                }
            }
        }
        // GetRawConstantValue reads const fields only; a static readonly field among them would
        // make it throw.
        var sceneNames = typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetRawConstantValue()!);
        Assert.Empty(sceneNames.Except(scenes));
        var missing = screens.Except(shown).ToList();
        Assert.True(missing.Count == 0, "no gallery entry shows " + string.Join(", ", missing));
        // Other tests find their entry with Single on Screen, which throws on a repeated name.
        Assert.Equal(GalleryEntries.All.Length, GalleryEntries.All.Select(e => e.Screen).Distinct().Count());
    }

    private static bool Draws(SceneObject obj, bool shownOnly)
    {
        // Checked before the components and the children, so one hidden object rules out its whole
        // subtree.
        if (shownOnly && !obj.ShownSelf)
            return false;
        if (obj.Components.Any(c => c is Picture { PictureId.Length: > 0 } or TextLabel { Text.Length: > 0 } or Control))
            return true;
        return obj.Children.Any(c => Draws(c, shownOnly));
    }
}
