using Core;

/// <summary>
/// The desktop SDK's account, kept in the data folder ("GameData/DesktopAccount.typ"): a tourist account
/// id made on the first run, and the accounts bound to it by channel. It holds no credential: the login
/// token is made fresh at each login and never stored by the SDK.
/// </summary>
public sealed class DesktopAccount
{
    public const string FileName = "DesktopAccount";

    public string AccountId = string.Empty;

    /// <summary>Bound account names by channel ("google", "facebook").</summary>
    public Dictionary<string, string> Bindings = new(StringComparer.Ordinal);

    /// <summary>The saved account, or a new one (saved at once) when there is none or it cannot be read.</summary>
    public static DesktopAccount Load()
    {
        var account = LocalFiles.LoadObject<DesktopAccount>(FileName, false);
        if (account is null || string.IsNullOrEmpty(account.AccountId))
        {
            account = new DesktopAccount { AccountId = "desktop-" + Guid.NewGuid().ToString("N") };
            account.Save();
        }

        account.Bindings ??= new Dictionary<string, string>(StringComparer.Ordinal);
        return account;
    }

    public bool IsBound(string channel) => Bindings.ContainsKey(channel);

    public void Save()
    {
        if (!LocalFiles.SaveObject(FileName, this, false))
        {
            LogUtil.LogError("The desktop account could not be saved; its binding lasts for this run only.");
        }
    }
}
