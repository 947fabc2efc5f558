using Engine.Rendering;

namespace Engine;

public enum LightType
{
    /// <summary>Parallel light along the object's forward (the sun).</summary>
    Directional,
}

/// <summary>
/// A light. The world is lit by the first enabled directional light (its object's forward is the direction
/// the light travels) plus <see cref="RenderSettings.AmbientLight"/>.
/// </summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> EnabledLights = new();

    static Light()
    {
        Runtime.Resetting += EnabledLights.Clear;
    }

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The light that shades the world now, or null.</summary>
    public static Light? Sun => EnabledLights.Count > 0 ? EnabledLights[0] : null;

    protected override void OnEnable() => EnabledLights.Add(this);

    protected override void OnDisable() => EnabledLights.Remove(this);
}

/// <summary>Lighting of the whole world.</summary>
public static class RenderSettings
{
    /// <summary>The light every surface gets, lit side or not.</summary>
    public static Color AmbientLight { get; set; } = new(0.45f, 0.47f, 0.52f, 1f);

    /// <summary>The colour of blob shadows (its alpha is their darkness at the centre).</summary>
    public static Color ShadowColor { get; set; } = new(0.05f, 0.07f, 0.1f, 0.45f);
}
