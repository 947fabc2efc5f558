/*
 * Gathers the world's video players on each draw and stretches their current frames over their
 * target textures, through one shared pass that VideoPlayer.Play registers.
 */
using Engine.Rendering;

namespace Engine.Video;

/// <summary>Before anything else is drawn, draws each playing video's current frame over the whole of its target texture.</summary>
public sealed class VideoFramePass : IDrawPass
{
    private static readonly VideoFramePass Shared = new();

    private readonly List<VideoPlayer> players = new();

    public int Order => -1000;

    public static void EnsureAdded() => Runtime.Current.AddDrawPass(Shared);

    public void Draw(IRenderer2D renderer)
    {
        Runtime.Current.World.CollectAll(players);
        foreach (var player in players)
        {
            // IsPlaying is not checked, so a paused player keeps its picture and a stopped one,
            // its time back at 0, shows frame 0.
            if (player.TargetTexture is { IsReleased: false } target && player.CurrentFrame is { IsReleased: false } frame)
            {
                renderer.BeginRenderTarget(target, Color.Black);
                // The frame fills the target whatever its proportions.
                renderer.DrawQuad(frame, Quad.FromRect(new RectF(0, 0, target.Width, target.Height), new RectF(0, 0, 1, 1), Color.White));
                renderer.EndRenderTarget();
            }
        }
    }
}
