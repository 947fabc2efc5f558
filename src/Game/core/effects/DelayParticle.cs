namespace Core;

/// <summary>
/// The plain particle kind: hidden while it waits for its start (when announced ahead), shown when it
/// starts. Its look is whatever its object carries (sprites, particles, a trail).
/// </summary>
public sealed class DelayParticle : AbstractDelayEffect
{
    public override void Init()
    {
    }

    public override void StartDelay(float totalDelay, int index)
    {
        if (totalDelay > 0)
        {
            GameObject.SetActive(false);
        }
    }

    public override void StartDirect(float totalDelay, int index) => GameObject.SetActive(true);

    public override void EndDelay()
    {
    }
}
