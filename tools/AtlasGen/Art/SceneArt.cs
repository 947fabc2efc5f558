/*
 * Paints ten landscapes, each described by one row of the theme table. All walks the table and
 * gives each scene its own seeded Random; Paint then layers sky, far range, middle ground, near
 * ground and weather from back to front. That one Random passes through all the helpers, so
 * adding, removing or reordering a random draw changes everything drawn after it in the scene.
 * Ridge objects supply both the ground shapes and the heights at which Props places trees and
 * plants.
 */
using SkiaSharp;

namespace AtlasGen.Art;

/// <summary>Bounty stage backdrops merry_bg_1..10: small painted landscapes, 512 x 256.</summary>
public static class SceneArt
{
    private const int W = 512, H = 256;

    /// <summary>
    /// Position decides the sprite name: the first row becomes merry_bg_1. Inserting a row also
    /// shifts the seeds of those after it.
    /// </summary>
    private static readonly SceneTheme[] Themes =
    [
        new("#5DB8F5", "#D6F1FF", "#A9D6C4", "#7CC56A", "#4E9E3E", SceneProp.RoundTrees),
        new("#F7A65E", "#FFE9BE", "#E9B878", "#DE9D55", "#C98240", SceneProp.Cacti),
        new("#7FBCE8", "#EEF8FF", "#8FA9CC", "#E6F0FA", "#FFFFFF", SceneProp.Pines, Snow: true),
        new("#7CCFB4", "#E2F6D8", "#7DB49A", "#3F8F5E", "#2A6B43", SceneProp.Pines),
        new("#F2705A", "#FFC98A", "#D9825E", "#B85A3E", "#8E3F2C", SceneProp.Mesas),
        new("#141E3C", "#3E4F84", "#34466F", "#263558", "#18223C", SceneProp.Pines, Night: true),
        new("#4A1E24", "#D0602E", "#6A3430", "#4A2628", "#2E1A1C", SceneProp.Volcano, Glow: "#FF7A2A"),
        new("#8FB27A", "#E0EBB4", "#8FA878", "#6A8A56", "#4E6A3E", SceneProp.DeadTrees),
        new("#4FB4F0", "#E0F6FF", "#9CD2E8", "#F2DDA4", "#E8CC88", SceneProp.Palms, Sea: "#2E9BD8"),
        new("#F0A860", "#FFE6B8", "#D8A070", "#C8A050", "#9A7A3A", SceneProp.RoundTrees, Leaves: ["#E8542A", "#F2A12E", "#D9362A", "#F6C443"]),
    ];

    public static IEnumerable<Sprite> All()
    {
        for (var i = 0; i < Themes.Length; i++)
        {
            var theme = Themes[i];
            // A fixed seed makes a scene come out the same on each run; merry_bg_3 has i = 2 and
            // seed 1074. Theme and seed are locals of the loop body, so each lambda captures its
            // own pair.
            var seed = 1000 + i * 37;
            yield return SpriteCanvas.Draw($"merry_bg_{i + 1}", W, H, c => Paint(c, theme, new Random(seed)));
        }
    }

