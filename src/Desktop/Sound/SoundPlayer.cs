using CodeCareer.Platform.Services;
using CodeCareer.Platform.Storage;
using CodeCareer.Save;
using Raylib_cs;

namespace CodeCareer.Desktop.Sound;

/// <summary>
/// Plays the effects the game raised through Raylib's audio, at the stored volume: none when sound is
/// off, and none while the window is unfocused if the player asked for that. Without an audio device
/// the game runs silently, with one line in the log.
/// </summary>
internal sealed unsafe class SoundPlayer : IDisposable
{
    private readonly Raylib_cs.Sound[] _sounds;
    private readonly IKeyValueStore _settings;
    private float _volume = -1;

    private SoundPlayer(IKeyValueStore settings, Raylib_cs.Sound[] sounds)
    {
        _settings = settings;
        _sounds = sounds;
    }

    /// <summary>Opens the audio device and makes the effects; silent when there is no device.</summary>
    public static SoundPlayer Open(IKeyValueStore settings, IDebugLog log)
    {
        // Raylib's own complaints about a missing device would add lines of their own.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Log("No audio device: the game runs without sound", LogLevel.Warning);
            return new SoundPlayer(settings, []);
        }
        var effects = Enum.GetValues<SoundEffect>();
        var sounds = new Raylib_cs.Sound[effects.Length];
        foreach (var effect in effects)
            sounds[(int)effect] = Make(SoundSynth.Samples(effect));
        return new SoundPlayer(settings, sounds);
    }

    /// <summary>Plays what was raised since the last frame, and forgets it; a press stays quiet under any other effect.</summary>
    public void Play(SoundEvents raised, bool focused)
    {
        if (_sounds.Length == 0)
        {
            raised.Clear();
            return;
        }
        var volume = Volume(focused);
        if (volume != _volume)
        {
            _volume = volume;
            Raylib.SetMasterVolume(volume);
        }
        if (volume > 0)
        {
            var besidesPress = raised.AnyBesidesPress;
            for (var i = 0; i < _sounds.Length; i++)
            {
                var effect = (SoundEffect)i;
                if (raised.Raised(effect) && !(effect == SoundEffect.Press && besidesPress))
                    Raylib.PlaySound(_sounds[i]);
            }
        }
        raised.Clear();
    }

    private float Volume(bool focused)
    {
        if (_settings.GetInt(SettingsKeys.SoundOn, 1) == 0 || (!focused && _settings.GetInt(SettingsKeys.MuteUnfocused, 0) == 1))
            return 0;
        var volume = _settings.GetFloat(SettingsKeys.SoundVolume, 0.8f);
        return float.IsFinite(volume) ? Math.Clamp(volume, 0, 1) : 0.8f;
    }

    // Raylib copies the samples into the sound's own buffer, so ours are only pinned while it does.
    private static Raylib_cs.Sound Make(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var sound in _sounds)
            Raylib.UnloadSound(sound);
        if (_sounds.Length > 0)
            Raylib.CloseAudioDevice();
    }
}
