using System.Text.Json.Serialization;
using Core;

/// <summary>
/// The player's saved record: everything the game keeps about the player. Its JSON (public fields in
/// declaration order, then <see cref="UserName"/>) is the format of the local save and of the server copy;
/// <see cref="UserJson"/> writes and reads it.
/// </summary>
public sealed class User
{
    /// <summary>The record's player id: a random GUID, made when the record is created.</summary>
    public string? Uid;

    /// <summary>The login token of the signed-in account, sent beside "uid" to the game server.</summary>
    public string? Token;

    /// <summary>The creation report has been sent; A/B answers are no longer taken.</summary>
    public bool Reported;

    public ABType ABType;

    /// <summary>The player is in A/B test group A.</summary>
    public bool IsA;

    public Currency Currency = new();

    /// <summary>Creation time stamp in milliseconds.</summary>
    public long CreateTime;

    /// <summary>Time stamp in milliseconds of the last time the record became ready.</summary>
    public long LastLoginTime;

    /// <summary>The record was created at start-up of this run.</summary>
    public bool FirstLogin;

    /// <summary>The server copy has been taken, or local and server copies have been reconciled.</summary>
    public bool DownLoadedUser;

    public BattleData BattleData = new();

    /// <summary>The army reserve: army type to the ids owned off the board, in the order they joined.</summary>
    public Dictionary<int, List<int>> ArmyDict = new();

    /// <summary>Hero type to the owned hero id at its current promotion stage.</summary>
    public Dictionary<int, int> HeroDic = new();

    /// <summary>Time stamp in seconds from which the army chest opens free of charge.</summary>
    public int NextOpenArmyBoxTime;

    /// <summary>Time stamp in seconds from which the hero chest opens free of charge.</summary>
    public int NextOpenHeroBoxTime;

    /// <summary>Time stamp in seconds from which the idle reward accrues.</summary>
    public int LastIdleRewardTime;

    /// <summary>Hero fragments owned, by fragment id.</summary>
    public Dictionary<int, int> HaveHeroFragment = new();

    public QuestData QuestData = new();

    /// <summary>Bounty progress per bounty type (1 normal, 2 hard).</summary>
    public Dictionary<int, HeadHuntData> AttackInfo = new();

    public GuideData GuideData = new();

    /// <summary>Time stamp in seconds of the last daily reset of the bounty progress.</summary>
    public int RefreshHeadTime;

    /// <summary>Ids of the compensation grants already paid, so a grant is never paid twice.</summary>
    public List<string> ReceivedRewardIds = new();

    private string userName = string.Empty;

    /// <summary>The bound account's user name.</summary>
    [JsonPropertyOrder(1)]
    public string UserName
    {
        get => userName;
        set => userName = value ?? string.Empty;
    }
}
