/*
 * Tests the parts of ContentSystem that make objects in the world: templates, which a registered
 * builder turns into instances, and scenes, whose builder fills the world. Builders are registered
 * after Start, and requests complete when the Host steps, just as asset loads do. The system
 * tracks the instances it hands out, and releasing one destroys it. Scenes keep a list of their
 * root objects, which unloading destroys.
 */
using System.Numerics;
using Engine.Content;

namespace Engine.Tests.Content;

public sealed class TemplateAndSceneTests : ContentFixture
{
    /// <summary>
    /// The builder runs once per request, so the two instances are different objects. The name
    /// comes from the template's key, and the builder's own name \"built\" is replaced.
    /// </summary>
    [Fact]
    public void An_instance_comes_a_frame_later_named_after_its_template_and_placed_in_the_world()
    {
        var content = Start();
        content.RegisterTemplate("eff_bowarrow_tail", () => new GameObject("built"));
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);
        var made = new List<GameObject>();

        content.InstantiateAsync("eff_bowarrow_tail", new Vector3(1, 2, 3), rotation, parent.Transform, made.Add);
        content.InstantiateAsync("eff_bowarrow_tail", Vector3.Zero, Quaternion.Identity, null, made.Add);
        Assert.Empty(made);
        Host.Step();

        Assert.Equal(2, made.Count);
        Assert.NotSame(made[0], made[1]);
        Assert.All(made, m => Assert.Equal("eff_bowarrow_tail(Clone)", m.Name));
        Assert.Same(parent.Transform, made[0].Transform.Parent);
        // The requested position is in world space even with a parent: under a parent at x = 10,
        // the instance must get a local x of -9 to stand at x = 1.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), made[0].Transform.Position) < 1e-4f);
        Assert.True(Quaternion.Dot(rotation, made[0].Transform.Rotation) > 0.9999f);
        Assert.Null(made[1].Transform.Parent);
        Assert.Equal(2, content.TrackedInstanceCount);

        Assert.True(content.Release(made[0]));
        Assert.True(made[0].IsDestroyed);
        Assert.Equal(1, content.TrackedInstanceCount);

