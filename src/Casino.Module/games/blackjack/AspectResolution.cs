namespace Casino.BlackJack;

/// <summary>The device class the table lays itself out for.</summary>
public enum AspectResolution
{
    IPAD = 0,
    IPHONE = 1,
    IPHONELARGE = 2,
    ZFOLD = 3,
}
