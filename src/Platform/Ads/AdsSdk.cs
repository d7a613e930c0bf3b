using System.Collections;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Platform.Ads;

/// <summary>Settings of the simulated ads SDK, read from the packaged settings file.</summary>
public sealed record AdSettings
{
    /// <summary>Unit identifier of the rewarded ad.</summary>
    public required string RewardedUnitId { get; init; }

    /// <summary>Unit identifier of the interstitial ad.</summary>
    public required string InterstitialUnitId { get; init; }

    /// <summary>Seconds a load takes.</summary>
    public double LoadDelaySeconds { get; init; } = 1;

    /// <summary>Whether loads are filled (succeed).</summary>
    public bool Fill { get; init; } = true;

    /// <summary>Length of a rewarded ad in seconds.</summary>
    public double RewardedSeconds { get; init; } = 5;

    /// <summary>Length of an interstitial ad in seconds.</summary>
    public double InterstitialSeconds { get; init; } = 3;
}

/// <summary>An ad request; built from an empty builder, with no targeting.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>Builds requests.</summary>
    public sealed class Builder
    {
        /// <summary>The request.</summary>
        public AdRequest Build() => new();
    }
}

/// <summary>
/// The simulated ads SDK. Loads complete after a delay; showing an ad opens a full-screen overlay
/// with "Advertisement", a countdown and a close button, drawn like any other scene object.
/// </summary>
public sealed class AdsSdk
{
    /// <summary>The name of the overlay object in the persistent scene.</summary>
    public const string OverlayName = "AdOverlay";

    private readonly SceneRuntime _runtime;
    private readonly AdOverlay _overlay;

    internal AdsSdk(SceneRuntime runtime, AdSettings settings)
    {
        _runtime = runtime;
        Settings = settings;
        _overlay = new AdOverlay(runtime);
    }

    /// <summary>The SDK's settings.</summary>
    public AdSettings Settings { get; }

    /// <summary>Initialisation has been asked for.</summary>
    public bool Initialized { get; private set; }

    /// <summary>An ad is on screen.</summary>
    public bool Showing => _overlay.Ad is not null;

    /// <summary>Initialises the SDK; the callback runs at once.</summary>
    public void Initialize(Action? onComplete)
    {
        Initialized = true;
        onComplete?.Invoke();
    }

    /// <summary>Creates a rewarded ad for a unit identifier.</summary>
    public RewardedAd CreateRewardedAd(string unitId) => new(this, unitId);

    /// <summary>Creates an interstitial ad for a unit identifier.</summary>
    public InterstitialAd CreateInterstitialAd(string unitId) => new(this, unitId);

    internal void Load(AdBase ad) => _runtime.Routines.Start(null, LoadAfterDelay(ad));

    internal void Show(AdBase ad)
    {
        _overlay.Open(ad, ad is RewardedAd ? Settings.RewardedSeconds : Settings.InterstitialSeconds);
    }

    private IEnumerator LoadAfterDelay(AdBase ad)
    {
        yield return new Wait(Settings.LoadDelaySeconds);
        ad.FinishLoad(Settings.Fill);
    }
}

/// <summary>The common part of the two ad kinds.</summary>
public abstract class AdBase
{
    private readonly AdsSdk _sdk;
    private bool _loaded;

    private protected AdBase(AdsSdk sdk, string unitId)
    {
        _sdk = sdk;
        UnitId = unitId;
    }

    /// <summary>The unit identifier the ad was created for.</summary>
    public string UnitId { get; }

    /// <summary>Raised when a load has completed.</summary>
    public event Action? Loaded;

    /// <summary>Raised when a load has failed (no fill).</summary>
    public event Action<string>? FailedToLoad;

    /// <summary>Raised when the ad opens on screen.</summary>
    public event Action? Opening;

    /// <summary>Raised after every shown ad, when the player closes it.</summary>
    public event Action? Closed;

    /// <summary>Whether the ad is loaded and can be shown.</summary>
    public bool IsLoaded() => _loaded;

    /// <summary>Loads the ad; completion comes as <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _sdk.Load(this);
    }

    /// <summary>Shows the ad when it is loaded.</summary>
    public void Show()
    {
        if (!_loaded)
        {
            NotShown();
            return;
        }
        _loaded = false;
        Opening?.Invoke();
        _sdk.Show(this);
    }

    internal void FinishLoad(bool filled)
    {
        _loaded = filled;
        if (filled)
            Loaded?.Invoke();
        else
            FailedToLoad?.Invoke("No fill");
    }

    internal virtual void Finish(bool watchedToEnd) => Closed?.Invoke();

    private protected virtual void NotShown() { }
}

