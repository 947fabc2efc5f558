using System.Globalization;
using System.Numerics;
using Core;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The name and star level of a unit while it is dragged, popping in above it. More stars than marks
/// switch to one big star with the number, the title moved aside for it.
/// </summary>
public sealed class ActorTips : ITips
{
    public const float TweenTime = 0.2f;

    public Text? title;
    public GameObject[] normalStars = Array.Empty<GameObject>();
    public GameObject? highStarObj;
    public Text? highStarText;
    public Transform? titleRoot;
    public CanvasGroup? canvasGroup;
    public Vector3 originTitlePos;

    public override void Init() => originTitlePos = TitleParent?.LocalPosition ?? Vector3.Zero;

    /// <summary><paramref name="arg"/> is a fighter or a boxed army id.</summary>
    public override void OnOpen(object? arg)
    {
        SetTipsMaskActive(false);
        int stars;
        int nameId;
        if (arg is ActorCtl fighter)
        {
            (stars, nameId) = (fighter.Id % 100, fighter.actorName);
        }
        else if (arg is int armyId)
        {
            stars = armyId % 100;
            nameId = DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(armyId, false)?.NameId ?? 0;
        }
        else
        {
            return;
        }

        if (title is not null)
        {
            title.Content = nameId > 0 ? LanUtil.GetLanStr(nameId) : string.Empty;
        }

        var big = stars > normalStars.Length;
        highStarObj?.SetActive(big);
        if (big)
        {
            if (highStarText is not null)
            {
                highStarText.Content = stars.ToString(CultureInfo.InvariantCulture);
            }

            SetNormStarsVisible(0);
            if (TitleParent is { } parent && titleRoot is not null)
            {
                parent.LocalPosition = titleRoot.LocalPosition;
            }
        }
        else
        {
            SetNormStarsVisible(stars);
            if (TitleParent is { } parent)
            {
                parent.LocalPosition = originTitlePos;
            }
        }

        OpenTween();
    }

    public override void OnCLose(object? arg) => SetTipsMaskActive(true);

    public void SetNormStarsVisible(int stars)
    {
        for (var i = 0; i < normalStars.Length; i++)
        {
            normalStars[i].SetActive(stars >= i + 1);
        }
    }

    public void OpenTween()
    {
        TweenSystem.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(Vector3.One, TweenTime).SetEase(Ease.OutBack);
        if (canvasGroup is not null)
        {
            TweenSystem.Kill(canvasGroup);
            canvasGroup.Alpha = 0;
            canvasGroup.FadeTo(1, TweenTime).SetEase(Ease.Linear);
        }
    }

    public void CloseTween()
    {
        TweenSystem.Kill(Transform);
        Transform.ScaleTo(Vector3.Zero, TweenTime).SetEase(Ease.InBack);
        if (canvasGroup is not null)
        {
            TweenSystem.Kill(canvasGroup);
            canvasGroup.FadeTo(0, TweenTime).SetEase(Ease.Linear);
        }
    }

    private Transform? TitleParent => title?.Transform.Parent;

    /// <summary>
    /// These tips are a label over a unit being dragged, which the board closes itself: while they show,
    /// the tips' tap-to-close catcher stays off, so the next press still reaches the board.
    /// </summary>
    private static void SetTipsMaskActive(bool active) =>
        UIManager.Instance?.tipsRoot?.Transform.Find("TipsMask")?.GameObject.SetActive(active);
}
