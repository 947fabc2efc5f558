namespace Core;

/// <summary>The amount of one hit while it is resolved, lent to the victim's damage listeners.</summary>
public sealed class DamageResult
{
    public int damage;

    public void Clear()
    {
    }
}
