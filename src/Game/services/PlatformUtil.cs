using System.Net.NetworkInformation;
using System.Net.Sockets;
using Engine;

namespace Core;

/// <summary>
/// The few questions the game asks of the device, and the one call into the maker's Android plug-in
/// (vibration). All static; the plug-in object is looked up on first use and kept, and a failed
/// lookup is tried again at the next request.
/// </summary>
public static class PlatformUtil
{
    public const string PluginClass = "com.qalmo.GameCore";

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    private static IJavaObject? Jo;
#pragma warning restore IDE1006

    /// <summary>The device's network interfaces in the platform's order: IPv4 support and unicast addresses of each.</summary>
    public static Func<IEnumerable<NetworkCard>> NetworkInterfaces { get; set; } = DeviceInterfaces;

    public static string GetPlayformStr()
    {
        if (Application.IsAndroid)
        {
            return "ANDROID";
        }

        if (Application.IsMobilePlatform && OperatingSystem.IsIOS())
        {
            return "IPHONE";
        }

        return OperatingSystem.IsWindows() ? "WINDOWS" : string.Empty;
    }

    public static bool IsMobliePlatform() => Application.IsMobilePlatform;

    /// <summary>
    /// The device shows ads: a phone, or a desktop whose stand-in SDK plays them as its own overlay.
    /// </summary>
    public static bool DeviceShowsAds() => IsMobliePlatform() || AndroidPlayer.CurrentActivity is DesktopTovalineSdk;

    public static string GetAdvertisingID() => "none";

    /// <summary>The plug-in instance, looked up through the Java bridge on first use; null off Android or when the lookup fails.</summary>
    public static IJavaObject? GetAndroidObject()
    {
        if (Jo is not null)
        {
            return Jo;
        }

        if (AndroidPlayer.FindClass is not { } find)
        {
            return null;
        }

        try
        {
            using var cls = find(PluginClass);
            Jo = cls?.CallStaticObject("GetInstance");
        }
        catch (Exception e) when (e is InvalidOperationException or MissingMethodException or ArgumentException)
        {
            LogUtil.LogError($"The plug-in {PluginClass} could not be reached: {e.Message}");
            Jo = null;
        }

        return Jo;
    }

    /// <summary>Vibrates for <paramref name="time"/> milliseconds on Android; nothing elsewhere.</summary>
    public static void MonitorShake(long time)
    {
        if (!Application.IsAndroid)
        {
            return;
        }

        GetAndroidObject()?.Call("StartVibrate", time);
    }

    /// <summary>The first IPv4 address of the first interface that has one, in dotted form; "" when none.</summary>
    public static string GetIP()
    {
        try
        {
            foreach (var nic in NetworkInterfaces())
            {
                if (!nic.SupportsIPv4 || nic.Unicast.Count == 0)
                {
                    continue;
                }

                var first = nic.Unicast.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork);
                if (first is not null)
                {
                    return first.ToString();
                }
            }
        }
        catch (NetworkInformationException e)
        {
            LogUtil.LogWarning("The network interfaces could not be listed: " + e.Message);
        }

        return string.Empty;
    }

    public static void SaveDataInEditor()
    {
    }

    /// <summary>A pointer is over an interface element: the mouse on the desktop, any touch on a phone.</summary>
    public static bool IsPointerOverUI() => Engine.UI.UISystem.Current.Events.IsPointerOverUI;

    static PlatformUtil() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        Jo = null;
        NetworkInterfaces = DeviceInterfaces;
    }

    private static IEnumerable<NetworkCard> DeviceInterfaces() => NetworkInterface.GetAllNetworkInterfaces().Select(n => new NetworkCard(
        n.Supports(NetworkInterfaceComponent.IPv4),
        n.GetIPProperties().UnicastAddresses.Select(u => u.Address).ToList()));
}

/// <summary>One network interface as <see cref="PlatformUtil.GetIP"/> sees it.</summary>
public sealed record NetworkCard(bool SupportsIPv4, IReadOnlyList<System.Net.IPAddress> Unicast);
