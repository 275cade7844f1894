namespace Casino.BlackJack;

/// <summary>
/// The screen class the table lays itself out for, by how much longer the screen's long side is
/// than its short side: a squarish tablet, an ordinary phone, a long phone or a folding screen.
/// </summary>
public enum AspectResolution
{
    /// <summary>Tablet: the long side more than 1.25 and at most 1.5 times the short one.</summary>
    IPAD = 0,

    /// <summary>Phone: more than 1.5 and at most 1.78 times.</summary>
    IPHONE = 1,

    /// <summary>Long phone: more than 1.78 times.</summary>
    IPHONELARGE = 2,

    /// <summary>Folding screen: at most 1.25 times, close to square.</summary>
    ZFOLD = 3,
}
