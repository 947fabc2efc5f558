using Engine;

/// <summary>
/// Seam for the "Server"/"Local" dialog. Until the alert dialogs exist, <see cref="KeepLocal"/> answers
/// "Local" at once and logs it; the screens replace <see cref="Current"/> with the yes/no alert.
/// </summary>
public static class UserDataChoice
{
    public static IUserDataChoice Current { get; set; } = new KeepLocal();

    static UserDataChoice() => Runtime.Resetting += Reset;

    internal static void Reset() => Current = new KeepLocal();

    /// <summary>The stand-in: keeps the local record, so nothing the player has on this device is replaced.</summary>
    public sealed class KeepLocal : IUserDataChoice
    {
        public void Ask(string content, string yesText, string noText, string title, Action<bool> answer)
        {
            LogUtil.LogWarning($"No dialog to ask \"{content}\"; keeping the local record (\"{noText}\").");
            answer(false);
        }
    }
}
