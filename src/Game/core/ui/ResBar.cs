using Engine;
using Engine.UI;

/// <summary>
/// One currency bar of the top bar group. The panel manager only shows and hides it; the main screen
/// fills in what it shows.
/// </summary>
public class ResBar : Behaviour
{
    /// <summary>The bar's button (opens where more of the currency is had), or none.</summary>
    public Button? button;

    /// <summary>The add icon on the bar, or none.</summary>
    public GameObject? addIcon;

    /// <summary>
    /// Shows or hides the bar, then makes its button usable (and its add icon shown) exactly when <paramref name="interactable"/>.
    /// </summary>
    public void SetBarVisible(bool visible, bool interactable)
    {
        GameObject.SetActive(visible);
        if (button is not null)
        {
            button.Interactable = interactable;
        }

        addIcon?.SetActive(interactable);
    }
}
