using Core;
using System.Globalization;

/// <summary>What the report records say of the device: its id, region and system language.</summary>
public static class ReportDevice
{
    private const string DeviceFile = "device";
    private static string? deviceId;

    /// <summary>
    /// An id made for this installation on its first run and kept in the data folder; nothing of the
    /// machine or its user goes into it.
    /// </summary>
    public static string DeviceId()
    {
        if (deviceId is not null)
        {
            return deviceId;
        }

        var saved = LocalFiles.LoadText(DeviceFile, false).Trim();
        if (!Guid.TryParse(saved, out _))
        {
            saved = Guid.NewGuid().ToString("N");
            LocalFiles.SaveText(DeviceFile, saved, false);
        }

        return deviceId = saved;
    }

    /// <summary>The device's region as its region information names it ("US", "CN"), "" when unknown.</summary>
    public static string Country()
    {
        try
        {
            return RegionInfo.CurrentRegion.Name;
        }
        catch (ArgumentException)
        {
            return string.Empty;
        }
    }

    /// <summary>The system language's English name in lower case without spaces: "english", "chinesesimplified", "unknown".</summary>
    public static string DeviceLanguage(CultureInfo culture)
    {
        if (string.IsNullOrEmpty(culture.Name))
        {
            return "unknown";
        }

        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            if (c.Name.Equals("zh-Hant", StringComparison.OrdinalIgnoreCase))
            {
                return "chinesetraditional";
            }

            if (c.Name.Equals("zh-Hans", StringComparison.OrdinalIgnoreCase))
            {
                return "chinesesimplified";
            }
        }

        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        if (string.IsNullOrEmpty(neutral.Name))
        {
            neutral = culture;
        }

        var name = neutral.EnglishName.Replace(" ", string.Empty, StringComparison.Ordinal).ToLowerInvariant();
        return name.Length == 0 ? "unknown" : name;
    }

    static ReportDevice() => Engine.Runtime.Resetting += Reset;

    internal static void Reset() => deviceId = null;
}
