namespace Casino.BlackJack;

/// <summary>
/// The screen class the table lays itself out for, chosen from the long side over the short
/// side: squarish tablets, ordinary phones, long phones and nearly square folding screens.
/// </summary>
public enum AspectResolution
{
    /// <summary>A tablet: long side over 1.25 and up to 1.5 times the short side.</summary>
    IPAD = 0,

    /// <summary>A phone: over 1.5 and up to 1.78 times.</summary>
    IPHONE = 1,

    /// <summary>A long phone: over 1.78 times.</summary>
    IPHONELARGE = 2,

    /// <summary>A folding screen: up to 1.25 times, nearly square.</summary>
    ZFOLD = 3,
}
