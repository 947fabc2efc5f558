using Engine.Rendering;

namespace Engine;

/// <summary>How a mesh's surface is drawn.</summary>
public enum SurfaceMode
{
    /// <summary>Solid, lit by the light and the ambient light.</summary>
    Lit,

    /// <summary>Its colour as it is (glows, shadows, markers).</summary>
    Unlit,
}

/// <summary>
/// The look of a mesh: a colour (its alpha below 1 makes it see-through, drawn after solid things, far
/// ones first), an optional texture, and whether light shades it. Materials are shared: change one and
/// every renderer that uses it changes.
/// </summary>
public sealed class MeshMaterial(string name = "Material")
{
    public string Name { get; } = name;

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    public SurfaceMode Mode { get; set; } = SurfaceMode.Lit;

    /// <summary>Added to the lit colour (a glow that the dark side keeps).</summary>
    public Color Emission { get; set; } = new(0, 0, 0, 0);

    /// <summary>Drawn in the see-through pass: set by an alpha below 1, or forced.</summary>
    public bool IsTransparent => Color.A < 0.999f || ForceTransparent;

    public bool ForceTransparent { get; set; }

    /// <summary>A copy that can be changed on its own.</summary>
    public MeshMaterial Clone(string? newName = null) => new(newName ?? Name)
    {
        Color = Color,
        MainTexture = MainTexture,
        Mode = Mode,
        Emission = Emission,
        ForceTransparent = ForceTransparent,
    };

    public override string ToString() => Name;
}
