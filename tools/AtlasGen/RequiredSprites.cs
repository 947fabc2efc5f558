/*
 * Builds the list of names MainAtlas must hold, part fixed and part generated from numbered
 * patterns, and compares a drawn set against it. The check needs only sprite names, not pixels,
 * and throws when one is absent. Extra or repeated sprites pass.
 */
namespace AtlasGen;

/// <summary>Sprite names the code and the tables ask MainAtlas for; a run that misses one fails.</summary>
public static class RequiredSprites
{
    /// <summary>
    /// Names that follow no numbered run used below; a name added here must also be drawn, or the
    /// build stops.
    /// </summary>
    private static readonly string[] Fixed =
    [
        "kp_bm1", "kp_bm2", "kp_bm3", "kp_bs1", "kp_ls1", "kp_zs1", "kp_hs1", "kp_ls", "kp_zs", "kp_hs",
        "kp_bs2", "kp_ls2", "kp_zs2", "kp_hs2", "kuang_bs", "kuang_ls", "kuang_zs", "kuang_hs",
        "tb_jb", "tb_zs", "gezidi", "gezidi-2", "xiaopaimian2", "xiaopaimian1", "xiaopaimian2-1",
        "xiaoanniu", "xiaoanniu2", "gq_1", "gq_2", "gq_3", "djt_lvse", "jidu_tiao",
        "tb_sxhg", "tb_sxkl", "tb_sxgz", "tb_sxszj", "dw_xy", "dw_cq", "dw_hj",
        "zy_1", "zy_2", "zy_3", "zy_4", "zy_5", "zy_6",
        "zr_huangguan", "zr_klou", "zr_gouzhua", "zr_shizjijia",
        "tb_armybox", "tb_herobox", "tb_armykey", "tb_herokey", "tb_timecard", "tb_active",
        "ui_white", "ui_panel", "ui_panel_dark", "ui_frame", "btn_yellow", "btn_blue", "btn_green", "btn_red", "btn_grey",
        "bar_bg", "bar_fill", "slider_knob", "toggle_on", "toggle_off", "checkmark", "icon_close", "icon_back",
        "icon_settings", "icon_sound_on", "icon_sound_off", "icon_lock", "icon_add", "icon_arrow", "icon_star",
        "dot_red", "tips_bg", "toast_bg", "ui_circle", "ui_shadow",
    ];

    public static IEnumerable<string> MainAtlas()
    {
        foreach (var name in Fixed) yield return name;
        // Gives 1 to 20 and then 115, so 21 ids with two names each, ending in army_115 and
        // army_115_s.
        foreach (var t in Enumerable.Range(1, 20).Append(115))
        {
            yield return $"army_{t}";
            yield return $"army_{t}_s";
        }
        for (var n = 1; n <= 12; n++) yield return $"hero_{n}";
        for (var n = 1; n <= 20; n++) yield return $"askill_{n}";
        for (var n = 1; n <= 40; n++) yield return $"hskill_{n}";
        for (var n = 1; n <= 10; n++) yield return $"merry_bg_{n}";
    }

    /// <summary>
    /// Collects all absent names before throwing, so one run shows the whole gap.
    /// </summary>
    public static void Check(IEnumerable<Sprite> sprites)
    {
        // Ordinal comparison is case-sensitive: a sprite named Hero_1 does not satisfy hero_1.
        var have = sprites.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        var missing = MainAtlas().Where(n => !have.Contains(n)).ToList();
        if (missing.Count > 0)
            throw new InvalidOperationException("MainAtlas lacks: " + string.Join(", ", missing));
    }
}
