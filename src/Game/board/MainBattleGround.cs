using System.Numerics;
using Core;
using Core.AnimFSM;
using Engine;
using Engine.Tweening;

/// <summary>
/// The endless decorative fight behind the main screen: it sets up its soldiers once the tables are in
/// (holding the loading gate until they stand), ticks their states every 0.2 s, catches the coins they
/// burst into and every 10 s flies them into the treasure box, whose fill shows the idle reward. Nothing
/// here deals damage, pays or is saved. It is drawn by the model camera into the main screen's picture,
/// only while the main screen is open; hidden, its soldiers stand still.
/// </summary>
public sealed class MainBattleGround : Behaviour, IBackdropBattle
{
    public const float TickSeconds = 0.2f;
    public const float CollectSeconds = 10f;
    public const int EnemyCount = 3;

    /// <summary>The name of the main screen's picture the backdrop is drawn into.</summary>
    public const string ViewName = "BackdropView";

    public static readonly int BoxAnimMoney = Animator.StringToHash("Money");
    public static readonly int BoxAnimCollect = Animator.StringToHash("Collect");

    public int bubingId = 10101;
    public int gongjianId = 10201;
    public List<Transform> spawnList = new();
    public Transform? enemySpawn;
    public Transform? cameraRoot;
    public Transform? coinRoot;
    public Animator? boxAnim;
    public GameObject? boxRoundObj;
    public List<ActorCtl> actors = new();
    public Timer? fsmTimer;
    public Timer? collectTimer;
    public float coinRange = 1;
    public List<GameObject> coins = new(PooledCoins);
    public bool show;
    public int loadingCount;

    /// <summary>
    /// The coins the pool holds from the start: twelve showers of eight, the most the backdrop's fight drops between two
    /// collections with the last ones still flying to the box, so that its coins are never made while it is watched.
    /// </summary>
    public const int PooledCoins = 96;

    public const string CoinEffect = "jingbiPing";

    private readonly BackdropCoins moving = new(PooledCoins);

    // One delegate for every coin of every shower.
    private Action<GameObject>? toss;

    public static MainBattleGround? Inst { get; private set; }

    protected override void OnCreate()
    {
        Inst = this;
        BackdropBattle.Current = this;
        Events.Inst.AddListener(EventType.ConfigLoaded, _ => OnInited());
        Events.Inst.AddListener(EventType.OpenPanel, OnPanelOpen);
        Events.Inst.AddListener(EventType.ClosePanel, OnPanelClose);
        Events.Inst.AddListener(EventType.LoadingToMain, _ => OnLoadingFinish());
        Events.Inst.AddListener(EventType.IdleReward, _ => OnIdleReward());
        LoginModule.LoadFuncs += Loaded;
    }

    /// <summary>The loading gate's check: every soldier asked for stands.</summary>
    public bool Loaded() => loadingCount <= 0;

    /// <summary>The nearest attackable soldier of another side (squared distance; the first on a tie).</summary>
    public ActorCtl? GetTarget(ActorCtl actorCtl)
    {
        ActorCtl? best = null;
        var bestDist = float.MaxValue;
        foreach (var other in actors)
        {
            if (other.GameObject.IsDestroyed || other.Camp == actorCtl.Camp || !other.Attackable())
            {
                continue;
            }

            var d = GameUtil.GetDist(other, actorCtl);
            if (d < bestDist)
            {
                best = other;
                bestDist = d;
            }
        }

        return best;
    }

