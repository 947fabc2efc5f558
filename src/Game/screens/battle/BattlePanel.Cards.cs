using Core;

/// <summary>
/// The battle screen's card-draw and compose buttons. The card rules and the compose drawer fill these
/// in: the draw button runs the lucky choice, the star chooser or a direct draw; the compose button
/// opens the drawer over the board.
/// </summary>
public sealed partial class BattlePanel
{
    /// <summary>The compose drawer's panel key.</summary>
    public const string ComposePanelKey = "BattleComposePanel";

    /// <summary>Opens the compose drawer in place of this screen and turns the camera top-down.</summary>
    public void OpenComposePanel()
    {
        UIManager.Instance?.OpenPanel(ComposePanelKey, null);
        CloseSelf();
        CameralController.Inst?.ChangeComposeCamera();
    }

    /// <summary>The card-draw button: the card rules decide between the lucky choice, the star chooser and a direct draw.</summary>
    public void OpenCardPanel()
    {
    }

    /// <summary>The card-draw cost badge and red dot: shown by the card rules once they price a draw.</summary>
    public void UpdateCost()
    {
        costObj?.SetActive(false);
        redPoint?.SetActive(false);
    }
}
