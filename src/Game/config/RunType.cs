namespace Core;

/// <summary>The kind of build.</summary>
public enum RunType
{
    /// <summary>Debug panel and debug clock offset; the publisher SDK in its test mode.</summary>
    Develop = 0,

    /// <summary>As Develop, but the publisher SDK is not started and login fails at once.</summary>
    Debug = 1,

    /// <summary>What players get: no debug panel, no debug clock offset.</summary>
    Release = 2,
}
