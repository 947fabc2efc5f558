/*
 * Pins TimeUtil's clock text, its same-day check and its one accepted date format with fixed
 * inputs. The tests call static helpers only, so they share no state and need no order.
 */
using Core;

namespace Game.Tests.Core;

public sealed class TimeUtilTests
{
    /// <summary>
    /// Hours keep growing past a day instead of wrapping, so 360000 s reads 100:00:00, and a
    /// negative count reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3725, "01:02:05")]
    [InlineData(86399, "23:59:59")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-5, "00:00:00")]
    public void Short_time_2_is_hours_minutes_seconds(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtil.GetShortTime2(seconds));

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(65, "01:05")]
    [InlineData(599, "09:59")]
    [InlineData(6000, "100:00")]
    public void Short_time_is_minutes_seconds(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtil.GetShortTime(seconds));

    [Fact]
    public void Same_day_compares_calendar_dates_only()
    {
        // One second before midnight, so adding a single second is enough to change the day.
        var lastSecond = new DateTime(2024, 5, 1, 23, 59, 59);

        Assert.True(TimeUtil.IsSameDay(lastSecond, new DateTime(2024, 5, 1, 0, 0, 0)));
        Assert.False(TimeUtil.IsSameDay(lastSecond, lastSecond.AddSeconds(1)));
    }

    [Fact]
    public void Formatted_times_read_back_exactly_and_other_forms_are_refused()
    {
        Assert.Equal(new DateTime(2024, 2, 29, 13, 5, 9), TimeUtil.GetDateTimeByFormat("2024/02/29 13:05:09"));
        // One day after the 1970 epoch is 86,400 s, hence 86,400,000 ms.
        Assert.Equal(86_400_000L, TimeUtil.GetMilliTimeStampByFormat("1970/01/02 00:00:00"));
        Assert.Equal(new DateTime(1970, 1, 2), TimeUtil.GetSecondTimeToDateTime(86400));
        Assert.Throws<FormatException>(() => TimeUtil.GetDateTimeByFormat("2024-02-29 13:05:09"));
    }
}
