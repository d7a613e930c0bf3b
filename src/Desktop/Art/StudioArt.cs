/*
 * Pairs picture ids with the calls that paint them, so a picture can be chosen by id. Entries
 * whose id ends in <n> pass the argument's Number on to the painter, while the fixed ids ignore
 * that argument.
 */
namespace CodeCareer.Desktop.Art;

/// <summary>The game studio's entries of the picture table.</summary>
internal static class StudioArt
{
    /// <summary>
    /// The open and done ids differ only in the bought flag, which adds the tick. StudioIcons wraps
    /// its numbers, so a Number of 7 under genre_&lt;n&gt; paints the same joystick as 0.
    /// </summary>
    public static readonly (string Id, PictureDraw Draw)[] Pictures =
    [
        ("director_<n>", (r, t, a) => Portraits.Director(r, t, a.Number)),
        ("genre_<n>", (r, t, a) => StudioIcons.Genre(r, t, a.Number)),
        ("platform_<n>", (r, t, a) => StudioIcons.Platform(r, t, a.Number)),
        ("tool_<n>", (r, t, a) => StudioIcons.Tool(r, t, a.Number)),
        ("research_locked", (r, t, _) => StudioIcons.ResearchLocked(r, t)),
        ("research_genre_open_<n>", (r, t, a) => StudioIcons.ResearchBlock(r, t, ResearchKind.Genre, a.Number, bought: false)),
        ("research_genre_done_<n>", (r, t, a) => StudioIcons.ResearchBlock(r, t, ResearchKind.Genre, a.Number, bought: true)),
        ("research_platform_open_<n>", (r, t, a) => StudioIcons.ResearchBlock(r, t, ResearchKind.Platform, a.Number, bought: false)),
        ("research_platform_done_<n>", (r, t, a) => StudioIcons.ResearchBlock(r, t, ResearchKind.Platform, a.Number, bought: true)),
        ("research_tool_open_<n>", (r, t, a) => StudioIcons.ResearchBlock(r, t, ResearchKind.Tool, a.Number, bought: false)),
        ("research_tool_done_<n>", (r, t, a) => StudioIcons.ResearchBlock(r, t, ResearchKind.Tool, a.Number, bought: true)),
        ("icon_studio", (r, t, _) => StudioIcons.StudioButton(r, t)),
    ];
}