    /// <summary>
    /// The order of calls is the depth order: whatever is drawn later covers what came before.
    /// </summary>
    private static void Paint(SKCanvas c, SceneTheme t, Random rng)
    {
        var all = new SKRect(0, 0, W, H);
        using (var sky = new SKPaint { Shader = Shapes.Vertical(all, Hex.C(t.SkyTop), Hex.C(t.SkyBottom)) })
            c.DrawRect(all, sky);
        // Stars come before the moon so that none shine through its lit part.
        if (t.Night) Stars(c, rng);
        Celestial(c, t, rng);
        if (!t.Night && t.Glow == null) Clouds(c, rng);

        // Snow scenes get taller, rougher peaks and mesa scenes a low range. With amplitude 60 and
        // roughness 2.4 the waves add up to at most about 136 above the base of 143, so the peaks
        // stay inside the canvas.
        var far = new Ridge(rng, H * (t.Snow ? 0.56f : 0.52f), t.Prop == SceneProp.Mesas ? 26 : t.Snow ? 60 : 38, t.Snow ? 2.4f : 1f);
        using (var p = far.Path(W, H))
        {
            // The gradient spans the whole canvas rather than the ridge, so equal heights get
            // equal colour.
            Shapes.Fill(c, p, Shapes.Vertical(all, Hex.Lighter(Hex.C(t.Far), 0.15f), Hex.C(t.Far)));
            if (t.Snow) SnowCaps(c, p, far, rng);
        }
        // Must come before the haze, which then softens the cone's middle along with the far
        // range.
        if (t.Prop == SceneProp.Volcano) Volcano(c, t, rng);
        Haze(c, H * 0.45f, Hex.C(t.SkyBottom), 0.45f);

        if (t.Sea is { } sea)
        {
            // The sea starts at y = 153.6, and the foam lines below fall between about 164 and
            // 195, in its upper part.
            var seaRect = new SKRect(0, H * 0.6f, W, H);
            using var seaPaint = new SKPaint { Shader = Shapes.Vertical(seaRect, Hex.Lighter(Hex.C(sea), 0.2f), Hex.C(sea)) };
            c.DrawRect(seaRect, seaPaint);
            using var foam = new SKPaint { IsAntialias = true, Color = Hex.Alpha(SKColors.White, 0.5f), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
            for (var k = 0; k < 14; k++)
            {
                var x = (float)rng.NextDouble() * W;
                var y = H * 0.64f + (float)rng.NextDouble() * H * 0.12f;
                c.DrawLine(x, y, x + 20 + (float)rng.NextDouble() * 30, y, foam);
            }
        }

        // Built for every theme, so its eight random draws happen even where mesas or sea take the
        // middle ground; moving it into the branch would change the later layout of those scenes.
        var mid = new Ridge(rng, H * (t.Sea != null ? 0.8f : 0.66f), t.Prop == SceneProp.Mesas ? 10 : 22, 0.6f);
        if (t.Prop == SceneProp.Mesas) Mesas(c, t, rng);
        else if (t.Sea == null)
        {
            using var p = mid.Path(W, H);
            Shapes.Fill(c, p, Shapes.Vertical(new SKRect(0, H * 0.5f, W, H), Hex.Lighter(Hex.C(t.Mid), 0.1f), Hex.C(t.Mid)));
            // Smaller and more numerous props here, against six at full size on the near ridge,
            // give the sense of distance.
            Props(c, t, mid, rng, 0.7f, 14);
        }
        // A low, smooth ridge: its line stays within about 20 pixels of y = 220.
        var near = new Ridge(rng, H * 0.86f, 12, 0.4f);
        using (var p = near.Path(W, H))
        {
            Shapes.Fill(c, p, Shapes.Vertical(new SKRect(0, H * 0.7f, W, H), Hex.C(t.Near), Hex.Darker(Hex.C(t.Near), 0.18f)));
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Hex.Alpha(SKColors.White, 0.35f) };
            c.DrawPath(p, rim);
        }
        Props(c, t, near, rng, 1f, 6);
        // Weather, embers and vignette come last because they lie over the whole scene, props
        // included.
        if (t.Snow) Snowfall(c, rng);
        if (t.Glow is { } glow) Embers(c, Hex.C(glow), rng);
        Vignette(c);
    }

    /// <summary>
    /// Places the sun or moon between x 80 and 420 and y 50 and 70, so the disc is never cut by the
    /// canvas edge.
    /// </summary>
    private static void Celestial(SKCanvas c, SceneTheme t, Random rng)
    {
        var x = 80 + (float)rng.NextDouble() * 340;
        var y = 50 + (float)rng.NextDouble() * 20;
        var color = t.Night ? Hex.C("#F4F2D8") : t.Glow != null ? Hex.C("#FFB060") : Hex.C("#FFF6C8");
        using var halo = new SKPaint { IsAntialias = true, Shader = Shapes.Radial(x, y, 90, Hex.Alpha(color, 0.55f), Hex.Alpha(color, 0)) };
        c.DrawCircle(x, y, 90, halo);
        using var disc = Shapes.Circle(x, y, t.Night ? 20 : 26);
        if (t.Night)
        {
            // Cutting a circle of radius 17, shifted right and up, out of the radius 20 disc
            // leaves a crescent open to the upper right. If the path operation fails and returns
            // null, the full disc is drawn instead.
            using var bite = Shapes.Circle(x + 9, y - 6, 17);
            using var crescent = disc.Op(bite, SKPathOp.Difference) ?? disc;
            Shapes.Fill(c, crescent, color);
        }
        else Shapes.Fill(c, disc, color);
    }

