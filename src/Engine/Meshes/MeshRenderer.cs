using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a <see cref="Mesh"/> with a <see cref="MeshMaterial"/> at its object's placement, for every
/// camera whose culling mask holds the object's layer. Solid meshes draw first; see-through ones after,
/// far ones first, then by <see cref="SortingOrder"/>.
/// </summary>
public sealed class MeshRenderer : Behaviour, IDrawListed
{
    public Mesh? Mesh { get; set; }

    public MeshMaterial Material { get; set; } = WorldDefaults.WhiteMaterial;

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>The world box around the mesh, or a point at the object when it has none.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Mesh is null)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var local = Mesh.Bounds;
            var m = Transform.LocalToWorld;
            var center = Vector3.Transform(local.Center, m);
            var e = local.Extents;
            var ax = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13) * e.X);
            var ay = Vector3.Abs(new Vector3(m.M21, m.M22, m.M23) * e.Y);
            var az = Vector3.Abs(new Vector3(m.M31, m.M32, m.M33) * e.Z);
            return new Bounds(center, (ax + ay + az) * 2f);
        }
    }

    int IDrawListed.DrawSlot { get; set; } = -1;

    protected override void OnEnable() => WorldRendering.Add(this);

    protected override void OnDisable() => WorldRendering.Remove(this);
}

/// <summary>Materials every renderer may start with.</summary>
public static class WorldDefaults
{
    public static MeshMaterial WhiteMaterial { get; } = new("Default");
}
