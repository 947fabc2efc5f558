namespace Game.Tests;

public class NewPlayerReportTests
{
    [Theory]
    [InlineData(LoopbackGameServer.Mode.Normal, 0)]
    [InlineData(LoopbackGameServer.Mode.Error, 1)]
    [InlineData(LoopbackGameServer.Mode.NotJson, 1)]
    [InlineData(LoopbackGameServer.Mode.Fail, 1)]
    public void A_bad_or_failed_ab_reply_still_reports_the_new_player(LoopbackGameServer.Mode mode, int abValue)
    {
        using var f = new UserLifeFixture();
        f.Server.SetMode("ab", mode);
        f.Start();
        f.Settle();
        var user = UserModule.GetUser()!;
        var roles = Assert.Single(f.Reports.Bodies("roles"));
        Assert.Equal(user.Uid, roles["uuid"]!.GetValue<string>());
        Assert.Equal(abValue, roles["ab_value"]!.GetValue<int>());
        Assert.True(user.Reported);
    }
}
