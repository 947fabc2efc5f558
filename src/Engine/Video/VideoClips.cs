using System.Text.Json;
using Engine.Rendering;

namespace Engine.Video;

/// <summary>
/// The built-in video clips: the folder "video/NAME" of the content folder holds the frames as PNG
/// files in name order, and an optional "clip.json" with the frame rate ({"fps": 24}).
/// </summary>
public static class VideoClips
{
    static VideoClips() => Runtime.Resetting += () => Root = null;

    /// <summary>Where the clip folders are; the content folder's "video" by default.</summary>
    public static string? Root { get; set; }

    /// <summary>Loads <paramref name="name"/> on a later frame; <paramref name="done"/> gets null when there is no such clip.</summary>
    public static void LoadAsync(string name, Action<VideoClip?> done) => MainThread.Post(() =>
    {
        VideoClip? clip;
        try
        {
            clip = Load(name);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The video clip '{name}' could not be read: {e.Message}");
            clip = null;
        }

        done(clip);
    });

    /// <summary>The clip now, or null (logged) when its folder is missing or holds no frame.</summary>
    public static VideoClip? Load(string name)
    {
        var folder = Path.Combine(Root ?? Path.Combine(Application.ContentPath, "video"), name);
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || !Directory.Exists(folder))
        {
            EngineLog.Error($"There is no video clip '{name}'.");
            return null;
        }

        var frames = new List<Texture>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.png").OrderBy(f => f, StringComparer.Ordinal))
        {
            var texture = Textures.Factory.Load($"{name}/{Path.GetFileNameWithoutExtension(file)}", File.ReadAllBytes(file), file);
            if (texture is not null)
            {
                frames.Add(texture);
            }
        }

        if (frames.Count == 0)
        {
            EngineLog.Error($"The video clip '{name}' has no frames.");
            return null;
        }

        var fps = 24f;
        var info = Path.Combine(folder, "clip.json");
        if (File.Exists(info))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(info));
            if (doc.RootElement.TryGetProperty("fps", out var f) && f.TryGetSingle(out var value) && value > 0)
            {
                fps = value;
            }
        }

        return new VideoClip(name, frames, fps);
    }
}
