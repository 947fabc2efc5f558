using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The forced-guide overlay: the screen is darkened except for a hole over the target, a finger points
/// at the hole and a line explains. Only the hole lets a press through, to the control beneath it,
/// and then the overlay closes; the darkening swallows every other press (unless the guide lets a press
/// anywhere close it). The hole follows its target every frame; the finger moves in unscaled time, so it
/// goes on while the game is paused.
/// </summary>
public sealed class ForceGuidePanel : BasePanel
{
    public const float FingerPass = 1f;
    public const float ClickCloseDelay = 1f;

    /// <summary>Room around a UI target inside the hole.</summary>
    public static readonly Vector2 HolePadding = new(24, 24);

    public RectTransform? guildBtnTrans;
    public CrossClickEvent? crossClickEvent;
    public Text? text;
    public RectTransform? contentTrans;
    public RectTransform? upTrans;
    public RectTransform? middleTrans;
    public RectTransform? downTrans;
    public Image? backTriggerImage;
    public Text? closeText;
    public RectTransform? finger;
    public Image? spriteMask;

    /// <summary>The four dark parts around the hole: above, below, left and right.</summary>
    public RectTransform[] shades = [];

    private readonly Vector3 fingerOffset = new(-50, -50, 0);
    private Locate locate = Locate.Middle;
    private GameObject? target;
    private Sprite? originMask;
    private Image? maskImage;
    private Timer? timer;
    private Timer? clickCloseTimer;
    private ForceGuidData? data;
    private bool fingerRunning;
    private float fingerTime;
    private float hintTime;

    public ForceGuidData? Data => data;

    public GameObject? Target => target;

    public Locate CurrentLocate => locate;

    public bool FingerShown => finger?.GameObject.ActiveSelf == true;

    public override void Init()
    {
        maskImage = guildBtnTrans?.GameObject.GetComponent<Image>();
        originMask = maskImage?.Sprite;
        if (crossClickEvent is not null)
        {
            crossClickEvent.OnClick = OnClick;
        }

        finger?.GameObject.SetActive(false);
        closeText?.GameObject.SetActive(false);
    }

    public override void OnOpen(object? arg)
    {
        if (arg is not ForceGuidData record)
        {
            return;
        }

        data = record;
        LogUtil.Log("---------forcePanel open");
        if (record.Target is not null)
        {
            target = record.Target;
            FollowTarget();
        }

        Schedules.CancelTimer(ref clickCloseTimer);
        if (record.ClickClose)
        {
            clickCloseTimer = Schedules.AddTimer(ClickCloseDelay, () => SetClickClose(true));
        }
        else
        {
            SetClickClose(false);
        }

        if (text is not null)
        {
            text.Content = LanUtil.GetLanStr(record.LanId);
        }

        ShapeHole(record);
        if (record.ShowFinger)
        {
            Schedules.CancelTimer(ref timer);
            timer = Schedules.AddTimer(0.01f, StartFinger, true);
        }

        SetLocation(record.Locate);
        UpdateShades();
    }

    public override void OnCLose()
    {
        SetLocation(Locate.Middle);
        fingerRunning = false;
        finger?.GameObject.SetActive(false);
        Schedules.CancelTimer(ref timer);
        if (maskImage is not null)
        {
            maskImage.RaycastTarget = true;
        }

        if (backTriggerImage is not null)
        {
            backTriggerImage.RaycastTarget = false;
        }

        closeText?.GameObject.SetActive(false);
    }

    /// <summary>Puts the text box at one of its three places.</summary>
    public void SetLocation(Locate where)
    {
        locate = where;
        var anchor = where switch
        {
            Locate.Up => upTrans,
            Locate.Middle => middleTrans,
            Locate.Down => downTrans,
            _ => null,
        };
        if (anchor is not null && contentTrans is not null)
        {
            contentTrans.LocalPosition = anchor.LocalPosition;
        }
    }

    /// <summary>Bound to a press on the back trigger: closes the overlay when its guide allows a press anywhere.</summary>
    public void TriggerClosePanel()
    {
        if (data?.ClickClose == true)
        {
            CloseSelf();
        }
    }

    public void SetRevertEventMask()
    {
        if (backTriggerImage is not null)
        {
            backTriggerImage.RaycastTarget = true;
        }
    }

    /// <summary>A release delivered to the overlay itself closes it.</summary>
    public void OnPointerUp(PointerEventData eventData) => CloseSelf();

    /// <summary>The hole's centre in UI space (the canvas, y up), where a press goes through.</summary>
    public Vector2 HoleCenter()
    {
        if (guildBtnTrans is null)
        {
            return Vector2.Zero;
        }

        var c = guildBtnTrans.GetWorldCenter();
        return new Vector2(c.X, c.Y);
    }

    protected override void OnUpdate()
    {
        if (!IsOpen())
        {
            return;
        }

        if (target is not null && !target.IsDestroyed)
        {
            FollowTarget();
        }

        SetLocation(locate);
        UpdateShades();
        AnimateFinger();
    }

    private void OnClick()
    {
        if (data?.AutoClose == true)
        {
            CloseSelf();
        }
    }

    private void SetClickClose(bool on)
    {
        closeText?.GameObject.SetActive(on);
        hintTime = 0;
        if (backTriggerImage is not null)
        {
            backTriggerImage.RaycastTarget = on;
        }
    }

