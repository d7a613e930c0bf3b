namespace CodeCareer.Desktop.Art;

/// <summary>The shops' pictures: the parts inside the tower, the dog's things, the items, the office upgrades, the skin previews.</summary>
internal static class ShopArt
{
    public static readonly (string Id, PictureDraw Draw)[] Pictures =
    [
        ("cpu_<n>", (r, t, a) => Components.Cpu(r, t, a.Number)),
        ("ram_<n>", (r, t, a) => Components.Ram(r, t, a.Number)),
        ("video_<n>", (r, t, a) => Components.Video(r, t, a.Number)),
        ("bone", (r, t, _) => Pets.Bone(r, t)),
        ("bowl", (r, t, _) => Pets.Bowl(r, t)),
        ("item_<n>", (r, t, a) => Items.Draw(r, t, a.Number)),
        ("office_lamp_<n>", (r, t, a) => Office.Lamp(r, t, a.Number)),
        ("office_art_<n>", (r, t, a) => Office.WallArt(r, t, a.Number)),
        ("office_plant_<n>", (r, t, a) => Office.Plant(r, t, a.Number)),
        ("skin_<n>_preview", (r, t, a) => Previews.Skin(r, t, a.Number)),
    ];
}
