/*
 * Builds the meshes and the joint layout of one fighter from its design. The constructor resets
 * each joint, Lay picks the body plan from the design's motion style, and the Lay methods write
 * rest placements and parents and append primitives to four shared sets of mesh builders, indexed
 * by joint. Only when the whole body has been laid does Finish turn the builders into the public
 * meshes, so geometry appended later would be lost. Coordinates are local to a joint: +Y is up, +Z
 * is ahead and −X is the fighter's left. Joints used by one body plan stay empty in another, and
 * an empty joint ends up with a null mesh.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static Core.FighterJoints;

namespace Core;

/// <summary>
/// The geometry of one fighter model, joint by joint: where each joint sits (its rest placement), the solid
/// mesh it carries, its glowing parts, and the two tiers of finery that stars add (silver from 4 stars,
/// gold, crest and cape from 7). Built once per template key and shared by every instance.
/// </summary>
public sealed class FighterParts
{
    /// <summary>
    /// A cylinder is placed by the centre of its base and grows along +Y. A quarter turn about X
    /// takes +Y to +Z, so a cylinder given this rotation starts at its position and runs ahead: a
    /// base at z = −0.45 with length 1.35 ends at z = 0.9.
    /// </summary>
    private static readonly Quaternion Forward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
    /// <summary>
    /// A quarter turn about Z takes +Y to −X, so a cylinder given this rotation extends from its
    /// position towards the fighter's left. It serves for the cannon's wheels.
    /// </summary>
    private static readonly Quaternion Sideways = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    private static readonly Color SilverColor = new(0.86f, 0.88f, 0.92f);
    private static readonly Color Bone = new(0.94f, 0.91f, 0.8f);
    private static readonly Color Eye = new(0.08f, 0.08f, 0.1f);

    private readonly FighterDesign design;
    private readonly Color side;
    private readonly Color trim;
    /// <summary>
    /// Widths are multiplied by bulk itself but depths and limb thickness mostly by its square
    /// root, so a heavy fighter grows wider faster than deeper. At a bulk of 1.44 the tunic goes
    /// from 0.34 to about 0.49 wide, but only from 0.2 to 0.24 deep.
    /// </summary>
    private readonly float bulk;
    /// <summary>
    /// The four builder arrays are scratch space for the constructor. Solid holds the basic body,
    /// glow the shining details, silver and gold the additions for the star tiers. They stay
    /// separate per joint so that each can become a mesh of its own, to be shown or left out.
    /// </summary>
    private readonly MeshBuilder[] solid = new MeshBuilder[Count];
    private readonly MeshBuilder[] glow = new MeshBuilder[Count];
    private readonly MeshBuilder[] silver = new MeshBuilder[Count];
    private readonly MeshBuilder[] gold = new MeshBuilder[Count];

    /// <summary>
    /// The enemy flag affects only the side and trim colours and is not part of the mesh names.
    /// Both sides of one design therefore need different keys if their mesh names are to differ.
    /// </summary>
    private FighterParts(string key, FighterDesign design, bool enemy)
    {
        this.design = design;
        side = FighterCatalog.SideColor(enemy);
        trim = FighterCatalog.SideTrim(enemy);
        bulk = design.Bulk;
        // The defaults must be in place before Lay runs, because the Lay methods set only what
        // differs from them. The rotation has to be written out: a default Quaternion is all
        // zeros, which is not a rotation, unlike Identity.
        for (var i = 0; i < Count; i++)
        {
            solid[i] = new MeshBuilder();
            glow[i] = new MeshBuilder();
            silver[i] = new MeshBuilder();
            gold[i] = new MeshBuilder();
            RestPositions[i] = Vector3.Zero;
            RestRotations[i] = Quaternion.Identity;
            Parents[i] = Body;
        }

        // This has to follow the loop, which made the body its own parent like the other joints.
        // Left that way, a walk up the parents would never reach a root.
        Parents[Body] = -1;
        Lay();
        for (var i = 0; i < Count; i++)
        {
            // Meshes are named by key, joint and layer, so a joint's four meshes can be told
            // apart. A joint without vertices in a layer gets null here and its name goes unused.
            Solid[i] = Finish(solid[i], $"{key}/{Names[i]}");
            Glow[i] = Finish(glow[i], $"{key}/{Names[i]}/Glow");
            Silver[i] = Finish(silver[i], $"{key}/{Names[i]}/Silver");
            Gold[i] = Finish(gold[i], $"{key}/{Names[i]}/Gold");
        }
    }

    /// <summary>
    /// Offsets from the parent joint, not from the ground. The head, for example, sits 0.42 above
    /// the torso joint, which itself stands 0.45 above the body. The arrays here cannot be replaced
    /// but their elements can be written, and a change would reach everyone holding this object.
    /// </summary>
    public Vector3[] RestPositions { get; } = new Vector3[Count];

    public Quaternion[] RestRotations { get; } = new Quaternion[Count];

    /// <summary>The joint each joint hangs from (−1 for the body, under the model's "Mesh").</summary>
    public int[] Parents { get; } = new int[Count];

    /// <summary>
    /// Null where the body plan draws nothing: a beast has no torso or arms, and the body joint
    /// itself carries a solid mesh only for the gunner, whose gun carriage is drawn there. Callers
    /// must check before drawing.
    /// </summary>
    public Mesh?[] Solid { get; } = new Mesh?[Count];

    public Mesh?[] Glow { get; } = new Mesh?[Count];

    /// <summary>
    /// Sparse: most headgear has no silver piece, so a fighter may well have silver on the torso
    /// and arms but null for the head.
    /// </summary>
    public Mesh?[] Silver { get; } = new Mesh?[Count];

    /// <summary>
    /// Not everything in this layer is gold coloured. It also carries the cape in the side colour
    /// and small pieces in the trim colour, which appear together with the gold.
    /// </summary>
    public Mesh?[] Gold { get; } = new Mesh?[Count];

    /// <summary>Height of the top of the head above the ground, at scale 1.</summary>
    public float Height { get; private set; } = 1.1f;

    /// <summary>
    /// Nothing is cached here: each call lays out and builds a full new set of meshes, so keeping
    /// one result per key is up to the caller.
    /// </summary>
    public static FighterParts Build(string key, FighterDesign design, bool enemy) => new(key, design, enemy);

    /// <summary>
    /// An untouched builder gives null instead of an empty mesh, so unused joints cost no mesh and
    /// can be recognised with a null check.
    /// </summary>
    private static Mesh? Finish(MeshBuilder builder, string name) => builder.VertexCount == 0 ? null : builder.Build(name);

    private void Lay()
    {
        // Extra1, Extra2 and Tail mean different things per motion style: mount body, mount head
        // and tail; wings and tail; or barrel and wheels. Only one branch runs, and within it the
        // methods called write different joints or append to them, so their pieces do not
        // overwrite each other. Each branch also ends up setting Height, through LayHumanoid or
        // LayBeast.
        switch (design.Motion)
        {
            case MotionStyle.Mounted:
                LayMount();
                // The offset is applied to the torso and legs only, since the head and arms hang
                // from the torso. The rider's joints stay children of the body, not of the mount,
                // so moving the mount's joint alone does not carry the rider along.
                LayHumanoid(new Vector3(0, 0.98f, -0.08f), riding: true);
                break;
            case MotionStyle.Beast:
                LayBeast();
                break;
            case MotionStyle.Gunner:
                LayCannon();
                // The gunner stands to the left of the carriage and behind it, on the ground. The
                // cannon occupies Body, Extra1 and Extra2, which LayHumanoid does not draw into.
                LayHumanoid(new Vector3(-0.32f, 0, -0.62f), riding: false);
                break;
            case MotionStyle.Flyer:
                // Raising the root lifts every joint of the flyer at once, since all of them hang
                // from the body directly or through the torso. The figure itself is laid as if it
                // stood at ground level.
                RestPositions[Body] = new Vector3(0, 0.35f, 0);
                LayHumanoid(Vector3.Zero, riding: false);
                LayWings();
                break;
            default:
                LayHumanoid(Vector3.Zero, riding: false);
                break;
        }
    }

    private void LayHumanoid(Vector3 at, bool riding)
    {
        var b = bulk;
        var bones = design.Bones;
        // Bare arms go to skeletons and to carriers of axes or a club; the others get sleeves in
        // the side colour. The bones test comes first but leads to the same skin colour as the
        // weapon test.
        var sleeve = design.Bones ? design.Skin : design.Weapon is Weapon.Axes or Weapon.Club ? design.Skin : side;
        // The torso joint is at hip height, so leaning it bends the fighter at the waist. Head and
        // arms are its children and follow; the legs are not, and stay planted.
        RestPositions[Torso] = at + new Vector3(0, 0.45f, 0);
        RestPositions[Head] = new Vector3(0, 0.42f, 0);
        Parents[Head] = Torso;
        RestPositions[ArmL] = new Vector3(-0.22f * b, 0.36f, 0);
        RestPositions[ArmR] = new Vector3(0.22f * b, 0.36f, 0);
        Parents[ArmL] = Parents[ArmR] = Torso;
        // The legs hang from the body, so unlike the head and arms they must have the offset added
        // themselves. Forgetting it would leave them at the origin while the torso moved away.
        RestPositions[LegL] = at + new Vector3(-0.09f * b, 0.45f, 0);
        RestPositions[LegR] = at + new Vector3(0.09f * b, 0.45f, 0);
        if (riding)
        {
            // These replace the standing placement just written. The hips are set at a fixed
            // spread that ignores bulk, and the rotation of −60° about X swings the hanging legs
            // ahead while ∓18° about Z turns each foot outwards, so that the legs straddle the
            // mount.
            RestPositions[LegL] = at + new Vector3(-0.17f, 0.45f, 0.02f);
            RestPositions[LegR] = at + new Vector3(0.17f, 0.45f, 0.02f);
            RestRotations[LegL] = EulerMath.FromEuler(new Vector3(-60, 0, -18));
            RestRotations[LegR] = EulerMath.FromEuler(new Vector3(-60, 0, 18));
        }

        // Torso: hips, tunic in the side colour, belt, armour.
        var t = solid[Torso];
        t.Box(new Vector3(0, 0.03f, 0), new Vector3(0.3f * b, 0.12f, 0.18f), bones ? Bone : design.Dark);
        if (bones)
        {
            t.Box(new Vector3(0, 0.22f, 0), new Vector3(0.07f, 0.34f, 0.07f), Bone);
            // Three ribs at heights 0.16, 0.24 and 0.32, all within the spine, which runs from
            // 0.05 to 0.39. Their size ignores bulk.
            for (var r = 0; r < 3; r++)
            {
                t.Box(new Vector3(0, 0.16f + (r * 0.08f), 0.02f), new Vector3(0.26f, 0.03f, 0.14f), Bone);
            }

            t.Box(new Vector3(0, 0.3f, -0.06f), new Vector3(0.16f, 0.16f, 0.03f), side);
        }
        else
        {
            // Boxes are placed by their centre, so this one spans 0.07 to 0.41 above the hips. The
            // belt below is 0.01 wider and deeper at a bulk of 1; without that margin its faces
            // would lie in the tunic's and flicker.
            t.Box(new Vector3(0, 0.24f, 0), new Vector3(0.34f * b, 0.34f, 0.2f * MathF.Sqrt(b)), side);
            t.Box(new Vector3(0, 0.09f, 0), new Vector3(0.35f * b, 0.05f, 0.21f * MathF.Sqrt(b)),
                design.Dark * new Color(0.8f, 0.8f, 0.8f));
        }

        if (design.Armoured)
        {
            t.Box(new Vector3(0, 0.29f, 0.005f), new Vector3(0.36f * b, 0.2f, 0.215f * MathF.Sqrt(b)), design.Metal);
            t.Box(new Vector3(0, 0.27f, 0.115f * MathF.Sqrt(b)), new Vector3(0.08f, 0.12f, 0.02f), side);
        }

        if (design.Robe)
        {
            // The skirt starts 0.44 below the hip joint, just above the ground, and narrows
            // upwards for 0.56 to end at the waist. It covers the legs, which is why LayLeg draws
            // nothing but shoes for a robed fighter.
            t.Cylinder(new Vector3(0, -0.44f, 0), 0.25f * b, 0.17f * b, 0.56f, design.Dark, 6);
            t.Cylinder(new Vector3(0, -0.44f, 0), 0.255f * b, 0.25f * b, 0.06f, side, 6);
        }

        if (design.Cape)
        {
            // The 8° pitch brings the top edge towards the shoulders and the bottom edge away from
            // the legs: from z = −0.13 at the centre, the upper end comes to about −0.09 and the
            // lower end to about −0.17.
            t.Box(new Vector3(0, 0.05f, -0.13f), new Vector3(0.34f * b, 0.62f, 0.025f), side, EulerMath.FromEuler(new Vector3(8, 0, 0)));
        }

        if (design.Parachute)
        {
            t.Box(new Vector3(0, 0.24f, -0.15f), new Vector3(0.26f, 0.3f, 0.12f), new Color(0.45f, 0.47f, 0.32f));
            t.Box(new Vector3(0, 0.4f, -0.15f), new Vector3(0.27f, 0.06f, 0.13f), side);
            t.Box(new Vector3(-0.1f, 0.24f, 0.105f), new Vector3(0.03f, 0.34f, 0.01f), design.Dark);
            t.Box(new Vector3(0.1f, 0.24f, 0.105f), new Vector3(0.03f, 0.34f, 0.01f), design.Dark);
        }

        if (design.Drum)
        {
            // The drum points ahead from z = 0.1 to 0.26. The skin begins at 0.255 and ends at
            // 0.267, so it stands a little proud of the shell, and the two hoops have a larger
            // radius than both for the same reason.
            t.Cylinder(new Vector3(0, 0.14f, 0.1f), 0.17f, 0.17f, 0.16f, FighterCatalog.WoodColor, 6, Forward);
            t.Cylinder(new Vector3(0, 0.14f, 0.255f), 0.172f, 0.172f, 0.012f, Bone, 6, Forward);
            t.Cylinder(new Vector3(0, 0.14f, 0.105f), 0.178f, 0.178f, 0.025f, side, 6, Forward);
            t.Cylinder(new Vector3(0, 0.14f, 0.235f), 0.178f, 0.178f, 0.025f, side, 6, Forward);
        }

        // The silver and gold buckles are the same box in the same place. The tiers are
        // alternatives here: drawn together, their surfaces would coincide.
        silver[Torso].Box(new Vector3(0, 0.09f, 0.11f * MathF.Sqrt(b)), new Vector3(0.1f, 0.07f, 0.02f), SilverColor);
        gold[Torso].Box(new Vector3(0, 0.09f, 0.11f * MathF.Sqrt(b)), new Vector3(0.1f, 0.07f, 0.02f), FighterCatalog.GoldColor);
        // The gold tier gives a cape to fighters without one. A design that has its own cape skips
        // it, as a second sheet would sit almost inside the first.
        if (!design.Cape)
        {
            gold[Torso].Box(new Vector3(0, 0.08f, -0.13f), new Vector3(0.32f * b, 0.56f, 0.02f), side, EulerMath.FromEuler(new Vector3(8,
                0, 0)));
        }

        // The hem is added in both cases. It has the same 8° pitch as the capes and sits near
        // their lower edge, so a change to the cape's tilt or length has to be repeated here.
        gold[Torso].Box(new Vector3(0, -0.22f, -0.17f), new Vector3(0.33f * b, 0.04f, 0.022f), FighterCatalog.GoldColor,
            EulerMath.FromEuler(new Vector3(8, 0, 0)));

        LayHead();
        LayArm(ArmL, sleeve, left: true);
        LayArm(ArmR, sleeve, left: false);
        LayLeg(LegL);
        LayLeg(LegR);
        // Torso joint, head joint and an allowance for the head itself: 0.45 + 0.42 + 0.26 = 1.13
        // for a fighter laid at ground level, and 0.98 more for a rider. Headgear is not counted,
        // so a tall hat rises above this value.
        Height = at.Y + 0.45f + 0.42f + 0.26f;
    }

    private void LayHead()
    {
        var h = solid[Head];
        var skin = design.Skin;
        // A bull's head replaces the whole human head. The early return skips the skull, the
        // beard, the glowing eyes of demons and the headgear switch, so it needs its own glow,
        // silver and gold pieces.
        if (design.Headgear == Headgear.BullHead)
        {
            var fur = design.Fur;
            h.Box(new Vector3(0, 0.12f, 0.02f), new Vector3(0.24f, 0.24f, 0.24f), fur);
            h.Box(new Vector3(0, 0.07f, 0.15f), new Vector3(0.17f, 0.13f, 0.12f), fur * new Color(1.2f, 1.15f, 1.1f));
            h.Box(new Vector3(-0.05f, 0.07f, 0.215f), new Vector3(0.03f, 0.03f, 0.01f), Eye);
            h.Box(new Vector3(0.05f, 0.07f, 0.215f), new Vector3(0.03f, 0.03f, 0.01f), Eye);
            // Positive roll tips +Y towards −X, so +60° sends the left horn outwards and −60° the
            // right one. The left tip ends near x = −0.35, y = 0.33.
            h.Cylinder(new Vector3(-0.12f, 0.2f, 0.02f), 0.045f, 0, 0.26f, Bone, 6, EulerMath.FromEuler(new Vector3(0, 0, 60)));
            h.Cylinder(new Vector3(0.12f, 0.2f, 0.02f), 0.045f, 0, 0.26f, Bone, 6, EulerMath.FromEuler(new Vector3(0, 0, -60)));
            h.Cylinder(new Vector3(0, 0.1f, 0.215f), 0.03f, 0.03f, 0.01f, FighterCatalog.GoldColor, 6, Forward);
            // The face ends at z = 0.14 and these boxes span 0.141 to 0.151, so they clear the
            // surface by a hair and are not hidden in the fur.
            glow[Head].Box(new Vector3(-0.06f, 0.16f, 0.146f), new Vector3(0.04f, 0.025f, 0.01f), new Color(1f, 0.3f, 0.15f));
            glow[Head].Box(new Vector3(0.06f, 0.16f, 0.146f), new Vector3(0.04f, 0.025f, 0.01f), new Color(1f, 0.3f, 0.15f));
            gold[Head].Cylinder(new Vector3(0, 0.23f, 0.02f), 0.13f, 0.13f, 0.04f, FighterCatalog.GoldColor, 6);
            silver[Head].Cylinder(new Vector3(0, 0.23f, 0.02f), 0.13f, 0.13f, 0.03f, SilverColor, 6);
            return;
        }

        h.Sphere(new Vector3(0, 0.1f, 0), 0.13f, skin, 6, 4, new Vector3(1, 1.05f, 1));
        // Skeletons get larger, square eyes that read as sockets.
        var eye = design.Bones ? new Vector3(0.04f, 0.04f, 0.02f) : new Vector3(0.03f, 0.035f, 0.02f);
        h.Box(new Vector3(-0.045f, 0.12f, 0.118f), eye, Eye);
        h.Box(new Vector3(0.045f, 0.12f, 0.118f), eye, Eye);
        if (design.Beard)
        {
            h.Wedge(new Vector3(0, 0.01f, 0.09f), new Vector3(0.18f, 0.14f, 0.08f), new Color(0.55f, 0.3f, 0.14f),
                EulerMath.FromEuler(new Vector3(180, 0, 0)));
        }

        // The second test compares the display name exactly, so renaming that design would
        // silently take away its glowing eyes. The glow ends 0.002 in front of the dark eyes, just
        // enough to cover them where they overlap.
        if (design.Motion == MotionStyle.Flyer || design.Name == "Dread Demon")
        {
            glow[Head].Box(new Vector3(-0.045f, 0.125f, 0.125f), new Vector3(0.035f, 0.02f, 0.01f), new Color(1f, 0.85f, 0.2f));
            glow[Head].Box(new Vector3(0.045f, 0.125f, 0.125f), new Vector3(0.035f, 0.02f, 0.01f), new Color(1f, 0.85f, 0.2f));
        }

        // Headgear without a case here leaves the head bare and adds no finery. Only the helmet
        // has a silver piece in this switch, and the crown and the tricorn add nothing to the gold
        // layer, as they already have gold in their solid mesh.
        switch (design.Headgear)
        {
            case Headgear.Helmet:
                h.Cylinder(new Vector3(0, 0.1f, 0), 0.145f, 0.125f, 0.13f, design.Metal, 6);
                h.Sphere(new Vector3(0, 0.23f, 0), 0.125f, design.Metal, 6, 3, new Vector3(1, 0.5f, 1));
                h.Box(new Vector3(0, 0.1f, 0.13f), new Vector3(0.03f, 0.09f, 0.03f), design.Metal);
                h.Box(new Vector3(0, 0.3f, -0.01f), new Vector3(0.035f, 0.07f, 0.2f), side);
                gold[Head].Box(new Vector3(0, 0.37f, -0.03f), new Vector3(0.05f, 0.1f, 0.26f), trim);
                gold[Head].Cylinder(new Vector3(0, 0.16f, 0), 0.15f, 0.15f, 0.025f, FighterCatalog.GoldColor, 6);
                silver[Head].Cylinder(new Vector3(0, 0.16f, 0), 0.15f, 0.15f, 0.025f, SilverColor, 6);
                break;
            case Headgear.Hood:
                // The cone is set back by 0.01 and narrows upwards so the face stays visible: at
                // eye height, y = 0.12, its radius is about 0.116, while the eyes reach ahead to z
                // = 0.128.
                h.Cylinder(new Vector3(0, 0.0f, -0.01f), 0.17f, 0.0f, 0.38f, design.Dark, 6);
                h.Box(new Vector3(0, 0.03f, -0.07f), new Vector3(0.3f, 0.08f, 0.14f), design.Dark);
                h.Cylinder(new Vector3(0, -0.02f, 0), 0.172f, 0.16f, 0.05f, side, 6);
                gold[Head].Cylinder(new Vector3(0, 0.02f, 0), 0.176f, 0.165f, 0.03f, FighterCatalog.GoldColor, 6);
                break;
            case Headgear.WizardHat:
                h.Cylinder(new Vector3(0, 0.18f, 0), 0.24f, 0.23f, 0.025f, design.Dark, 6);
                h.Cylinder(new Vector3(0, 0.2f, 0), 0.13f, 0.0f, 0.42f, design.Dark, 8, EulerMath.FromEuler(new Vector3(-10, 0, 0)));
                h.Cylinder(new Vector3(0, 0.2f, 0), 0.133f, 0.12f, 0.05f, side, 6);
                // This ball sits on the tip of the hat. With its base at y = 0.2, a length of 0.42
                // and a pitch of −10°, the cone ends near y = 0.61, z = −0.07. Changing the hat's
                // height or tilt means moving the ball as well.
                gold[Head].Sphere(new Vector3(0, 0.62f, -0.07f), 0.04f, FighterCatalog.GoldColor, 6, 4);
                break;
            case Headgear.Horns:
                h.Cylinder(new Vector3(-0.1f, 0.17f, 0), 0.035f, 0.0f, 0.2f, Bone, 6, EulerMath.FromEuler(new Vector3(-10, 0, 50)));
                h.Cylinder(new Vector3(0.1f, 0.17f, 0), 0.035f, 0.0f, 0.2f, Bone, 6, EulerMath.FromEuler(new Vector3(-10, 0, -50)));
                h.Box(new Vector3(0, 0.19f, -0.02f), new Vector3(0.2f, 0.05f, 0.2f), side);
                gold[Head].Cylinder(new Vector3(0, 0.19f, 0), 0.135f, 0.135f, 0.04f, FighterCatalog.GoldColor, 6);
                break;
            case Headgear.Crown:
                h.Cylinder(new Vector3(0, 0.19f, 0), 0.12f, 0.125f, 0.07f, FighterCatalog.GoldColor, 6);
                // Five points spaced 72° apart on a circle of radius 0.11, starting at y = 0.26
                // where the band ends. For i = 1 the point stands at about x = 0.034, z = 0.105.
                // The jewel at the front falls between the second and third points.
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5;
                    h.Cylinder(new Vector3(MathF.Cos(a) * 0.11f, 0.26f, MathF.Sin(a) * 0.11f), 0.03f, 0, 0.08f, FighterCatalog.GoldColor,
                        4);
                }

                glow[Head].Sphere(new Vector3(0, 0.225f, 0.12f), 0.025f, new Color(1f, 0.25f, 0.3f), 6, 4);
                break;
            case Headgear.Tricorn:
                // Three sides make the round brim a triangle. The gold edging below uses the same
                // side count and the same 30° turn; if one changed without the other, the corners
                // would no longer line up.
                h.Cylinder(new Vector3(0, 0.18f, 0), 0.2f, 0.2f, 0.03f, design.Dark, 3, EulerMath.FromEuler(new Vector3(0, 30, 0)));
                h.Cylinder(new Vector3(0, 0.2f, 0), 0.12f, 0.1f, 0.1f, design.Dark, 6);
                h.Cylinder(new Vector3(0, 0.195f, 0), 0.205f, 0.205f, 0.012f, FighterCatalog.GoldColor, 3,
                    EulerMath.FromEuler(new Vector3(0, 30, 0)));
                h.Box(new Vector3(0.07f, 0.31f, 0), new Vector3(0.02f, 0.12f, 0.08f), side, EulerMath.FromEuler(new Vector3(0, 0, -25)));
                break;
            case Headgear.Cap:
                h.Cylinder(new Vector3(0, 0.16f, 0), 0.14f, 0.13f, 0.08f, side, 6);
                h.Box(new Vector3(0, 0.17f, 0.13f), new Vector3(0.2f, 0.015f, 0.1f), design.Dark);
                gold[Head].Box(new Vector3(0, 0.2f, 0.135f), new Vector3(0.05f, 0.05f, 0.01f), FighterCatalog.GoldColor);
                break;
        }
    }

    private void LayArm(int joint, Color sleeve, bool left)
    {
        var a = solid[joint];
        // Skeleton arms have a fixed thickness, independent of bulk.
        var thick = design.Bones ? 0.05f : 0.1f * MathF.Sqrt(bulk);
        // The joint is the shoulder and the arm hangs down from it, from y = 0.02 to −0.32.
        // Rotating the joint therefore swings the whole arm with whatever the hand holds.
        a.Box(new Vector3(0, -0.15f, 0), new Vector3(thick, 0.34f, thick * 1.1f), sleeve);
        a.Sphere(new Vector3(0, -0.34f, 0), design.Motion == MotionStyle.Flyer ? 0.075f : 0.055f * MathF.Sqrt(bulk), design.Skin, 4, 3);
        if (design.Armoured)
        {
            a.Box(new Vector3(0, 0.0f, 0), new Vector3(0.14f * bulk, 0.08f, 0.14f), design.Metal);
        }

        // The offset of 0.02 goes outwards, hence the sign by side. The gold pad is a little
        // larger than the silver one in each direction and would enclose it if both were drawn.
        silver[joint].Box(new Vector3(left ? -0.02f : 0.02f, 0.03f, 0), new Vector3(0.16f * bulk, 0.08f, 0.16f), SilverColor);
        gold[joint].Box(new Vector3(left ? -0.02f : 0.02f, 0.03f, 0), new Vector3(0.17f * bulk, 0.09f, 0.17f), FighterCatalog.GoldColor);
        gold[joint].Box(new Vector3(left ? -0.02f : 0.02f, 0.08f, 0), new Vector3(0.06f, 0.04f, 0.06f), trim);

        // The grip point at the end of the hanging arm, relative to the shoulder. Weapons are
        // drawn from here into the arm's own builders, so they need no joint. What is built along
        // +Z points ahead at rest and stands upright once the arm is raised forward; what is built
        // along −Y continues the arm.
        var hand = new Vector3(0, -0.34f, 0);
        if (left)
        {
            LayLeftHand(a, hand);
        }
        else
        {
            LayRightHand(a, hand);
        }
    }

    private void LayLeftHand(MeshBuilder a, Vector3 hand)
    {
        // The shield does not depend on the weapon, so both can end up on this arm. Its layers are
        // stacked ahead: the metal disc from z = 0.05 to 0.08, the coloured one from 0.08 to 0.11,
        // then the boss. The gold ring is wider than the disc and shows around its edge.
        if (design.Shield)
        {
            a.Cylinder(hand + new Vector3(-0.04f, 0.08f, 0.05f), 0.21f, 0.21f, 0.03f, design.Metal, 6, Forward);
            a.Cylinder(hand + new Vector3(-0.04f, 0.08f, 0.08f), 0.18f, 0.18f, 0.03f, side, 6, Forward);
            a.Sphere(hand + new Vector3(-0.04f, 0.08f, 0.12f), 0.04f, design.Metal, 6, 4);
            gold[ArmL].Cylinder(hand + new Vector3(-0.04f, 0.08f, 0.045f), 0.23f, 0.23f, 0.025f, FighterCatalog.GoldColor, 6, Forward);
        }

        // Only weapons that occupy both hands have a case here. For the others the left hand stays
        // empty, or holds just the shield.
        switch (design.Weapon)
        {
            case Weapon.Bow:
                // Built along z so that it stands upright when the arm is raised forward to shoot.
                var wood = FighterCatalog.WoodColor;
                a.Box(hand + new Vector3(0, -0.02f, 0), new Vector3(0.03f, 0.03f, 0.12f), wood);
                a.Box(hand + new Vector3(0, -0.0f, 0.21f), new Vector3(0.04f, 0.04f, 0.34f), wood, EulerMath.FromEuler(new Vector3(25, 0,
                    0)));
                a.Box(hand + new Vector3(0, -0.0f, -0.21f), new Vector3(0.04f, 0.04f, 0.34f), wood, EulerMath.FromEuler(new Vector3(-25,
                    0, 0)));
                // The string. Raising the arm turns +Y back towards the archer, so its offset of
                // 0.14 puts it on the near side of the grip.
                a.Box(hand + new Vector3(0, 0.14f, 0), new Vector3(0.01f, 0.01f, 0.72f), Bone);
                gold[ArmL].Box(hand + new Vector3(0, -0.02f, 0), new Vector3(0.04f, 0.04f, 0.06f), FighterCatalog.GoldColor);
                break;
            case Weapon.Axes:
                Axe(a, hand);
                break;
            case Weapon.Daggers:
                Blade(a, hand, 0.26f);
                break;
            case Weapon.Drumsticks:
                a.Box(hand + new Vector3(0, 0, 0.14f), new Vector3(0.02f, 0.02f, 0.28f), FighterCatalog.WoodColor,
                    EulerMath.FromEuler(new Vector3(-20, 0, 0)));
                break;
        }
    }

    private void LayRightHand(MeshBuilder a, Vector3 hand)
    {
        var steel = design.Metal;
        var wood = FighterCatalog.WoodColor;
        switch (design.Weapon)
        {
            case Weapon.Sword:
                Blade(a, hand, design.Bones ? 0.38f : 0.48f);
                break;
            case Weapon.Spear:
                // The pieces join end to end: the shaft starts 0.45 behind the hand and is 1.35
                // long, so it ends at z = 0.9, where the point begins. A new length or grip has to
                // move the point, the pennant and the gold ring too.
                a.Cylinder(hand + new Vector3(0, 0, -0.45f), 0.022f, 0.022f, 1.35f, wood, 6, Forward);
                a.Cylinder(hand + new Vector3(0, 0, 0.9f), 0.05f, 0, 0.2f, FighterCatalog.SteelColor, 6, Forward);
                a.Box(hand + new Vector3(0, 0.06f, 0.78f), new Vector3(0.01f, 0.1f, 0.12f), side);
                gold[ArmR].Cylinder(hand + new Vector3(0, 0, 0.86f), 0.04f, 0.04f, 0.05f, FighterCatalog.GoldColor, 6, Forward);
                break;
            case Weapon.Bow:
                // The arrow runs along the arm, so that it points ahead when the arm is raised to draw.
                a.Box(hand + new Vector3(0, -0.14f, 0.02f), new Vector3(0.012f, 0.42f, 0.012f), wood);
                // The half turn about X makes the cone grow downwards. It starts at −0.34,
                // slightly inside the shaft's end at −0.35, so no gap shows.
                a.Cylinder(hand + new Vector3(0, -0.34f, 0.02f), 0.02f, 0, 0.07f, FighterCatalog.SteelColor, 4,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
                break;
            case Weapon.Crossbow:
                // Along the arm: pointing down at ease, ahead when aimed.
                a.Box(hand + new Vector3(0, -0.16f, 0.03f), new Vector3(0.06f, 0.44f, 0.06f), wood);
                a.Box(hand + new Vector3(0, -0.34f, 0.05f), new Vector3(0.46f, 0.04f, 0.03f), FighterCatalog.SteelColor);
                a.Box(hand + new Vector3(0, -0.2f, 0.07f), new Vector3(0.015f, 0.3f, 0.015f), FighterCatalog.SteelColor);
                gold[ArmR].Box(hand + new Vector3(0, -0.34f, 0.05f), new Vector3(0.48f, 0.045f, 0.02f), FighterCatalog.GoldColor);
                break;
            case Weapon.Staff:
                // The staff stands upright beside a hanging arm. The hand is 0.47 above the ground
                // (0.45 + 0.36 − 0.34), so a base 0.48 below it reaches the ground. The top ends
                // 0.57 above the hand, and the heads below are placed around that height.
                a.Cylinder(hand + new Vector3(0, -0.48f, 0.04f), 0.025f, 0.025f, 1.05f, wood, 6);
                // The head of the staff is chosen by the design's name: any name containing
                // "Moon", in that exact case, gets a crescent, the exact name "Necromancer" a
                // skull, and the rest an orb. Renaming a design can change its staff.
                if (design.Name.Contains("Moon", StringComparison.Ordinal))
                {
                    for (var i = 0; i < 7; i++)
                    {
                        // Seven pieces from −60° to 60° in steps of 20° form an arc of radius 0.12
                        // that bulges ahead. The middle one, i = 3, has angle 0 and lies at y =
                        // 0.66, z = 0.10 from the hand. Turning each box by the negative angle
                        // lays its long side along the arc; the angle goes back to degrees because
                        // FromEuler takes degrees.
                        var ang = (-60 + (i * 20)) * MathF.PI / 180f;
                        glow[ArmR].Box(hand + new Vector3(0, 0.66f + (MathF.Sin(ang) * 0.12f), 0.04f + (MathF.Cos(ang) * 0.12f) - 0.06f),
                            new Vector3(0.03f, 0.06f, 0.04f), design.Magic, EulerMath.FromEuler(new Vector3(-ang * 180f / MathF.PI, 0, 0)));
                    }
                }
                else if (design.Name == "Necromancer")
                {
                    a.Sphere(hand + new Vector3(0, 0.64f, 0.04f), 0.085f, Bone, 6, 4);
                    glow[ArmR].Box(hand + new Vector3(-0.03f, 0.65f, 0.115f), new Vector3(0.025f, 0.025f, 0.01f), design.Magic);
                    glow[ArmR].Box(hand + new Vector3(0.03f, 0.65f, 0.115f), new Vector3(0.025f, 0.025f, 0.01f), design.Magic);
                }
                else
                {
                    a.Cylinder(hand + new Vector3(0, 0.52f, 0.04f), 0.05f, 0.07f, 0.06f, design.Metal, 6);
                    // The orb's lower end is at 0.565 and the cup's rim at 0.58, so the orb rests
                    // in the cup and does not float above it.
                    glow[ArmR].Sphere(hand + new Vector3(0, 0.65f, 0.04f), 0.085f, design.Magic, 6, 4);
                }

                gold[ArmR].Cylinder(hand + new Vector3(0, 0.5f, 0.04f), 0.05f, 0.05f, 0.05f, FighterCatalog.GoldColor, 6);
                break;
            case Weapon.Axes:
                Axe(a, hand);
                break;
            case Weapon.Hammer:
                // The shaft runs from −0.12 to 0.6 and so ends at the centre of the hammer's head.
                a.Cylinder(hand + new Vector3(0, 0, -0.12f), 0.025f, 0.025f, 0.72f, wood, 6, Forward);
                a.Box(hand + new Vector3(0, 0, 0.6f), new Vector3(0.3f, 0.16f, 0.16f), steel);
                gold[ArmR].Box(hand + new Vector3(0, 0, 0.6f), new Vector3(0.31f, 0.05f, 0.17f), FighterCatalog.GoldColor);
                break;
            case Weapon.Club:
                a.Cylinder(hand + new Vector3(0, 0, -0.08f), 0.05f, 0.13f, 0.75f, wood, 7, Forward);
                for (var i = 0; i < 4; i++)
                {
                    // Four spikes at 0°, 90°, 180° and 270° around the club. A cone points along
                    // +Y, which is already 90°, so 90 is subtracted to aim it outwards: at 0° the
                    // roll is −90° and the spike points to +X. The club is about 0.114 thick in
                    // radius at z = 0.52, so a spike rooted at 0.11 starts just under its surface.
                    var ang = i * MathF.PI / 2;
                    a.Cylinder(hand + new Vector3(MathF.Cos(ang) * 0.11f, MathF.Sin(ang) * 0.11f, 0.52f), 0.025f, 0, 0.09f, Bone, 4,
                        EulerMath.FromEuler(new Vector3(0, 0, (ang * 180 / MathF.PI) - 90)));
                }

                silver[ArmR].Cylinder(hand + new Vector3(0, 0, 0.3f), 0.12f, 0.12f, 0.05f, SilverColor, 7, Forward);
                gold[ArmR].Cylinder(hand + new Vector3(0, 0, 0.3f), 0.125f, 0.125f, 0.06f, FighterCatalog.GoldColor, 7, Forward);
                break;
            case Weapon.Daggers:
                Blade(a, hand, 0.26f);
                break;
            case Weapon.Drumsticks:
                a.Box(hand + new Vector3(0, 0, 0.14f), new Vector3(0.02f, 0.02f, 0.28f), wood, EulerMath.FromEuler(new Vector3(-20, 0, 0)));
                break;
            case Weapon.Gun:
                // A gunner serves the cannon and therefore holds a stick with a glowing end, not a
                // firearm. The break inside leaves the switch, so the long gun below is not drawn
                // as well.
                if (design.Motion == MotionStyle.Gunner)
                {
                    a.Box(hand + new Vector3(0, 0.0f, 0.2f), new Vector3(0.03f, 0.03f, 0.42f), wood);
                    glow[ArmR].Sphere(hand + new Vector3(0, 0, 0.42f), 0.035f, new Color(1f, 0.6f, 0.2f), 6, 4);
                    break;
                }

                // A long gun along the arm, aimed by raising the arm.
                var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
                // With the half turn, each cylinder starts at its position and runs down along the
                // arm: the stock from 0.12 to −0.10, the barrel from −0.05 to −0.67, the muzzle
                // ring from −0.64 to −0.70. They overlap so that no gaps show.
                a.Cylinder(hand + new Vector3(0, 0.12f, 0.05f), 0.06f, 0.06f, 0.22f, wood, 6, down);
                a.Cylinder(hand + new Vector3(0, -0.05f, 0.06f), 0.06f, 0.05f, 0.62f, steel, 8, down);
                a.Cylinder(hand + new Vector3(0, -0.64f, 0.06f), 0.075f, 0.075f, 0.06f, FighterCatalog.GoldColor, 8, down);
                break;
            case Weapon.Whip:
                a.Box(hand + new Vector3(0, 0, 0.08f), new Vector3(0.03f, 0.03f, 0.18f), FighterCatalog.WoodColor);
                for (var i = 0; i < 4; i++)
                {
                    // Each segment lies 0.07 lower and 0.06 further ahead than the one before and
                    // is pitched 12° more, from 30° to 66°, so the four straight pieces read as
                    // one drooping lash.
                    a.Box(hand + new Vector3(0, -0.05f - (i * 0.07f), 0.2f + (i * 0.06f)), new Vector3(0.015f, 0.015f, 0.12f), design.Dark,
                        EulerMath.FromEuler(new Vector3(30 + (i * 12), 0, 0)));
                }

                break;
        }
    }

    /// <summary>
    /// Draws blade, guard and grip pointing ahead from the hand. Half the length is added to the
    /// centre so the blade starts at z = 0.06 whatever its length: a sword of 0.48 ends at 0.54, a
    /// dagger of 0.26 at 0.32.
    /// </summary>
    private void Blade(MeshBuilder a, Vector3 hand, float length)
    {
        a.Box(hand + new Vector3(0, 0, 0.06f + (length / 2)), new Vector3(0.05f, 0.014f, length), FighterCatalog.SteelColor);
        a.Box(hand + new Vector3(0, 0, 0.05f), new Vector3(0.16f, 0.03f, 0.03f), design.Bones ? design.Metal : design.Dark);
        a.Box(hand + new Vector3(0, 0, -0.03f), new Vector3(0.03f, 0.03f, 0.1f), design.Dark);
        gold[ArmR].Box(hand + new Vector3(0, 0, 0.05f), new Vector3(0.18f, 0.035f, 0.035f), FighterCatalog.GoldColor);
    }

    /// <summary>
    /// Used for either hand. The haft reaches from 0.08 behind the hand to 0.36 ahead of it, and
    /// the head sits near the far end, on the +Y side.
    /// </summary>
    private void Axe(MeshBuilder a, Vector3 hand)
    {
        a.Box(hand + new Vector3(0, 0, 0.14f), new Vector3(0.03f, 0.03f, 0.44f), FighterCatalog.WoodColor);
        a.Wedge(hand + new Vector3(0, 0.08f, 0.32f), new Vector3(0.03f, 0.18f, 0.16f), FighterCatalog.SteelColor,
            EulerMath.FromEuler(new Vector3(-90, 0, 0)));
    }

    /// <summary>
    /// The joint is the hip, 0.45 above the ground when standing. The order of the tests matters:
    /// bones win over a robe, and both return early, so neither skeletons nor robed fighters get
    /// leg armour even when the design is armoured.
    /// </summary>
    private void LayLeg(int joint)
    {
        var l = solid[joint];
        if (design.Bones)
        {
            l.Box(new Vector3(0, -0.2f, 0), new Vector3(0.05f, 0.4f, 0.05f), Bone);
            l.Box(new Vector3(0, -0.41f, 0.03f), new Vector3(0.08f, 0.05f, 0.14f), Bone);
            return;
        }

        if (design.Robe)
        {
            l.Box(new Vector3(0, -0.41f, 0.04f), new Vector3(0.12f, 0.07f, 0.18f), design.Dark * new Color(0.6f, 0.6f, 0.6f));
            return;
        }

        var w = 0.12f * MathF.Sqrt(bulk);
        l.Box(new Vector3(0, -0.2f, 0), new Vector3(w, 0.42f, w * 1.15f), design.Dark);
        // The boot's underside is at −0.41 − 0.04 = −0.45, which is exactly the hip height, so a
        // standing fighter's soles touch the ground. Keep the two in step when changing leg
        // length.
        l.Box(new Vector3(0, -0.41f, 0.03f), new Vector3(w + 0.01f, 0.08f, 0.2f), design.Dark * new Color(0.55f, 0.55f, 0.55f));
        if (design.Armoured)
        {
            l.Box(new Vector3(0, -0.2f, 0.05f), new Vector3(w * 0.9f, 0.14f, 0.05f), design.Metal);
        }
    }

    private void LayMount()
    {
        var bear = design.BearMount;
        var fur = design.Fur;
        // The mount's body is a joint of its own, and its head, legs and tail hang from it. A bob
        // or tilt of this joint moves the animal as a whole.
        RestPositions[Extra1] = new Vector3(0, bear ? 0.6f : 0.62f, 0);
        var m = solid[Extra1];
        if (bear)
        {
            m.Box(Vector3.Zero, new Vector3(0.56f, 0.5f, 0.86f), fur);
            m.Sphere(new Vector3(0, 0.06f, -0.25f), 0.3f, fur, 6, 4, new Vector3(1, 0.9f, 1.1f));
        }
        else
        {
            m.Box(Vector3.Zero, new Vector3(0.4f, 0.36f, 0.92f), fur);
            m.Box(new Vector3(0, 0.19f, -0.02f), new Vector3(0.03f, 0.04f, 0.9f), fur * new Color(0.6f, 0.6f, 0.6f));
        }

        // Saddle cloth in the side colour, and the saddle.
        m.Box(new Vector3(0, bear ? 0.2f : 0.14f, -0.05f), new Vector3(bear ? 0.6f : 0.44f, 0.22f, 0.42f), side);
        m.Box(new Vector3(0, bear ? 0.27f : 0.2f, -0.05f), new Vector3(0.3f, 0.08f, 0.3f), design.Dark);
        silver[Extra1].Box(new Vector3(0, 0.05f, 0.47f), new Vector3(0.42f, 0.3f, 0.04f), SilverColor);
        gold[Extra1].Box(new Vector3(0, 0.05f, 0.47f), new Vector3(0.44f, 0.32f, 0.05f), FighterCatalog.GoldColor);
        gold[Extra1].Box(new Vector3(0, bear ? 0.09f : 0.03f, -0.05f), new Vector3(bear ? 0.61f : 0.45f, 0.04f, 0.43f),
            FighterCatalog.GoldColor);

        RestPositions[Extra2] = new Vector3(0, bear ? 0.12f : 0.16f, bear ? 0.46f : 0.44f);
        Parents[Extra2] = Extra1;
        var head = solid[Extra2];
        if (bear)
        {
            head.Box(new Vector3(0, 0.02f, 0.1f), new Vector3(0.32f, 0.28f, 0.28f), fur);
            head.Box(new Vector3(0, -0.03f, 0.27f), new Vector3(0.16f, 0.13f, 0.14f), fur * new Color(1.3f, 1.2f, 1.1f));
            head.Sphere(new Vector3(-0.12f, 0.17f, 0.06f), 0.06f, fur, 6, 4);
            head.Sphere(new Vector3(0.12f, 0.17f, 0.06f), 0.06f, fur, 6, 4);
            head.Box(new Vector3(-0.08f, 0.07f, 0.245f), new Vector3(0.04f, 0.03f, 0.01f), Eye);
            head.Box(new Vector3(0.08f, 0.07f, 0.245f), new Vector3(0.04f, 0.03f, 0.01f), Eye);
            head.Box(new Vector3(0, 0.0f, 0.345f), new Vector3(0.06f, 0.04f, 0.01f), Eye);
        }
        else
        {
            head.Box(new Vector3(0, 0.14f, 0.04f), new Vector3(0.16f, 0.36f, 0.18f), fur, EulerMath.FromEuler(new Vector3(30, 0, 0)));
            head.Box(new Vector3(0, 0.3f, 0.2f), new Vector3(0.16f, 0.16f, 0.34f), fur);
            head.Box(new Vector3(0, 0.27f, 0.38f), new Vector3(0.13f, 0.12f, 0.06f), fur * new Color(0.7f, 0.7f, 0.7f));
            head.Wedge(new Vector3(-0.05f, 0.42f, 0.1f), new Vector3(0.04f, 0.1f, 0.05f), fur);
            head.Wedge(new Vector3(0.05f, 0.42f, 0.1f), new Vector3(0.04f, 0.1f, 0.05f), fur);
            // The mane has the same 30° pitch as the neck, so it runs along it. The two angles
            // belong together.
            head.Box(new Vector3(0, 0.3f, -0.02f), new Vector3(0.04f, 0.3f, 0.12f), fur * new Color(0.5f, 0.5f, 0.5f),
                EulerMath.FromEuler(new Vector3(30, 0, 0)));
            head.Box(new Vector3(-0.085f, 0.33f, 0.25f), new Vector3(0.01f, 0.03f, 0.03f), Eye);
            head.Box(new Vector3(0.085f, 0.33f, 0.25f), new Vector3(0.01f, 0.03f, 0.03f), Eye);
            // Head armour and plume exist only for the horse; a bear's head has no silver or gold
            // mesh.
            silver[Extra2].Box(new Vector3(0, 0.39f, 0.2f), new Vector3(0.17f, 0.02f, 0.3f), SilverColor);
            gold[Extra2].Box(new Vector3(0, 0.39f, 0.2f), new Vector3(0.17f, 0.03f, 0.3f), FighterCatalog.GoldColor);
            gold[Extra2].Box(new Vector3(0, 0.47f, 0.12f), new Vector3(0.03f, 0.12f, 0.1f), trim);
        }

        var legLength = bear ? 0.4f : 0.46f;
        var legX = bear ? 0.19f : 0.13f;
        var legZ = bear ? 0.28f : 0.34f;
        // The four legs differ only in the signs of legX and legZ: −X is left and +Z is front.
        LayBeastLeg(FrontLegL, Extra1, new Vector3(-legX, -0.14f, legZ), legLength, bear ? 0.14f : 0.1f, fur);
        LayBeastLeg(FrontLegR, Extra1, new Vector3(legX, -0.14f, legZ), legLength, bear ? 0.14f : 0.1f, fur);
        LayBeastLeg(BackLegL, Extra1, new Vector3(-legX, -0.14f, -legZ), legLength, bear ? 0.14f : 0.1f, fur);
        LayBeastLeg(BackLegR, Extra1, new Vector3(legX, -0.14f, -legZ), legLength, bear ? 0.14f : 0.1f, fur);
        RestPositions[Tail] = new Vector3(0, bear ? 0.1f : 0.12f, bear ? -0.44f : -0.46f);
        Parents[Tail] = Extra1;
        // The bear's tail joint is placed like the horse's but gets no geometry, so its mesh is
        // null. Animating that joint has no visible effect.
        if (!bear)
        {
            solid[Tail].Box(new Vector3(0, -0.16f, -0.05f), new Vector3(0.06f, 0.34f, 0.08f), fur * new Color(0.5f, 0.5f, 0.5f),
                EulerMath.FromEuler(new Vector3(-20, 0, 0)));
        }
    }

    /// <summary>
    /// The joint is placed at the top of the leg and the box is centred half a length below, so
    /// rotating the joint swings the leg from the hip. With length 0.34 the leg spans 0 to −0.34,
    /// and the foot, 0.06 high around −0.31, ends flush with it.
    /// </summary>
    private void LayBeastLeg(int joint, int parent, Vector3 at, float length, float width, Color fur)
    {
        RestPositions[joint] = at;
        Parents[joint] = parent;
        solid[joint].Box(new Vector3(0, -length / 2, 0), new Vector3(width, length, width), fur);
        solid[joint].Box(new Vector3(0, -length + 0.03f, 0.01f), new Vector3(width + 0.01f, 0.06f, width + 0.03f), fur * new Color(0.45f,
            0.45f, 0.45f));
    }

    /// <summary>
    /// A beast uses none of the torso, arm or human leg joints, and ignores the design's weapon,
    /// armour and headgear. Its look comes from the fur and side colours alone, apart from fixed
    /// colours.
    /// </summary>
    private void LayBeast()
    {
        var fur = design.Fur;
        RestPositions[Extra1] = new Vector3(0, 0.44f, 0);
        var body = solid[Extra1];
        body.Box(Vector3.Zero, new Vector3(0.32f, 0.3f, 0.72f), fur);
        body.Box(new Vector3(0, 0.03f, 0.22f), new Vector3(0.36f, 0.36f, 0.3f), fur * new Color(0.85f, 0.85f, 0.85f));
        body.Box(new Vector3(0, 0.17f, -0.02f), new Vector3(0.34f, 0.05f, 0.42f), side);
        body.Cylinder(new Vector3(0, 0.1f, 0.36f), 0.16f, 0.16f, 0.05f, side, 6, Forward);
        silver[Extra1].Box(new Vector3(0, 0.2f, -0.02f), new Vector3(0.12f, 0.03f, 0.3f), SilverColor);
        gold[Extra1].Box(new Vector3(0, 0.2f, -0.02f), new Vector3(0.14f, 0.04f, 0.32f), FighterCatalog.GoldColor);
        gold[Extra1].Cylinder(new Vector3(0, 0.1f, 0.35f), 0.17f, 0.17f, 0.03f, FighterCatalog.GoldColor, 6, Forward);

        RestPositions[Head] = new Vector3(0, 0.1f, 0.42f);
        // The head hangs from the beast's body. The default parent would leave it still when the
        // body moves, and the torso, its parent in a humanoid, is empty here.
        Parents[Head] = Extra1;
        var head = solid[Head];
        head.Box(new Vector3(0, 0.02f, 0.06f), new Vector3(0.24f, 0.22f, 0.24f), fur);
        head.Box(new Vector3(0, -0.03f, 0.24f), new Vector3(0.13f, 0.11f, 0.18f), fur * new Color(0.8f, 0.8f, 0.8f));
        head.Box(new Vector3(0, -0.01f, 0.335f), new Vector3(0.05f, 0.04f, 0.01f), Eye);
        head.Wedge(new Vector3(-0.08f, 0.17f, 0.02f), new Vector3(0.06f, 0.12f, 0.06f), fur);
        head.Wedge(new Vector3(0.08f, 0.17f, 0.02f), new Vector3(0.06f, 0.12f, 0.06f), fur);
        head.Box(new Vector3(0, -0.09f, 0.25f), new Vector3(0.1f, 0.015f, 0.12f), Bone);
        glow[Head].Box(new Vector3(-0.065f, 0.06f, 0.181f), new Vector3(0.04f, 0.025f, 0.01f), new Color(1f, 0.8f, 0.2f));
        glow[Head].Box(new Vector3(0.065f, 0.06f, 0.181f), new Vector3(0.04f, 0.025f, 0.01f), new Color(1f, 0.8f, 0.2f));
        gold[Head].Cylinder(new Vector3(-0.08f, 0.2f, 0.02f), 0.025f, 0, 0.1f, FighterCatalog.GoldColor, 4);
        gold[Head].Cylinder(new Vector3(0.08f, 0.2f, 0.02f), 0.025f, 0, 0.1f, FighterCatalog.GoldColor, 4);

        // The feet meet the ground because the numbers add up: body height 0.44, less 0.1 to the
        // hip, less the leg length 0.34, gives 0. Changing one of them calls for a change to
        // another.
        LayBeastLeg(FrontLegL, Extra1, new Vector3(-0.11f, -0.1f, 0.26f), 0.34f, 0.09f, fur);
        LayBeastLeg(FrontLegR, Extra1, new Vector3(0.11f, -0.1f, 0.26f), 0.34f, 0.09f, fur);
        LayBeastLeg(BackLegL, Extra1, new Vector3(-0.11f, -0.1f, -0.27f), 0.34f, 0.09f, fur);
        LayBeastLeg(BackLegR, Extra1, new Vector3(0.11f, -0.1f, -0.27f), 0.34f, 0.09f, fur);
        RestPositions[Tail] = new Vector3(0, 0.08f, -0.36f);
        Parents[Tail] = Extra1;
        solid[Tail].Box(new Vector3(0, 0.04f, -0.14f), new Vector3(0.08f, 0.08f, 0.3f), fur, EulerMath.FromEuler(new Vector3(-25, 0, 0)));
        // A fixed number, not derived from the geometry above, so it must be adjusted by hand when
        // the body or head is raised or resized.
        Height = 0.8f;
    }

    private void LayWings()
    {
        // The wings' joints lie behind the shoulders and hang from the torso, so they follow its
        // lean. The geometry starts at the joint's origin, which makes the root of the wing the
        // hinge when it flaps.
        RestPositions[Extra1] = new Vector3(-0.1f, 0.34f, -0.1f);
        RestPositions[Extra2] = new Vector3(0.1f, 0.34f, -0.1f);
        Parents[Extra1] = Parents[Extra2] = Torso;
        var membrane = design.Fur;
        var bone = design.Dark;
        // One set of numbers serves both wings: the sign mirrors x and also the roll of the strut,
        // so both tips rise. The strut's outer end comes to about (0.58, 0.20), close to the tip
        // at (0.6, 0.22).
        foreach (var (joint, sign) in new[] { (Extra1, -1f), (Extra2, 1f) })
        {
            var w = solid[joint];
            w.Box(new Vector3(sign * 0.3f, 0.1f, 0), new Vector3(0.6f, 0.04f, 0.04f), bone, EulerMath.FromEuler(new Vector3(0, 0,
                sign * 20)));
            var tip = new Vector3(sign * 0.6f, 0.22f, 0);
            // Each membrane triangle is added twice with its last two corners swapped. A triangle
            // has one front face, so with back faces culled a single one would vanish from the
            // other side. This also makes the mirrored wing work, since mirroring reverses the
            // winding.
            w.Triangle(Vector3.Zero, tip, new Vector3(sign * 0.3f, -0.35f, -0.02f), membrane);
            w.Triangle(Vector3.Zero, new Vector3(sign * 0.3f, -0.35f, -0.02f), tip, membrane);
            w.Triangle(tip, new Vector3(sign * 0.55f, -0.3f, -0.02f), new Vector3(sign * 0.3f, -0.35f, -0.02f), membrane);
            w.Triangle(tip, new Vector3(sign * 0.3f, -0.35f, -0.02f), new Vector3(sign * 0.55f, -0.3f, -0.02f), membrane);
            silver[joint].Box(tip, new Vector3(0.06f, 0.06f, 0.06f), SilverColor);
            gold[joint].Cylinder(tip, 0.03f, 0, 0.12f, FighterCatalog.GoldColor, 4);
        }

        RestPositions[Tail] = new Vector3(0, 0.0f, -0.1f);
        Parents[Tail] = Torso;
        solid[Tail].Box(new Vector3(0, -0.15f, -0.12f), new Vector3(0.04f, 0.04f, 0.36f), design.Skin, EulerMath.FromEuler(new Vector3(-40,
            0, 0)));
        solid[Tail].Wedge(new Vector3(0, -0.28f, -0.27f), new Vector3(0.02f, 0.08f, 0.08f), design.Dark);
        glow[Torso].Box(new Vector3(0, 0.28f, 0.105f), new Vector3(0.06f, 0.06f, 0.01f), new Color(1f, 0.4f, 0.1f));
    }

    private void LayCannon()
    {
        var wood = design.Dark;
        var iron = design.Metal;
        // The carriage is drawn on the body joint itself, as it is the fixed base of the model.
        // Barrel and wheels have joints of their own so they can move against it.
        var body = solid[Body];
        body.Box(new Vector3(0, 0.26f, -0.05f), new Vector3(0.34f, 0.16f, 0.74f), wood);
        body.Box(new Vector3(0, 0.14f, -0.52f), new Vector3(0.12f, 0.1f, 0.3f), wood, EulerMath.FromEuler(new Vector3(-15, 0, 0)));
        body.Box(new Vector3(0.0f, 0.34f, -0.42f), new Vector3(0.02f, 0.7f, 0.02f), FighterCatalog.WoodColor);
        // The flag's centre is half its width from the pole, so its inner edge touches the pole at
        // x = 0.
        body.Box(new Vector3(0.12f, 0.6f, -0.42f), new Vector3(0.24f, 0.16f, 0.01f), side);
        silver[Body].Box(new Vector3(0, 0.35f, 0.3f), new Vector3(0.36f, 0.03f, 0.06f), SilverColor);
        gold[Body].Box(new Vector3(0.12f, 0.6f, -0.415f), new Vector3(0.26f, 0.04f, 0.015f), FighterCatalog.GoldColor);
        gold[Body].Sphere(new Vector3(0.0f, 0.71f, -0.42f), 0.03f, FighterCatalog.GoldColor, 6, 4);

        RestPositions[Extra1] = new Vector3(0, 0.44f, 0.05f);
        var barrel = solid[Extra1];
        // The barrel runs from −0.32 to 0.58 along Z, through its joint at z = 0, so pitching the
        // joint tilts it about a point behind its middle. The muzzle band ends at 0.58 as well,
        // and the near-black disc starts there to pass for the bore.
        barrel.Cylinder(new Vector3(0, 0, -0.32f), 0.13f, 0.1f, 0.9f, iron, 6, Forward);
        barrel.Cylinder(new Vector3(0, 0, 0.5f), 0.12f, 0.12f, 0.08f, iron, 6, Forward);
        barrel.Sphere(new Vector3(0, 0, -0.33f), 0.12f, iron, 6, 4);
        barrel.Cylinder(new Vector3(0, 0, -0.05f), 0.135f, 0.135f, 0.06f, side, 6, Forward);
        barrel.Cylinder(new Vector3(0, 0, 0.58f), 0.075f, 0.075f, 0.005f, new Color(0.05f, 0.05f, 0.05f), 6, Forward);
        gold[Extra1].Cylinder(new Vector3(0, 0, 0.49f), 0.13f, 0.13f, 0.05f, FighterCatalog.GoldColor, 6, Forward);
        gold[Extra1].Cylinder(new Vector3(0, 0, 0.1f), 0.125f, 0.125f, 0.05f, FighterCatalog.GoldColor, 6, Forward);

        // The axle's height equals the wooden wheel's radius, 0.23, so the wheels stand on the
        // ground. Both wheels share this joint and turn together.
        RestPositions[Extra2] = new Vector3(0, 0.23f, 0.05f);
        foreach (var x in new[] { -0.23f, 0.2f })
        {
            // Sideways makes the wheel extend from x towards −X by 0.05. The bars below are
            // therefore centred at x − 0.025, the middle of its thickness.
            solid[Extra2].Cylinder(new Vector3(x, 0, 0), 0.23f, 0.23f, 0.05f, FighterCatalog.WoodColor, 6, Sideways);
            solid[Extra2].Cylinder(new Vector3(x - 0.005f, 0, 0), 0.24f, 0.24f, 0.03f, iron, 6, Sideways);
            solid[Extra2].Box(new Vector3(x - 0.025f, 0, 0), new Vector3(0.02f, 0.4f, 0.04f), iron);
            solid[Extra2].Box(new Vector3(x - 0.025f, 0, 0), new Vector3(0.02f, 0.04f, 0.4f), iron);
        }
    }
}
