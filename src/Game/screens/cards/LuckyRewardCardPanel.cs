using System.Numerics;
using Core;
using Engine;
using Engine.Tweening;

/// <summary>
/// The lucky choice: three face-up cards, the first taken free and each further one for gems. A taken
/// card shrinks away and its glow flies to the unit; a second later the cards left slide towards the
/// gap and show their price, or the screen closes when none is left. Closing forfeits the rest.
/// </summary>
public sealed class LuckyRewardCardPanel : BasePanel
{
    public const float ShrinkSeconds = 0.3f;
    public const float RearrangeDelay = 1f;

    public float moveX = 50;
    public LuckyRewardCard[] cards = Array.Empty<LuckyRewardCard>();
    public GameObject? closeText;
    public Vector3[] originPosList = new Vector3[CardModule.LuckyRewardCount];

    private readonly PendingSteps pending = new();

    private static CardModule Cards => Modules.Instance.CardModule;

    public override void Init()
    {
        for (var i = 0; i < cards.Length && i < originPosList.Length; i++)
        {
            originPosList[i] = cards[i].Transform.LocalPosition;
        }
    }

    public override void OnOpen(object? arg)
    {
        closeText?.SetActive(false);
        var lucky = Cards.GetLuckyCards();
        for (var i = 0; i < lucky.Count && i < cards.Length; i++)
        {
            TweenSystem.Kill(cards[i].Transform);
            cards[i].GameObject.SetActive(true);
            cards[i].UpdateCard(false, lucky[i], false);
            cards[i].Transform.LocalScale = Vector3.One;
            if (i < originPosList.Length)
            {
                cards[i].Transform.LocalPosition = originPosList[i];
            }
        }
    }

    public override void OnCLose()
    {
        pending.CancelAll();
        foreach (var card in cards)
        {
            TweenSystem.Kill(card.Transform);
            card.Transform.LocalScale = Vector3.One;
        }

        Cards.ClearLuckyCards();
    }

    /// <summary>A card's button: takes it when the rules allow; nothing on the screen changes otherwise.</summary>
    public void OnCardSelect(int index)
    {
        if (index < 0 || index >= cards.Length || !Cards.SelectLuckCard(index))
        {
            return;
        }

        closeText?.SetActive(true);
        var taken = cards[index].Transform;
        taken.ScaleTo(Vector3.Zero, ShrinkSeconds);
        PlayReceiveEffect(taken.Position);
        pending.After(RearrangeDelay, () => Rearrange(index));
    }

    public void PlayReceiveEffect(Vector3 startPos) => CardReceiveEffect.Play(startPos, Transform.Position.Z);

    /// <summary>The cards left slide by <see cref="moveX"/> towards the taken one and show their gem price; none left closes the
    /// screen.</summary>
    private void Rearrange(int takenIndex)
    {
        var lucky = Cards.GetLuckyCards();
        if (!lucky.Exists(id => id > 0))
        {
            CloseSelf();
            return;
        }

        for (var idx = 0; idx < lucky.Count && idx < cards.Length; idx++)
        {
            if (lucky[idx] <= 0)
            {
                continue;
            }

            var t = cards[idx].Transform;
            var shift = idx > takenIndex ? -moveX : moveX;
            t.LocalMoveTo(new Vector3(t.LocalPosition.X + shift, t.LocalPosition.Y, 0), ShrinkSeconds);
            cards[idx].UpdateCard(true, lucky[idx], false);
        }
    }
}
