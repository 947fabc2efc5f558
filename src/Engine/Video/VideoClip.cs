using Engine.Rendering;

namespace Engine.Video;

/// <summary>
/// A video made of still frames shown at <see cref="FrameRate"/> frames a second. The engine has no
/// video decoder: a clip is a folder of pictures.
/// </summary>
public sealed class VideoClip(string name, IReadOnlyList<Texture> frames, float frameRate)
{
    public string Name { get; } = name;

    public IReadOnlyList<Texture> Frames { get; } = frames;

    public float FrameRate { get; } = frameRate > 0 ? frameRate : 24f;

    public float Length => Frames.Count / FrameRate;

    public bool IsUnloaded { get; private set; }

    /// <summary>Gives the frames' textures back to the backend.</summary>
    public void Unload()
    {
        if (IsUnloaded)
        {
            return;
        }

        IsUnloaded = true;
        foreach (var frame in Frames)
        {
            frame.Release();
        }
    }
}
