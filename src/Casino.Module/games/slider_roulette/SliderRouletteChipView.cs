using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.SliderGames.Roulette;

/// <summary>One chip button of the chip panel: its picture, its value text and its selection marker.</summary>
public sealed class SliderRouletteChipView : Component
{
    public SceneObject? selectionObject;
    public Image? chipImage;
    public Label? chipAmountText;
    public bool _isClicked;

    /// <summary>Its place among the chip buttons at start, which is also its index among the chip values.</summary>
    public int defaultIndex;

    protected override void Start()
    {
        if (Owner.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(OnClicked);
        }
    }

    private void OnClicked()
    {
        _isClicked = true;
        GameUI.Instance?.OnChipTapped(this);
    }
}
