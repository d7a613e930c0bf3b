using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Website;

/// <summary>
/// Keeps a progress bar at the website's users against its user limit. Both change in many places (the
/// day's growth, the shop, research), so the bar reads them each frame while it is shown.
/// </summary>
public sealed class SiteUsersBar : Behaviour
{
    public SiteManager manager = null!;
    public Slider bar = null!;

    protected override void OnShown() => Update();

    protected override void Update()
    {
        bar.MaxValue = manager.maxUser;
        bar.SetValueWithoutNotify(manager.site.Users);
    }
}
