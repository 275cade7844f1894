using System.Collections;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.SliderBlackJack;

// The hand's settlements (perfect pair, the dealer's insurance chips) and the cards folded off the table.
public sealed partial class SBJHand
{
    /// <summary>Insurance chips leave towards the player when the insurance pays, away otherwise (world points).</summary>
    public static readonly Vector3 InsurancePaidPoint = new(0f, -1000f, 0f);
    public static readonly Vector3 InsuranceLostPoint = new(0f, 1000f, 0f);

    /// <summary>The fold-out: cards leave this far beyond half the table's width to the left, and this far up.</summary>
    public const float FoldOutBeyond = 90f + 300f;
    public const float FoldOutRise = 360f;
    public const float FoldOutCardGap = 0.15f;
    public const float FoldOutSeconds = 0.5f;
    public const float FoldOutTurn = -60f;

    /// <summary>
    /// Settles this seat's perfect pair from the deal answer, a frame after the deal ends: a won pair
    /// lights its effect and a stack of the win flies from the dealer to the side spot; a lost one's
    /// chips go to the dealer.
    /// </summary>
    public IEnumerator ResetSideBets(NewBJGameResponse result)
    {
        yield return null;
        var seat = GetSeatNumber();
        if (result?.sideBetResult?.FindLast(r => r is not null && r.seatNo == seat) is not { } entry)
        {
            yield break;
        }

        var table = Table;
        if (entry.pairSideBetResultIdentifier > 0)
        {
            table?.EnableSideBetEffect(entry.pairSideBetResultIdentifier);
        }

        var dealerPoint = table?.dealerHandCardLayout is { } dealerCards && dealerCards ? dealerCards.Transform.Position : Vector3.Zero;
        if (entry.playerPairWinAmount > 0)
        {
            var won = entry.playerPairWinAmount;
            if (perfectBetReffPos != null && table?.GetChipStack(perfectBetReffPos, won) is { } stack)
            {
                stack.Transform.Position = dealerPoint;
                stack.Transform.JumpTo(perfectBetReffPos.Transform.Position, ChipJumpPower, 1, ChipFlightSeconds)
                    .OnComplete(() =>
                    {
                        SceneObject.Destroy(stack);
                        HandlePairBetAmountText(won);
                    })
                    .SetTarget(stack.Transform);
            }
            else
            {
                HandlePairBetAmountText(won);
            }
        }
        else
        {
            if (perfectBetReffPos != null)
            {
                FlyAllAway(perfectBetReffPos, dealerPoint);
            }

            HandlePairBetAmountText(0);
        }
    }

    /// <summary>
    /// The dealer's insurance chips leave once the hole card is up: towards the player on a dealer
    /// blackjack (21 from the first two cards), away otherwise; then the insurance display closes.
    /// The server decides the money; this only shows it.
    /// </summary>
    public void PerformInsuranceResult(bool extraCards)
    {
        if (!isDealerHand)
        {
            return;
        }

        var target = IsInsurancePaid(dealerCardSum, extraCards) ? InsurancePaidPoint : InsuranceLostPoint;
        if (insuranceReffePoint != null)
        {
            FlyAllAway(insuranceReffePoint, target);
        }

        Table?.HandleInsuranceBet(0);
    }

    /// <summary>Insurance pays on a dealer blackjack only: 21 with no card after the hole card.</summary>
    public static bool IsInsurancePaid(int dealerTotal, bool extraCards) => dealerTotal == 21 && !extraCards;

    /// <summary>
    /// The round's end: the cards fly one by one, 0.15 s apart, off to the left and up, each turning
    /// 60 degrees; the last to land clears the layout. Afterwards the hand holds no cards.
    /// </summary>
    public IEnumerator CardsFoldAnimation()
    {
        var cards = handCards.Where(static c => c && !c.IsDestroyed).ToList();
        if (cards.Count == 0 || cardLayout == null)
        {
            handExist = false;
            yield break;
        }

        PlayCardFlip();
        var width = Table?.tableWidth ?? 0f;
        var end = new Vector3(-((width * 0.5f) + FoldOutBeyond), Transform.LocalPosition.Y + FoldOutRise, 0f);
        var layout = cardLayout;
        foreach (var card in cards)
        {
            var transform = card.Transform;
            transform.MoveLocal(end, FoldOutSeconds).SetTarget(transform)
                .OnComplete(() =>
                {
                    card.SetActive(false);
                    if (layout && layout.ChildCount > 0 && ReferenceEquals(layout.GetChild(layout.ChildCount - 1), card))
                    {
                        ClearCards();
                    }
                });
            transform.RotateBy(new Vector3(0f, 0f, FoldOutTurn), FoldOutSeconds).SetTarget(transform);
            yield return new WaitSeconds(FoldOutCardGap);
        }

        handExist = false;
    }
}
