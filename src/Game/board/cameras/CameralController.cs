using System.Collections;
using System.Numerics;
using Core;
using Engine;
using Pose = Core.ThreeValue<System.Numerics.Vector3, System.Numerics.Quaternion, float>;

/// <summary>
/// The camera director of the battle scene: it moves the main camera between its fixed poses as the
/// battle flow goes (the main-screen view, the top-down compose view, the oblique battle view), tilts the
/// ready view with a horizontal swipe, and lends the model camera to screens that draw a model into a
/// texture and to the backdrop fight. Blends run in game time; every running blend advances one shared
/// progress, so blends started over each other all end together on the last target.
/// </summary>
public sealed class CameralController : Behaviour
{
    public Camera? mainCamera;
    public Camera? uiCamera;
    public Camera? modelCamera;
    public float percent;
    public float dragPercent;
    public float composeSpeed = 1;
    public float battleSpeed = 1;
    public Vector3 dragMinPos;
    public Vector3 dragMaxPos;
    public Pose? originTransfer;
    public Pose composeTransfer = CameraPose.Of(new(1.562912f, 28.96037f, -21.09f), new(88.76601f, -2.458f, -2.43f), 77.2f);

    /// <summary>The fight's view: looking across the ground between the two boards, where their soldiers meet, from the right.</summary>
    public Pose battleTransfer = CameraPose.Of(new(6.3f, -0.2f, -10f), new(54.1f, -42.3f, 0f), 98.5f);
    public Pose readyDragTransfer = CameraPose.Of(new(1.6f, 17.94f, -19.14f), new(88.76601f, -2.458f, -2.43f), 98.5f);
    public Pose? startTransfer;
    public Pose? tarTransfer;
    public Vector3 camStartDragPos;

    private readonly List<Coroutine> blends = new();
    private readonly Stack<ModelCameraLoan> loans = new();

    public static CameralController? Inst { get; private set; }

    /// <summary>The main camera's current pose, as a new value.</summary>
    public Pose? GetCurTransfer() => mainCamera is null ? null : CameraPose.Of(mainCamera);

    /// <summary>The one way the main camera's pose changes: at once, or by a blend at <paramref name="speed"/> per second.</summary>
    public void ChangeTransfer(Pose? start, Pose? target, bool immediately, float speed)
    {
        startTransfer = start;
        tarTransfer = target;
        percent = 0;
        dragPercent = -1;
        if (immediately)
        {
            StopBlends();
            if (mainCamera is not null && target is not null)
            {
                CameraPose.Apply(mainCamera, target);
            }

            return;
        }

        blends.RemoveAll(static b => b.IsDone);
        blends.Add(StartCoroutine(Blend(speed)));
    }

    public void ChangeComposeCamera() => ChangeTransfer(GetCurTransfer(), composeTransfer, false, composeSpeed);

    public void ResetChangeComposeCamera() => ChangeTransfer(GetCurTransfer(), originTransfer, false, composeSpeed);

    /// <summary>Adds to the swipe tilt, kept within 0 to 1.</summary>
    public void ChangeDragPercent(float dragPercent) => this.dragPercent = Math.Clamp(this.dragPercent + dragPercent, 0, 1);

    public void BattleBeginDrag()
    {
        if (mainCamera is not null)
        {
            camStartDragPos = mainCamera.Transform.Position;
        }
    }

    /// <summary>Pans the main camera by the ground distance between two screen points, within the pan area.</summary>
    public void BattleDrag(Vector2 startPos, Vector2 curPos, float z)
    {
        if (mainCamera is null)
        {
            return;
        }

        var delta = mainCamera.ScreenToWorldPoint(new Vector3(curPos, z)) - mainCamera.ScreenToWorldPoint(new Vector3(startPos, z));
        var x = Math.Clamp(camStartDragPos.X + delta.X, dragMaxPos.X, dragMinPos.X);
        var zz = Math.Clamp(camStartDragPos.Z + delta.Z, dragMaxPos.Z, dragMinPos.Z);
        mainCamera.Transform.Position = new Vector3(x, camStartDragPos.Y, zz);
    }

