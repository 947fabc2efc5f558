/// <summary>The player's saved record. Its parts join it as the economy is built.</summary>
public sealed class User
{
}
