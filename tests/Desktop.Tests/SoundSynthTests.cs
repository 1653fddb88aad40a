using YardRunner.Desktop.Sound;
using YardRunner.Game.Content;

namespace YardRunner.Desktop.Tests;

public sealed class SoundSynthTests
{
    public static TheoryData<string> Clips => new(SoundSynth.Clips);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_unclipped_and_decodes_as_the_wav_it_claims(string clip)
    {
        var samples = SoundSynth.Make(clip);
        int peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 8, short.MaxValue * 0.95);
        float seconds = samples.Length / (float)SoundSynth.SampleRate;
        // Effects are short; the music runs long enough not to be heard repeating every few seconds.
        if (clip == SoundSynth.Music) Assert.InRange(seconds, 30f, 90f);
        else Assert.InRange(seconds, 0.03f, 10f);

        // Raylib's own decoder reads the file without a device: what it finds is what the game will hear.
        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(samples, SoundSynth.SampleRate));
        try
        {
            Assert.Equal((uint)samples.Length, (uint)wave.SampleCount);
            Assert.Equal((uint)SoundSynth.SampleRate, wave.SampleRate);
            Assert.Equal(1u, wave.Channels);
            Assert.Equal(16u, wave.SampleSize);
        }
        finally { Raylib_cs.Raylib.UnloadWave(wave); }
    }

    [Fact]
    public void The_music_loops_without_a_click()
    {
        var music = SoundSynth.Make(SoundSynth.Music);
        // The jump from the last sample back to the first is no bigger than an ordinary step inside the tune.
        int seam = Math.Abs(music[^1] - music[0]);
        int typicalStep = (int)Enumerable.Range(1, music.Length - 1).Select(i => Math.Abs(music[i] - music[i - 1])).Average();
        Assert.True(seam <= Math.Max(typicalStep * 4, 200), $"seam {seam}, typical step {typicalStep}");
    }

    [Fact]
    public void An_unknown_clip_name_is_refused_by_name()
    {
        var e = Assert.Throws<ArgumentException>(() => SoundSynth.Make("backgroud"));
        Assert.Contains("backgroud", e.Message);
    }
}