        // An object the system did not create is refused and left alone, so Release cannot destroy
        // what others own.
        var stranger = new GameObject("stranger");
        Assert.False(content.Release(stranger));
        Assert.False(stranger.IsDestroyed);
    }

    /// <summary>
    /// The overload that takes just a parent leaves the local transform as the builder set it, so
    /// the panel stays at (0, 5, 0) below a layer at x = 100.
    /// </summary>
    [Fact]
    public void A_local_placement_instance_keeps_what_its_builder_set_and_a_labelled_one_takes_its_label()
    {
        var content = Start();
        content.RegisterTemplate("LoadingPanel", () =>
        {
            var o = new GameObject();
            o.Transform.LocalPosition = new Vector3(0, 5, 0);
            return o;
        });
        content.RegisterTemplate("Banner", () => new GameObject("plain"));
        // The third argument names the instance in place of the key, and the fourth is the label a
        // request must carry to get this builder.
        content.RegisterTemplate("Banner", () => new GameObject("english"), "Banner_en", "EN");
        var parent = new GameObject("Layer");
        parent.Transform.Position = new Vector3(100, 0, 0);
        GameObject? panel = null, banner = null;
        string? failed = null;

        content.InstantiateAsync("LoadingPanel", parent.Transform, o => panel = o);
        content.InstantiateAsync("Banner", Vector3.Zero, Quaternion.Identity, null, o => banner = o, null, "EN");
        content.InstantiateAsync("Banner", Vector3.Zero, Quaternion.Identity, null, _ => { }, r => failed = r, "TW");
        Host.Step();

        Assert.Equal(new Vector3(0, 5, 0), panel!.Transform.LocalPosition);
        Assert.Equal("Banner_en(Clone)", banner!.Name);
        Assert.Contains("label 'TW'", failed);
    }

    /// <summary>
    /// An exception in a builder must not escape from the frame. It becomes the failure reason,
    /// with the exception's message in it, and is logged like a missing template.
    /// </summary>
    [Fact]
    public void A_missing_or_throwing_template_fails_and_the_builders_leftovers_are_not_tracked()
    {
        var content = Start();
        content.RegisterTemplate("Bad", () => throw new InvalidOperationException("no mesh"));
        var reasons = new List<string>();

        content.InstantiateAsync("Missing", Vector3.Zero, Quaternion.Identity, null, _ => { }, reasons.Add);
        content.InstantiateAsync("Bad", Vector3.Zero, Quaternion.Identity, null, _ => { }, reasons.Add);
        Host.Step();

        Assert.Equal(2, reasons.Count);
        Assert.Contains("no template", reasons[0]);
        Assert.Contains("no mesh", reasons[1]);
        Assert.Equal(2, Log.Errors.Count());
        Assert.Equal(0, content.TrackedInstanceCount);
    }

    [Fact]
    public void An_instance_whose_parent_died_while_loading_fails_instead_of_landing_at_the_root()
    {
        var content = Start();
        content.RegisterTemplate("Tips", () => new GameObject());
        var parent = new GameObject("TipsRoot");
        string? reason = null;

        content.InstantiateAsync("Tips", parent.Transform, _ => Assert.Fail("no instance expected"), r => reason = r);
        // Destroyed between the request and the frame that completes it, so the parent has to be
        // checked again on completion.
        parent.Destroy();
        Host.Step();

        Assert.Contains("parent", reason);
    }

    [Fact]
    public void A_scene_replaces_the_objects_that_do_not_survive_and_unloads_its_own()
    {
        var content = Start();
        // The builder returns nothing. Objects created while it runs become the scene's roots, in
        // the order they were made.
        content.RegisterScene("GameScene", () =>
        {
            new GameObject("Ground");
            new GameObject("Light");
        });
        var keep = new GameObject("Services") { SurvivesSceneChange = true };
        var old = new GameObject("OldGround");
        SceneInstance? scene = null;
        string? failed = null;

        var request = content.LoadSceneAsync("GameScene", s => scene = s);
        // This scene was never registered. Its failure must not disturb GameScene, which stays the
        // one loaded scene.
        content.LoadSceneAsync("LoginScene", _ => { }, r => failed = r);
        // The old objects stay until the new scene is built in the next frame; requesting it
        // destroys nothing yet.
        Assert.False(old.IsDestroyed);
        Host.Step();

        Assert.Same(scene, request.Asset);
        Assert.Equal(new[] { "Ground", "Light" }, scene!.Roots.Select(r => r.Name));
        Assert.True(old.IsDestroyed);
        Assert.False(keep.IsDestroyed);
        Assert.Contains("no scene", failed);
        Assert.Equal(new[] { scene }, content.LoadedScenes);

        var unloaded = false;
        // Unloading also completes in a later frame. It destroys the scene's own roots, while
        // Services, made outside the scene, lives on.
        content.UnloadSceneAsync(scene, _ => unloaded = true);
        Host.Step();
        Assert.True(unloaded);
        Assert.False(scene.IsLoaded);
        Assert.All(scene.Roots, r => Assert.True(r.IsDestroyed));
        Assert.False(keep.IsDestroyed);
    }

    [Fact]
    public void A_failed_template_request_of_the_test_source_ends_in_failure()
    {
        // A registered builder is not enough: the source is asked for the template's key first,
        // and its refusal becomes the request's Error word for word.
        Source.Fail("LoadingPanel", "download failed");
        var content = Start();
        content.RegisterTemplate("LoadingPanel", () => new GameObject());
        var request = content.InstantiateAsync("LoadingPanel", null, _ => Assert.Fail("no instance expected"));

        Host.Step();

        Assert.Equal("download failed", request.Error);
    }
}
