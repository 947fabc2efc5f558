using Engine;
using Engine.UI;
using Engine.Video;

namespace Core;

/// <summary>
/// Plays a video clip into a render texture shown by <see cref="rawImage"/>. A clip can be loaded ahead
/// and played later, or loaded and played in one call; the texture and the clip are given back when
/// the component is disabled. Clips come from the built-in video folder, not the content service.
/// </summary>
public sealed class GameVideo : Behaviour
{
    public int width = 256;
    public int height = 256;
    public RawImage? rawImage;
    public VideoPlayer? player;
    public VideoClip? clip;
    public bool loading;
    public bool calledPlay;
    public string videoName = string.Empty;

    public void PlayVideo(string videoName)
    {
        if (loading)
        {
            return;
        }

        calledPlay = true;
        if (clip is not null && videoName == this.videoName)
        {
            PlayVideo();
        }
        else
        {
            PreLoadVideo(videoName, true);
        }
    }

    public void PlayVideo()
    {
        if (clip is null || player is null)
        {
            return;
        }

        player.Play();
        if (rawImage is not null)
        {
            rawImage.Enabled = true;
        }

        clip = null;
        loading = false;
        calledPlay = false;
    }

    public void PreLoadVideo(string videoName, bool autoPlay)
    {
        if (player is null)
        {
            return;
        }

        if (player.TargetTexture is null)
        {
            var target = RenderTextures.GetTemporary(width, height);
            if (rawImage is not null)
            {
                rawImage.Texture = target;
                rawImage.Enabled = false;
            }

            player.TargetTexture = target;
        }

        if (clip is null || this.videoName != videoName)
        {
            loading = true;
            var requested = videoName;
            VideoClips.LoadAsync(requested, loaded => OnLoaded(requested, loaded, autoPlay));
        }
        else if (autoPlay)
        {
            PlayVideo();
        }

        this.videoName = videoName;
    }

    public void Log(string content) => LogUtil.Log("[video]" + content);

    protected override void OnCreate() => player = GameObject.GetComponent<VideoPlayer>() ?? GameObject.AddComponent<VideoPlayer>();

    protected override void OnDisable()
    {
        if (player is null)
        {
            return;
        }

        var taken = player.Clip;
        if (rawImage is not null)
        {
            rawImage.Texture = null;
        }

        RenderTextures.ReleaseTemporary(player.TargetTexture);
        player.TargetTexture = null;
        player.Clip = null;
        taken?.Unload();
        if (clip != taken)
        {
            clip?.Unload();
        }

        clip = null;
        loading = false;
    }

    private void OnLoaded(string requested, VideoClip? loaded, bool autoPlay)
    {
        if (videoName != requested || IsDestroyed || player is null)
        {
            // A later request replaced this one.
            loaded?.Unload();
            return;
        }

        loading = false;
        if (loaded is null)
        {
            Log($" no clip named {requested}");
            return;
        }

        // The clip a player still shows from an earlier play is given back before the new one takes its place.
        if (player.Clip is { } previous && previous != loaded && !previous.IsUnloaded)
        {
            previous.Unload();
        }

        clip = loaded;
        player.Clip = loaded;
        player.Prepare();
        if (calledPlay && autoPlay)
        {
            PlayVideo();
        }
    }
}
