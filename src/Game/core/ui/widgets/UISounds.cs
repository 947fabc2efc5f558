namespace Core;

/// <summary>
/// The sounds the interface widgets play (a tab's "click"). Silent until the audio service is wired in
/// (<c>AudioManager.Instance.PlayAudio(name, 0, null)</c>).
/// </summary>
public static class UISounds
{
    public static Action<string> PlayAudio { get; set; } = _ => { };

    internal static void Reset() => PlayAudio = _ => { };
}
