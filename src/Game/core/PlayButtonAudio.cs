using Engine;
using Engine.UI;

namespace Core;

/// <summary>
/// Gives a button its click sound and, with a <see cref="clickDelay"/>, a short lock against repeated
/// clicks (half transparent while locked). The lock counts real seconds, so it also ends while the
/// game is paused by time scale.
/// </summary>
public sealed class PlayButtonAudio : Behaviour
{
    public string audioName = string.Empty;
    public float clickDelay;
    public Button? button;
    public CanvasGroup? group;

    public bool IsLocked { get; private set; }

    protected override void OnCreate()
    {
        button = GameObject.GetComponent<Button>();
        group = GameObject.GetComponent<CanvasGroup>();
        button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        CancelInvoke(Unlock);
        button?.OnClick.RemoveListener(OnClick);
    }

    private void OnClick()
    {
        AudioManager.Instance?.PlayAudio(audioName, 0, null);
        if (clickDelay <= 0 || button is null)
        {
            return;
        }

        IsLocked = true;
        button.Interactable = false;
        if (group is not null)
        {
            group.Alpha = 0.5f;
        }

        CancelInvoke(Unlock);
        InvokeRealtime(Unlock, clickDelay);
    }

    private void Unlock()
    {
        IsLocked = false;
        if (button is not null && !button.IsDestroyed)
        {
            button.Interactable = true;
        }

        if (group is not null && !group.IsDestroyed)
        {
            group.Alpha = 1f;
        }
    }
}
