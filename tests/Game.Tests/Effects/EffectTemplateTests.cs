/*
 * Checks the registered effect templates against the ways they are used: how each one ends, which
 * effects the data tables name, and how all of them behave in the gallery scene.
 * EffectTemplates.All, with a name and an ending per entry, is the list that the first two tests
 * compare with. The gallery test runs the engine for hundreds of frames and relies on the log
 * staying free of errors.
 */
using Core;
using Engine;
using Engine.Content;
using Engine.Effects;

namespace Game.Tests.Effects;

public class EffectTemplateTests : GameFixture
{
    [Fact]
    public void Every_template_is_built_to_end_the_way_the_game_uses_it()
    {
        EffectTemplates.RegisterAll(ContentSystem.Instance);
        // Distinct names are counted, so adding or dropping a template means changing this number,
        // while a repeated name does not alter it.
        Assert.Equal(37, EffectTemplates.All.Select(t => t.Name).Distinct().Count());
        foreach (var (name, ending, _) in EffectTemplates.All)
        {
            var made = ContentSystem.Instance.InstantiateNow(name, default, System.Numerics.Quaternion.Identity, null, out var error);
            Assert.True(made is not null, $"{name}: {error}");
            var effect = made!.GetComponent<Effect>();
            Assert.True(effect is not null, $"{name} has no Effect");
            Assert.True(made.GetComponentsInChildren<IWorldDrawable>().Count > 0, $"{name} draws nothing");
            // The ending decides who hides the effect. TemplateTime needs a positive showTime, as
            // nothing else would end it. Kept and RequestTime need zero, or a timer would hide the
            // effect under its owner. The flying kinds must implement the interface that takes
            // their goal.
            switch (ending)
            {
                case EffectEnding.TemplateTime:
                    Assert.True(effect!.showTime > 0, $"{name} never hides itself");
                    break;
                case EffectEnding.Kept:
                case EffectEnding.RequestTime:
                    Assert.True(effect!.showTime == 0, $"{name} is handed back by its owner but hides itself on a timer");
                    break;
                case EffectEnding.FliesToPoint:
                    Assert.IsAssignableFrom<ITweenPosEffect>(effect);
                    break;
                case EffectEnding.FliesToTarget:
                    Assert.IsAssignableFrom<ITweenTargetEffect>(effect);
                    break;
            }
        }
    }

    [Theory]
    [InlineData("EffectConfig", "prefab")]
    [InlineData("Buff", "effRes")]
    [InlineData("Armys", "PrefabFX")]
    public void Every_effect_a_table_names_has_a_template(string table, string column)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "tables", table + ".json");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file));
        var known = EffectTemplates.All.Select(t => t.Name).ToHashSet();
        foreach (var row in doc.RootElement.GetProperty("dataList").EnumerateArray())
        {
            // Rows where the column is absent, null or empty name no effect and are skipped.
            if (row.TryGetProperty(column, out var value) && value.GetString() is { Length: > 0 } name)
            {
                Assert.True(known.Contains(name), $"{table}.{column} names '{name}', which has no effect template");
            }
        }
    }

    [Fact]
    public void The_gallery_shows_every_effect_and_keeps_replaying_without_errors()
    {
        var gallery = EffectGalleryScene.Build();
        // 400 frames must be enough for each cell to play at least twice, which proves replay and
        // not just a first showing.
        Host.Step(400);
        Assert.All(gallery.Cells, c => Assert.True(c.Shown >= 2, $"{c.Name} was shown {c.Shown} times"));

        // The header button: its click sound, and a merge burst in UI space over it.
        var button = Runtime.Current.World.FindFirst<Engine.UI.Button>()!;
        // Calls the click handler directly; the two steps after it give the burst time to arrive
        // under the button.
        button.OnPointerClick(new Engine.UI.PointerEventData());
        Host.Step(2);
        Assert.Contains(AudioManager.Instance!.audioSources, s => s.IsPlaying && s.Clip?.Name == "click");
        var burst = button.GameObject.GetComponentInChildren<Effect>();
        Assert.NotNull(burst);
        Assert.True(Engine.Effects.WorldEffectsPass.IsInUI(burst!));
        Assert.Empty(Log.Errors);
    }
}
