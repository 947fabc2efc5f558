namespace Engine.UI;

/// <summary>
/// Clips everything below this object to its rectangle, for drawing and for the pointer: what lies
/// outside is neither drawn nor hit. The object's own graphic is not clipped. Drawing clips to the
/// rectangle's bounding box on the canvas; hits test the exact (even rotated) rectangle.
/// </summary>
public sealed class RectMask : Behaviour
{
}
