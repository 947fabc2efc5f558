using System.Numerics;
using Engine;

/// <summary>
/// The backdrop's treasure box, driven by its animator's parameters: the float "Money" (the idle reward's
/// fill, 0 to 1 and beyond) raises the heap of gold inside and opens the lid as far, and the trigger
/// "Collect" makes the lid spring open once to take the coins. The ring around a full box turns.
/// </summary>
public sealed class TreasureBox : Behaviour
{
    /// <summary>How long the lid springs open for a collection, seconds.</summary>
    public const float SpringSeconds = 0.6f;

    public Transform? fill;
    public Transform? lid;
    public Transform? ring;

    private Animator? animator;
    private float spring;

    protected override void OnStart() => animator = GameObject.GetComponent<Animator>();

    protected override void OnUpdate()
    {
        if (animator is null)
        {
            return;
        }

        var money = Math.Clamp(animator.GetFloat(MainBattleGround.BoxAnimMoney), 0f, 1f);
        if (animator.IsTriggerSet("Collect"))
        {
            animator.ResetTrigger("Collect");
            spring = SpringSeconds;
        }

        spring = MathF.Max(0, spring - Time.DeltaTime);
        var pop = MathF.Sin(spring / SpringSeconds * MathF.PI);
        if (fill is not null)
        {
            fill.LocalScale = new Vector3(0.4f + (0.6f * money), 0.15f + (0.85f * money), 0.4f + (0.6f * money));
        }

        if (lid is not null)
        {
            // The hinge is at the back: a turn about +X lifts the front edge.
            lid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, ((25 * money) + (45 * pop)) * MathF.PI / 180f);
        }

        if (ring is not null && ring.GameObject.ActiveSelf)
        {
            ring.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
        }
    }
}
