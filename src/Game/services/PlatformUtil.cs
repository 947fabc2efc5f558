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

    private static IJavaObject? Jo;

    /// <summary>The device's network interfaces in the platform's order (a seam for other devices and tests).</summary>
    public static Func<IEnumerable<NetworkInterface>> NetworkInterfaces { get; set; } = NetworkInterface.GetAllNetworkInterfaces;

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
    public static bool DeviceShowsAds() => IsMobliePlatform() || AndroidPlayer.currentActivity is DesktopTovalineSdk;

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
                if (!nic.Supports(NetworkInterfaceComponent.IPv4))
                {
                    continue;
                }

                var unicast = nic.GetIPProperties().UnicastAddresses;
                foreach (var address in unicast)
                {
                    if (address.Address.AddressFamily == AddressFamily.InterNetwork)
                    {
                        return address.Address.ToString();
                    }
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

    internal static void Reset()
    {
        Jo = null;
        NetworkInterfaces = NetworkInterface.GetAllNetworkInterfaces;
    }
}