    /// <summary>Drops <paramref name="count"/> coins around <paramref name="startPos"/>, only while the backdrop is shown.</summary>
    public void PlayEffect(Vector3 startPos, int count)
    {
        if (!show)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            EffectManager.Instance?.CreateEffect(CoinEffect, startPos).SetScale(new Vector3(FighterModels.WorldScale))
                .OnLoadComplete(toss ??= Toss).Play();
        }
    }

    /// <summary>The template of a backdrop soldier by army id and side; empty for an id the backdrop has none for.</summary>
    public string TemplateOf(int armyId, bool enemy) =>
        armyId == bubingId ? (enemy ? "bubingMainEnemy" : "bubingMain") : armyId == gongjianId ? "gongjianshouMain" : string.Empty;

    /// <summary>Every 10 s: the lying coins fly into the box; a nearly empty box springs open to take them.</summary>
    public void CollectAll()
    {
        foreach (var coin in coins)
        {
            if (coinRoot is null || coin.IsDestroyed)
            {
                continue;
            }

            moving.FlyToBox(coin, coinRoot.Position);
        }

        coins.Clear();
        if (boxAnim is not null && boxAnim.GetFloat(BoxAnimMoney) < 0.2f)
        {
            boxAnim.SetTrigger("Collect");
        }
    }

    protected override void OnUpdate() => moving.Advance(Time.DeltaTime);

    private void OnInited()
    {
        foreach (var anchor in spawnList)
        {
            CreateArmy(int.TryParse(anchor.Name, out var id) ? id : 0, false, anchor.Position);
        }

        if (enemySpawn is not null && int.TryParse(enemySpawn.Name, out var enemyId))
        {
            for (var i = 0; i < EnemyCount; i++)
            {
                CreateArmy(enemyId, true, enemySpawn.Position);
            }
        }

        ResManager.Instance?.FillPool(CoinEffect, PooledCoins,
            reason => LogUtil.LogError($"The backdrop's coins cannot be made ({reason})."));
        fsmTimer ??= Schedules.AddTimer(0, FsmTick).SetLoop(-1, TickSeconds);
        collectTimer ??= Schedules.AddTimer(CollectSeconds, CollectAll).SetLoop(-1, CollectSeconds);
    }

    private void CreateArmy(int armyId, bool enemy, Vector3 pos)
    {
        var row = DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(armyId, false);
        var key = TemplateOf(armyId, enemy);
        if (row is null || key.Length == 0 || ResManager.Instance is not { } res)
        {
            // An anchor the backdrop cannot fill never holds the loading gate.
            LogUtil.LogError($"The backdrop has no soldier for army {armyId}");
            return;
        }

        loadingCount++;
        res.InstantiatePrefabAsync(key, pos, Quaternion.Identity, obj =>
        {
            loadingCount--;
            if (obj.GetComponent<ActorCtl>() is not { } ctl)
            {
                return;
            }

            actors.Add(ctl);
            ActorFactory.InitArmyActor(ctl, row, pos, Quaternion.Identity, false, false);
            ctl.CalAttribute();
            if (ctl.Agent is not null)
            {
                ctl.Agent.Enabled = true;
            }

            ctl.AIStart();
            ctl.GameObject.SetActive(show);
        }, onFailed: error =>
        {
            loadingCount--;
            LogUtil.LogError(error);
        });
    }

    /// <summary>One step of every running soldier's state; the hidden backdrop stands still.</summary>
    private void FsmTick()
    {
        if (!show)
        {
            return;
        }

        foreach (var ctl in actors)
        {
            if (ctl.machine is { Running: true } machine)
            {
                machine.Update();
            }
        }
    }

    private void Toss(GameObject coin)
    {
        BackdropScene.SetLayer(coin.Transform, GameLayers.Model);
        coins.Add(coin);
        var random = MathUtil.Random;
        var landing = coin.Transform.Position + new Vector3(
            (random.Value() * 2 * coinRange) - coinRange, 0, (random.Value() * 2 * coinRange) - coinRange);
        moving.Hop(coin, landing);
    }

    private void OnLoadingFinish()
    {
        Show(true);
        var fill = Modules.Instance.UserModule?.GetIdleRewardTimerPer() ?? 0;
        boxAnim?.SetFloat(BoxAnimMoney, fill);
        boxRoundObj?.SetActive(fill >= 1);
    }

    private void OnPanelOpen(object? panel)
    {
        if (panel is MainPanel && Modules.Instance.LoginModule?.IsLoading() != true)
        {
            Show(true);
        }
    }

    private void OnPanelClose(object? panel)
    {
        if (panel is MainPanel)
        {
            Show(false);
        }
    }

    private void OnIdleReward()
    {
        if (boxAnim is { } box)
        {
            TweenSystem.To(() => box.GetFloat(BoxAnimMoney), v => box.SetFloat(BoxAnimMoney, v), 0f, 0.5f).SetEase(Ease.OutQuad);
        }

        boxRoundObj?.SetActive(false);
    }

    /// <summary>Lends the model camera to the backdrop and points it into the main screen's picture, or takes it back.</summary>
    private void Show(bool on)
    {
        show = on;
        foreach (var ctl in actors)
        {
            ctl.GameObject.SetActive(on);
        }

        if (CameralController.Inst is not { } cameras)
        {
            return;
        }

        if (!on)
        {
            cameras.ModelCameraReset();
            cameras.CloseModelCamera();
            return;
        }

        // Without its picture the camera is not lent: it would draw over the whole window.
        if (cameraRoot is not null && ViewTexture() is { } texture)
        {
            cameras.SetModelCamera(cameraRoot);
            cameras.ModelSetTexture(texture);
        }
    }

    /// <summary>The texture of the main screen's picture, made the picture's size the first time.</summary>
    private static Engine.Rendering.Texture? ViewTexture()
    {
        if (WorldObjects.INST.GetObj(ViewName)?.GetComponent<Engine.UI.RawImage>() is not { } view)
        {
            return null;
        }

        var rect = view.RectTransform.Rect;
        return view.Texture ??= Engine.Video.RenderTextures.GetTemporary(Math.Max(1, (int)rect.Width), Math.Max(1, (int)rect.Height));
    }
}
