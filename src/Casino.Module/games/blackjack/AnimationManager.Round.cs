using System.Collections;
using Casino.BlackJack.Records;

namespace Casino.BlackJack;

/// <summary>
/// The round's operations of the insurance phase and the results, which the blackjack manager
/// calls. Each is filled in with its part of the round; until then it leaves the table as it is.
/// </summary>
public sealed partial class AnimationManager
{
    public void AddInsuredHand(MPBJInsuranceResponse result)
    {
    }

    public void AddEvenMoneyHand(MPBJInsuranceResponse result)
    {
    }

    public IEnumerator QueueShowResultFromServer(MPBJGameResult resultfromServer)
    {
        yield break;
    }
}
