using System.Security.Cryptography;
using Core;
using Engine;
using Engine.Content;

namespace Game.Tests;

public class PatchAtStartupTests : GameFixture
{
    [Fact]
    public void With_HotFix_off_no_patch_is_loaded_even_when_one_is_published()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var patch = PatchFile.Sign(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "ExamplePatch.dll")), key);
        var source = new TestContentSource(new FolderContentSource(Application.ContentPath));
        source.Add(HotPatchLoader.PatchKey, "text", "patch/GameCodePatch.bytes", patch);
        ContentSystem.Instance.Initialize(source);
        StartScene.Build();
        Assert.True(Host.StepUntil(() => GameInit.Instance!.IsInited, 600));
        Assert.False(DataManager.Setting!.HotFix);
        Assert.DoesNotContain("loading patch...", Log.Lines.Select(l => l.Text));
        Assert.Equal("01:05", TimeUtil.GetShortTime(65));
    }
}
