using CodeCareer.Desktop.Sound;
using CodeCareer.Platform.Services;

namespace CodeCareer.Tests.Desktop;

public class SoundSynthTests
{
    [Fact]
    public void Every_effect_is_short_audible_and_fades_in_and_out_without_a_click()
    {
        foreach (var effect in Enum.GetValues<SoundEffect>())
        {
            var samples = SoundSynth.Samples(effect);
            var seconds = (double)samples.Length / SoundSynth.SampleRate;
            Assert.InRange(seconds, 0.02, 0.6);
            Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 8, $"{effect} is nearly silent");
            // The first and last samples are near silence: no step at the start or the end.
            Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
            Assert.InRange(Math.Abs((int)samples[^1]), 0, 200);
        }
    }
}
