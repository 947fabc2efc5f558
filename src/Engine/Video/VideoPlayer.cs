using Engine.Rendering;

namespace Engine.Video;

/// <summary>
/// Plays a <see cref="VideoClip"/> in real time (a paused game does not stop a video), showing its
/// current frame in <see cref="TargetTexture"/> through <see cref="VideoFramePass"/>.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private float time;

    public VideoClip? Clip { get; set; }

    public Texture? TargetTexture { get; set; }

    public bool IsLooping { get; set; }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => time;

    /// <summary>The frame that shows now, or null before a clip plays.</summary>
    public Texture? CurrentFrame =>
        Clip is { IsUnloaded: false } clip && clip.Frames.Count > 0
            ? clip.Frames[Math.Min((int)(time * clip.FrameRate), clip.Frames.Count - 1)]
            : null;

    /// <summary>Readies the clip so that <see cref="Play"/> starts without a wait.</summary>
    public void Prepare() => IsPrepared = Clip is not null;

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        IsPrepared = true;
        IsPlaying = true;
        VideoFramePass.EnsureAdded();
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = false;
        time = 0;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Clip is null)
        {
            return;
        }

        time += Engine.Time.UnscaledDeltaTime;
        if (time < Clip.Length)
        {
            return;
        }

        if (IsLooping && Clip.Length > 0)
        {
            time %= Clip.Length;
        }
        else
        {
            time = Clip.Length;
            IsPlaying = false;
        }
    }

    protected override void OnDisable() => IsPlaying = false;
}
