using Engine;

namespace Core;

/// <summary>The currency bars of the top bar and the bottom tab bar, kept above the rest of their layer.</summary>
public sealed partial class UIManager
{
    /// <summary>The currency bars of the top bar; the parent of the first one is the bar group.</summary>
    public List<ResBar> bars = new();

    /// <summary>The bottom tab bar.</summary>
    public GameObject? PanelBtn;

    /// <summary>Shows or hides every currency bar, then puts the bar group above the rest of its layer.</summary>
    public void SetBarsVisible(bool visible, bool interactable)
    {
        foreach (var bar in bars)
        {
            bar.SetBarVisible(visible, interactable);
        }

        BarGroup()?.SetAsLastSibling();
    }

    public void SetPanelBtnVisible(bool visible)
    {
        if (PanelBtn is null)
        {
            return;
        }

        PanelBtn.SetActive(visible);
        PanelBtn.Transform.SetAsLastSibling();
    }

    private Transform? BarGroup() => bars.Count > 0 ? bars[0].Transform.Parent : null;
}
