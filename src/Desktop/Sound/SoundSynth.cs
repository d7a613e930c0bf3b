using CodeCareer.Platform.Services;

namespace CodeCareer.Desktop.Sound;

/// <summary>
/// The sound effects, made in code from a few waves: each is a short run of notes (a tone, its wave
/// form and length, a glide to another pitch), shaped by a quick attack and a decay so that none clicks.
/// Samples are 16-bit mono.
/// </summary>
internal static class SoundSynth
{
    /// <summary>Samples a second.</summary>
    public const int SampleRate = 22050;

    private const float Peak = 0.55f;

    private enum Form { Sine, Square, Triangle }

    private readonly record struct Note(float From, float To, float Seconds, Form Form = Form.Sine, float Level = 1);

    /// <summary>The samples of one effect.</summary>
    public static short[] Samples(SoundEffect effect) => Render(effect switch
    {
        SoundEffect.Press => [new(1400, 900, 0.035f, Form.Triangle, 0.6f)],
        SoundEffect.Right => [new(660, 660, 0.07f), new(990, 990, 0.12f)],
        SoundEffect.Wrong => [new(220, 150, 0.22f, Form.Square, 0.45f)],
        SoundEffect.BugCaught => [new(523, 523, 0.06f, Form.Triangle), new(659, 659, 0.06f, Form.Triangle), new(1047, 1047, 0.16f, Form.Triangle)],
        SoundEffect.Coin => [new(988, 988, 0.06f, Form.Square, 0.4f), new(1319, 1319, 0.24f, Form.Square, 0.4f)],
        SoundEffect.Purchase => [new(440, 880, 0.14f, Form.Triangle), new(880, 880, 0.1f, Form.Triangle)],
        SoundEffect.Achievement => [new(523, 523, 0.08f), new(659, 659, 0.08f), new(784, 784, 0.08f), new(1047, 1047, 0.3f)],
        SoundEffect.Present => [new(600, 1600, 0.28f, Form.Triangle), new(1568, 1568, 0.2f)],
        _ => throw new ArgumentOutOfRangeException(nameof(effect)),
    });

    private static short[] Render(Note[] notes)
    {
        var total = 0;
        foreach (var n in notes)
            total += (int)(n.Seconds * SampleRate);
        var samples = new short[total];
        var at = 0;
        var phase = 0.0;
        foreach (var n in notes)
        {
            var count = (int)(n.Seconds * SampleRate);
            for (var i = 0; i < count; i++)
            {
                var t = (float)i / count;
                var pitch = n.From + (n.To - n.From) * t;
                phase += pitch / SampleRate;
                phase -= Math.Floor(phase);
                var wave = Wave(n.Form, phase);
                // 4 ms up, then down to nothing by the note's end.
                var attack = Math.Min(1f, i / (0.004f * SampleRate));
                var envelope = attack * (1 - t) * (1 - t);
                samples[at + i] = (short)(wave * envelope * n.Level * Peak * short.MaxValue);
            }
            at += count;
        }
        return samples;
    }

    private static float Wave(Form form, double phase) => form switch
    {
        Form.Square => phase < 0.5 ? 1f : -1f,
        Form.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        _ => (float)Math.Sin(2 * Math.PI * phase),
    };
}
