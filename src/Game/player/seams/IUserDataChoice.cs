/// <summary>
/// Asks the player to choose between the server copy of the record (yes) and the local one (no).
/// </summary>
public interface IUserDataChoice
{
    void Ask(string content, string yesText, string noText, string title, Action<bool> answer);
}
