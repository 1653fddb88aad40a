namespace YardRunner.Engine;

/// <summary>
/// Plays one clip, by name, through <see cref="Audio.Backend"/>. With no backend (headless) it keeps time
/// itself: a non-looping clip of known length (<see cref="Audio.ClipLengths"/>) ends after that many real
/// seconds divided by the pitch. Disabling the source or deactivating its object stops it; a source that
/// is not active and enabled does not play.
/// </summary>
public sealed class AudioSource : Component
{
    float pitch = 1f;
    float volume = 1f;
    bool loop;
    bool mute;
    string group = "";
    bool playing;
    bool paused;
    // Headless clock: seconds of clip played before the current stretch, and when that stretch began.
    float clipTime;
    float stretchStart;

    public string Clip { get; set; } = "";

    /// <summary>Starts playing when the source is enabled on an active object (also after a scene load).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Playback speed; changes apply to a sound already playing.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (float.IsNaN(value)) return;
            FoldClock();
            pitch = value;
            if (playing) Audio.Backend?.SetPitch(this, pitch);
        }
    }

    /// <summary>In [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            VolumeChanged();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            VolumeChanged();
        }
    }

    /// <summary>The mixer group whose volume (<see cref="Audio.GroupVolume"/>) scales this source; "" for none.</summary>
    public string Group
    {
        get => group;
        set
        {
            group = value ?? "";
            VolumeChanged();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            // Ending a loop lets the current pass finish rather than cutting the clip at once.
            FoldClock();
            if (loop && Audio.ClipLengths.TryGetValue(Clip, out float length) && length > 0f) clipTime %= length;
            loop = value;
            if (playing) Audio.Backend?.SetLoop(this, loop);
        }
    }

    /// <summary>The volume to hear: the source's own scaled by its group's, and 0 while muted.</summary>
    public float AudibleVolume => mute ? 0f : volume * Audio.GroupVolume(group);

    internal void VolumeChanged()
    {
        if (playing) Audio.Backend?.SetVolume(this, AudibleVolume);
    }

    /// <summary>Sounding now: played, not paused, not stopped, and not run out.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!playing || paused) return false;
            if (Audio.Backend != null) return Audio.Backend.IsPlaying(this);
            if (loop || !Audio.ClipLengths.TryGetValue(Clip, out float length)) return true;
            return PlayedTime < length;
        }
    }

    public bool IsPaused => playing && paused;

    /// <summary>Seconds into the clip (headless clock; the backend keeps its own); a loop of known length wraps.</summary>
    public float ClipTime
    {
        get
        {
            float t = PlayedTime;
            return loop && Audio.ClipLengths.TryGetValue(Clip, out float length) && length > 0f ? t % length : t;
        }
    }

    float PlayedTime => clipTime + (playing && !paused ? (Time.RealTime - stretchStart) * MathF.Abs(pitch) : 0f);

    /// <summary>Starts the clip from the beginning, also when it is playing or paused, and records it.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        playing = true;
        paused = false;
        clipTime = 0f;
        stretchStart = Time.RealTime;
        Audio.Record(Clip);
        Audio.Backend?.Play(this);
    }

    /// <summary>Holds the sound where it is; <see cref="UnPause"/> carries on from there.</summary>
    public void Pause()
    {
        if (!playing || paused) return;
        FoldClock();
        paused = true;
        Audio.Backend?.Pause(this);
    }

    public void UnPause()
    {
        if (!playing || !paused) return;
        paused = false;
        stretchStart = Time.RealTime;
        Audio.Backend?.Resume(this);
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        paused = false;
        clipTime = 0f;
        Audio.Backend?.Stop(this);
    }

    void FoldClock()
    {
        clipTime = PlayedTime;
        stretchStart = Time.RealTime;
    }

    internal override void OnEnableInternal()
    {
        Audio.Enabled(this, true);
        if (PlayOnAwake) Play();
    }

    internal override void OnDisableInternal()
    {
        Audio.Enabled(this, false);
        Stop();
    }
}
