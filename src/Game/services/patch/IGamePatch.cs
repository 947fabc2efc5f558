namespace Core;

/// <summary>
/// The entry of a hot patch: the patch assembly holds one public class with a parameterless constructor
/// implementing it. <see cref="Apply"/> names the replacements; they are installed only when all of them fit.
/// </summary>
public interface IGamePatch
{
    void Apply(IPatchHooks hooks);
}

/// <summary>What a patch may do: replace patchable methods by name (see <see cref="PatchPoints"/>).</summary>
public interface IPatchHooks
{
    void Replace(string name, Delegate body);
}
