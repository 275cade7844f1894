namespace Casino.Utilities;

/// <summary>How the device is held, as its motion sensor reports it.</summary>
public enum PhysicalOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}