/// <summary>A rewarded ad: watched to the end, it raises <see cref="UserEarnedReward"/> and then closed.</summary>
public sealed class RewardedAd : AdBase
{
    internal RewardedAd(AdsSdk sdk, string unitId) : base(sdk, unitId) { }

    /// <summary>Raised when the player showed it was not loaded.</summary>
    public event Action<string>? FailedToShow;

    /// <summary>Raised once for an ad watched to the end.</summary>
    public event Action? UserEarnedReward;

    internal override void Finish(bool watchedToEnd)
    {
        if (watchedToEnd)
            UserEarnedReward?.Invoke();
        base.Finish(watchedToEnd);
    }

    private protected override void NotShown() => FailedToShow?.Invoke("Not loaded");
}

/// <summary>An interstitial ad shown between shifts.</summary>
public sealed class InterstitialAd : AdBase
{
    internal InterstitialAd(AdsSdk sdk, string unitId) : base(sdk, unitId) { }

    /// <summary>Raised when the player leaves the application through the ad (never, in the simulation).</summary>
#pragma warning disable CS0067 // the simulated ad has no link out, but the event is part of the SDK
    public event Action? LeavingApplication;
#pragma warning restore CS0067
}

/// <summary>The full-screen overlay of a showing ad.</summary>
internal sealed class AdOverlay
{
    private readonly SceneRuntime _runtime;
    private readonly SceneObject _root;
    private readonly TextLabel _countdown;
    private readonly TextLabel _closeLabel;
    private double _openedAt;
    private double _length;
    private RoutineHandle? _ticker;

    public AdOverlay(SceneRuntime runtime)
    {
        _runtime = runtime;
        _root = runtime.Persistent.CreateObject(AdsSdk.OverlayName);
        _root.AddComponent<Picture>().PictureId = "ad_backdrop";
        _root.AddComponent<InputBlocker>();

        var title = _root.CreateChild("Title");
        title.Placement = Placement.Centered(640, 120, 0.5f, 0.3f);
        var titleLabel = title.AddComponent<TextLabel>();
        titleLabel.Text = "Advertisement";
        titleLabel.FontSize = 64;

        var countdown = _root.CreateChild("Countdown");
        countdown.Placement = Placement.Centered(400, 200, 0.5f, 0.5f);
        _countdown = countdown.AddComponent<TextLabel>();
        _countdown.FontSize = 120;

        var close = _root.CreateChild("Close");
        close.Placement = Placement.Centered(300, 96, 0.5f, 0.78f);
        var closePicture = close.AddComponent<Picture>();
        closePicture.PictureId = "button";
        // The white default tint would hide the white caption.
        closePicture.Tint = new Rgba(80, 160, 255);
        closePicture.Rounding = 18;
        close.AddComponent<Button>().Clicked += Close;
        var label = close.CreateChild("Label");
        _closeLabel = label.AddComponent<TextLabel>();
        _closeLabel.FontSize = 40;
        _root.SetShown(false);
    }

    public AdBase? Ad { get; private set; }

    public void Open(AdBase ad, double seconds)
    {
        Ad = ad;
        _openedAt = _runtime.Clock.Time;
        _length = seconds;
        _root.SetShown(true);
        _ticker = _runtime.Routines.Start(null, Tick());
    }

    private bool Watched => _runtime.Clock.Time + 1e-6 - _openedAt >= _length;

    private IEnumerator Tick()
    {
        var shown = -1;
        while (true)
        {
            var left = (int)Math.Ceiling(_length - (_runtime.Clock.Time - _openedAt) - 1e-6);
            if (left != shown)
            {
                shown = left;
                _countdown.Text = left > 0 ? left.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
                _closeLabel.Text = left > 0 ? "Skip" : "Close";
            }
            if (left <= 0)
                yield break;
            yield return null;
        }
    }

    private void Close()
    {
        var ad = Ad;
        if (ad is null)
            return;
        var watched = Watched;
        Ad = null;
        _runtime.Routines.Stop(_ticker);
        _root.SetShown(false);
        ad.Finish(watched);
    }
}
