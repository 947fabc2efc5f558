using System.Collections;
using Engine;
using Engine.UI;

/// <summary>Types a text out character by character, <see cref="interval"/> seconds (game time) apart, then calls back.</summary>
public sealed class TypeWriter : Behaviour
{
    public float interval = 0.05f;
    public Text? text;
    public string content = string.Empty;
    public Action? finishCallBack;
    public int curIndex;
    public int maxIndex;

    /// <summary>Types <paramref name="content"/> out; does nothing while a typing with a callback is under way.</summary>
    public void PlayText(string content, Action? finishCallBack)
    {
        if (this.finishCallBack is not null)
        {
            return;
        }

        this.content = content ?? string.Empty;
        curIndex = 0;
        maxIndex = this.content.Length - 1;
        this.finishCallBack = finishCallBack;
        StartCoroutine(Typing());
    }

    private IEnumerator Typing()
    {
        var label = text ??= GameObject.GetComponent<Text>();
        while (true)
        {
            if (curIndex > maxIndex)
            {
                if (label is not null)
                {
                    label.Content = content;
                }

                var callBack = finishCallBack;
                finishCallBack = null;
                callBack?.Invoke();
                yield break;
            }

            if (label is not null)
            {
                label.Content = content[..curIndex];
            }

            yield return new WaitForSeconds(interval);
            curIndex++;
        }
    }
}
