using System.Numerics;
using Core;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The hero detail's model picture: a drag turns the model about its vertical axis (half a degree per unit
/// of pointer travel, against the pointer), a tap on an idle model plays its skill again, and stepping to
/// another hero slides the picture out and back in with the next model, the input blocked until it is in.
/// </summary>
#pragma warning disable IDE1006 // a name other code and files know letter for letter
public sealed class illustratedModelCtl : Behaviour, IPointerDownHandler, IDragHandler, IPointerClickHandler
#pragma warning restore IDE1006
{
    /// <summary>Degrees the model turns per unit of pointer travel.</summary>
    public const float TurnPerUnit = 0.5f;

    /// <summary>How far the picture slides out, and how long a slide takes.</summary>
    public const float SlideDistance = 200f;
    public const float SlideSeconds = 0.2f;

    public Transform? HeroObj;
    public HeroCtl? heroCtl;
    public Animator? player;
    public float StartPos;
    public GameObject? UIMask;
    public float OldPos;

    private readonly SkillPlayback playback = new();
    private bool started;

    public SkillPlayback Playback => playback;

    /// <summary>Takes the model just shown: the picture shows and slides back in, the input opens, the skill plays.</summary>
    public void Init(GameObject obj)
    {
        TweenSystem.Kill(Transform);
        GameObject.SetActive(true);
        HeroObj = obj.Transform;
        heroCtl = obj.GetComponent<HeroCtl>();
        player = heroCtl?.GetGPUPlayer();
        Transform.LocalMoveXTo(StartPos, SlideSeconds).SetIgnoreTimeScale();
        UIMask?.SetActive(false);
        PlayAnim();
    }

    /// <summary>Shows the picture again without a model (a hero whose model cannot be shown keeps its portrait).</summary>
    public void ShowWithoutModel()
    {
        TweenSystem.Kill(Transform);
        GameObject.SetActive(true);
        Transform.LocalMoveXTo(StartPos, SlideSeconds).SetIgnoreTimeScale();
        UIMask?.SetActive(false);
    }

    public void PlayAnim() => playback.PlayAnim(() => heroCtl);

    public void StopTime() => playback.StopTime();

    /// <summary>Slides the picture out (to the right for the previous hero) to re-enter from the other side.</summary>
    public void SwitchHero(bool last)
    {
        UIMask?.SetActive(true);
        var leave = StartPos + (last ? SlideDistance : -SlideDistance);
        var enter = StartPos + (last ? -SlideDistance : SlideDistance);
        StopTime();
        TweenSystem.Kill(Transform);
        Transform.LocalMoveXTo(leave, SlideSeconds).SetIgnoreTimeScale().OnComplete(() =>
        {
            GameObject.SetActive(false);
            Transform.LocalPosition = new Vector3(enter, Transform.LocalPosition.Y, 0);
        });
        HeroObj = null;
        heroCtl = null;
        player = null;
    }

    public void OnPointerDown(PointerEventData eventData) => OldPos = eventData.Position.X;

    public void OnDrag(PointerEventData eventData)
    {
        if (HeroObj is null)
        {
            return;
        }

        var degrees = (OldPos - eventData.Position.X) * TurnPerUnit;
        HeroObj.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        OldPos = eventData.Position.X;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.IsDragging || player is null)
        {
            return;
        }

        if (player.CurrentClip == "Idle")
        {
            PlayAnim();
        }
    }

    protected override void OnEnable()
    {
        if (!started)
        {
            started = true;
            StartPos = Transform.LocalPosition.X;
        }
    }

    protected override void OnDestroy() => StopTime();
}