    /// <summary>
    /// Each cloud is three overlapping ovals sharing one scale between 0.6 and 1.3, so its
    /// proportions hold at any size. The paint is translucent, so overlaps look denser.
    /// </summary>
    private static void Clouds(SKCanvas c, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Hex.Alpha(SKColors.White, 0.8f) };
        for (var k = 0; k < 4; k++)
        {
            var x = (float)rng.NextDouble() * W;
            var y = 20 + (float)rng.NextDouble() * 70;
            var s = 0.6f + (float)rng.NextDouble() * 0.7f;
            c.DrawOval(x, y, 34 * s, 12 * s, paint);
            c.DrawOval(x - 22 * s, y + 4 * s, 20 * s, 9 * s, paint);
            c.DrawOval(x + 14 * s, y - 8 * s, 20 * s, 12 * s, paint);
        }
    }

    private static void Stars(SKCanvas c, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var k = 0; k < 70; k++)
        {
            paint.Color = Hex.Alpha(SKColors.White, 0.4f + (float)rng.NextDouble() * 0.6f);
            // Heights stop at 0.55 of the canvas, about y = 141, keeping stars in the upper sky.
            c.DrawCircle((float)rng.NextDouble() * W, (float)rng.NextDouble() * H * 0.55f, 0.6f + (float)rng.NextDouble() * 1.2f, paint);
        }
    }

    /// <summary>White caps on the far range: everything above a ragged snow line.</summary>
    private static void SnowCaps(SKCanvas c, SKPath mountains, Ridge far, Random rng)
    {
        // The smallest y is the highest peak; sampling every 4 pixels is close enough to set the
        // snow line.
        var top = Enumerable.Range(0, W / 4).Min(i => far.Y(i * 4, W));
        var line = top + 26;
        using var b = new SKPathBuilder();
        b.MoveTo(0, 0);
        b.LineTo(W, 0);
        // Runs right to left to continue the outline from the top right corner. The edge wavers
        // from 8 above the line to 14 below it, which is why the gradient underneath ends at line
        // + 14.
        for (var x = (float)W; x >= 0; x -= 8) b.LineTo(x, line + 8 * MathF.Sin(x * 0.11f) + (float)rng.NextDouble() * 6);
        b.Close();
        using var above = b.Detach();
        c.Save();
        // Without the clip, the white area would cover the sky above the peaks as well. Restore
        // lifts it for later layers.
        c.ClipPath(mountains, SKClipOperation.Intersect, true);
        Shapes.Fill(c, above, Shapes.Vertical(new SKRect(0, top, W, line + 14), SKColors.White, Hex.C("#E4EEF8")));
        c.Restore();
    }

    /// <summary>
    /// Drawn as smoke, cone, crater glow, then lava, so the cone hides the lower edge of the smoke
    /// and the lava runs over the slope.
    /// </summary>
    private static void Volcano(SKCanvas c, SceneTheme t, Random rng)
    {
        var glow = Hex.C(t.Glow ?? "#FF7A2A");
        float cx = 300, top = H * 0.3f;
        using var smoke = new SKPaint { IsAntialias = true, Color = new SKColor(40, 28, 30, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        for (var k = 0; k < 6; k++)
            c.DrawCircle(cx - 10 + k * 9 + (float)rng.NextDouble() * 10, top - 14 - k * 13, 14 + k * 4, smoke);
        using var cone = Shapes.Polygon(new(cx - 170, H * 0.78f), new(cx - 26, top), new(cx + 26, top), new(cx + 190, H * 0.78f));
        Shapes.Fill(c, cone, Shapes.Vertical(cone.Bounds, Hex.Lighter(Hex.C(t.Mid), 0.1f), Hex.C(t.Near)));
        using var crater = new SKPaint { IsAntialias = true, Shader = Shapes.Radial(cx, top, 60, Hex.Alpha(glow, 0.9f), Hex.Alpha(glow, 0)) };
        c.DrawCircle(cx, top, 60, crater);
        using var lava = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 4, Color = glow };
        using var lavaGlow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 9, Color = Hex.Alpha(glow, 0.4f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        // Each value sets the side and spread of one flow: -1 runs from x = 286 down to between
        // 170 and 210, while 0.4 stays nearer the centre.
        foreach (var dir in new[] { -1f, -0.35f, 0.4f, 1f })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(cx + dir * 14, top + 2);
            b.CubicTo(cx + dir * 40, top + 40, cx + dir * 60 + 10, top + 70, cx + dir * (90 + (float)rng.NextDouble() * 40), top + 90 + (float)rng.NextDouble() * 30);
            using var flow = b.Detach();
            // The wide blurred stroke goes under the thin solid one, giving the lava a halo.
            c.DrawPath(flow, lavaGlow);
            c.DrawPath(flow, lava);
        }
    }

    /// <summary>
    /// Lays mesas from left to right, starting off-canvas so the first is cut by the edge. Each
    /// step moves x on by at least 70, so the loop ends once it passes the right side.
    /// </summary>
    private static void Mesas(SKCanvas c, SceneTheme t, Random rng)
    {
        var x = -20f;
        while (x < W)
        {
            var w = 60 + (float)rng.NextDouble() * 90;
            var top = H * (0.48f + (float)rng.NextDouble() * 0.14f);
            // The top is inset by 12 on each side to slope the walls, and the base reaches the
            // canvas bottom, where the near ridge covers it.
            using var mesa = Shapes.Polygon(new(x, H), new(x + 12, top), new(x + w - 12, top), new(x + w, H));
            Shapes.Fill(c, mesa, Shapes.Vertical(new SKRect(0, top, W, H), Hex.Lighter(Hex.C(t.Mid), 0.15f), Hex.C(t.Mid)));
            using var lit = Shapes.Polygon(new(x + 12, top), new(x + w - 12, top), new(x + w - 10, top + 6), new(x + 13, top + 6));
            Shapes.Fill(c, lit, Hex.Alpha(Hex.C("#FFE0B0"), 0.6f));
            c.Save();
            // Keeps strata and shade inside the sloping walls; both are drawn as wide as the mesa
            // or wider and rely on this clip.
            c.ClipPath(mesa, SKClipOperation.Intersect, true);
            using (var strata = new SKPaint { IsAntialias = true, StrokeWidth = 3, Style = SKPaintStyle.Stroke, Color = Hex.Alpha(Hex.Darker(Hex.C(t.Mid), 0.25f), 0.5f) })
                for (var y = top + 16; y < H; y += 12 + (float)rng.NextDouble() * 8) c.DrawLine(x, y, x + w, y + 2, strata);
            using (var shade = new SKPaint { Color = Hex.Alpha(Hex.Darker(Hex.C(t.Mid), 0.3f), 0.45f) })
                c.DrawRect(x + w * 0.62f, top, w, H, shade);
            c.Restore();
            x += w + 10 + (float)rng.NextDouble() * 50;
        }
    }

    /// <summary>
    /// Scatters count props along a ridge. Themes with mesas or a volcano have no case here and get
    /// none, though the loop still takes its random numbers.
    /// </summary>
    private static void Props(SKCanvas c, SceneTheme t, Ridge ground, Random rng, float scale, int count)
    {
        // A scale below 1 marks the middle layer and selects its colour; only dead trees use the
        // result.
        var color = Hex.Darker(Hex.C(scale < 1 ? t.Mid : t.Near), t.Snow ? 0f : 0.25f);
        for (var k = 0; k < count; k++)
        {
            var x = (float)rng.NextDouble() * W;
            // Three pixels below the ground line, so bases sink in rather than float on slopes.
            var y = ground.Y(x, W) + 3;
            var s = scale * (0.7f + (float)rng.NextDouble() * 0.6f);
            switch (t.Prop)
            {
                case SceneProp.RoundTrees: RoundTree(c, x, y, s, t, rng); break;
                case SceneProp.Pines: Pine(c, x, y, s, t); break;
                // Sparse props appear on even turns only: a count of 14 gives 7 cacti and a count
                // of 6 gives 3.
                case SceneProp.Cacti: if (k % 2 == 0) Cactus(c, x, y, s); break;
                case SceneProp.DeadTrees: if (k % 2 == 0) DeadTree(c, x, y, s, color); break;
                case SceneProp.Palms: if (k % 2 == 0) Palm(c, x, y, s * 1.2f); break;
            }
        }
    }

    /// <summary>
    /// The point (x, y) is the foot of the trunk and s scales every offset, as in the other plant
    /// painters.
    /// </summary>
    private static void RoundTree(SKCanvas c, float x, float y, float s, SceneTheme t, Random rng)
    {
        using var trunk = new SKPaint { IsAntialias = true, Color = Hex.C("#6A4428") };
        c.DrawRect(x - 2.5f * s, y - 22 * s, 5 * s, 22 * s, trunk);
        // A theme with its own leaf list picks one of those colours; otherwise the crown is a
        // random blend of the near and middle ground.
        var leaf = t.Leaves is { } leaves ? Hex.C(leaves[rng.Next(leaves.Length)]) : Hex.Mix(Hex.C(t.Near), Hex.C(t.Mid), (float)rng.NextDouble());
        using var crown = Shapes.Circle(x, y - 30 * s, 15 * s);
        Shapes.Fill(c, crown, Shapes.Vertical(crown.Bounds, Hex.Lighter(leaf, 0.25f), Hex.Darker(leaf, 0.2f)));
        Shapes.Stroke(c, crown, Hex.Darker(leaf, 0.45f), 1.5f);
    }

    private static void Pine(SKCanvas c, float x, float y, float s, SceneTheme t)
    {
        var green = t.Night ? Hex.C("#1C2E3E") : Hex.C("#2E6E48");
        // Tiers go from the widest at the bottom to the narrowest at the top: half widths 14, 10.5
        // and 7 times s. Each is 22 tall but only 12 above the last, so they overlap by 10.
        for (var i = 0; i < 3; i++)
        {
            var top = y - (20 + i * 12) * s;
            var half = (14 - i * 3.5f) * s;
            using var tier = Shapes.Polygon(new(x, top - 12 * s), new(x + half, top + 10 * s), new(x - half, top + 10 * s));
            Shapes.Fill(c, tier, Shapes.Vertical(tier.Bounds, Hex.Lighter(green, 0.15f), Hex.Darker(green, 0.2f)));
            if (t.Snow)
            {
                // The cap covers the top 10 of the tier's 22 units, where the tier is about 0.45
                // of its full half width, so the snow follows its slopes.
                using var snow = Shapes.Polygon(new(x, top - 12 * s), new(x + half * 0.45f, top - 2 * s), new(x - half * 0.45f, top - 2 * s));
                Shapes.Fill(c, snow, SKColors.White);
            }
        }
        using var trunk = new SKPaint { IsAntialias = true, Color = Hex.C("#4E3420") };
        c.DrawRect(x - 2 * s, y - 10 * s, 4 * s, 10 * s, trunk);
    }

    /// <summary>
    /// Built from thick lines whose round caps blend the joints; each arm is a short side piece and
    /// an upright sharing an end point.
    /// </summary>
    private static void Cactus(SKCanvas c, float x, float y, float s)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Hex.C("#4E8E3A"), StrokeWidth = 7 * s, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        c.DrawLine(x, y, x, y - 34 * s, paint);
        c.DrawLine(x, y - 14 * s, x - 9 * s, y - 16 * s, paint);
        c.DrawLine(x - 9 * s, y - 16 * s, x - 9 * s, y - 26 * s, paint);
        c.DrawLine(x, y - 20 * s, x + 9 * s, y - 22 * s, paint);
        c.DrawLine(x + 9 * s, y - 22 * s, x + 9 * s, y - 32 * s, paint);
    }

    private static void DeadTree(SKCanvas c, float x, float y, float s, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = 3.5f * s, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        c.DrawLine(x, y, x, y - 36 * s, paint);
        // The same paint is reused, so the trunk has to be drawn before this narrows it for the
        // branches.
        paint.StrokeWidth = 2.2f * s;
        c.DrawLine(x, y - 20 * s, x - 12 * s, y - 30 * s, paint);
        c.DrawLine(x, y - 26 * s, x + 10 * s, y - 38 * s, paint);
        c.DrawLine(x - 12 * s, y - 30 * s, x - 14 * s, y - 38 * s, paint);
    }

    private static void Palm(SKCanvas c, float x, float y, float s)
    {
        using var trunk = new SKPaint { IsAntialias = true, Color = Hex.C("#8A5A30"), StrokeWidth = 4 * s, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        using var b = new SKPathBuilder();
        b.MoveTo(x, y);
        b.QuadTo(x + 4 * s, y - 24 * s, x + 10 * s, y - 44 * s);
        using var trunkPath = b.Detach();
        c.DrawPath(trunkPath, trunk);
        using var leaf = new SKPaint { IsAntialias = true, Color = Hex.C("#2E8E4A"), StrokeWidth = 4 * s, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        // Must equal the end point of the trunk curve above, or the leaves come loose from it.
        var top = new SKPoint(x + 10 * s, y - 44 * s);
        foreach (var (dx, dy) in new[] { (-20f, 6f), (20f, 8f), (-14f, -6f), (16f, -4f), (0f, -12f) })
            c.DrawLine(top, new SKPoint(top.X + dx * s, top.Y + dy * s), leaf);
    }

    /// <summary>
    /// The band runs from 20 above y to 60 below it and is strongest at y + 20: for y = 115.2 it
    /// covers 95.2 to 175.2.
    /// </summary>
    private static void Haze(SKCanvas c, float y, SKColor color, float alpha)
    {
        var band = new SKRect(0, y - 20, W, y + 60);
        using var paint = new SKPaint { Shader = Shapes.Vertical(band, Hex.Alpha(color, 0), Hex.Alpha(color, alpha), Hex.Alpha(color, 0)) };
        c.DrawRect(band, paint);
    }

    /// <summary>
    /// Flakes cover the whole canvas, in front of the ground as well as the sky.
    /// </summary>
    private static void Snowfall(SKCanvas c, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Hex.Alpha(SKColors.White, 0.85f) };
        for (var k = 0; k < 80; k++)
            c.DrawCircle((float)rng.NextDouble() * W, (float)rng.NextDouble() * H, 0.8f + (float)rng.NextDouble() * 1.6f, paint);
    }

    private static void Embers(SKCanvas c, SKColor glow, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var k = 0; k < 50; k++)
        {
            paint.Color = Hex.Alpha(Hex.Lighter(glow, (float)rng.NextDouble() * 0.5f), 0.5f + (float)rng.NextDouble() * 0.5f);
            c.DrawCircle((float)rng.NextDouble() * W, H * 0.3f + (float)rng.NextDouble() * H * 0.6f, 0.8f + (float)rng.NextDouble() * 1.5f, paint);
        }
        // A glow rising from the bottom quarter, drawn after the sparks so that it tints those
        // too.
        var band = new SKRect(0, H * 0.75f, W, H);
        using var lava = new SKPaint { Shader = Shapes.Vertical(band, Hex.Alpha(glow, 0), Hex.Alpha(glow, 0.55f)) };
        c.DrawRect(band, lava);
    }

    private static void Vignette(SKCanvas c)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H / 2f), W * 0.62f,
                [SKColors.Transparent, SKColors.Transparent, new SKColor(0, 0, 0, 70)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, W, H, paint);
    }
}
