using Casino.Engine;

namespace Casino.Slots;

/// <summary>
/// The reels of a slot game. For now it holds only the operations the server conversation calls;
/// each logs what it was asked, and the reels themselves join later.
/// </summary>
public class SlotMachineManagerUI : Component
{
    private static SlotMachineManagerUI? _instance;

    static SlotMachineManagerUI()
    {
        Runtime.Resetting += static () => _instance = null;
    }

    /// <summary>The scene's reels, found on first use and kept; they can also be set.</summary>
    public static SlotMachineManagerUI? Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindFirst<SlotMachineManagerUI>();
            }

            return _instance;
        }
        set => _instance = value;
    }

    /// <summary>New strips arrived.</summary>
    public virtual void OnReelSetInfoAvailable() => Log.Debug("SlotMachineManagerUI: reel sets in");

    /// <summary>The spin's result arrived: the reels stop on it.</summary>
    public virtual void StopSlotMachine() => Log.Debug("SlotMachineManagerUI: stop on the result");

    public virtual void StopAutoSpin() => Log.Debug("SlotMachineManagerUI: auto play ends");

    public virtual void StartAutoSpin() => Log.Debug("SlotMachineManagerUI: auto play starts");

    /// <summary>The reels show the interrupted round at once.</summary>
    public virtual void SetUnfinishedSlotMachine() => Log.Debug("SlotMachineManagerUI: unfinished round shown");
}
