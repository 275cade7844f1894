using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>An image of the table the Emberline skin changes: the picture it is to show, and whether it is also painted black.</summary>
[Serializable]
public sealed class UpdateUIComponents
{
    public Image? image;
    public Sprite? sprite;
    public bool canChangeImageColor;
}
