using Engine.Rendering;

namespace Engine.Video;

/// <summary>
/// Before anything else is drawn, copies each playing video's current frame into its target texture.
/// The copy is the backend's (<see cref="Copier"/>); without one the target keeps its last picture.
/// </summary>
public sealed class VideoFramePass : IDrawPass
{
    private static readonly VideoFramePass Shared = new();

    /// <summary>Draws <c>frame</c> over the whole of <c>target</c>; installed by the window backend.</summary>
    public static Action<IRenderer2D, Texture, Texture>? Copier { get; set; }

    public int Order => -1000;

    public static void EnsureAdded() => Runtime.Current.AddDrawPass(Shared);

    public void Draw(IRenderer2D renderer)
    {
        if (Copier is null)
        {
            return;
        }

        foreach (var player in Runtime.Current.World.FindAll<VideoPlayer>())
        {
            if (player.TargetTexture is { IsReleased: false } target && player.CurrentFrame is { } frame)
            {
                Copier(renderer, frame, target);
            }
        }
    }
}
