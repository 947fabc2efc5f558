using System.Numerics;
using Core;
using Engine;

/// <summary>
/// The backdrop's coins on the move: each one hops on a sine arc to where it lands, and at a collection the lying ones fly
/// in a straight line to the treasure box, where they go back to the pool. Moved here frame by frame, not by a tween and a
/// callback each, so that the endless shower of coins allocates nothing. A new move of a coin replaces the one it is in.
/// </summary>
public sealed class BackdropCoins
{
    public const float HopSeconds = 0.5f;
    public const float HopHeight = 1f;
    public const float FlightSeconds = 1f;

    private readonly List<Move> moves;

    /// <summary>Room for <paramref name="coins"/> moving at once, taken now.</summary>
    public BackdropCoins(int coins) => moves = new List<Move>(coins);

    /// <summary>The coins hopping or flying.</summary>
    public int Moving => moves.Count;

    public void Hop(GameObject coin, Vector3 landing) => Start(coin, landing, false);

    public void FlyToBox(GameObject coin, Vector3 box) => Start(coin, box, true);

    /// <summary>Moves every coin on by <paramref name="dt"/> seconds; a coin at the box is given back to the pool.</summary>
    public void Advance(float dt)
    {
        for (var i = moves.Count - 1; i >= 0; i--)
        {
            var move = moves[i];
            if (move.Coin.IsDestroyed)
            {
                RemoveAt(i);
                continue;
            }

            move.Time += dt;
            var t = move.Time / (move.ToBox ? FlightSeconds : HopSeconds);
            var transform = move.Coin.Transform;
            if (t < 1)
            {
                transform.Position = move.ToBox ? Vector3.Lerp(move.From, move.To, t) : MathUtil.SinArc(move.From, move.To, t, HopHeight);
                moves[i] = move;
                continue;
            }

            transform.Position = move.To;
            RemoveAt(i);
            if (move.ToBox)
            {
                EffectManager.Instance?.ReturnEffect(move.Coin);
            }
        }
    }

    private void Start(GameObject coin, Vector3 to, bool toBox)
    {
        var move = new Move(coin, coin.Transform.Position, to, toBox);
        for (var i = 0; i < moves.Count; i++)
        {
            if (moves[i].Coin == coin)
            {
                moves[i] = move;
                return;
            }
        }

        moves.Add(move);
    }

    // The order of the moves does not matter: the last one takes the place of the one that ends.
    private void RemoveAt(int index)
    {
        moves[index] = moves[^1];
        moves.RemoveAt(moves.Count - 1);
    }

    private struct Move(GameObject coin, Vector3 from, Vector3 to, bool toBox)
    {
        public readonly GameObject Coin = coin;
        public readonly Vector3 From = from;
        public readonly Vector3 To = to;
        public readonly bool ToBox = toBox;
        public float Time;
    }
}
