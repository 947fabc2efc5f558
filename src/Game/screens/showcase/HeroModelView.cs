using System.Numerics;
using Core;
using Engine;
using Engine.UI;
using Engine.Video;

/// <summary>
/// A hero's fighter model shown inside a flat picture, as the hero detail and the hero chest reveal show
/// it: the model camera, lent by the battle cameras, renders the model layer into a temporary render
/// texture that the picture displays; the hero's own fighter object is taken from the pool, placed at the
/// stage's anchor, scaled by the row's display zoom, turned to face the camera and moved to the model
/// layer. Releasing puts everything back. A model that arrives after the view was released (the screen
/// closed while it loaded) goes straight back to the pool.
/// </summary>
public sealed class HeroModelView
{
    /// <summary>Where the stage stands in the world: far above the battlefield, seen only by the model camera.</summary>
    public static readonly Vector3 StagePosition = new(0, 300, 0);

    private int showing;

    public HeroModelView(RawImage? modelImg, string stageName)
    {
        this.modelImg = modelImg;
        var stage = new GameObject(stageName) { SurvivesSceneChange = true };
        stage.Transform.Position = StagePosition;
        PrefabParent = new GameObject("PrefabParent", stage.Transform).Transform;

        // The stage is framed for a model at its modelled size.
        PrefabParent.LocalScale = new Vector3(1f / FighterModels.WorldScale);
        CameraPos = new GameObject("CameraPos", stage.Transform).Transform;

        // In front of the model, which is turned to face it: the camera looks along +z, the model along -z.
        CameraPos.LocalPosition = new Vector3(0, 1f, -3f);
    }

    private readonly RawImage? modelImg;

    /// <summary>The anchor the model stands on, and the one the model camera is moved to.</summary>
    public Transform PrefabParent { get; }

    public Transform CameraPos { get; }

    /// <summary>The model now shown, its hero controller and its clip player.</summary>
    public GameObject? HeroObj { get; private set; }

    public HeroCtl? HeroCtl { get; private set; }

    public Animator? Player { get; private set; }

    /// <summary>The model's layer before it was moved to the model layer.</summary>
    public int ModelOldLayer { get; private set; }

    /// <summary>A render texture the size of the picture, the model camera pointed at the stage and drawing into it.</summary>
    public void SetModelCamera()
    {
        if (modelImg is null)
        {
            return;
        }

        var rect = modelImg.RectTransform.Rect;
        if (modelImg.Texture is null)
        {
            modelImg.Texture = RenderTextures.GetTemporary(Math.Max(1, (int)rect.Width), Math.Max(1, (int)rect.Height));
        }

        CameralController.Inst?.SetModelCamera(CameraPos);
        CameralController.Inst?.ModelSetTexture(modelImg.Texture);
    }

    /// <summary>Takes the model of <paramref name="row"/> from the pool; <paramref name="shown"/> hears of it on the stage.</summary>
    public void ShowHeroPrefab(HeroModelBean row, Action<GameObject>? shown)
    {
        var ticket = ++showing;
        if (string.IsNullOrEmpty(row.Prefab) || ResManager.Instance is not { } res)
        {
            return;
        }

        res.InstantiatePrefabAsync(row.Prefab, Vector3.Zero, Quaternion.Identity, obj =>
        {
            if (ticket != showing)
            {
                // The view moved on (released, or another hero asked for) while this one loaded.
                res.ReturnObject(obj);
                return;
            }

            Place(obj, row);
            shown?.Invoke(obj);
        }, PrefabParent);
    }

    /// <summary>The model back on its own layer, at scale 1, and back in the pool.</summary>
    public void ReturnObject()
    {
        showing++;
        if (HeroObj is null)
        {
            return;
        }

        RestoreLayer();
        HeroObj.Transform.LocalScale = Vector3.One;
        ResManager.Instance?.ReturnObject(HeroObj);
        HeroObj = null;
        HeroCtl = null;
        Player = null;
    }

    /// <summary>Everything given back: the model, the camera's pose and target, the render texture.</summary>
    public void Release()
    {
        ReturnObject();
        CameralController.Inst?.ModelCameraReset();
        if (modelImg?.Texture is { } texture)
        {
            RenderTextures.ReleaseTemporary(texture);
            modelImg.Texture = null;
        }
    }

    public void SetObjLayer()
    {
        if (HeroObj is null)
        {
            return;
        }

        ModelOldLayer = HeroObj.Layer;
        SetActiveLayer(HeroObj.Transform, GameLayers.Model);
    }

    public void RestoreLayer()
    {
        if (HeroObj is not null)
        {
            SetActiveLayer(HeroObj.Transform, ModelOldLayer);
        }
    }

    private static void SetActiveLayer(Transform node, int layer)
    {
        if (!node.GameObject.ActiveSelf)
        {
            return;
        }

        node.GameObject.Layer = layer;
        foreach (var child in node.Children)
        {
            SetActiveLayer(child, layer);
        }
    }

    private void Place(GameObject obj, HeroModelBean row)
    {
        HeroObj = obj;
        HeroCtl = obj.GetComponent<HeroCtl>();
        if (HeroCtl?.BundEff is { } bound)
        {
            bound.SetActive(false);
        }

        Player = HeroCtl?.GetGPUPlayer();
        HeroCtl?.Init(row.id, PrefabParent.Position, Quaternion.Identity, false);
        obj.Transform.SetParent(PrefabParent, false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        var zoom = row.UIDisplayZoom is { Length: >= 3 } z ? new Vector3(z[0], z[1], z[2]) : Vector3.One;
        obj.Transform.LocalScale = zoom;

        // Turned to face the camera, whatever turn the anchor had before.
        PrefabParent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        SetObjLayer();
    }
}
