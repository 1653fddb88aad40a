namespace YardRunner.Engine;

/// <summary>A sound device as the desktop host provides it; every call is about one source.</summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from the beginning with its pitch, volume and looping.</summary>
    void Play(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    void Stop(AudioSource source);
    void SetPitch(AudioSource source, float pitch);

    /// <summary>The volume to hear, already 0 when the source is muted.</summary>
    void SetVolume(AudioSource source, float volume);

    void SetLoop(AudioSource source, bool loop);

    /// <summary>Whether the device is still sounding the source (a clip that ran out is not).</summary>
    bool IsPlaying(AudioSource source);
}
