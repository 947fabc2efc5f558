using System.Globalization;
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The handle of one reserve unit in the compose drawer. A tap puts the unit on a free tile; a 0.5 s
/// press picks it up (a floating copy follows the pointer over the drawer, its soldiers over the board);
/// the release sells it over the delete area, merges it with an equal icon, puts it back in the drawer,
/// or places it on the tile under the pointer. A unit held twice or more shows a bobbing arrow.
/// </summary>
public sealed class SmallIcon : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IDragIcon
{
    public const float LongPressSeconds = 0.5f;
    public const string GlowEffect = "eff_totem_threat1";

    public static readonly Color selectColor = new(60 / 255f, 60 / 255f, 60 / 255f, 1);

    public Image? backImg;
    public Image? icon;
    public int layerMask = Physics.DefaultRaycastLayers;
    public int armyId;
    public GameObject[] normalStars = Array.Empty<GameObject>();
    public GameObject? bigStars;
    public Text? starText;
    public Transform? upArrow;
    public Timer? timer;
    public bool selected;
    public GameObject? effObj;
    public PointerEventRelay? eventTrigger;
    public Vector3 originUpPos;

    private int glowGeneration;

    public int ArmyId => armyId;

    /// <summary>The look of <paramref name="id"/>; nothing changes for an id without a row.</summary>
    public void UpdateIcon(int id)
    {
        if (DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(id, false) is { } row)
        {
            UpdateIcon(row);
        }
    }

    public void UpdateIcon(ArmysBean armysBean)
    {
        armyId = armysBean.id;
        var frames = Global.KuangRes;
        MonoUtil.SetSprite(backImg, AtlasName.MainAtlas, frames[Math.Clamp(armysBean.Rarity, 0, frames.Count - 1)], false, false);
        if (!string.IsNullOrEmpty(armysBean.SmallIcon))
        {
            MonoUtil.SetSprite(icon, AtlasName.MainAtlas, armysBean.SmallIcon, false, false);
        }

        UpdateStars(armysBean);
        UpdateUpArrow(armyId);
        ResetIcon();
    }

