using Casino.Engine;

namespace Casino.Roulette;

/// <summary>
/// The wheel and ball. For now it only keeps the number the server drew and whether the result
/// is to be shown at once (turbo); the spinning itself joins with the wheel.
/// </summary>
public sealed class Wheel2D : Component
{
    /// <summary>The pocket the ball is to land in (555 for the double zero); -1 until a result.</summary>
    public int winningNumber = -1;

    /// <summary>The last result is to be shown without the spin.</summary>
    public bool showResultAtOnce;

    /// <summary>Takes the server's pocket for the running spin.</summary>
    public void SetWinningNumber(int number)
    {
        winningNumber = number;
        showResultAtOnce = false;
    }

    /// <summary>Turbo mode: the result is shown as soon as it is known.</summary>
    public void OnTurboModeSelection() => showResultAtOnce = true;
}
