using Engine;
using Engine.UI;

namespace Core;

/// <summary>
/// Fills the UI text beside it with the text <see cref="lanId"/> when it is created. A text made before
/// the language table has loaded is filled again, once, when the tables are in; later changes of the
/// language do not update it.
/// </summary>
public sealed class LanguageText : Behaviour
{
    public int lanId;

    /// <summary>Read the text with its backslash sequences made into line breaks and tabs.</summary>
    public bool format;

    private bool waiting;

    /// <summary>Fills the text now.</summary>
    public void Refresh()
    {
        var text = GameObject.GetComponent<Text>();
        if (text is null)
        {
            return;
        }

        if (format)
        {
            LanUtil.SetLanFormatText(text, lanId);
        }
        else
        {
            LanUtil.SetLanText(text, lanId);
        }
    }

    protected override void OnCreate()
    {
        Refresh();
        if (!LanUtil.IsLoaded)
        {
            waiting = true;
            Events.Inst.AddListener(EventType.ConfigLoaded, OnConfigLoaded);
        }
    }

    protected override void OnDestroy() => StopWaiting();

    private void OnConfigLoaded(object? arg)
    {
        StopWaiting();
        Refresh();
    }

    private void StopWaiting()
    {
        if (waiting)
        {
            waiting = false;
            Events.Inst.RemoveListener(EventType.ConfigLoaded, OnConfigLoaded);
        }
    }
}
