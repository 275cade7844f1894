namespace Casino.Utilities;

/// <summary>The screen's width-to-height class (see <see cref="DeviceAspect.Ratio"/>); the games' per-device layout tables are keyed by it.</summary>
public enum AspectRatio
{
    None = 0,
    ThreeTwoAspect = 1,
    FourThreeAspect = 2,
    SixteenNineAspect = 3,
    IPhoneXAspect = 4,
    SamsungzFoldWideAspect = 5,
    SamsungzFoldAspect = 6,
}