    /// <summary>
    /// Lends the model camera to <paramref name="root"/>'s place. The camera as it was (pose, picture, on or off, lent to whom) is kept
    /// to give back, so a screen lending it over the main screen's backdrop hands it back to the backdrop; lent again to the same
    /// place it only moves.
    /// </summary>
    public void SetModelCamera(Transform root)
    {
        if (modelCamera is null)
        {
            return;
        }

        if (!loans.TryPeek(out var top) || top.Lender != root)
        {
            var t = modelCamera.Transform;
            loans.Push(new ModelCameraLoan(root, t.Position, t.Rotation, modelCamera.TargetTexture, modelCamera.GameObject.ActiveSelf));
        }

        Matrix4x4.Invert(Matrix4x4.CreateScale(Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(Transform.Rotation), out var inverse);
        modelCamera.Transform.Position = Vector3.TransformNormal(root.Position, inverse);
        modelCamera.Transform.Rotation = root.Rotation;
        modelCamera.GameObject.SetActive(true);
    }

    public void ModelSetTexture(Engine.Rendering.Texture? texture)
    {
        if (modelCamera is not null)
        {
            modelCamera.TargetTexture = texture;
        }
    }

    /// <summary>
    /// Gives the last loan back: the camera's pose, picture and state from before it. Left on without a picture it would draw over
    /// the whole window, so with nothing lent it is off.
    /// </summary>
    public void ModelCameraReset()
    {
        if (modelCamera is null)
        {
            return;
        }

        if (!loans.TryPop(out var loan))
        {
            modelCamera.TargetTexture = null;
            modelCamera.GameObject.SetActive(false);
            return;
        }

        modelCamera.Transform.Position = loan.Position;
        modelCamera.Transform.Rotation = loan.Rotation;
        modelCamera.TargetTexture = loan.Texture;
        modelCamera.GameObject.SetActive(loan.WasOn && loan.Texture is not null);
    }

    public void CloseModelCamera() => modelCamera?.GameObject.SetActive(false);

    static CameralController() => Runtime.Resetting += Reset;

    internal static void Reset() => Inst = null;

    protected override void OnCreate()
    {
        Inst = this;
        Events.Inst.AddListener(EventType.BattleStart, OnBattleStart);
        Events.Inst.AddListener(EventType.BattleExit, OnBattleExit);
    }

    protected override void OnStart()
    {
        originTransfer ??= GetCurTransfer();
        tarTransfer ??= composeTransfer;
    }

    protected override void OnUpdate()
    {
        if (tarTransfer is null || dragPercent <= 0 || mainCamera is null || originTransfer is null)
        {
            return;
        }

        mainCamera.Transform.Position = Vector3.Lerp(originTransfer.Value1, readyDragTransfer.Value1, dragPercent);
        mainCamera.Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(originTransfer.Value2, readyDragTransfer.Value2, dragPercent));
    }

    protected override void OnDestroy()
    {
        Events.Inst.RemoveListener(EventType.BattleStart, OnBattleStart);
        Events.Inst.RemoveListener(EventType.BattleExit, OnBattleExit);
        if (Inst == this)
        {
            Inst = null;
        }
    }

    private IEnumerator Blend(float speed)
    {
        if (tarTransfer is null)
        {
            yield break;
        }

        // Each step reads the current start and target: a blend begun over this one redirects it.
        while (percent <= 1)
        {
            percent += Time.DeltaTime * speed;
            if (mainCamera is not null && startTransfer is not null && tarTransfer is not null)
            {
                CameraPose.Blend(mainCamera, startTransfer, tarTransfer, percent);
            }

            yield return null;
        }
    }

    private void StopBlends()
    {
        foreach (var blend in blends)
        {
            StopCoroutine(blend);
        }

        blends.Clear();
    }

    private void OnBattleStart(object? arg) => ChangeTransfer(GetCurTransfer(), battleTransfer, false, battleSpeed);

    private void OnBattleExit(object? arg) => ChangeTransfer(null, originTransfer, true, 0);
}

/// <summary>The model camera as it was before a loan: its pose, its picture and whether it was on, and who borrowed it.</summary>
internal readonly record struct ModelCameraLoan(Transform Lender, Vector3 Position, Quaternion Rotation, Engine.Rendering.Texture? Texture,
    bool WasOn);
