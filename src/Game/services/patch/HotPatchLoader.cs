using System.Collections;
using System.Reflection;
using System.Runtime.Loader;
using Engine.Content;

namespace Core;

/// <summary>
/// Loads the hot patch "GameCodePatch": only a patch whose signature the settings' public key confirms is
/// loaded, into a load context of its own, and its entry replaces patchable methods (<see cref="PatchPoints"/>),
/// all of them or, when one does not fit, none. A patch that is missing, unsigned, tampered with or
/// broken leaves the game as it was built, with an error line; start-up goes on either way.
/// </summary>
public sealed class HotPatchLoader
{
    public const string PatchKey = "GameCodePatch";

    /// <summary>The context the loaded patch lives in; null while no patch is loaded.</summary>
    public AssemblyLoadContext? Context { get; private set; }

    public IEnumerator Load()
    {
        LogUtil.Log("loading patch...");

        // No patch published: nothing to load and nothing to say (the content system would log the missing key).
        if (!ContentSystem.Instance.Has(PatchKey))
        {
            yield break;
        }

        TextAsset? asset = null;
        var done = false;
        ContentSystem.Instance.LoadAsync<TextAsset>(PatchKey, a =>
        {
            asset = a;
            done = true;
        }, _ => done = true);
        while (!done)
        {
            yield return null;
        }

        if (asset is null || asset.Bytes.Length == 0)
        {
            yield break;
        }

        var assembly = PatchFile.Verify(asset.Bytes, DataManager.Setting?.PatchPublicKey, out var error);
        if (assembly is null)
        {
            LogUtil.LogError("The patch is not loaded: " + error + ".");
            ContentSystem.Instance.Release(asset);
            yield break;
        }

        LogUtil.Log("load patch start");
        if (Apply(assembly))
        {
            LogUtil.Log("load patch success");
        }
    }

    private bool Apply(byte[] assemblyBytes)
    {
        var context = new AssemblyLoadContext(PatchKey, isCollectible: false);
        try
        {
            using var stream = new MemoryStream(assemblyBytes, false);
            var assembly = context.LoadFromStream(stream);
            var entries = assembly.GetExportedTypes()
                .Where(t => typeof(IGamePatch).IsAssignableFrom(t) && t is { IsAbstract: false }).ToList();
            if (entries.Count != 1)
            {
                LogUtil.LogError($"The patch is not loaded: it has {entries.Count} patch entries instead of one.");
                return false;
            }

            var hooks = new StagedHooks();
            if (!RunPatchEntry(entries[0], hooks))
            {
                return false;
            }

            if (hooks.Refused.Count > 0)
            {
                LogUtil.LogError("The patch is not loaded: these are not patchable methods of this game, or differ in signature: "
                    + string.Join(", ", hooks.Refused));
                return false;
            }

            foreach (var (name, body) in hooks.Replacements)
            {
                PatchPoints.TryInstall(name, body);
            }

            Context = context;
            return true;
        }
        catch (Exception e) when (e is BadImageFormatException or FileLoadException or ReflectionTypeLoadException
            or TargetInvocationException or MissingMethodException or InvalidCastException or TypeLoadException)
        {
            PatchPoints.RestoreAll();
            LogUtil.LogError("The patch is not loaded: " + e.Message);
            return false;
        }
    }

    /// <summary>Runs the patch's own code; whatever it throws, the patch is refused and the game goes on unpatched.</summary>
    private static bool RunPatchEntry(Type entry, StagedHooks hooks)
    {
        try
        {
            ((IGamePatch)Activator.CreateInstance(entry)!).Apply(hooks);
            return true;
        }
        catch (Exception e)
        {
            LogUtil.LogError("The patch is not loaded: its entry failed (" + e.GetType().Name + ": " + e.Message + ").");
            return false;
        }
    }

    /// <summary>Collects a patch's replacements and checks each against the table before anything is installed.</summary>
    private sealed class StagedHooks : IPatchHooks
    {
        public List<(string Name, Delegate Body)> Replacements { get; } = new();

        public List<string> Refused { get; } = new();

        public void Replace(string name, Delegate body)
        {
            if (PatchPoints.Fits(name, body))
            {
                Replacements.Add((name, body));
            }
            else
            {
                Refused.Add(name);
            }
        }
    }
}
