using System.Globalization;
using Core;
using Engine.Rendering;

/// <summary>
/// The battle screen's card-draw and compose buttons: the draw button runs the lucky choice when the
/// meter is full, else a direct draw while only the star-1 tier is open, else the star chooser; the
/// compose button opens the drawer over the board.
/// </summary>
public sealed partial class BattlePanel
{
    /// <summary>The compose drawer's panel key.</summary>
    public const string ComposePanelKey = nameof(BattleComposePanel);

    /// <summary>Opens the compose drawer in place of this screen and turns the camera top-down.</summary>
    public void OpenComposePanel()
    {
        UIManager.Instance?.OpenPanel<BattleComposePanel>(null);
        CloseSelf();
        CameralController.Inst?.ChangeComposeCamera();
    }

    public void OpenCardPanel()
    {
        if (Modules.Instance.CardModule is not { } cards)
        {
            return;
        }

        if (cards.CreateLuckyCards())
        {
            UIManager.Instance?.OpenPanel<LuckyRewardCardPanel>(null);
        }
        else if (cards.IsStarOpen(1))
        {
            UIManager.Instance?.OpenPanel<SolidCardPanel>(null);
        }
        else
        {
            cards.ExtractCardInBattle();
        }
    }

    /// <summary>The cost badge while only the star-1 tier is open (red when it cannot be paid), and the red dot whenever a draw can be
    /// paid.</summary>
    public void UpdateCost()
    {
        if (Modules.Instance.CardModule is not { } cards)
        {
            return;
        }

        var starOpen = cards.IsStarOpen(1);
        costObj?.SetActive(!starOpen);
        var cost = cards.GetExtractCost(-1);
        var affordable = Modules.Instance.UserModule?.HasCurrncy(CurrencyType.Money, cost) == true;
        if (!starOpen && costText is not null)
        {
            costText.Content = cost.ToString(CultureInfo.InvariantCulture);
            if (affordable)
            {
                UIUtil.ResetColor(costText);
            }
            else
            {
                UIUtil.SetDisableColor(costText, Color.Red);
            }
        }

        redPoint?.SetActive(affordable);
    }
}
