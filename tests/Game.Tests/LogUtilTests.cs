/*
 * Checks which LogUtil calls reach the log before Init and after it. Log.Lines keeps growing
 * through the test, so later expectations include the lines let through earlier.
 */
namespace Game.Tests;

public class LogUtilTests : GameFixture
{
    [Fact]
    public void Before_Init_only_debug_lines_show_and_Init_only_widens()
    {
        LogUtil.Reset();
        Log.Lines.Clear();
        LogUtil.LogDebug("d");
        LogUtil.Log("l");
        LogUtil.LogWarning("w");
        LogUtil.LogError("e");
        Assert.Equal(new[] { "d" }, Log.Lines.Select(l => l.Text));

        LogUtil.Init(LogEnableType.Error);
        LogUtil.LogWarning("w");
        LogUtil.LogErrorFormat("bad {0}", 7);
        Assert.Equal(new[] { "d", "[ERROR]bad 7" }, Log.Lines.Select(l => l.Text));
        Assert.True(LogUtil.IsOpenLog);

        LogUtil.Init((LogEnableType)77);
        LogUtil.LogWarning("w2");
        // The warning held back at the Error level now passes, while asserts stay off.
        Assert.Equal("w2", Log.Lines[^1].Text);
        Assert.False(LogUtil.IsShowAssert);
    }
}
