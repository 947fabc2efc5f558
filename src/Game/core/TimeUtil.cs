using System.Globalization;

namespace Core;

/// <summary>
/// Time stamps from the game clock and duration texts. Stamps count from 1970-01-01 00:00 on the
/// device's local wall clock (read as if it were UTC), so a multiple of 86400 falls at local midnight.
/// </summary>
public static class TimeUtil
{
    public const int MINUTE = 60;
    public const int HOUR = 3600;
    public const int DAY = 86400;
    public const string TimeFormat = "yyyy/MM/dd HH:mm:ss";

    public static readonly DateTime BaseTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// Seconds from <see cref="BaseTime"/> to the game clock's now, rounded half to even; held at int's limits from 2038 on.
    /// </summary>
    public static int GetSecondTimeStamp() => SecondsOf(Chronar.Instance.Now());

    public static long GetMilliTimeStamp() => MillisecondsOf(Chronar.Instance.Now());

    public static DateTime GetSecondTimeToDateTime(int stamp) => BaseTime.AddSeconds(stamp);

    /// <summary>Same calendar date (year, month and day), whatever the time of day.</summary>
    public static bool IsSameDay(DateTime d1, DateTime d2) => d1.Year == d2.Year && d1.Month == d2.Month && d1.Day == d2.Day;

    /// <summary>Reads a text of exactly the form of <see cref="TimeFormat"/>; throws a <see cref="FormatException"/> otherwise.</summary>
    public static DateTime GetDateTimeByFormat(string formatTime) =>
        DateTime.ParseExact(formatTime, TimeFormat, CultureInfo.InvariantCulture);

    public static long GetMilliTimeStampByFormat(string formatTime) => MillisecondsOf(GetDateTimeByFormat(formatTime));

    /// <summary>Hours:minutes:seconds, each at least two digits (3725 gives "01:02:05"); a negative duration shows as 0.</summary>
    public static string GetShortTime2(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds % 3600 / 60:00}:{seconds % 60:00}");
    }

    /// <summary>
    /// Minutes:seconds (65 gives "01:05", 6000 gives "100:00"); a negative duration shows as 0. A hot patch
    /// may replace it.
    /// </summary>
    public static string GetShortTime(int seconds) => PatchPoints.ShortTime.Invoke(seconds);

    /// <summary>The game's own body of <see cref="GetShortTime"/>.</summary>
    public static string FormatShortTime(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");
    }

    internal static int SecondsOf(DateTime time)
    {
        var seconds = Math.Round((time - BaseTime).TotalSeconds, MidpointRounding.ToEven);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    internal static long MillisecondsOf(DateTime time) => (long)Math.Round((time - BaseTime).TotalMilliseconds, MidpointRounding.ToEven);
}
