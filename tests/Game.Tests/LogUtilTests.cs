namespace Game.Tests;

public class LogUtilTests
{
    [Fact]
    public void Before_Init_only_debug_lines_show_and_Init_only_widens()
    {
        using var host = new GameTestHost();
        LogUtil.LogDebug("d");
        LogUtil.Log("l");
        LogUtil.LogWarning("w");
        LogUtil.LogError("e");
        Assert.Equal(new[] { "d" }, host.Log.Lines);

        LogUtil.Init(LogEnableType.Error);
        LogUtil.LogWarning("w");
        LogUtil.LogErrorFormat("bad {0}", 7);
        Assert.Equal(new[] { "d", "[ERROR]bad 7" }, host.Log.Lines);
        Assert.True(LogUtil.IsOpenLog);

        LogUtil.Init((LogEnableType)77);
        LogUtil.LogWarning("w2");
        Assert.Equal("w2", host.Log.Lines[^1]);
        Assert.False(LogUtil.IsShowAssert);
    }
}
