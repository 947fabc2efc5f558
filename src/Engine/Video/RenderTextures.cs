/*
 * Pools render targets in one shared list: GetTemporary takes a match out or creates one, and
 * ReleaseTemporary puts it back for the next borrower.
 */
using Engine.Rendering;

namespace Engine.Video;

/// <summary>Render textures borrowed for a while and given back, reused by size.</summary>
public static class RenderTextures
{
    private static readonly List<Texture> Free = new();
    private static int made;

    public static Texture GetTemporary(int width, int height)
    {
        // Only an exact size matches: a free 256x256 texture does not serve a 256x128 request.
        var i = Free.FindIndex(t => t.Width == width && t.Height == height && !t.IsReleased);
        if (i >= 0)
        {
            var reused = Free[i];
            Free.RemoveAt(i);
            return reused;
        }

        return Textures.Factory.CreateRenderTarget($"TempRT{++made}", width, height);
    }

    public static void ReleaseTemporary(Texture? texture)
    {
        // Without the Contains check, a texture returned twice could be lent to two borrowers at
        // once.
        if (texture is not null && !texture.IsReleased && !Free.Contains(texture))
        {
            Free.Add(texture);
        }
    }
}
