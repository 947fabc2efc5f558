using System.Numerics;

namespace Core;

/// <summary>An effect that flies from where it was shown to a world point.</summary>
public interface ITweenPosEffect
{
    void SetPosition(Vector3 worldEndPos);
}
