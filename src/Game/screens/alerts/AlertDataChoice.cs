/// <summary>The "Server"/"Local" choice of the player record, asked with the yes/no alert (yes: the server copy).</summary>
public sealed class AlertDataChoice : IUserDataChoice
{
    public void Ask(string content, string yesText, string noText, string title, Action<bool> answer) =>
        Alert.OpenYesNoPanel(content, yesText, noText, title, answer);
}
