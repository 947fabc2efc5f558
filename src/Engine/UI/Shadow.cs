using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A copy of the graphic beside it, moved by <see cref="EffectDistance"/> and drawn underneath in <see cref="EffectColor"/>.
/// </summary>
public class Shadow : Behaviour, IMeshModifier
{
    private Color effectColor = new(0, 0, 0, 0.5f);
    private Vector2 effectDistance = new(1, -1);
    private bool useGraphicAlpha = true;

    public Color EffectColor
    {
        get => effectColor;
        set
        {
            effectColor = value;
            Refresh();
        }
    }

    /// <summary>The offset in canvas units (y up: (1, -1) is right and down).</summary>
    public Vector2 EffectDistance
    {
        get => effectDistance;
        set
        {
            effectDistance = value;
            Refresh();
        }
    }

    /// <summary>The copy's opacity follows each vertex's own opacity as a factor.</summary>
    public bool UseGraphicAlpha
    {
        get => useGraphicAlpha;
        set
        {
            useGraphicAlpha = value;
            Refresh();
        }
    }

    public virtual void ModifyMesh(UIMesh mesh) => mesh.PrependCopies(mesh.QuadCount, effectDistance, effectColor, useGraphicAlpha);

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();

    protected void Refresh()
    {
        if (IsCreated && !IsDestroyed)
        {
            GameObject.GetComponent<Graphic>()?.SetVerticesDirty();
        }
    }
}

/// <summary>Four shadow copies around the graphic (diagonally, by <see cref="Shadow.EffectDistance"/>): an outline.</summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(UIMesh mesh)
    {
        var count = mesh.QuadCount;
        var d = EffectDistance;
        mesh.PrependCopies(count, new Vector2(d.X, d.Y), EffectColor, UseGraphicAlpha);
        mesh.PrependCopies(count, new Vector2(d.X, -d.Y), EffectColor, UseGraphicAlpha);
        mesh.PrependCopies(count, new Vector2(-d.X, d.Y), EffectColor, UseGraphicAlpha);
        mesh.PrependCopies(count, new Vector2(-d.X, -d.Y), EffectColor, UseGraphicAlpha);
    }
}
