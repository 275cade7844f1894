using Casino.Engine;

namespace Casino.Utilities;

/// <summary>Shows or hides its object on each orientation change; a hidden object stays subscribed.</summary>
public sealed class StatusChanger : Component
{
    public bool isEnabledInLandscape = true;

    public bool isEnabledInPotrait = true;

    protected override void Awake()
    {
        DeviceOrientation.OnLandscapeMode += OnLandscape;
        DeviceOrientation.OnPortraitMode += OnPortrait;
    }

    protected override void OnDestroy()
    {
        DeviceOrientation.OnLandscapeMode -= OnLandscape;
        DeviceOrientation.OnPortraitMode -= OnPortrait;
    }

    private void OnLandscape() => Owner.SetActive(isEnabledInLandscape);

    private void OnPortrait() => Owner.SetActive(isEnabledInPotrait);
}
