using Stopwatch = System.Diagnostics.Stopwatch;
using System.Runtime.InteropServices;
using Raylib_cs;
using YardRunner.Engine;

namespace YardRunner.Desktop.Sound;

/// <summary>
/// The engine's sound device on raylib audio. Each source gets its own voice: a sound alias for one-shot
/// clips (so the same clip can overlap itself), a music stream for looping ones (so the loop has no gap).
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    sealed class Clip(AudioClip source, Raylib_cs.Sound sound, IntPtr wav, int wavSize)
    {
        public readonly AudioClip Source = source;
        public readonly Raylib_cs.Sound Sound = sound;
        public readonly IntPtr Wav = wav; // music streams read straight from this memory, so it lives as long as the clip
        public readonly int WavSize = wavSize;
    }

    sealed class Voice
    {
        public string Clip = "";
        public Raylib_cs.Sound? Sound;
        public Music? Music;
        public bool Loop;
        public bool Paused;
        public float Pitch = 1f;
        public long RefillAt; // when a music stream is next looked at, in stopwatch ticks
    }

    /// <summary>
    /// Seconds of music in each half of a stream's buffer. Every call into the library holds up the mixing thread,
    /// so a stream is looked at only every <see cref="RefillEvery"/>, and a half that runs out meanwhile is refilled
    /// while the other still has most of its length to play.
    /// </summary>
    const float HalfBufferSeconds = 0.5f;
    /// <summary>Seconds between looks at a stream playing at normal pitch; a higher pitch plays through it sooner.</summary>
    const double RefillEvery = 0.2;

    readonly Dictionary<string, Clip> clips = new();
    readonly Dictionary<AudioSource, Voice> voices = new();
    readonly HashSet<string> unknownReported = new();

    RaylibAudio() { }

    /// <summary>Opens the device; null when there is none.</summary>
    public static RaylibAudio? Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        DevicePacer.Attach(DeviceRate());
        return new RaylibAudio();
    }

    /// <summary>The device's frames a second, which raylib gives only as the rate a loaded sound was converted to.</summary>
    static int DeviceRate()
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode([0], 8000));
        var sound = Raylib.LoadSoundFromWave(wave);
        int rate = (int)sound.Stream.SampleRate;
        Raylib.UnloadSound(sound);
        Raylib.UnloadWave(wave);
        return rate;
    }

    /// <summary>Uploads every registered clip not yet on the device, so no first play waits for one.</summary>
    public void Upload()
    {
        using var _ = DevicePacer.Call();
        foreach (var clip in Audio.Clips.Values) Uploaded(clip);
    }

    /// <summary>The device's copy of the clip, uploaded when new or when a boot registered it anew.</summary>
    Clip Uploaded(AudioClip source)
    {
        if (clips.TryGetValue(source.Name, out var clip) && clip.Source == source) return clip;
        if (clip != null) Unload(clip);
        var bytes = WavFile.Encode(source.Samples, source.SampleRate);
        var memory = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, memory, bytes.Length);
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return clips[source.Name] = new Clip(source, sound, memory, bytes.Length);
    }

    static void Unload(Clip clip)
    {
        Raylib.UnloadSound(clip.Sound);
        Marshal.FreeHGlobal(clip.Wav);
    }

    readonly List<AudioSource> gone = new();

    /// <summary>Feeds the music streams that are due and lets go of the voices of destroyed sources; once a frame.</summary>
    public void Update()
    {
        long now = Stopwatch.GetTimestamp();
        foreach (var (source, voice) in voices)
        {
            if (source.GameObject.IsDestroyed) gone.Add(source);
            else if (!voice.Paused && now >= voice.RefillAt) Refill(voice, now);
        }
        if (gone.Count == 0) return;
        using var _ = DevicePacer.Call();
        foreach (var source in gone)
        {
            Release(voices[source]);
            voices.Remove(source);
        }
        gone.Clear();
    }

    static void Refill(Voice voice, long now)
    {
        if (voice.Music is not Music music) return;
        using var _ = DevicePacer.Call();
        Raylib.UpdateMusicStream(music);
        voice.RefillAt = now + (long)(RefillEvery / Math.Max(voice.Pitch, 1f) * Stopwatch.Frequency);
    }

    /// <summary>Silences and forgets every voice, for a host that boots the game again.</summary>
    public void StopAll()
    {
        using var _ = DevicePacer.Call();
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
    }

    public void Play(AudioSource source)
    {
        using var _ = DevicePacer.Call();
        var voice = VoiceFor(source);
        if (voice == null) return;
        voice.Paused = false;
        voice.Pitch = Math.Max(source.Pitch, 0.01f);
        if (voice.Music is Music music)
        {
            Raylib.StopMusicStream(music);
            Raylib.SetMusicPitch(music, voice.Pitch);
            Raylib.SetMusicVolume(music, source.AudibleVolume);
            Raylib.PlayMusicStream(music);
            // A stopped stream is empty; filled now it starts with this frame, not at the next look.
            Refill(voice, Stopwatch.GetTimestamp());
        }
        else if (voice.Sound is Raylib_cs.Sound sound)
        {
            Raylib.SetSoundPitch(sound, Math.Max(source.Pitch, 0.01f));
            Raylib.SetSoundVolume(sound, source.AudibleVolume);
            Raylib.PlaySound(sound);
        }
    }

    public void Pause(AudioSource source) => With(source, v =>
    {
        v.Paused = true;
        if (v.Music is Music m) Raylib.PauseMusicStream(m);
        else if (v.Sound is Raylib_cs.Sound s) Raylib.PauseSound(s);
    });

    public void Resume(AudioSource source) => With(source, v =>
    {
        v.Paused = false;
        if (v.Music is Music m) Raylib.ResumeMusicStream(m);
        else if (v.Sound is Raylib_cs.Sound s) Raylib.ResumeSound(s);
    });

    public void Stop(AudioSource source) => With(source, v =>
    {
        v.Paused = false;
        if (v.Music is Music m) Raylib.StopMusicStream(m);
        else if (v.Sound is Raylib_cs.Sound s) Raylib.StopSound(s);
    });

    public void SetPitch(AudioSource source, float pitch) => With(source, v =>
    {
        v.Pitch = Math.Max(pitch, 0.01f);
        v.RefillAt = 0; // a higher pitch plays through the buffer sooner than the last look allowed for
        if (v.Music is Music m) Raylib.SetMusicPitch(m, Math.Max(pitch, 0.01f));
        else if (v.Sound is Raylib_cs.Sound s) Raylib.SetSoundPitch(s, Math.Max(pitch, 0.01f));
    });

    public void SetVolume(AudioSource source, float volume) => With(source, v =>
    {
        if (v.Music is Music m) Raylib.SetMusicVolume(m, volume);
        else if (v.Sound is Raylib_cs.Sound s) Raylib.SetSoundVolume(s, volume);
    });

    /// <summary>Takes effect from the next play, which picks the voice kind that fits.</summary>
    public void SetLoop(AudioSource source, bool loop) => With(source, v =>
    {
        if (v.Music is Music m)
        {
            var looping = m;
            looping.Looping = loop;
            v.Music = looping;
        }
    });

    public bool IsPlaying(AudioSource source)
    {
        using var _ = DevicePacer.Call();
        if (!voices.TryGetValue(source, out var v) || v.Paused) return false;
        if (v.Music is Music m) return Raylib.IsMusicStreamPlaying(m);
        return v.Sound is Raylib_cs.Sound s && Raylib.IsSoundPlaying(s);
    }

    void With(AudioSource source, Action<Voice> act)
    {
        using var _ = DevicePacer.Call();
        if (voices.TryGetValue(source, out var voice)) act(voice);
    }

    /// <summary>The source's voice for its current clip and looping, made anew when either changed.</summary>
    unsafe Voice? VoiceFor(AudioSource source)
    {
        if (!Audio.Clips.TryGetValue(source.Clip, out var registered))
        {
            if (unknownReported.Add(source.Clip)) Debug.Log($"Sound: there is no clip named '{source.Clip}'.");
            return null;
        }
        var clip = Uploaded(registered);
        if (voices.TryGetValue(source, out var voice) && voice.Clip == source.Clip && voice.Loop == source.Loop) return voice;
        if (voice != null) Release(voice);
        voice = new Voice { Clip = source.Clip, Loop = source.Loop };
        if (source.Loop)
        {
            Raylib.SetAudioStreamBufferSizeDefault((int)(registered.SampleRate * HalfBufferSeconds));
            fixed (byte* type = ".wav\0"u8)
            {
                var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)clip.Wav, clip.WavSize);
                music.Looping = true;
                voice.Music = music;
            }
        }
        else voice.Sound = Raylib.LoadSoundAlias(clip.Sound);
        voices[source] = voice;
        return voice;
    }

    static void Release(Voice voice)
    {
        if (voice.Music is Music m) Raylib.UnloadMusicStream(m);
        if (voice.Sound is Raylib_cs.Sound s) Raylib.UnloadSoundAlias(s);
    }

    public void Dispose()
    {
        StopAll();
        DevicePacer.Detach();
        foreach (var clip in clips.Values) Unload(clip);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
