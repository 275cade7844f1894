using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>A number cell of the grid: its highlight fades in while a spot covering its number is touched.</summary>
public sealed class OnBetPlaced : Component
{
    public Image? highlightImage;
    public int buttonNumber;
    public bool IsNeighborsScreen;
    public RouletteManager? _rouletteManager;

    private Action<int>? _onBet;
    private Action<int>? _onReset;

    /// <summary>Highlights the cell when <paramref name="number"/> is its own.</summary>
    public void OnBetReceived(int number) => Fade(number, 0.5f);

    /// <summary>Takes the highlight away when <paramref name="number"/> is its own.</summary>
    public void OnResetBetReceived(int number) => Fade(number, 0f);

    public void SetNumbersHighlightView(int number) => OnBetReceived(number);

    public void ResetNumbersHighlightView(int number) => OnResetBetReceived(number);

    protected override void Start()
    {
        _rouletteManager = RouletteManager.Instance;
        if (_rouletteManager == null)
        {
            return;
        }

        _onBet = OnBetReceived;
        _onReset = OnResetBetReceived;
        _rouletteManager.onBetPlaced.Add(_onBet);
        _rouletteManager.onResetBetPlaced.Add(_onReset);
    }

    protected override void OnDestroy()
    {
        if (_rouletteManager != null)
        {
            _rouletteManager.onBetPlaced.Remove(_onBet!);
            _rouletteManager.onResetBetPlaced.Remove(_onReset!);
        }
    }

    private void Fade(int number, float alpha)
    {
        if (number == buttonNumber && highlightImage != null)
        {
            Tweens.Kill(highlightImage);
            highlightImage.FadeTo(alpha, 0.5f);
        }
    }
}
