using Engine;
using Engine.Rendering;

namespace Core;

/// <summary>
/// The base of every task that teaches with the forced-guide overlay: its settings become one
/// <see cref="ForceGuidData"/>.
/// </summary>
public abstract class ForceGuideTask : AbstractGuildTask
{
    public int lanId;

    /// <summary>The name the target is registered under in <see cref="WorldObjects"/>; empty: no target.</summary>
    public string targetName = string.Empty;
    public Locate locate = Locate.Middle;
    public Sprite? MaskSprite;
    public bool HasMask = true;
    public bool ClickClose;

    /// <summary>Opens the overlay after <paramref name="delay"/> s of game time (0: inside this call), input blocked meanwhile.</summary>
    public void OpenForceGuildPanel(float delay)
    {
        if (delay > 0)
        {
            UIManager.Instance?.OpenGlobalMask(delay + 0.1f);
        }

        Schedules.AddTimer(delay, OpenNow);
    }

    /// <summary>A hook to change the record before the overlay opens.</summary>
    public virtual void InitOtherForceGuideData(ForceGuidData data)
    {
    }

    private void OpenNow()
    {
        if (Modules.Instance.GuideModule?.Skipped == true)
        {
            return;
        }

        GameObject? target = null;
        if (!string.IsNullOrEmpty(targetName))
        {
            target = WorldObjects.INST.GetObj(targetName);
            if (target is null)
            {
                LogUtil.LogError($"can't find guild target={targetName} guildId={Name}");
                return;
            }
        }

        var data = new ForceGuidData
        {
            Target = target,
            LanId = lanId,
            Locate = locate,
            MaskSpite = MaskSprite,
            HasMask = HasMask,
            ClickClose = ClickClose,
        };
        InitOtherForceGuideData(data);
        LogUtil.Log("-----open forceguidePanel=" + Name);
        UIManager.Instance?.OpenPanel<ForceGuidePanel>(data);
    }
}
