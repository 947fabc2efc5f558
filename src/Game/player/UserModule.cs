using Core;

/// <summary>
/// Owns the one player record of the run. <see cref="EventType.UserReady"/> goes out exactly once, when
/// the record is ready.
/// </summary>
public sealed partial class UserModule : IModule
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

    /// <summary>Makes the given record the record of the run (tests).</summary>
    internal static void UseRecordForTests(User? record) => user = record;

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
