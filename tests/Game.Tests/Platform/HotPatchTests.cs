/*
 * Checks that a code patch is loaded only when its signature matches the public key in the
 * settings. `Run` puts the patch bytes and the key in place, then drives the loader to its end.
 * `TimeUtil.GetShortTime(65)` serves as the probe: it gives "01:05" unpatched and "1m 05s" once
 * the example patch is in.
 */
using System.Collections;
using System.Security.Cryptography;
using Core;
using Engine.Content;

namespace Game.Tests;

public class HotPatchTests : GameFixture
{
    /// <summary>
    /// Reads the file anew on each use, so each caller gets an array of its own and `Flip` can't
    /// spoil the bytes of another case.
    /// </summary>
    private static byte[] ExampleAssembly => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "ExamplePatch.dll"));

    [Fact]
    public void A_signed_patch_replaces_the_patchable_methods()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        Run(PatchFile.Sign(ExampleAssembly, key), key);
        Assert.Equal("1m 05s", TimeUtil.GetShortTime(65));
        Assert.Contains("load patch success", Log.Lines.Select(l => l.Text));
        // The patch's own log line is looked for only after this call, which comes once loading is
        // over.
        Modules.Instance.InitHotFix();
        Assert.Contains("[patch] ExamplePatch is in", Log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// The last value says whether the settings hold the public key. "no public key" pairs a
    /// correctly signed patch with false, so the missing key is its only flaw.
    /// </summary>
    public static TheoryData<string, Func<ECDsa, byte[]>, bool> Refused() => new()
    {
        { "unsigned", _ => ExampleAssembly, true },
        { "tampered", k => Flip(PatchFile.Sign(ExampleAssembly, k)), true },
        { "another key", _ => PatchFile.Sign(ExampleAssembly, ECDsa.Create(ECCurve.NamedCurves.nistP256)), true },
        { "no public key", k => PatchFile.Sign(ExampleAssembly, k), false },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_patch_that_does_not_check_out_is_not_loaded(string name, Func<ECDsa, byte[]> make, bool withKey)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        Run(make(key), withKey ? key : null);
        Assert.Equal("01:05", TimeUtil.GetShortTime(65));
        Assert.True(Log.Errors.Any(e => e.Contains("The patch is not loaded", StringComparison.Ordinal)), name);
        // The absent start line shows that the refusal comes before loading begins, not partway
        // through it.
        Assert.DoesNotContain("load patch start", Log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// Having no patch is a normal start: the loader logs its first line and nothing more about a
    /// patch, and no error.
    /// </summary>
    [Fact]
    public void A_missing_patch_ends_quietly()
    {
        Run(null, null);
        Assert.Equal(new[] { "loading patch..." }, Log.Lines.Select(l => l.Text).Where(l => l.Contains("patch", StringComparison.Ordinal)));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The name and the delegate's exact signature must both match: a `long` parameter doesn't fit
    /// a method taking `int`, and `UserModule.Save` is refused because it is not a declared patch
    /// point.
    /// </summary>
    [Fact]
    public void Only_declared_methods_of_their_own_signature_fit()
    {
        Assert.True(PatchPoints.Fits("TimeUtil.GetShortTime", new Func<int, string>(_ => string.Empty)));
        Assert.False(PatchPoints.Fits("TimeUtil.GetShortTime", new Func<long, string>(_ => string.Empty)));
        Assert.False(PatchPoints.Fits("UserModule.Save", new Action(() => { })));
    }

    /// <summary>
    /// Flips one bit of the tenth byte from the end, in place. XOR with a nonzero value changes the
    /// byte whatever it was, so the file is sure to differ.
    /// </summary>
    private static byte[] Flip(byte[] file)
    {
        file[^10] ^= 0x40;
        return file;
    }

    private void Run(byte[]? patch, ECDsa? key)
    {
        var setting = UseSettings();
        setting.HotFix = true;
        setting.PatchPublicKey = key is null ? null : Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
        var source = new TestContentSource();
        // A null patch leaves the key out of the content source altogether, which is how the
        // missing patch case is made.
        if (patch is not null)
        {
            source.Add(HotPatchLoader.PatchKey, "text", "patch/GameCodePatch.bytes", patch);
        }

        ContentSystem.Instance.Initialize(source);
        Drive(new HotPatchLoader().Load());
    }

    private void Drive(IEnumerator routine)
    {
        var done = false;
        Host.Loop.StartRoutine(Wrap(routine, () => done = true));
        // The step limit makes a loader that never ends fail the test instead of hanging it.
        Assert.True(Host.StepUntil(() => done, 600));
    }

    private static IEnumerator Wrap(IEnumerator routine, Action end)
    {
        yield return routine;
        end();
    }
}
