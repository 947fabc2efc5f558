using Engine.Rendering;

namespace Engine.UI;

/// <summary>How a UI graphic is drawn beyond its colour: the default, or greyed out.</summary>
public sealed class UIMaterial(string name, DrawEffect effect)
{
    /// <summary>The grey-out material of disabled images and icons.</summary>
    public static readonly UIMaterial Greyscale = new("Gray", DrawEffect.Greyscale);

    public string Name { get; } = name;

    public DrawEffect Effect { get; } = effect;

    public override string ToString() => Name;
}