    /// <summary>The hole's sprite and size: the target's own size for a UI target, else the sprite's; scaled by the record.</summary>
    private void ShapeHole(ForceGuidData record)
    {
        if (guildBtnTrans is null)
        {
            return;
        }

        if (maskImage is not null)
        {
            // Without a hole nothing may be pressed through it, not even the point where it would be.
            maskImage.RaycastTarget = record.HasMask;
        }

        if (!record.HasMask)
        {
            SetHoleSprite(null);
            guildBtnTrans.SizeDelta = Vector2.Zero;
            return;
        }

        var yScale = record.YMaskScale == 0 ? record.MaskScale : record.YMaskScale;
        SetHoleSprite(record.MaskSpite ?? originMask);
        guildBtnTrans.LocalScale = new Vector3(record.MaskScale, yScale, 0);
        var sprite = maskImage?.Sprite;
        var native = sprite is null ? new Vector2(128, 128) : new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        guildBtnTrans.SizeDelta = TargetSize() ?? native;
    }

    private void SetHoleSprite(Sprite? sprite)
    {
        if (maskImage is not null)
        {
            maskImage.Sprite = sprite;
        }

        if (spriteMask is not null)
        {
            spriteMask.Sprite = sprite;
            spriteMask.Enabled = sprite is not null;
        }
    }

    /// <summary>The size of a UI target in this overlay's units, with some room around it.</summary>
    private Vector2? TargetSize()
    {
        if (target?.Transform is not RectTransform rect || guildBtnTrans?.ParentRect is not { } parent)
        {
            return null;
        }

        var c = rect.GetWorldCorners();
        if (!parent.UIPointToLocal(new Vector2(c[0].X, c[0].Y), out var a)
            || !parent.UIPointToLocal(new Vector2(c[2].X, c[2].Y), out var b))
        {
            return null;
        }

        return Vector2.Abs(b - a) + HolePadding;
    }

    /// <summary>Moves the hole onto the target: the centre of a UI target, or the screen point of a scene object.</summary>
    private void FollowTarget()
    {
        if (guildBtnTrans?.ParentRect is not { } parent || target is null)
        {
            return;
        }

        Vector2? uiPoint = null;
        if (target.Transform is RectTransform rect)
        {
            var c = rect.GetWorldCenter();
            uiPoint = new Vector2(c.X, c.Y);
        }
        else
        {
            uiPoint = TipsProjection.WorldToUI(target.Transform.Position);
        }

        if (uiPoint is { } point && parent.UIPointToLocal(point, out var local))
        {
            guildBtnTrans.LocalPosition = new Vector3(local.X, local.Y, 0);
        }
    }

    /// <summary>Lays the four dark parts around the hole so that together with it they cover the screen.</summary>
    private void UpdateShades()
    {
        if (guildBtnTrans?.ParentRect is not { } parent || shades.Length < 4)
        {
            return;
        }

        var area = parent.Rect;
        var half = guildBtnTrans.SizeDelta * new Vector2(Math.Abs(guildBtnTrans.LocalScale.X), Math.Abs(guildBtnTrans.LocalScale.Y)) / 2;
        var centre = new Vector2(guildBtnTrans.LocalPosition.X, guildBtnTrans.LocalPosition.Y);
        var lo = Vector2.Clamp(centre - half, area.Min, area.Max);
        var hi = Vector2.Clamp(centre + half, area.Min, area.Max);
        Place(shades[0], new Vector2(area.XMin, hi.Y), area.Max);
        Place(shades[1], area.Min, new Vector2(area.XMax, lo.Y));
        Place(shades[2], new Vector2(area.XMin, lo.Y), new Vector2(lo.X, hi.Y));
        Place(shades[3], new Vector2(hi.X, lo.Y), new Vector2(area.XMax, hi.Y));
    }

    private static void Place(RectTransform shade, Vector2 min, Vector2 max)
    {
        shade.AnchorMin = shade.AnchorMax = new Vector2(0.5f, 0.5f);
        shade.Pivot = new Vector2(0.5f, 0.5f);
        shade.SizeDelta = Vector2.Max(Vector2.Zero, max - min);
        shade.AnchoredPosition = (min + max) / 2;
    }

    private void StartFinger()
    {
        finger?.GameObject.SetActive(true);
        fingerRunning = true;
        fingerTime = 0;
    }

    /// <summary>The finger slides from beside the hole onto it once a second; each arrival sparkles.</summary>
    private void AnimateFinger()
    {
        if (closeText is { } hint && hint.GameObject.ActiveSelf)
        {
            hintTime += Time.UnscaledDeltaTime;
            var phase = hintTime / 1.5f % 2f;
            hint.Color = hint.Color with { A = phase < 1 ? 1 - phase : phase - 1 };
        }

        if (!fingerRunning || finger?.ParentRect is not { } parent || guildBtnTrans is null)
        {
            return;
        }

        fingerTime += Time.UnscaledDeltaTime;
        if (fingerTime >= FingerPass)
        {
            fingerTime -= FingerPass;
            EffectManager.Instance?.CreateEffect("eff_currency_acquire", guildBtnTrans.Position).Play();
        }

        var point = parent.UIPointToLocal(HoleCenter(), out var local) ? new Vector3(local, 0) : Vector3.Zero;
        finger.LocalPosition = Vector3.Lerp(point + fingerOffset, point, fingerTime / FingerPass);
    }
}
