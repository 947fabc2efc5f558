using Core;

/// <summary>
/// A running FNV-1a hash of a fight: every fighter's row, hit points, place and turn, bit for bit, as often as it is
/// added to. Two runs of a seed with the same digest fought the same battle, so a change meant to leave the fights alone
/// (a speed-up, an allocation removed) can be checked against the code before it. The same value in every process
/// (unlike <see cref="HashCode"/>, seeded anew in each).
/// </summary>
public sealed class FightDigest
{
    private const ulong Prime = 0x100000001b3;
    private static readonly Camp[] Camps = { Camp.Player, Camp.Enemy };

    public ulong Value { get; private set; } = 0xcbf29ce484222325;

    /// <summary>The digest of how a fight ended: its length and every fighter left standing.</summary>
    public static ulong OfEnd(BattleModule battle, float simulated)
    {
        var digest = new FightDigest();
        digest.Mix(BitConverter.SingleToUInt32Bits(simulated));
        digest.Add(battle);
        return digest.Value;
    }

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
                Mix((uint)actor.Id);
                Mix((uint)actor.hp);
                Mix(BitConverter.SingleToUInt32Bits(t.Position.X));
                Mix(BitConverter.SingleToUInt32Bits(t.Position.Y));
                Mix(BitConverter.SingleToUInt32Bits(t.Position.Z));
                Mix(BitConverter.SingleToUInt32Bits(t.Rotation.Y));
            }
        }
    }

    private void Mix(uint bits) => Value = (Value ^ bits) * Prime;
}
