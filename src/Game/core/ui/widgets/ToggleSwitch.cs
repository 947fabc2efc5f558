/*
 * OnStart lays the tab out and then subscribes to the toggle, whose later changes drive
 * OnValueChanged: it swaps the two looks, rebuilds the layout, then opens or closes the screen.
 * OnDestroy drops the subscription.
 */
using Core;
using Engine;
using Engine.UI;

/// <summary>A bottom tab: switched on it shows its "on" look, opens its screen and clicks; switched off it closes the screen.</summary>
public sealed class ToggleSwitch : Behaviour
{
    public GameObject? ObjOne;
    public GameObject? ObjTwo;
    public Toggle? toggle;
    public RectTransform? rect;
    public PanelType PanelType;

    protected override void OnStart()
    {
        Rebuild();
        toggle?.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(OnValueChanged);

    private void OnValueChanged(bool isOn)
    {
        ObjOne?.SetActive(!isOn);
        ObjTwo?.SetActive(isOn);
        Rebuild();
        if (isOn)
        {
            // The enum member's name is the key handed to the UI manager, so renaming a member
            // changes which screen is asked for.
            UIManager.Instance?.OpenPanel(PanelType.ToString(), null);
            AudioManager.Instance?.PlayAudio("click", 0, null);
        }
        else
        {
            UIManager.Instance?.ClosePanel(PanelType.ToString());
        }
    }

    private void Rebuild()
    {
        if (rect is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }
}
