namespace Core;

/// <summary>The outcome of one ad show. A fresh record (both false) stands for a failed show.</summary>
public sealed class RewardResult
{
    /// <summary>The ad played.</summary>
    public bool Success { get; set; }

    /// <summary>The ad was watched through (a rewarded video: up to its reward).</summary>
    public bool IsWatchOut { get; set; }

    public string ToJson() => System.Text.Json.JsonSerializer.Serialize(this);
}

public enum SDKType
{
    None = 0,
    FACEBOOK = 1,
    GOOGLE = 2,
    APPLOVIN = 3,
    Tovaline = 4,
}

public enum BannerPos
{
    CUSTOM = 0,
    TOP = 1,
    BOTTOM = 2,
}
