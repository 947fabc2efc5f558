/*
 * Builds the table that ties each content key to a kind, a purpose and a delegate that renders the
 * audio. Three small helpers adapt the different renderers to the one shape a recipe expects, an
 * array of float channels. Nothing is synthesised while the list is built; rendering starts when a
 * recipe's Render is invoked, and every invocation renders again. Keys also serve as file names,
 * so changing one changes both.
 */
using Sounds.Effects;
using Sounds.Music.Songs;
using Sounds.Sfx;

namespace Sounds;

/// <summary>Every clip the game plays, by its content key.</summary>
public static class ClipList
{
    /// <summary>
    /// Initialised once, when the class is first used. The loop lengths are read at that moment,
    /// while the render methods are only stored as delegates.
    /// </summary>
    public static IReadOnlyList<ClipRecipe> All { get; } =
    [
        Music("jvbgm1", "main-screen music, track 1", MainThemeOne.Render, MainThemeOne.LoopSamples),
        Music("jvbgm2", "main-screen music, track 2", MainThemeTwo.Render, MainThemeTwo.LoopSamples),
        Music("beizhan_bgm", "battle-preparation music", BattlePrep.Render, BattlePrep.LoopSamples),
        Music("jvnei_bgm", "in-battle music", Battle.Render, Battle.LoopSamples),

        Sound("click", "button click, bottom-tab toggle", UiSounds.Click),
        Sound("put_down", "unit put down on a board tile", UiSounds.PutDown),
        Sound("put_amarry", "unit released over the compose drawer", UiSounds.PutAmarry),
        Sound("hecheng_s5", "merge below star level 6", MergeSounds.MergeSmall),
        Sound("hecheng_d5", "merge at star level 6 or more", MergeSounds.MergeBig),
        Sound("heroup", "hero promotion", MergeSounds.HeroUp),
        Sound("choukaqin", "in-battle card draw", RewardSounds.CardDraw),
        Sound("danchou", "card reveal", RewardSounds.CardReveal),
        Sound("box_ptxiyou", "chest reveal, rarity 1 or 2", RewardSounds.ChestCommon),
        Sound("box_shi", "chest reveal, rarity 3", RewardSounds.ChestEpic),
        Sound("box_chuanshuo", "chest reveal, rarity 4", RewardSounds.ChestLegendary),
        Loop("huobiqianyao", "money or gems counting up (looped, stopped by the game)", RewardSounds.CoinCountLoop, RewardSounds.CoinLoopSamples),
        Sound("gunzi", "money or gems added", RewardSounds.CoinGain),
        Sound("fight", "fight start sting", BattleSounds.Fight),
        Loop("fighting", "battle ambience (looped until the fight ends)", BattleSounds.FightingLoop, BattleSounds.AmbienceLoopSamples),
        Sound("Victorrry", "battle won sting", BattleSounds.Victory),
        Sound("Faikkky", "battle lost sting", BattleSounds.Defeat),
        Sound("win", "success screen opens", BattleSounds.Win),
        Sound("lose", "failure screen opens", BattleSounds.Lose),
        Sound("kongtoubing", "support soldier dropped onto the battlefield", BattleSounds.AirDrop),

        Sound("hit", "a blow lands (for the effect and skill tables)", SkillSounds.Hit),
        Sound("skill_slash", "blade skill (for the skill table)", SkillSounds.Slash),
        Sound("skill_cannon", "cannon shot or blast (for the effect and skill tables)", SkillSounds.Cannon),
        Sound("skill_shield", "shield skill (for the skill table)", SkillSounds.Shield),
        Sound("skill_magic", "magic or moonlight skill (for the skill table)", SkillSounds.Magic),
        Sound("skill_charge", "charge skill (for the skill table)", SkillSounds.Charge),
        Sound("skill_buff", "power-up or buff (for the effect and skill tables)", SkillSounds.Buff),
    ];

    /// <summary>
    /// Wraps the mono buffer as a single channel. No loop length is passed, so LoopSamples stays
    /// null. Levels are not touched here, so the renderer itself must return peak-normalised
    /// samples.
    /// </summary>
    private static ClipRecipe Sound(string name, string purpose, Func<float[]> render) =>
        new(name, ClipKind.Sound, purpose, () => [render()]);

    /// <summary>
    /// Like Sound, but records the exact sample count the decoded file must have; the count and the
    /// buffer the renderer returns have to agree.
    /// </summary>
    private static ClipRecipe Loop(string name, string purpose, Func<float[]> render, int samples) =>
        new(name, ClipKind.LoopSound, purpose, () => [render()], samples);

    /// <summary>
    /// Music renderers return double-precision stereo without final levelling, so this helper does
    /// the last gain step for them.
    /// </summary>
    private static ClipRecipe Music(string name, string purpose, Func<Stereo> render, int samples) =>
        new(name, ClipKind.Music, purpose, () =>
        {
            Stereo s = render();
            // Both channels go through one call and share one gain, which keeps the left-right
            // balance. The louder peak lands at -1 dBFS, about 0.89 of full scale; a silent render
            // is left as it is.
            Master.Normalise(-1, s.Left, s.Right);
            // Conversion to float comes last, after the gain was applied in double precision.
            return [s.Left.Select(v => (float)v).ToArray(), s.Right.Select(v => (float)v).ToArray()];
        }, samples);
}
