using System.Text.Json.Serialization;

namespace Core;

/// <summary>One daily quest; saved through its properties, except <see cref="OldValue"/>.</summary>
public sealed class Quest
{
    public int Id { get; set; }

    public int CurValue { get; set; }

    public int TarValue { get; set; }

    public int Condition { get; set; }

    public bool Receive { get; set; }

    /// <summary>Progress at the start of the current battle; not saved.</summary>
    [JsonIgnore]
    public int OldValue { get; set; }

    public bool IsFinished() => CurValue >= TarValue;

    public void SetRec() => Receive = true;
}
