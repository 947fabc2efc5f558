using System.Globalization;
using Core;

namespace ExamplePatch;

/// <summary>
/// An example patch: countdowns read "1m 05s" instead of "01:05", and the module start-up says the
/// patch is in. Only methods the game declares patchable can be replaced.
/// </summary>
public sealed class Patch : IGamePatch
{
    public const string ModulesLine = "[patch] ExamplePatch is in";

    public void Apply(IPatchHooks hooks)
    {
        hooks.Replace(PatchPoints.ShortTime.Name, new Func<int, string>(ShortTime));
        hooks.Replace(PatchPoints.InitHotFix.Name, new Action<Modules>(_ => LogUtil.Log(ModulesLine)));
    }

    private static string ShortTime(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}m {seconds % 60:00}s");
    }
}
