/*
 * Plays out the life of the player's record against a loopback server: start, fetch, the choice
 * between two copies, saving, upload, binding and compensation. A test builds a UserLifeFixture,
 * arranges what the local file and the server hold, calls Start, and uses Settle to wait until no
 * request is pending; asserts placed between the two show the state before the reply is taken in.
 * Fetch retries run on game time, so the retry tests pass it with Wait and then settle again. A
 * bound account's record is held back from upload until a fetch has succeeded and any choice is
 * made, which DownLoadedUser marks.
 */
using System.Text.Json.Nodes;
using Core;

namespace Game.Tests;

public class UserModuleTests
{
    [Fact]
    public void A_first_start_without_a_bound_account_creates_the_player_at_once()
    {
        using var f = new UserLifeFixture();
        f.Server.ABTypeAnswer = 3;
        f.Start();

        var user = UserModule.GetUser()!;
        // A Guid in its usual text form has 32 digits and 4 hyphens, which gives the length of 36.
        Assert.True(Guid.TryParse(user.Uid, out _));
        Assert.Equal(36, user.Uid!.Length);
        Assert.Equal(500, f.Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(10101, user.BattleData.Formation[3]);
        Assert.True(user.FirstLogin);
        Assert.Null(user.Token);
        // CreateTime counts milliseconds from TimeUtil.BaseTime and is read from the clock the
        // fixture sets, which is why an exact value can be expected.
        Assert.Equal(new DateTime(2027, 3, 1, 12, 0, 0) - TimeUtil.BaseTime, TimeSpan.FromMilliseconds(user.CreateTime));
        Assert.Single(f.Ready);
        Assert.True(f.Module.IsUserReady());
        Assert.Equal(new[] { ActionId.Login }, f.Reports.Actions);

        f.Settle();
        // The test group arrives with a reply, after the player is already in use: the server's
        // answer of 3 has to come out as this value.
        Assert.Equal(ABType.PassLevelPopAds, user.ABType);
        Assert.True(user.IsA);
        Assert.True(user.Reported);
        Assert.Equal(user.Uid, Assert.Single(f.Reports.Creations));
        Assert.Equal(42, f.LastBody("ab")["gameid"]!.GetValue<int>());
        // Without a bound account the server is not asked for a save, and the replies that did
        // arrive must not announce readiness a second time.
        Assert.Equal(0, f.Server.CountOf("getsavedata"));
        Assert.Single(f.Ready);
    }

    [Fact]
    public void A_bound_account_on_a_new_device_takes_the_server_copy_and_is_ready_only_after_the_reply()
    {
        using var f = new UserLifeFixture(bound: true);
        f.ServerHas(UserLifeFixture.Record("from-server", 777, 9));
        f.Start();
        Assert.Null(UserModule.GetUser());
        Assert.False(f.Module.IsUserReady());
        Assert.Empty(f.Ready);
        // There is no record yet, so saving must write no file; one written now would count as a
        // local copy at the next start.
        f.Module.Save();
        Assert.False(File.Exists(f.DataFile));

        f.Settle();
        var user = UserModule.GetUser()!;
        Assert.Equal("from-server", user.Uid);
        Assert.Equal(9, user.BattleData.Level);
        Assert.True(user.DownLoadedUser);
        Assert.Single(f.Ready);
        Assert.Empty(f.Choice.Asked);
        var body = f.LastBody("getsavedata");
        Assert.Equal(new[] { "uid", "token" }, body.Select(m => m.Key));
        Assert.Equal(f.Sdk.accountId, body["uid"]!.GetValue<string>());
        Assert.Equal(f.Sdk.LoginToken, body["token"]!.GetValue<string>());
        // Taking over the server's copy does not send it straight back.
        Assert.Equal(0, f.Server.CountOf("savedata"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_both_copies_the_player_chooses_and_nothing_is_uploaded_before_the_answer(bool server)
    {
        using var f = new UserLifeFixture(bound: true);
        f.WriteLocal(UserLifeFixture.Record("local", 100, 2));
        f.ServerHas(UserLifeFixture.Record("from-server", 900, 8));
        f.Start();
        // Both references are taken before the answer. The chosen data has to be copied into these
        // same objects, because code that holds either of them would otherwise go on with the old
        // values.
        var record = UserModule.GetUser()!;
        var battle = record.BattleData;
        f.Settle();

        Assert.Equal(("Select server data or local data?", "Server", "Local", string.Empty), Assert.Single(f.Choice.Asked));
        Assert.Empty(f.Ready);
        // The question is still open, so a save may touch the local file but must not send
        // anything: an upload now would replace the server copy the player may yet choose.
        f.Module.Save();
        Assert.Equal("local", f.ReadLocal()!.Uid);
        Assert.Equal(0, f.Server.CountOf("savedata"));

        f.Choice.Answer(server);
        Assert.Same(record, UserModule.GetUser());
        Assert.Same(battle, record.BattleData);
        Assert.Equal(server ? "from-server" : "local", record.Uid);
        Assert.Equal(server ? 8 : 2, record.BattleData.Level);
        Assert.True(record.DownLoadedUser);
        Assert.Single(f.Ready);

        f.Module.Save();
        f.Settle();
        Assert.Equal(record.Uid, f.ServerCopy()!.Uid);
        // The upload carries the very text written to the file, so the two encrypted forms can be
        // compared directly.
        Assert.Equal(f.Server.Saves[f.Sdk.accountId], File.ReadAllText(f.DataFile));
    }

    /// <summary>
    /// These are different ways for a fetch to go wrong, and they must share one outcome: no
    /// record, one counted failure and a retry waiting.
    /// </summary>
    [Theory]
    [InlineData(LoopbackGameServer.Mode.Fail)]
    [InlineData(LoopbackGameServer.Mode.Error)]
    [InlineData(LoopbackGameServer.Mode.NotJson)]
    [InlineData(LoopbackGameServer.Mode.Stall)]
    [InlineData(LoopbackGameServer.Mode.Reset)]
    [InlineData(LoopbackGameServer.Mode.RepeatedMembers)]
    [InlineData(LoopbackGameServer.Mode.Huge)]
    [InlineData(LoopbackGameServer.Mode.WrongTypes)]
    public void A_failed_fetch_is_not_an_empty_server_no_record_is_made_or_uploaded_and_the_fetch_is_tried_again(
        LoopbackGameServer.Mode mode)
    {
        using var f = new UserLifeFixture(bound: true);
        f.ServerHas(UserLifeFixture.Record("from-server", 777, 9));
        f.Server.SetMode("getsavedata", mode);
        f.Start();
        f.Settle();

        // If a failure were taken for a server without a copy, a new record would be made here and
        // could later be uploaded over the player's real one.
        Assert.Null(UserModule.GetUser());
        Assert.False(f.Module.IsUserReady());
        Assert.Equal(1, f.Module.FetchFailures);
        // Settle also steps frames, so part of the first delay may have passed already; hence a
        // range and not the exact delay.
        Assert.InRange(f.Module.SecondsToNextFetch!.Value, 0.1f, UserModule.FetchRetryDelays[0]);
        f.Module.Save();
        Assert.False(File.Exists(f.DataFile));
        Assert.Equal(0, f.Server.CountOf("savedata"));
        Assert.Equal("from-server", f.ServerCopy()!.Uid);

        f.Server.SetMode("getsavedata", LoopbackGameServer.Mode.Normal);
        // Passing the whole first delay makes the retry due. Its success clears both the failure
        // count and the waiting time.
        f.Wait(UserModule.FetchRetryDelays[0]);
        f.Settle();
        Assert.Equal("from-server", UserModule.GetUser()!.Uid);
        Assert.Single(f.Ready);
        Assert.Equal(0, f.Module.FetchFailures);
        Assert.Null(f.Module.SecondsToNextFetch);
    }

    /// <summary>
    /// Pairs three exchanges with each mode except Normal, so a mode added to the enum is covered
    /// without a change here. The fetch is not among them, because its failure leaves a bound
    /// player without a record and the asserts of the test below need one.
    /// </summary>
    public static TheoryData<string, LoopbackGameServer.Mode> ExchangeFaults()
    {
        var data = new TheoryData<string, LoopbackGameServer.Mode>();
        foreach (var exchange in new[] { "savedata", "getreward", "ab" })
        {
            foreach (var mode in Enum.GetValues<LoopbackGameServer.Mode>().Where(m => m != LoopbackGameServer.Mode.Normal))
            {
                data.Add(exchange, mode);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ExchangeFaults))]
    public void A_faulty_upload_compensation_or_test_group_reply_changes_nothing_and_the_game_goes_on(
        string exchange, LoopbackGameServer.Mode mode)
    {
        // The save upload needs a bound account, while the test group case runs with a new,
        // unbound player. A bound start gets a server copy, so it takes over a known record.
        using var f = new UserLifeFixture(bound: exchange != "ab");
        if (exchange != "ab")
        {
            f.ServerHas(UserLifeFixture.Record("mine", 300, 4));
        }

        f.Server.SetMode(exchange, mode);
        f.Start();
        f.Settle(mode == LoopbackGameServer.Mode.Stall ? 8 : 5);
        var user = UserModule.GetUser()!;
        var money = f.Module.GetCurrency(CurrencyType.Money);
        // Grants are filed under the player's uid, which is known only once the record exists, so
        // they cannot be set up before Start.
        f.Server.Rewards[user.Uid!] = (JsonArray)JsonNode.Parse("""[{"id": "g1", "1": 100}]""")!;

        // This event is what makes the module ask for compensation.
        Events.Inst.Dispatch(EventType.LoadingToMain, null);
        f.Settle(mode == LoopbackGameServer.Mode.Stall ? 8 : 5);
        f.Module.Save();
        f.Settle(mode == LoopbackGameServer.Mode.Stall ? 8 : 5);

        Assert.True(f.Module.IsUserReady());
        // The grant of 100 is missing only when the compensation exchange is the faulty one. A
        // fault in the upload or the test group must not hold it back.
        Assert.Equal(exchange == "getreward" ? money : money + 100, f.Module.GetCurrency(CurrencyType.Money));
        // The local file is written in full even when the upload that goes with it fails.
        Assert.Equal(UserJson.Serialize(user), UserJson.Serialize(f.ReadLocal()!));
        Assert.True(user.Reported);
        Assert.DoesNotContain(f.Host.Log.Errors, e => e.Contains("reply handler", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_every_server_down_a_new_player_still_starts_and_a_bound_one_waits_and_retries(bool bound)
    {
        using var f = new UserLifeFixture(bound);
        DataManager.Setting!.GameServerUrl = LoopbackGameServer.DownUrl("{0}");
        DataManager.Setting.ABServerUrl = LoopbackGameServer.DownUrl("ab");
        f.Start();
        Events.Inst.Dispatch(EventType.LoadingToMain, null);
        f.Module.Save();
        f.Settle();

        // One flag gives all four expectations. Unbound, the player is ready with no fetch to
        // fail; bound, there is no record, one failure is counted and a retry is waiting.
        Assert.Equal(!bound, f.Module.IsUserReady());
        Assert.Equal(bound ? 1 : 0, f.Module.FetchFailures);
        Assert.Equal(bound, f.Module.SecondsToNextFetch is not null);
        Assert.Equal(bound, UserModule.GetUser() is null);
    }

    [Fact]
    public void When_the_server_truly_has_no_copy_a_new_record_is_made_after_the_reply_and_uploaded()
    {
        using var f = new UserLifeFixture(bound: true);
        f.Start();
        Assert.Null(UserModule.GetUser());
        // The reply says there is no copy, which unlike a failure allows a new record with the
        // initial money of 500, already marked as fetched.
        f.Settle();
        var user = UserModule.GetUser()!;
        Assert.Equal(500, f.Module.GetCurrency(CurrencyType.Money));
        Assert.True(user.DownLoadedUser);
        // The upload is a second exchange that follows the fetch reply, so it is given time of its
        // own before the server's copy is read.
        f.Settle();
        Assert.Equal(user.Uid, f.ServerCopy()!.Uid);
    }

    [Fact]
    public void A_local_record_stays_in_use_when_the_fetch_fails_and_is_uploaded_only_after_a_later_fetch()
    {
        using var f = new UserLifeFixture(bound: true);
        f.WriteLocal(UserLifeFixture.Record("local", 100, 2));
        f.Server.SetMode("getsavedata", LoopbackGameServer.Mode.Fail);
        f.Start();
        f.Settle();
        // A local record is enough to play with, so the failed fetch does not delay readiness. It
        // does leave DownLoadedUser false, and that keeps the save below from being uploaded.
        Assert.True(f.Module.IsUserReady());
        Assert.False(UserModule.GetUser()!.DownLoadedUser);
        f.Module.Save();
        f.Settle();
        Assert.Equal(0, f.Server.CountOf("savedata"));

        f.Server.SetMode("getsavedata", LoopbackGameServer.Mode.Normal);
        f.Wait(UserModule.FetchRetryDelays[0]);
        f.Settle();
        f.Settle();
        Assert.True(UserModule.GetUser()!.DownLoadedUser);
        // The server holds no copy, so the successful retry leads to no question. The local record
        // is uploaded without a further call to Save, and readiness is not announced again.
        Assert.Equal("local", f.ServerCopy()!.Uid);
        Assert.Single(f.Ready);
    }

    [Fact]
    public void Failed_fetches_wait_longer_each_time()
    {
        using var f = new UserLifeFixture(bound: true);
        f.Server.SetMode("getsavedata", LoopbackGameServer.Mode.Fail);
        f.Start();
        f.Settle();
        // The first delay brings the second fetch, which fails too. Waiting the first delay again
        // is then not enough, as the longer second one now applies; adding the difference between
        // the two completes it and brings the third.
        f.Wait(UserModule.FetchRetryDelays[0]);
        f.Settle();
        Assert.Equal(2, f.Server.CountOf("getsavedata"));
        f.Wait(UserModule.FetchRetryDelays[0]);
        f.Settle();
        Assert.Equal(2, f.Server.CountOf("getsavedata"));
        f.Wait(UserModule.FetchRetryDelays[1] - UserModule.FetchRetryDelays[0]);
        f.Settle();
        Assert.Equal(3, f.Server.CountOf("getsavedata"));
    }

    [Fact]
    public void A_wrong_token_is_refused_and_counts_as_a_failed_fetch()
    {
        using var f = new UserLifeFixture(bound: true);
        f.ServerHas(UserLifeFixture.Record("from-server", 777, 9));
        // The client goes on sending the token it got at login, which no longer matches the one
        // the server has for the account.
        f.Server.Tokens[f.Sdk.accountId] = "someone-else";
        f.Start();
        f.Settle();
        Assert.Null(UserModule.GetUser());
        Assert.Equal(1, f.Module.FetchFailures);
        Assert.Equal("from-server", f.ServerCopy()!.Uid);
    }

    [Fact]
    public void Binding_fetches_the_server_copy_and_offers_the_choice_before_anything_is_uploaded()
    {
        using var f = new UserLifeFixture();
        f.WriteLocal(UserLifeFixture.Record("local", 100, 2));
        f.ServerHas(UserLifeFixture.Record("from-server", 900, 8));
        var replaced = new List<User>();
        UserModule.UserReplaced += replaced.Add;
        f.Start();
        f.Settle();
        Assert.True(f.Module.IsUserReady());

        // The account has to count as bound before OnBind is called, as that call starts the fetch
        // of the server copy.
        f.Sdk.IsTestBind = true;
        f.Module.OnBind("Player One", "ignored");
        // Saved while that fetch is still open, so local data must not go out and replace the
        // server copy before the player is asked.
        f.Module.Save();
        f.Settle();
        Assert.Equal(0, f.Server.CountOf("savedata"));
        Assert.Single(f.Choice.Asked);

        f.Choice.Answer(true);
        var user = UserModule.GetUser()!;
        Assert.Equal("from-server", user.Uid);
        // The name given at binding outlives the replacement by server data and then reaches the
        // server with the next upload.
        Assert.Equal("Player One", user.UserName);
        // The listener receives the record in use. A replacement in a running game is announced
        // this way, while UserReady stays at its one call.
        Assert.Same(user, Assert.Single(replaced));
        f.Settle();
        Assert.Equal("Player One", f.ServerCopy()!.UserName);
        Assert.Single(f.Ready);
    }

    [Fact]
    public void Saving_unbound_writes_the_local_file_only_and_bound_uploads_the_same_text()
    {
        using var f = new UserLifeFixture();
        f.Start();
        f.Settle();
        f.Module.Save();
        f.Settle();
        Assert.Equal(0, f.Server.CountOf("savedata"));
        var saved = f.ReadLocal()!;
        Assert.Equal(UserJson.Serialize(UserModule.GetUser()!), UserJson.Serialize(saved));

        // No fetch ran for the unbound player, so the mark is set by hand; an upload needs both
        // this and a bound account.
        UserModule.GetUser()!.DownLoadedUser = true;
        f.Sdk.IsTestBind = true;
        f.Module.Save();
        f.Settle();
        // One encrypted text serves both places, so the uploaded member equals the file character
        // for character.
        Assert.Equal(File.ReadAllText(f.DataFile), f.LastBody("savedata")["user"]!.GetValue<string>());
        Assert.Equal(new[] { "uid", "token", "user" }, f.LastBody("savedata").Select(m => m.Key));
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_with_an_error_and_a_new_player_starts()
    {
        using var f = new UserLifeFixture();
        // Nothing has been saved yet, so the folder may not exist and WriteAllText would then
        // fail.
        Directory.CreateDirectory(Path.GetDirectoryName(f.DataFile)!);
        File.WriteAllText(f.DataFile, "not a record at all");
        f.Start();
        Assert.Equal("not a record at all", File.ReadAllText(f.DataFile + ".bad"));
        Assert.Contains(f.Host.Log.Errors, l => l.Contains("kept as", StringComparison.Ordinal));
        Assert.True(UserModule.GetUser()!.FirstLogin);
        f.Module.Save();
        Assert.Equal(UserModule.GetUser()!.Uid, f.ReadLocal()!.Uid);
        // The next save replaces the data file but must leave the copy kept aside as it was, since
        // that is all that remains of the damaged text.
        Assert.Equal("not a record at all", File.ReadAllText(f.DataFile + ".bad"));
    }

    [Fact]
    public void A_saved_record_with_a_short_formation_is_made_49_cells_before_use()
    {
        using var f = new UserLifeFixture();
        // A fresh record is written with 49 cells, 10101 and 48 zeros. The search text has to
        // match that form exactly for the replacement to leave three cells.
        var text = UserJson.Serialize(UserLifeFixture.Record("local", 1, 1)).Replace(
            "\"Formation\":[" + string.Join(",", new[] { 10101 }.Concat(Enumerable.Repeat(0, 48))) + "]",
            "\"Formation\":[10101,0,0]",
            StringComparison.Ordinal);
        LocalFiles.SaveText(Global.USER_SAVE_PATH, LocalFiles.Encrypt(text), false);
        f.Start();
        Assert.Equal(49, UserModule.GetUser()!.BattleData.Formation.Length);
        Assert.Equal(10101, UserModule.GetUser()!.BattleData.Formation[0]);
        // Shows that the shortened record was loaded and extended, and not thrown away for a new
        // player.
        Assert.False(UserModule.GetUser()!.FirstLogin);
    }

    [Fact]
    public void Compensation_pays_positive_whole_amounts_once_per_grant()
    {
        using var f = new UserLifeFixture();
        f.Start();
        var uid = UserModule.GetUser()!.Uid!;
        // Member names are currency numbers. Amounts are judged one by one: the second grant still
        // pays its 5 although its negative, fractional and unknown members are skipped, and the
        // entry that is no object does not stop the grants after it.
        f.Server.Rewards[uid] = (JsonArray)JsonNode.Parse("""
            [{"id": "g1", "1": 100}, {"2": 5, "99": 7, "1": -50, "3": 1.5, "x": 1}, "junk", {"id": "g2", "0": 9, "20": 3}]
            """)!;
        // The requests of the start are finished first, so the money read next changes only
        // through compensation.
        f.Settle();
        var before = f.Module.GetCurrency(CurrencyType.Money);

        Events.Inst.Dispatch(EventType.LoadingToMain, null);
        f.Settle();
        Assert.Equal(before + 100, f.Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(5, f.Module.GetCurrency(CurrencyType.Gems));
        Assert.Equal(3, f.Module.GetCurrency(CurrencyType.QuestActiveValue));
        Assert.Equal(0, f.Module.GetCurrency(CurrencyType.ArmyBox));
        Assert.Contains(f.Reports.CurrencyLogs, l => l is (1, 100, _, Reason.Compensation));

        // The server dropped what it handed out: a grant without an id is new whenever a reply lists it,
        // one with an id is paid once ever.
        f.Server.Rewards[uid] = (JsonArray)JsonNode.Parse("""[{"id": "g1", "1": 100}, {"2": 5}]""")!;
        Events.Inst.Dispatch(EventType.LoadingToMain, null);
        f.Settle();
        // g1 was paid before and adds nothing, while the grant without an id pays its 5 again and
        // takes the gems from 5 to 10.
        Assert.Equal(before + 100, f.Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(2, f.Server.CountOf("getreward"));
        Assert.Equal(10, f.Module.GetCurrency(CurrencyType.Gems));
        // Ids are stored with a prefix and in the order they were paid. The grants without an id
        // leave no entry.
        Assert.Equal(new[] { "id:g1", "id:g2" }, UserModule.GetUser()!.ReceivedRewardIds);
        Assert.Equal(f.Sdk.LoginToken, f.LastBody("getreward")["token"]!.GetValue<string>());
        Assert.Equal(uid, f.LastBody("getreward")["uid"]!.GetValue<string>());
    }

    [Fact]
    public void Paid_grant_ids_are_kept_up_to_a_bound_oldest_first_out()
    {
        using var f = new UserLifeFixture();
        f.Start();
        var uid = UserModule.GetUser()!.Uid!;
        var grants = new JsonArray();
        // Five grants more than the list keeps, each worth 1, so the money shows how many were
        // paid and the list how many were remembered.
        for (var i = 0; i < UserModule.MaxKeptRewardIds + 5; i++)
        {
            grants.Add(new JsonObject { ["id"] = "g" + i, ["1"] = 1 });
        }

        f.Server.Rewards[uid] = grants;
        var before = f.Module.GetCurrency(CurrencyType.Money);
        Events.Inst.Dispatch(EventType.LoadingToMain, null);
        f.Settle();

        var ids = UserModule.GetUser()!.ReceivedRewardIds;
        Assert.Equal(before + UserModule.MaxKeptRewardIds + 5, f.Module.GetCurrency(CurrencyType.Money));
        Assert.Equal(UserModule.MaxKeptRewardIds, ids.Count);
        // Every grant is paid, but the five oldest ids, g0 to g4, have been dropped, so the list
        // begins with g5.
        Assert.Equal("id:g5", ids[0]);
    }

    [Fact]
    public void The_login_token_goes_with_each_request_but_never_into_the_saved_or_uploaded_record()
    {
        using var f = new UserLifeFixture(bound: true);
        f.Start();
        f.Settle();
        Modules.Instance.Save();
        f.Settle();

        // Read with decryption, so the token is searched for in the plain text of the record.
        var saved = LocalFiles.LoadText(Global.USER_SAVE_PATH, true);
        Assert.DoesNotContain(f.Sdk.LoginToken, saved, StringComparison.Ordinal);
        var upload = f.LastBody("savedata");
        // The token travels beside the record, as a member of the request itself.
        Assert.Equal(f.Sdk.LoginToken, upload["token"]!.GetValue<string>());
        Assert.DoesNotContain(f.Sdk.LoginToken, upload["user"]!.ToJsonString(), StringComparison.Ordinal);
        Assert.Null(UserModule.GetUser()!.Token);
    }

    [Fact]
    public void Without_the_token_compensation_is_refused_and_nothing_is_paid()
    {
        using var f = new UserLifeFixture();
        f.Start();
        f.Server.Rewards[UserModule.GetUser()!.Uid!] = (JsonArray)JsonNode.Parse("""[{"id": "g1", "1": 100}]""")!;
        // Cleared only after the start, so the player and its uid exist and the grant is waiting;
        // it is the request for it that the server refuses.
        f.Server.Tokens.Clear();
        f.Settle();
        var before = f.Module.GetCurrency(CurrencyType.Money);
        Events.Inst.Dispatch(EventType.LoadingToMain, null);
        f.Settle();
        Assert.Equal(before, f.Module.GetCurrency(CurrencyType.Money));
        // A refused request must not mark the grant as received, or it would be skipped when a
        // later reply lists it.
        Assert.Empty(UserModule.GetUser()!.ReceivedRewardIds);
    }
}
