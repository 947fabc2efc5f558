using Engine;

namespace Core;

/// <summary>An effect that flies to an object that may move.</summary>
public interface ITweenTargetEffect
{
    void SetTarget(Transform target);
}
