using System.Collections;
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.SliderBlackJack;

/// <summary>
/// The round's end in its plain form: the result is kept; once it has shown and a moment has passed
/// the cards fold away and the table clears, zooms out and opens for the next bets (the round's bets
/// stay kept for a rebet).
/// </summary>
public sealed partial class SBJUIManager
{
    /// <summary>How long the last cards stay on the table after game over.</summary>
    public const float RoundEndPause = 1.5f;

    /// <summary>The dealer-pair win last shown, whole hundredths.</summary>
    public long DealerWinAmount { get; private set; }

    /// <summary>The last result shown (panel, busted walk or without the panel).</summary>
    public MPBJGameResult? ShownResult { get; private set; }

    /// <summary>Rounds ended by "GameOver".</summary>
    public int RoundsEnded { get; private set; }

    /// <summary>The longest the round's end waits for the result to show.</summary>
    public const float ResultWaitLimit = 10f;

    /// <summary>The round's result has shown: after the dealer's reveal, or at once after a bust.</summary>
    private bool _resultReady;

    public void ShowNormalResultPanel(MPBJGameResult? gameResult)
    {
        _bShowResult = true;
        ShownResult = gameResult;
        _resultReady = true;
    }

    public IEnumerator ShowBustedResult(MPBJGameResult gameResult)
    {
        ShownResult = gameResult;
        _resultReady = true;
        yield break;
    }

    public IEnumerator ShowResultFromServer(MPBJGameResult resultfromServer)
    {
        ArgumentNullException.ThrowIfNull(resultfromServer);
        if (resultfromServer.resultType != 1)
        {
            resultShown = true;
            ShownResult = resultfromServer;
            _resultReady = true;
        }

        yield break;
    }

    public void OnForceResultShow()
    {
        Log.Debug("SBJUIManager : ^^^ OnForceResultShow ^^^");
        _bShowResult = true;
        ActionPanel?.SetActive(false);
        RoundsEnded++;
        StartRoutine(EndRound());
    }

    public void UpdateDealerHandWinAmount(long amount)
    {
        winAmount += amount;
        DealerWinAmount = amount;
    }

    /// <summary>The side-bet effect last lit (1 red/black, 2 coloured, 3 perfect, 4 dealer pair), 0 for none.</summary>
    public int LitSideBetEffect { get; private set; }

    /// <summary>Lights the side-bet effect of a winning row: 1 red/black, 2 coloured, 3 perfect, 4 dealer pair; others nothing.</summary>
    public void EnableSideBetEffect(int index)
    {
        var effect = index switch
        {
            1 => redBlackPairAnimator,
            2 => coloredPairAnimator,
            3 => perfectPairAnimator,
            4 => dealerPairAnimator,
            _ => null,
        };
        if (index is < 1 or > 4)
        {
            return;
        }

        LitSideBetEffect = index;
        if (effect != null)
        {
            effect.SetActive(true);
            if (effect.GetComponent<KeyframeAnimator>() is { } animator)
            {
                animator.Enabled = true;
            }
        }
    }

    /// <summary>The result texts cleared for a new round.</summary>
    public void ResetResultTextUI()
    {
        if (resultText != null)
        {
            resultText.Text = string.Empty;
            resultText.Color = Color.White;
        }

        winAmount = 0;
        handResultIndex.Clear();
        _bShowResult = false;
    }

    /// <summary>Gives up a zoomed table (the insufficient popup's No): cleared and zoomed out.</summary>
    public void ResetZoomUI()
    {
        if (!IsZoomedIn)
        {
            return;
        }

        ClearBetButtonAction(true);
        QueueZoomUIPanel(false);
        ResetResultTextUI();
    }

    /// <summary>Once the dealer's reveal has ended and a moment has passed, the table opens for the next bets.</summary>
    private IEnumerator EndRound()
    {
        var waited = 0f;
        while (!_resultReady && waited < ResultWaitLimit)
        {
            waited += Time.DeltaTime;
            yield return null;
        }

        yield return new WaitSeconds(RoundEndPause);
        _resultReady = false;
        var folds = ChildHands().Where(static hand => hand.handCards.Count > 0).Select(hand => StartRoutine(hand.CardsFoldAnimation())).ToList();
        foreach (var fold in folds)
        {
            yield return fold;
        }

        ClearBetButtonAction(true);
        isOpenToBet = true;
        QueueZoomUIPanel(false);
        ResetResultTextUI();
    }
}
