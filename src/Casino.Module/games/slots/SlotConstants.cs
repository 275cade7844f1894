namespace Casino.Slots;

/// <summary>The slot vocabulary every slot screen and the server conversation share.</summary>
public static class SlotConstants
{
    /// <summary>Reel-set identifier of the base game.</summary>
    public const string BASE_GAME = "MG";

    /// <summary>Reel-set identifier of the free spins.</summary>
    public const string FREE_GAME = "FS";

    public const string INCREASE = "Increase";
    public const string DECREASE = "Decrease";

    // Bonus-round ids of the spin flow's queue.
    public const int BONUS_NO_PAY = 100;
    public const int BONUS_PAYOUT = 101;
    public const int BONUS_GROUP_PAYLINE = 102;
    public const int BONUS_CELEBRATION = 103;
    public const int BONUS_SCATTER_TRIGGER = 104;
    public const int BONUS_SCATTER_RETRIGGER = 105;

    // Free spins for three, four and five scatters.
    public const int THREE_SCATTER = 8;
    public const int FOUR_SCATTER = 20;
    public const int FIVE_SCATTER = 50;

    public const int SOUND_ON = 0;
    public const int SOUND_OFF = 1;

    public const int BKG_BG_INDEX = 0;
    public const int BKG_FG_INDEX = 1;

    // Feature kinds.
    public const int STICKY_WILD = 0;
    public const int FREESPINS = 4;
    public const int PICKORWHEELFEATURE = 1;

    // Jackpot pool names, highest level first.
    public const string COLOSSAL = "Skyreach Colossal Cash";
    public const string MEGA = "Skyreach Mega Cash";
    public const string SUPER = "Skyreach Super Cash";
    public const string QUICK = "Skyreach Quick Cash";
    public const string BLITZ = "Skyreach Blitz Cash";
}
