/// <summary>
/// The player id the loading screen shows once the record is ready: the record's Uid, or null without a
/// record. It gives null until the player record is wired in (<c>UserModule.GetUser()?.Uid</c>).
/// </summary>
public static class PlayerUid
{
    public static Func<string?> Current { get; set; } = () => null;

    internal static void Reset() => Current = () => null;
}