    /// <summary>The star marks up to the star level, or one big star when the level has more stars than marks.</summary>
    public void UpdateStars(ArmysBean armysBean)
    {
        var big = armysBean.Quality > normalStars.Length;
        for (var i = 0; i < normalStars.Length; i++)
        {
            normalStars[i].SetActive(!big && armysBean.Quality >= i + 1);
        }

        bigStars?.SetActive(big);
        if (starText is not null)
        {
            starText.Content = armysBean.Quality.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The arrow shows, bobbing 5 units up and down, exactly when the reserve holds the unit twice or more.</summary>
    public void UpdateUpArrow(int id)
    {
        if (upArrow is null)
        {
            return;
        }

        TweenSystem.Kill(upArrow);
        var show = Modules.Instance.UserModule?.HasSameArmy(id) == true;
        upArrow.GameObject.SetActive(show);
        if (show)
        {
            upArrow.LocalPosition = originUpPos;
            upArrow.LocalMoveTo(originUpPos + new Vector3(0, 5, 0), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public void ResetIcon()
    {
        StopGlow();
        if (selected)
        {
            SetSelect(false);
        }
    }

    public void SetSelect(bool select)
    {
        selected = select;
        if (backImg is not null)
        {
            backImg.Color = select ? selectColor : Color.White;
        }
    }

    public void SetRayCast(bool enable)
    {
        if (backImg is not null)
        {
            backImg.RaycastTarget = enable;
        }
    }

    /// <summary>While another icon's unit is picked up, a shown icon of the same unit lights up.</summary>
    public void OnOtherIconDrag(int dragArmyId)
    {
        if (selected || dragArmyId != armyId || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        SetRayCast(true);
        StopGlow();
        var mine = glowGeneration;
        EffectManager.Instance?.CreateEffect(GlowEffect, Transform.Position).OnLoadComplete(obj =>
        {
            if (mine == glowGeneration)
            {
                effObj = obj;
            }
            else
            {
                EffectManager.Instance?.ReturnEffect(obj);
            }
        }).Play();
    }

    /// <summary>Moves <paramref name="target"/> to the pointer, on the plane of the drawer's list.</summary>
    public void SetDraggedPosition(PointerEventData eventData, GameObject target) =>
        target.Transform.Position = new Vector3(eventData.Position, target.Transform.Position.Z);

    public bool IsInDeleteRange(PointerEventData eventData) => BattleContext.DelTrans?.ContainsUIPoint(eventData.Position) == true;

    public bool IsInScrollRange(PointerEventData eventData) => BattleContext.DragTrans?.ContainsUIPoint(eventData.Position) == true;

    public void AddTriggerListener(PointerEventKind kind, Action<PointerEventData> callback)
    {
        eventTrigger ??= GameObject.AddComponent<PointerEventRelay>();
        eventTrigger.Add(kind, callback);
    }

    /// <summary>Drops the whole relay (whatever the kind), so the icon takes no drag events until the next pick-up.</summary>
    public void RemoveTriggerListener(PointerEventKind kind)
    {
        _ = kind;
        eventTrigger?.DestroyComponent();
        eventTrigger = null;
    }

    public void ResetDragIcon()
    {
        BattleContext.DragIcon?.GameObject.SetActive(false);
        if (backImg is not null)
        {
            backImg.Color = Color.White;
        }

        selected = false;
        RemoveTriggerListener(PointerEventKind.Drag);
        Schedules.CancelTimer(ref timer);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Schedules.CancelTimer(ref timer);
        timer = Schedules.AddTimer(LongPressSeconds, () => PickUp(eventData));
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!selected)
        {
            BattleContext.DragEnterIcon = this;
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (BattleContext.DragEnterIcon is { } entered && entered.GameObject == GameObject)
        {
            BattleContext.DragEnterIcon = null;
        }

        Schedules.CancelTimer(ref timer);
    }

    /// <summary>The release: sell, tap, drop in the drawer (merging onto an equal icon) or onto the board.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        var users = Modules.Instance.UserModule;
        if (selected && IsInDeleteRange(eventData))
        {
            users?.DelArmy(armyId);
            ResetDragIcon();
            Events.Inst.Dispatch(EventType.DropSmallIcon, null);
            return;
        }

        var tap = !selected;
        if (tap)
        {
            // A tap puts the unit on a free tile; a release that ends a scroll of the list is no tap.
            Schedules.CancelTimer(ref timer);
            if (eventData.IsDragging)
            {
                return;
            }

            Slots.Inst?.DropOnFreeSlot(armyId);
        }

        if (IsInScrollRange(eventData))
        {
            AudioManager.Instance?.PlayAudio("put_amarry", 0, null);
            var entered = BattleContext.DragEnterIcon;
            if (entered is not null && entered.GameObject != GameObject && BattleContext.DragIcon?.ArmyId == entered.ArmyId)
            {
                users?.ComposeArmy(armyId);
            }
        }
        else if (!tap)
        {
            var placed = Slots.Inst?.OnDragDropFromPanel(BoardRays.RayCast(eventData.Position, layerMask)) == true;
            BattleContext.ClearDragActors(!placed);
        }

        ResetDragIcon();
        Events.Inst.Dispatch(EventType.DropSmallIcon, null);
    }

    protected override void OnCreate()
    {
        eventTrigger ??= GameObject.GetComponent<PointerEventRelay>();
        if (upArrow is not null)
        {
            originUpPos = upArrow.LocalPosition;
        }
    }

    protected override void OnDisable() => Schedules.CancelTimer(ref timer);

    /// <summary>The long press fired: the floating icon shows this unit at the pointer and the ongoing drag comes to this icon.</summary>
    private void PickUp(PointerEventData eventData)
    {
        timer = null;
        BattleContext.UpdateDragIcon(armyId);
        if (BattleContext.DragIcon is { } floating)
        {
            SetDraggedPosition(eventData, floating.GameObject);
        }

        SetSelect(true);
        eventTrigger = GameObject.AddComponent<PointerEventRelay>();
        UISystem.Current.Events.HandOverDrag(GameObject, true, false);
        Events.Inst.Dispatch(EventType.DragSmallIcon, null);
        eventTrigger.Add(PointerEventKind.Drag, OnDragIcon);
    }

    private void OnDragIcon(PointerEventData eventData)
    {
        if (!selected)
        {
            return;
        }

        if (IsInScrollRange(eventData))
        {
            if (BattleContext.DragIcon is { } floating)
            {
                floating.GameObject.SetActive(true);
                SetDraggedPosition(eventData, floating.GameObject);
            }

            BattleContext.ClearDragActors(true);
            return;
        }

        BattleContext.DragIcon?.GameObject.SetActive(false);
        if (Slots.Inst is { } board)
        {
            board.OnDragMove(BoardRays.RayCast(eventData.Position, layerMask));
            if (board.dragRoot is { } root)
            {
                BattleContext.BeenDrag(BattleContext.GetDragArmyId(), root);
            }
        }
    }

    private void StopGlow()
    {
        glowGeneration++;
        if (effObj is not null)
        {
            ResManager.Instance?.ReturnObject(effObj);
            effObj = null;
        }
    }
}
