using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// One row of the chests screen, for either chest kind: the count, the instant price (written only when
/// the row is drawn), the open-now or the free button, the countdown and the chance preview. The
/// countdown is worked out from the game clock at every tick, so after a pause it shows the right time.
/// </summary>
public sealed class ChestRow
{
    public ChestRow(ChestKind kind) => Kind = kind;

    public ChestKind Kind { get; }

    public GameObject? HaveBox;
    public GameObject? NotHaveBox;
    public GameObject? OpenNewBtn;
    public GameObject? OpenBtn;
    public Text? BoxTimeText;
    public Text? CoinValueText;
    public Text? BoxCountText;
    public List<Text> RateTexts = new();
    public List<Text> ContentTexts = new();
    public RectTransform? content;

    /// <summary>The 1 s countdown tick, running only while the countdown runs.</summary>
    public Timer? timer;

    private static UserModule Users => Modules.Instance.UserModule;

    /// <summary>Draws the row from the record.</summary>
    public void UpdateItem()
    {
        var n = Users.GetCurrency(Kind.Chest);
        SetText(BoxCountText, n.ToString(CultureInfo.InvariantCulture));
        HaveBox?.SetActive(n > 0);
        NotHaveBox?.SetActive(n <= 0);
        SetText(CoinValueText, Kind.Price(Users).ToString(CultureInfo.InvariantCulture));
        if (n <= 0 || UserModule.GetUser() is not { } user)
        {
            return;
        }

        if (TimeUtil.GetSecondTimeStamp() < Kind.NextOpenTime(user))
        {
            OpenBtn?.SetActive(false);
            OpenNewBtn?.SetActive(true);
            Stop();
            timer = Schedules.AddTimer(0, ShowTime, true).SetLoop(-1, 1f);
        }
        else
        {
            OpenBtn?.SetActive(true);
            OpenNewBtn?.SetActive(false);
        }
    }

    /// <summary>One tick: the time left, or, once it is over, the row drawn again with its free button.</summary>
    public void ShowTime()
    {
        var left = Math.Max(0, (UserModule.GetUser() is { } user ? Kind.NextOpenTime(user) : 0) - TimeUtil.GetSecondTimeStamp());
        if (left == 0)
        {
            Stop();
            UpdateItem();
            return;
        }

        SetText(BoxTimeText, TimeUtil.GetShortTime2(left));
    }

    /// <summary>Opens a chest; a refusal (price not covered) shows the toast and changes nothing.</summary>
    public void OpenBox()
    {
        if (Kind.Open(Users) is not { } row)
        {
            Alert.OpenTipsPanel(LanUtil.GetLanStr(Kind.RefusalText));
            return;
        }

        UIManager.Instance?.OpenPanel(Kind.RevealPanel, row);
        UpdateItem();
    }

    /// <summary>Ends the countdown at once; the main-screen button hears of it, the row at its next tick.</summary>
    public void DelTime()
    {
        if (UserModule.GetUser() is { } user)
        {
            Kind.SetNextOpenTime(user, TimeUtil.GetSecondTimeStamp());
            Events.Inst.Dispatch(EventType.ShowChestsAd, null);
        }
    }

    /// <summary>Fills the chance preview: one line per rarity offered (a negative chance hides it).</summary>
    public void ShowPreview()
    {
        if (Kind.Preview() is not var (names, rates))
        {
            return;
        }

        for (var i = 0; i < rates.Length && i < RateTexts.Count && i < ContentTexts.Count; i++)
        {
            ContentTexts[i].Transform.Parent?.GameObject.SetActive(rates[i] >= 0);
            RateTexts[i].Content = rates[i].ToString(CultureInfo.InvariantCulture) + "%";
            ContentTexts[i].Content = names[i];
        }

        if (content is not null)
        {
            foreach (var group in content.GameObject.GetComponentsInChildren<VerticalLayoutGroup>())
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
            }
        }
    }

    public void Stop() => Schedules.CancelTimer(ref timer);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
