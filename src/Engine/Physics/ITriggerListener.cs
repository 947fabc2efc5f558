namespace Engine;

/// <summary>
/// A component that hears the trigger contacts of the colliders on its object: enter in the frame two
/// bodies start touching, stay in each later frame they still touch, exit in the frame they part (or one of
/// them is disabled or destroyed). Each is delivered once per pair per frame, after agents have moved.
/// Implement only the ones needed.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
