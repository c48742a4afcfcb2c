namespace Quillfern.Engine;

/// <summary>One playing of a clip as the game sees it: on the main thread and the host's clock, whether or not anything is heard.</summary>
internal sealed class Playback(AudioSource source, AudioClip clip, float volume, bool isOneShot)
{
    public AudioClip Clip => clip;

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    public bool IsPaused { get; set; }

    public bool IsOver { get; private set; }

    /// <summary>Whether it was cut short, as opposed to having run out.</summary>
    public bool WasStopped { get; private set; }

    /// <summary>Its counterpart on the sound device, when there is one.</summary>
    public Voice? Voice { get; set; }

    public bool Loops => source.Loop && !isOneShot;

    public float Speed => IsPaused || (Audio.Paused && !source.IgnorePause) ? 0 : source.Pitch;

    public float Gain => volume * source.Volume * (Mixer.Current?.Gain(source.Output) ?? 1);

    public void Stop()
    {
        WasStopped |= !IsOver;
        IsOver = true;
    }

    public void Advance(float seconds)
    {
        if (!source.CanPlay)
        {
            Stop();
        }

        Position += seconds * Speed;
        if (Position >= clip.Length)
        {
            IsOver |= !Loops || clip.Samples == 0;
            Position = IsOver ? clip.Length : Position % clip.Length;
        }
    }
}
