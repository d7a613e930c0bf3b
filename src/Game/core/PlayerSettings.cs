using System.Reflection;
using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Save;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The settings screen's switches, volume and number notation: each shows its stored value and stores
/// a change at once. Reduced motion is handed to the runtime, fullscreen asked of the window.
/// </summary>
public sealed class PlayerSettings : Behaviour
{
    /// <summary>The volume before the player sets one.</summary>
    public const float DefaultVolume = 0.8f;

    // A long amount that shows each notation's way of writing it.
    private const long NotationSample = 12_345_678;

    private static readonly string[] NotationKeys = ["notation_short", "notation_full", "notation_scientific"];

    public Game game = null!;
    public TimeManager clock = null!;
    public HelpTips helpTips = null!;
    public SceneObject SettingsMenu = null!;
    public Toggle SoundToggle = null!;
    public Slider VolumeSlider = null!;
    public Toggle MuteUnfocusedToggle = null!;
    public Toggle AwayEarningsToggle = null!;
    public Toggle FullscreenToggle = null!;
    public Toggle ReducedMotionToggle = null!;
    public TextLabel NotationText = null!;
    public TextLabel VersionText = null!;

    protected override void Awake() => Runtime.ReducedMotion = Store.GetInt(SettingsKeys.ReducedMotion, 0) == 1;

    protected override void Start()
    {
        SoundToggle.IsOn = Store.GetInt(SettingsKeys.SoundOn, 1) == 1;
        VolumeSlider.SetValueWithoutNotify(Math.Clamp(Store.GetFloat(SettingsKeys.SoundVolume, DefaultVolume), 0, 1));
        MuteUnfocusedToggle.IsOn = Store.GetInt(SettingsKeys.MuteUnfocused, 0) == 1;
        AwayEarningsToggle.IsOn = Store.GetInt(SettingsKeys.AwayEarningsOn, 1) == 1;
        ReducedMotionToggle.IsOn = Runtime.ReducedMotion;
        FullscreenToggle.IsOn = Runtime.Window.Fullscreen;
        // Bound after the stored values are shown, so that showing them stores nothing.
        VolumeSlider.Interactable = SoundToggle.IsOn;
        SoundToggle.ValueChanged += on =>
        {
            StoreFlag(SettingsKeys.SoundOn, on);
            VolumeSlider.Interactable = on;
        };
        VolumeSlider.ValueChanged += v => Store.SetFloat(SettingsKeys.SoundVolume, v);
        MuteUnfocusedToggle.ValueChanged += on => StoreFlag(SettingsKeys.MuteUnfocused, on);
        AwayEarningsToggle.ValueChanged += on => StoreFlag(SettingsKeys.AwayEarningsOn, on);
        ReducedMotionToggle.ValueChanged += on =>
        {
            Runtime.ReducedMotion = on;
            StoreFlag(SettingsKeys.ReducedMotion, on);
        };
        FullscreenToggle.ValueChanged += on =>
        {
            if (on != Runtime.Window.Fullscreen)
                Runtime.Window.AskToggle();
        };
        ShowNotation();
        if (LocalizationManager.instance!.TakeSettingsReopen())
            SettingsMenu.SetShown(true);
        VersionText.Text = LocalizationManager.Localized(TextKeys.SettingsVersion).Replace("{0}", Version, StringComparison.Ordinal);
    }

    // F11 switches the window behind the screen's back; the switch follows.
    protected override void Update()
    {
        if (!Runtime.Window.ToggleAsked)
            FullscreenToggle.IsOn = Runtime.Window.Fullscreen;
    }

    /// <summary>
    /// The notation arrows: -1 steps to the previous notation, +1 to the next, round the three; the
    /// screens are built again, so that no amount keeps the old notation.
    /// </summary>
    public void StepNotation(int step)
    {
        var texts = LocalizationManager.instance!;
        var next = ((int)texts.Notation + step + NotationKeys.Length) % NotationKeys.Length;
        texts.SetNotation((NumberNotation)next, clock.TimeOfDay);
    }

    /// <summary>Shows the first-start help now, and the first shift's and every screen's help at their next visit, as on a new game.</summary>
    public void ShowHelpAgain()
    {
        Store.SetInt(SaveKeys.FirstWorkHelp, 0);
        helpTips.Forget();
        game.firstWorkHelp = true;
        SettingsMenu.SetShown(false);
        game.BlockPanel.SetShown(true);
        game.Helper.SetShown(true);
    }

    // The game's version as built, without the source revision.
    private static string Version
    {
        get
        {
            var version = typeof(PlayerSettings).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
            var plus = version.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? version : version[..plus];
        }
    }

    private void ShowNotation()
    {
        var texts = LocalizationManager.instance!;
        NotationText.Text = texts.GetLocalizedValue(NotationKeys[(int)texts.Notation]) + ": " + LocalNumbers.Amount(NotationSample);
    }

    private void StoreFlag(string key, bool on) => Store.SetInt(key, on ? 1 : 0);
}
