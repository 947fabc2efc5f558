/// <summary>Log levels, as bits.</summary>
public enum LogEnableType
{
    Debug = 1,
    Log = 2,
    Warning = 4,
    Error = 8,
    Assert = 16,
}
