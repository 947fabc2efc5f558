using System.Globalization;

namespace Engine;

/// <summary>Facts about the running application and the device it runs on.</summary>
public static class Application
{
    /// <summary>
    /// The persistent data folder of the player (saves, settings). The game sets it at start-up; until then it is a folder
    /// named after the program.
    /// </summary>
    public static string PersistentDataPath { get; set; } =
        DefaultDataPath(System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name ?? "Engine");

    /// <summary>The folder holding the content catalog and its files.</summary>
    public static string ContentPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The device's UI language (the desktop's current UI culture).</summary>
    public static CultureInfo SystemLanguage { get; set; } = CultureInfo.CurrentUICulture;

    /// <summary>True when drawing into a window; false for headless runs.</summary>
    public static bool HasWindow { get; set; }

    /// <summary>A phone platform; the desktop build is never one.</summary>
    public static bool IsMobilePlatform => false;

    public static bool IsAndroid => false;

    public static string PlatformName => OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    /// <summary>The per-user data folder of this operating system, with <paramref name="appName"/> below it.</summary>
    public static string DefaultDataPath(string appName)
    {
        string root;
        if (OperatingSystem.IsWindows())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        else if (OperatingSystem.IsMacOS())
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(root, appName);
    }
}
