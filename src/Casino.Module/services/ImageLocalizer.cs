using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// A listener of the <see cref="LocalizationManager"/> on an image: on each refresh every target
/// image takes the sprite resource whose path is its key's text (carriage returns removed).
/// </summary>
public sealed class ImageLocalizer : Component, ILocalizable
{
    public Image?[] TargetImage = [];

    /// <summary>One key per target image.</summary>
    public string[] TargetKeys = [string.Empty];

    /// <summary>The object's own image is the only target.</summary>
    public bool SelfTarget = true;

    public void Refresh()
    {
        if (TargetImage.Length != TargetKeys.Length)
        {
            Log.Error("Number of targets and keys should be the same...");
            return;
        }

        var manager = LocalizationManager.Instance;
        for (var i = 0; i < TargetImage.Length; i++)
        {
            if (TargetImage[i] is { } image && image.IsAlive())
            {
                image.Sprite = Resources.Load<Sprite>(manager.GetText(TargetKeys[i]).Replace("\r", string.Empty, StringComparison.Ordinal));
            }
        }
    }

    protected override void Awake()
    {
        LocalizationManager.Instance.Subscribe(this);
        if (SelfTarget)
        {
            TargetImage = [GetComponent<Image>()];
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => LocalizationManager.Instance.UnSubscribe(this);
}
