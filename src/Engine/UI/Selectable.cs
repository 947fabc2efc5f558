using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A control the pointer works: interactable or not (also switched off by a canvas group above), with a
/// colour tint of its target graphic for the normal, highlighted, pressed and disabled states.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool hovered;
    private bool pressedDown;
    private Graphic? targetGraphic;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            UpdateTint();
        }
    }

    /// <summary>The graphic tinted by the state; the graphic on this object by default.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? (IsCreated ? GameObject.GetComponent<Graphic>() : null);
        set
        {
            targetGraphic = value;
            UpdateTint();
        }
    }

    /// <summary>Tint colours multiplied onto the target graphic's own colour; null leaves the graphic as it is.</summary>
    public ColorTint? Tint { get; set; } = ColorTint.Default;

    /// <summary>Interactable here and allowed by every canvas group above.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pressedDown = true;
        UpdateTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressedDown = false;
        UpdateTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        UpdateTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        UpdateTint();
    }

    protected override void OnEnable() => UpdateTint();

    protected override void OnDisable()
    {
        hovered = pressedDown = false;
        UpdateTint();
    }

    private void UpdateTint()
    {
        if (!IsCreated || Tint is not { } tint || TargetGraphic is not { } g)
        {
            return;
        }

        g.TintMultiplier = !IsInteractable() ? tint.Disabled : pressedDown ? tint.Pressed : hovered ? tint.Highlighted : tint.Normal;
    }
}

/// <summary>The tints of a control's states.</summary>
public readonly record struct ColorTint(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorTint Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
