using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>An alert with a title, a text and OK; OK raises <see cref="Action"/> with true and closes it.</summary>
public class AlertUIHandler : Component
{
    public Label? titleText;
    public Label? descriptionText;

    static AlertUIHandler()
    {
        Runtime.Resetting += static () => Action = null;
    }

    /// <summary>Raised on OK; the screen subscribes while it waits for the player.</summary>
    public static event Action<bool>? Action;

    public void SetDataOnUI(string title, string description)
    {
        if (titleText != null)
        {
            titleText.Text = title;
        }

        if (descriptionText != null)
        {
            descriptionText.Text = description;
        }
    }

    /// <summary>Bound to OK.</summary>
    public void OkayAction()
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.ButtonClick);
        Action?.Invoke(true);
        SceneObject.Destroy(Owner);
    }
}
