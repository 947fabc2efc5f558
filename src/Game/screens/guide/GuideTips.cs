using Core;
using Engine.UI;

/// <summary>A guide's speech bubble, anchored to a scene object, saying one line.</summary>
public sealed class GuideTips : ITips
{
    public Text? text;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        if (arg is int id)
        {
            LanUtil.SetLanText(text, id);
        }
    }

    public override void OnCLose(object? arg)
    {
    }
}
