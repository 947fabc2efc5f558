using System.Numerics;
using Engine;
using Engine.UI;

namespace Core;

/// <summary>The tips popups: each loaded once by its class name, one shown at a time over the tips root.</summary>
public sealed partial class UIManager
{
    /// <summary>Loaded tips popups by class name.</summary>
    public readonly Dictionary<string, ITips> tipsDict = new(StringComparer.Ordinal);

    public GameObject? tipsRoot;

    private readonly Dictionary<string, (Transform? Target, object? Arg)> pendingTips = new(StringComparer.Ordinal);

    private ITips? curTips;

    /// <summary>The popup now shown.</summary>
    public ITips? CurTips => curTips;

    /// <summary>Shows the tips popup of class <typeparamref name="T"/> at <paramref name="target"/>, loading it on first use.</summary>
    public void OpenTips<T>(Transform? target, object? arg)
        where T : ITips => OpenTips(typeof(T).Name, target, arg);

    /// <summary>Shows the tips popup registered under <paramref name="key"/> (its class name) at <paramref name="target"/>.</summary>
    public void OpenTips(string key, Transform? target, object? arg)
    {
        EnsureStarted();
        if (tipsDict.TryGetValue(key, out var tips))
        {
            OpenTips(target, tips, arg);
            return;
        }

        if (pendingTips.ContainsKey(key))
        {
            // One load per popup: the latest request is shown when it arrives.
            pendingTips[key] = (target, arg);
            return;
        }

        pendingTips[key] = (target, arg);
        ResManager.Instance?.InstantiatePrefabAsync(key, Vector3.Zero, Quaternion.Identity, obj => OnTipsArrived(key, obj), null,
            string.Empty, reason =>
        {
            pendingTips.Remove(key);
            LogUtil.LogError($"The tips popup {key} cannot be loaded ({reason}); nothing is shown.");
        });
    }

    /// <summary>
    /// Shows <paramref name="tips"/>: asked again for what it shows (the same target and argument) it stays as it is; any other
    /// request closes the popup shown first, the same one included, so that it never shows the previous unit.
    /// </summary>
    public void OpenTips(Transform? target, ITips tips, object? arg)
    {
        if (tips == curTips && tips.IsOpen() && tips.target == target && Equals(tips.arg, arg))
        {
            return;
        }

        curTips?.DoClose(null);
        curTips = tips;
        tips.DoOpen(target, arg);
        if (tipsRoot is not null)
        {
            tipsRoot.SetActive(true);
            tipsRoot.Transform.SetAsLastSibling();
        }
    }

    public void CloseTips()
    {
        curTips?.DoClose(null);
        curTips = null;
        tipsRoot?.SetActive(false);
    }

    private void OnTipsArrived(string key, GameObject obj)
    {
        pendingTips.Remove(key, out var request);
        var tips = obj.GetComponent<ITips>();
        if (tips is null)
        {
            LogUtil.LogError($"The template of the tips popup {key} cannot be found: it holds no popup.");
            ResManager.Instance?.Release(obj);
            return;
        }

        tips.Transform.SetParent(tipsRoot?.Transform ?? UICanvas, false);
        if (tips.Transform is RectTransform rect)
        {
            rect.Stretch();
        }

        if (tipsDict.TryGetValue(key, out var old) && old != tips)
        {
            ResManager.Instance?.Release(old.GameObject);
        }

        tipsDict[key] = tips;
        tips.Init();
        OpenTips(request.Target, tips, request.Arg);
    }
}
