using Engine;

namespace Core.Tween;

/// <summary>
/// The game's own tween runner: it advances its tweens once per frame, newest first, and ends those
/// that finished. Each tween gets an increasing number by which it can be stopped.
/// </summary>
public sealed class Tweens : Behaviour
{
    public readonly List<ITween> tweens = new();
    public ITween? curTween;

    /// <summary>The last number given; the first tween gets 1.</summary>
    public int TweenID;

    public static Tweens? Inst { get; private set; }

    public int PlayTween(ITween tween)
    {
        TweenID++;
        tween.Id = TweenID;
        tweens.Add(tween);
        tween.Begin();
        return tween.Id;
    }

    /// <summary>Cancels and ends the running tween of that number; an unknown number does nothing.</summary>
    public void StopTween(int tweenId)
    {
        var index = tweens.FindIndex(t => t.Id == tweenId);
        if (index < 0)
        {
            return;
        }

        var tween = tweens[index];
        tweens.RemoveAt(index);
        tween.Cancel();
        tween.End();
    }

    static Tweens() => Runtime.Resetting += Reset;

    internal static void Reset() => Inst = null;

    protected override void OnCreate() => Inst = this;

    protected override void OnUpdate()
    {
        for (var i = tweens.Count - 1; i >= 0; i--)
        {
            if (i >= tweens.Count)
            {
                continue;
            }

            curTween = tweens[i];
            try
            {
                if (curTween.IsFinish)
                {
                    tweens.RemoveAt(i);
                    curTween.End();
                }
                else
                {
                    curTween.Update();
                }
            }
            catch (Exception e)
            {
                EngineLog.Exception($"tween {curTween.GetType().Name}", e);
            }
        }

        curTween = null;
    }
}
