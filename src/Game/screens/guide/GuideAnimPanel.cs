/*
 * Opens with a pair holding the caption's text id and an effect name, plays the effect at
 * effTrans, and keeps the loaded object until closing returns it to ResManager.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.UI;

/// <summary>A guide screen playing a named effect under a caption; its button closes it and gives the effect back.</summary>
public sealed class GuideAnimPanel : BasePanel
{
    public RectTransform? effTrans;
    public Text? text;

    private GameObject? effObj;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        if (arg is not PairValue<int, string> pair)
        {
            return;
        }

        if (effTrans is not null && EffectManager.Instance is { } effects && !string.IsNullOrEmpty(pair.Value2))
        {
            effects.CreateEffect(pair.Value2, effTrans.Position)
                .SetScale(Vector3.One * UIUtil.GetUIScale())
                .OnLoadComplete(obj => effObj = obj)
                .Play();
        }

        LanUtil.SetLanText(text, pair.Value1);
    }

    public override void OnCLose()
    {
        // The load callback sets effObj, so it is still null if no effect was requested or its
        // load has not completed; clearing it after the return keeps a second close from returning
        // the same object twice.
        if (effObj is not null)
        {
            ResManager.Instance?.ReturnObject(effObj);
            effObj = null;
        }
    }
}
