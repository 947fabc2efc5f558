using Core;

/// <summary>
/// Owns the one player record of the run. <see cref="EventType.UserReady"/> goes out exactly once, when
/// the record is ready.
/// </summary>
public sealed class UserModule : IModule
{
    private static User? user;
    private bool userReady;

    /// <summary>The record of the run, or null while none is ready.</summary>
    public static User? GetUser() => user;

    public bool IsUserReady() => userReady;

    public void Init()
    {
        user ??= new User();
    }

    public void AfterInit()
    {
        LoginModule.LoadFuncs += IsUserReady;
        if (user is not null)
        {
            SetUserReady();
        }
    }

    public void Save()
    {
    }

    internal static void Reset() => user = null;

    private void SetUserReady()
    {
        if (userReady)
        {
            return;
        }

        userReady = true;
        Events.Inst.Dispatch(EventType.UserReady, null);
    }
}
