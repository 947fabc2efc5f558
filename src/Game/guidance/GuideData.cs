using System.Text.Json.Serialization;

namespace Core;

/// <summary>
/// The saved part of the tutorial inside the player record. <see cref="CurGuidId"/> writes the current
/// task id a second time, after the fields.
/// </summary>
public sealed class GuideData
{
    /// <summary>Id of the last chain task that finished.</summary>
    public int GuidedId;

    // Internal, not private, so that the record's generated JSON metadata can reach them; nothing else uses them.
    [JsonInclude]
    internal int curGuidId = 1;

    [JsonInclude]
    internal Dictionary<int, int> remainData = new();

    public bool HeroGuided;

    public bool LingdiGuided;

    public bool RewardBoxGuided;

    [JsonPropertyOrder(1)]
    public int CurGuidId
    {
        get => curGuidId;
        set => curGuidId = value;
    }

    /// <summary>The active chain task, or null; never saved.</summary>
    [JsonIgnore]
    public IGuideTask? CurTask { get; set; }

    public void AddGuideCount(int taskId, int count) => remainData[taskId] = remainData.GetValueOrDefault(taskId) + count;

    public bool ReduceGuideCount(int taskId, int count)
    {
        var have = remainData.GetValueOrDefault(taskId);
        if (have < count)
        {
            return false;
        }

        remainData[taskId] = have - count;
        return true;
    }

    public bool HasRemainKey(int taskId) => remainData.ContainsKey(taskId);

    public bool HasRemainGuideCount(int taskId) => remainData.GetValueOrDefault(taskId) > 0;

    /// <summary>Takes the saved contents of another guide part, keeping this object.</summary>
    internal void CopyFrom(GuideData other)
    {
        GuidedId = other.GuidedId;
        curGuidId = other.curGuidId;
        remainData = new Dictionary<int, int>(other.remainData);
        HeroGuided = other.HeroGuided;
        LingdiGuided = other.LingdiGuided;
        RewardBoxGuided = other.RewardBoxGuided;
    }

    /// <summary>A saved text may hold null for the counters; the record needs a map.</summary>
    internal void Repair() => remainData ??= new Dictionary<int, int>();
}
