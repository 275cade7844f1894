using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>
/// The dialog of the host-granted free-spin offers: one row per offer of the last
/// "bonusFreespinResponse"; Use Now starts that offer's run on the screen, Skip and continue or
/// Close just remove the dialog.
/// </summary>
public class BonusFreeSpinManager : Component
{
    public const string Placeholder = "{bonusesAvailable}";

    /// <summary>The dialog's body, switched on at start.</summary>
    public SceneObject? canvas;

    /// <summary>The grid the rows go in.</summary>
    public GridLayoutGroup? parent;
    public RectTransform? scrollView;
    public Label? titleText;
    public Button? SkipAndContinue;
    public Button? Close;

    /// <summary>The row template.</summary>
    public SceneObject? bonusFSPrefab;
    public BonusFreeSpinHander? _bonusFSHandler;
    public List<bonusSpins> bonusSpins = [];
    public string _titleText = "Congratulations! You have " + Placeholder + " Free Spins Offers.";

    /// <summary>Every "{bonusesAvailable}" in <paramref name="text"/> replaced by the number.</summary>
    public static string StringUpdator(string text, int bonusesAvailable) =>
        (text ?? string.Empty).Replace(Placeholder, bonusesAvailable.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The click, and the dialog goes.</summary>
    public void OnDestroyAction()
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.ButtonClick);
        SceneObject.Destroy(Owner);
    }

    protected override void Awake() => bonusSpins = [];

    protected override void Start()
    {
        bonusSpins.Clear();
        bonusSpins.AddRange((Information.Instance?.BonusFreeSpinResponse.bonusSpins ?? []).Where(static o => o is not null));
        if (titleText != null)
        {
            titleText.Text = StringUpdator(_titleText, bonusSpins.Count);
        }

        for (var i = 0; i < bonusSpins.Count; i++)
        {
            if (bonusFSPrefab == null || parent == null)
            {
                break;
            }

            var row = SceneObject.Instantiate(bonusFSPrefab, parent.Owner);
            row.SetActive(true);
            _bonusFSHandler = row.GetComponent<BonusFreeSpinHander>();
            _bonusFSHandler?.SetBonusInfo(i, bonusSpins[i], OnDestroyAction);
            row.Name = bonusSpins[i].bonusSpinName ?? string.Empty;
        }

        SkipAndContinue?.OnClick.SetListener(OnDestroyAction);
        Close?.OnClick.SetListener(OnDestroyAction);
        canvas?.SetActive(true);
        StartRoutine(FitRows());
    }

    /// <summary>At the end of the frame one row takes the scroll view's width (less twice the grid's vertical spacing).</summary>
    private IEnumerator FitRows()
    {
        yield return WaitEndOfFrame.Instance;
        if (parent != null && scrollView != null)
        {
            parent.CellSize = new Vector2(scrollView.Rect.Width - (2f * parent.Spacing.Y), parent.CellSize.Y);
        }
    }
}
