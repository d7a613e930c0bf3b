using CodeCareer.Platform.Scenes;
using Raylib_cs;

namespace CodeCareer.Desktop.Rendering;

/// <summary>One picture of a still group as drawn: its id, canvas rectangle, tint and rounding.</summary>
internal readonly record struct DrawnPicture(string Id, Rect Rect, uint Tint, float Rounding);

/// <summary>
/// Groups of pictures that do not change (an object whose shown subtree holds only pictures, none of
/// them a control, none turning), each drawn once into one texture and blitted whole. A group is drawn
/// anew when any of its pictures changes id, place, size or tint; one unused for a while is let go.
/// </summary>
internal sealed class StillGroups : IDisposable
{
    private readonly Dictionary<SceneObject, Group> _groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _stale = [];
    private CacheClock _clock;

    /// <summary>A group's texture and what it was drawn from.</summary>
    internal sealed class Group
    {
        public List<DrawnPicture> Drawn { get; } = [];

        public RenderTexture2D Texture { get; set; }

        public bool HasTexture { get; set; }

        public int Margin { get; set; }

        public FrameTarget? Target { get; set; }

        public int LastUsed { get; set; }
    }

    /// <summary>
    /// Counts frames and lets go of groups unused for a while, and of all of them when the frame is drawn
    /// at another scale; call once a frame, with no target drawing.
    /// </summary>
    public void NextFrame(float scale)
    {
        if (!_clock.Tick(scale))
            return;
        foreach (var (owner, group) in _groups)
            if (_clock.Stale(group.LastUsed))
                _stale.Add(owner);
        foreach (var owner in _stale)
        {
            if (_groups[owner].HasTexture)
                Raylib.UnloadRenderTexture(_groups[owner].Texture);
            _groups.Remove(owner);
        }
        _stale.Clear();
    }

    /// <summary>
    /// The group of <paramref name="owner"/> (null the first frame it is seen), and whether its texture must be drawn again: when
    /// <paramref name="drawn"/> differs from what it was drawn from, or the texture's size from
    /// <paramref name="width"/> × <paramref name="height"/> pixels (margin included).
    /// </summary>
    public Group? Get(SceneObject owner, List<DrawnPicture> drawn, int width, int height, out bool redraw)
    {
        redraw = false;
        if (!_groups.TryGetValue(owner, out var group))
        {
            // A group seen for the first time is drawn picture by picture; from its second frame it has a texture.
            _groups[owner] = new Group { LastUsed = _clock.Frame };
            return null;
        }
        group.LastUsed = _clock.Frame;
        redraw = !group.HasTexture || group.Texture.Texture.Width != width || group.Texture.Texture.Height != height
            || !Same(group.Drawn, drawn);
        if (!redraw)
            return group;
        group.Drawn.Clear();
        group.Drawn.AddRange(drawn);
        return group;
    }

    /// <summary>
    /// Makes sure the group has a texture of the given size, remaking one of another size. Making and
    /// unloading textures binds the window's framebuffer: call it with no target drawing.
    /// </summary>
    public static void Fit(Group group, int width, int height)
    {
        if (group.HasTexture && (group.Texture.Texture.Width != width || group.Texture.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(group.Texture);
            group.HasTexture = false;
        }
        if (group.HasTexture)
            return;
        group.Texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(group.Texture.Texture, TextureFilter.Point);
        group.HasTexture = true;
        group.Target = FrameTarget.Texture(group.Texture);
    }

    private static bool Same(List<DrawnPicture> a, List<DrawnPicture> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
        {
            var (x, y) = (a[i], b[i]);
            if (!ReferenceEquals(x.Id, y.Id) || x.Rect != y.Rect || x.Tint != y.Tint || x.Rounding != y.Rounding)
                return false;
        }
        return true;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var group in _groups.Values)
            if (group.HasTexture)
                Raylib.UnloadRenderTexture(group.Texture);
        _groups.Clear();
    }
}
