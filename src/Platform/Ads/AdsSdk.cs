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
        Fill = settings.Fill;
        _overlay = new AdOverlay(runtime);
    }

    /// <summary>The SDK's settings.</summary>
    public AdSettings Settings { get; }

    /// <summary>Whether loads succeed from now on; starts as the settings say, and tests turn it to simulate a lost network.</summary>
    public bool Fill { get; set; }

    /// <summary>Looks up the overlay's words (keys in <see cref="AdTextKeys"/>) in the game's language.</summary>
    public void UseTexts(Func<string, string> lookup) => _overlay.Texts = lookup;

    /// <summary>Gives the overlay's button the game's looks: its fills while the ad runs and once it may close.</summary>
    public void UseLook(AdButtonLook look) => _overlay.Look = look;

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
        ad.FinishLoad(Fill);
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

/// <summary>The keys of the ad overlay's words in the game's language tables.</summary>
public static class AdTextKeys
{
    /// <summary>The title of an interstitial ad.</summary>
    public const string Title = "ad_title";

    /// <summary>The title of a rewarded ad.</summary>
    public const string RewardedTitle = "ad_rewarded_title";

    /// <summary>The button while the ad runs.</summary>
    public const string Skip = "ad_skip_button";

    /// <summary>The button once the ad has run to its end.</summary>
    public const string Close = "ad_close_button";

    /// <summary>A rewarded ad's warning while skipping would lose the reward.</summary>
    public const string SkipForfeits = "ad_skip_forfeits_text";

    /// <summary>A rewarded ad's line once the reward is earned.</summary>
    public const string RewardEarned = "ad_reward_earned_text";
}

/// <summary>The ad overlay button's fill and label colour while the ad runs (skip) and once it has run (close), and its text size.</summary>
public readonly record struct AdButtonLook(Rgba SkipBack, Rgba SkipLabel, Rgba CloseBack, Rgba CloseLabel, float TextSize);

/// <summary>
/// The full-screen overlay of a showing ad. A rewarded ad has a gold frame and warns that skipping
/// loses the reward; an interstitial is plain grey. Its words are looked up when an ad opens.
/// </summary>
internal sealed class AdOverlay
{
    private static readonly Rgba InterstitialBackdrop = new(120, 130, 150);
    private static readonly Rgba RewardedBackdrop = new(150, 110, 200);
    private static readonly Rgba RewardedFrame = new(255, 196, 60);
    private static readonly Rgba Warning = new(255, 214, 120);
    private static readonly Rgba Earned = new(140, 230, 150);

    private readonly SceneRuntime _runtime;
    private readonly SceneObject _root;
    private readonly Picture _backdrop;
    private readonly SceneObject _frame;
    private readonly MisclickGuard _guard;
    private readonly TextLabel _title;
    private readonly TextLabel _countdown;
    private readonly TextLabel _hint;
    private readonly Picture _closePicture;
    private readonly TextLabel _closeLabel;
    private double _openedAt;
    private double _length;
    private RoutineHandle? _ticker;

    public AdOverlay(SceneRuntime runtime)
    {
        _runtime = runtime;
        _root = runtime.Persistent.CreateObject(AdsSdk.OverlayName);
        _backdrop = _root.AddComponent<Picture>();
        _backdrop.PictureId = "ad_backdrop";
        _root.AddComponent<InputBlocker>();
        _guard = _root.AddComponent<MisclickGuard>();

        // The rewarded ad's gold frame: a border drawn as a gold panel under an inset backdrop.
        _frame = _root.CreateChild("RewardFrame");
        _frame.Placement = Placement.Fill;
        var gold = _frame.AddComponent<Picture>();
        gold.PictureId = "panel";
        gold.Tint = RewardedFrame;
        gold.BlocksInput = false;
        var inner = _frame.CreateChild("Inner");
        inner.Placement = Placement.Inset(16, 16, 16, 16);
        var innerPicture = inner.AddComponent<Picture>();
        innerPicture.PictureId = "ad_backdrop";
        innerPicture.Tint = RewardedBackdrop;
        innerPicture.BlocksInput = false;

        _title = Label(_root, "Title", Placement.Centered(640, 120, 0.5f, 0.3f), 64);
        _countdown = Label(_root, "Countdown", Placement.Centered(400, 200, 0.5f, 0.5f), 120);
        _hint = Label(_root, "Hint", Placement.Centered(600, 100, 0.5f, 0.65f), 36);

        var close = _root.CreateChild("Close");
        close.Placement = Placement.Centered(300, 96, 0.5f, 0.78f);
        _closePicture = close.AddComponent<Picture>();
        _closePicture.PictureId = "button";
        _closePicture.Rounding = 18;
        close.AddComponent<Button>().Clicked += Close;
        _closeLabel = Label(close, "Label", Placement.Fill, 40);
        _root.SetShown(false);
    }

    public AdBase? Ad { get; private set; }

    /// <summary>The button's looks; until the game gives its own, a grey skip and a blue close.</summary>
    public AdButtonLook Look { get; set; } = new(new(96, 104, 124), new(255, 255, 255), new(32, 90, 208), new(255, 255, 255), 40);

    /// <summary>Looks up the overlay's words by key; without it the keys show.</summary>
    public Func<string, string>? Texts { get; set; }

    public void Open(AdBase ad, double seconds)
    {
        Ad = ad;
        _openedAt = _runtime.Clock.Time;
        _length = seconds;
        var rewarded = ad is RewardedAd;
        _backdrop.Tint = rewarded ? RewardedBackdrop : InterstitialBackdrop;
        _frame.SetShown(rewarded);
        _title.Text = Word(rewarded ? AdTextKeys.RewardedTitle : AdTextKeys.Title);
        _root.SetShown(true);
        // A rewarded ad opens on the player's own press: only an interstitial, which comes unasked, waits out the guard.
        if (rewarded)
            _guard.Waive();
        _ticker = _runtime.Routines.Start(null, Tick(rewarded));
    }

    private bool Watched => _runtime.Clock.Time + 1e-6 - _openedAt >= _length;

    private string Word(string key) => Texts?.Invoke(key) ?? key;

    private static TextLabel Label(SceneObject parent, string name, Placement at, float size)
    {
        var obj = parent.CreateChild(name);
        obj.Placement = at;
        var label = obj.AddComponent<TextLabel>();
        label.FontSize = size;
        return label;
    }

    private IEnumerator Tick(bool rewarded)
    {
        var shown = -1;
        while (true)
        {
            var left = (int)Math.Ceiling(_length - (_runtime.Clock.Time - _openedAt) - 1e-6);
            if (left != shown)
            {
                shown = left;
                var running = left > 0;
                _countdown.Text = running ? left.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
                _closeLabel.Text = Word(running ? AdTextKeys.Skip : AdTextKeys.Close);
                var look = Look;
                _closePicture.Tint = running ? look.SkipBack : look.CloseBack;
                _closeLabel.Color = running ? look.SkipLabel : look.CloseLabel;
                _closeLabel.FontSize = look.TextSize;
                _hint.Text = !rewarded ? "" : Word(running ? AdTextKeys.SkipForfeits : AdTextKeys.RewardEarned);
                _hint.Color = running ? Warning : Earned;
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
