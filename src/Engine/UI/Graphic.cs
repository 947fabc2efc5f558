using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something a UI object draws: its mesh is built in local space when something changed (content,
/// colour, size), handed to the mesh modifiers beside it, and drawn each frame through the object's
/// transform, faded by the canvas groups above it. With <see cref="RaycastTarget"/> the pointer hits it.
/// </summary>
public abstract class Graphic : Behaviour, IColored
{
    private readonly UIMesh mesh = new();
    private Color color = Color.White;
    private bool meshDirty = true;
    private UIRect meshRect;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' needs a UI object.");

    public Color Color
    {
        get => color;
        set => SetMeshField(ref color, value);
    }

    /// <summary>Whether the pointer hits this graphic; when false, events pass through to what is below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Null for the default look; <see cref="UIMaterial.Greyscale"/> greys it out.</summary>
    public UIMaterial? Material { get; set; }

    /// <summary>A colour multiplied on at drawing (controls tint their graphic by state through it).</summary>
    public Color TintMultiplier { get; set; } = Color.White;

    /// <summary>The mesh as last built (built now when it is out of date).</summary>
    public UIMesh Mesh
    {
        get
        {
            EnsureMesh();
            return mesh;
        }
    }

    public void SetVerticesDirty() => meshDirty = true;

    public void SetLayoutDirty()
    {
        if (Transform is RectTransform rt)
        {
            rt.MarkLayoutDirty();
        }
    }

    /// <summary>Whether a point in local space hits the graphic (its rectangle by default).</summary>
    public virtual bool IsRaycastHit(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    internal void Draw(IRenderer2D renderer, in Matrix3x2 toCanvas, float alpha)
    {
        EnsureMesh();
        if (mesh.QuadCount == 0 || alpha <= 0f)
        {
            return;
        }

        var effect = Material?.Effect ?? DrawEffect.None;
        var tint = TintMultiplier with { A = TintMultiplier.A * alpha };
        var plain = tint == Color.White;
        for (var q = 0; q < mesh.QuadCount; q++)
        {
            var info = mesh.GetQuadInfo(q);
            var i = q * 4;
            var v0 = ToCanvas(mesh.GetVertex(i), toCanvas, tint, plain);
            var v1 = ToCanvas(mesh.GetVertex(i + 1), toCanvas, tint, plain);
            var v2 = ToCanvas(mesh.GetVertex(i + 2), toCanvas, tint, plain);
            var v3 = ToCanvas(mesh.GetVertex(i + 3), toCanvas, tint, plain);
            if (info.IsGlyph)
            {
                if (info.Codepoint <= 32 || v0.Color.A <= 0f)
                {
                    continue;
                }

                var glyph = new GlyphQuad
                {
                    Font = info.Font,
                    Codepoint = info.Codepoint,
                    Size = info.GlyphSize,
                    CellSize = info.CellSize,
                    Bold = info.Bold,
                    V0 = v0,
                    V1 = v1,
                    V2 = v2,
                    V3 = v3,
                };
                renderer.DrawGlyph(glyph, effect);
            }
            else
            {
                renderer.DrawQuad(info.Texture, new Quad(v0, v1, v2, v3), effect);
            }
        }
    }

    /// <summary>Sets a field the mesh is built from; true (and the mesh out of date) when it changed.</summary>
    protected bool SetMeshField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        meshDirty = true;
        return true;
    }

    /// <summary>Builds the mesh in local space, relative to the pivot.</summary>
    protected abstract void OnPopulateMesh(UIMesh mesh);

    protected override void OnEnable()
    {
        meshDirty = true;
        SetLayoutDirty();
    }

    protected override void OnDisable() => SetLayoutDirty();

    private static Vertex2D ToCanvas(UIVertex v, in Matrix3x2 m, Color tint, bool plain)
    {
        var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), m);
        return new Vertex2D(p, v.UV, plain ? v.Color : v.Color * tint);
    }

    private void EnsureMesh()
    {
        if (Transform is not RectTransform rt)
        {
            return;
        }

        var rect = rt.Rect;
        if (!meshDirty && rect == meshRect)
        {
            return;
        }

        meshDirty = false;
        meshRect = rect;
        mesh.Clear();
        try
        {
            OnPopulateMesh(mesh);
            var components = GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is IMeshModifier modifier && c.Enabled && !c.IsDestroyed)
                {
                    modifier.ModifyMesh(mesh);
                }
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception($"building the mesh of {GetType().Name} on '{GameObject.Name}'", e);
        }
    }
}
