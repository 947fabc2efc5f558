namespace Engine;

/// <summary>
/// Marks an object as a moving body. The world has no dynamics: every body is kinematic (moved by its
/// transform, an agent or a tween); triggers report contacts with or without one.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public bool IsKinematic { get; set; } = true;

    public bool UseGravity { get; set; }
}
