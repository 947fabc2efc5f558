using Core;

/// <summary>
/// A running hash of a fight, frame by frame: every fighter's place, turn and hit points, bit for bit. Two runs
/// of a seed with the same digest fought the same battle, so a speed change can be shown to leave the fights alone.
/// </summary>
public sealed class FightDigest
{
    private const ulong Prime = 0x100000001b3;
    private static readonly Camp[] Camps = { Camp.Player, Camp.Enemy };

    public ulong Value { get; private set; } = 0xcbf29ce484222325;

    public void Add(BattleModule battle)
    {
        foreach (var camp in Camps)
        {
            if (battle.GetList(camp) is not { } list)
            {
                continue;
            }

            foreach (var actor in list)
            {
                var t = actor.Transform;
                Mix(BitConverter.SingleToUInt32Bits(t.Position.X));
                Mix(BitConverter.SingleToUInt32Bits(t.Position.Z));
                Mix(BitConverter.SingleToUInt32Bits(t.Rotation.Y));
                Mix((uint)actor.hp);
            }
        }
    }

    private void Mix(uint bits) => Value = (Value ^ bits) * Prime;
}
