namespace Engine.Rendering;

/// <summary>
/// Anything drawn with a tint that can be read and set: UI graphics, sprite renderers. Colour and fade tweens work on it.
/// </summary>
public interface IColored
{
    Color Color { get; set; }
}
