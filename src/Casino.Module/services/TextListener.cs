using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// What the two label listeners of the <see cref="LocalizationManager"/> share: on each refresh
/// their targets take the texts of their keys and the current language's font.
/// </summary>
public abstract class TextListener : Component, ILocalizable
{
    /// <summary>Upper-cases the texts (they come upper-cased from the pack in any case).</summary>
    public bool capitalize = true;

    public Label?[] TargetText = [];

    /// <summary>One key per target; an empty first key leaves the texts alone.</summary>
    public string[] TargetKeys = [string.Empty];

    /// <summary>The object's own label is the only target.</summary>
    public bool SelfTarget = true;

    public CustomFont[] Fonts = [];

    /// <summary>With <see cref="SelfTarget"/>: the first key becomes the value, the own label the target, and the texts refresh.</summary>
    public string TargetID
    {
        set
        {
            if (!SelfTarget)
            {
                return;
            }

            if (TargetKeys.Length == 0)
            {
                TargetKeys = [value];
            }
            else
            {
                TargetKeys[0] = value;
            }

            TargetText = [GetComponent<Label>()];
            Refresh();
        }
    }

    /// <summary>Whether the language font's best-fit sizes become each label's minimum and maximum.</summary>
    protected abstract bool UsesBestFitSizes { get; }

    public void Refresh() => TextListenerRefresh.Refresh(TargetText, TargetKeys, Fonts, capitalize, UsesBestFitSizes);

    protected override void Awake()
    {
        LocalizationManager.Instance.Subscribe(this);
        if (SelfTarget)
        {
            TargetText = [GetComponent<Label>()];
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => LocalizationManager.Instance.UnSubscribe(this);
}
