/*
 * Gathers the texts and ids that the rest of the module matches against or sends, so each spelling
 * lives in one place. Most are compile-time constants, which lets code such as
 * GameManager.GetSceneNameToLoad use them as switch patterns. The preference keys, language codes
 * and resource path are instead writable statics shared by every reader. The static constructor
 * hooks RestoreDefaults to Runtime.Resetting, and that method writes the starting values back, so
 * an override lasts only until the next reset.
 */
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The module's fixed vocabulary: message envelope keys, host groups, game-server message types,
/// game identifiers, orientation ids and brand codes. Every component that speaks to the host or a
/// game server uses these values.
/// </summary>
/// <remarks>
/// The static (non-constant) fields are read and may be overwritten by games (the table roulette
/// puts its own preference keys in); a runtime reset restores them.
/// </remarks>
public static class Constants
{
    // Envelope.
    public const string MainMessageType = "type";
    public const string MessageArgs = "args";
    /// <summary>
    /// In a server error this is the value of "type", not a key:
    /// {"type":"message","args":{"messageType":"error",...}}. The error's data object also has a
    /// field of the same spelling, which holds the localisation key.
    /// </summary>
    public const string Message = "message";
    /// <summary>
    /// Sits inside "args", one level below "type", and tells apart the envelopes whose "type" is
    /// "message".
    /// </summary>
    public const string SubMessageType = "messageType";
    public const string ErrorMessage = "error";

    // Host groups.
    public const string GameAvailable = "gameAvailable";
    public const string CloudFrontDetails = "cloudFrontDetails";
    public const string LocalizationInfo = "localizationInfo";
    public const string LoadGame = "loadGame";
    /// <summary>
    /// StartGame sends this status after "unityOpen" and before it reads the start data or makes
    /// the game.
    /// </summary>
    public const string GameLoading = "gameLoading";
    public const string UnloadGame = "unloadGame";
    public const string GameUnloaded = "gameUnloaded";
    /// <summary>
    /// Used in both directions: the host asks with it, and CloseUnity answers with the same text
    /// after cleaning up.
    /// </summary>
    public const string UnityClose = "unityClose";
    public const string SlidersWindowClose = "slidersWindowClose";
    public const string SlidersWindowOpen = "slidersWindowOpen";
    public const string SET_ANDROID_ORIENTATION = "setAndroidOrientation";
    public const string OpenDepositeUrl = "openDepositeUrl";
    public const string UpdateAppBalance = "updateAppBalance";
    public const string BonusFreespinResponse = "bonusFreespinResponse";

    // Game-server message types.
    public const string BetLimitRes = "BetLimitResponse";
    /// <summary>
    /// The constant's name shortens the text; the value is what counts in a message, so renaming
    /// the constant is harmless but editing the string is not.
    /// </summary>
    public const string RltNewGameRequest = "RouletteNewGameRequest";
    public const string RouletteNewGameResponse = "RouletteNewGameResponse";
    public const string NewGameResponse = "NewGameResponse";
    public const string ChooseYourLimits = "ChooseYourLimits";
    public const string NumberType = "NumberType";
    public const string GameOptions = "MPGameOption";
    public const string CurrentHandData = "currentHandData";
    public const string CurrentSeatNumber = "CurrentSeatNumber";
    public const string SetCards = "BJSetCards";
    public const string GameResult = "MPBJGameResult";
    public const string SetBet = "SetBet";
    public const string SideBetResult = "BJSideBetResults";
    public const string GameOver = "GameOver";
    public const string Insurance = "MPBJInsuranceResponse";
    public const string PlayerBetNotify = "PlayerBetNotify";
    public const string DealerBetNotify = "DealerBetNotify";

    // Slot feature labels (each begins with one blank).
    public const string FreeSpins = " FreeSpins";
    /// <summary>
    /// Differs from MULTIPLIER only in letter case, so an exact comparison treats the two as
    /// different labels.
    /// </summary>
    public const string Multiplier = " MultiPlier";
    public const string FREESPINS = " FREESPINS";
    public const string MULTIPLIER = " MULTIPLIER";

    // Game identifiers.
    public const string SLIDER_EURO_ROULETTE = "nyraslidereuroroulette";
    /// <summary>
    /// GetSceneNameToLoad maps this variant to the scene of SLIDER_EURO_ROULETTE, while the
    /// availability check still looks up the variant's own identifier among the offered games.
    /// </summary>
    public const string MINI_SLIDER_EURO_ROULETTE = "nyraminislidereuroroulette";
    public const string AMERICAN_ROULETTE = "nyraamericanroulette";
    public const string AMERICAN_ROULETTE_PA = "nyraamericanroulettepa";
    public const string EUROPEAN_ROULETTE = "nyraeuroroulettepro";
    public const string EMBERLINE_EUROPEAN_ROULETTE = "nyraemberlineroulette";
    public const string MHPREMIUM_BLACK_JACK_PRO = "nyramhpremiumblackjack";
    public const string PREMIUM_BLACK_JACK_PRO_SP = "nyrapremiumblackjackprosp";
    public const string BLACK_JACK_PRO = "nyrablackjackpro";
    public const string BLACKJACK_ROW = "nyrablackjack";
    public const string BJ_LUCKMOOR = "nyrablackjackluckmoor";
    public const string STORMHORN = "nyrastormhorn";
    public const string STORMHORN_PA = "nyrastormhornpa";
    public const string VORN_HIGHCREST = "nyravornhighcrests";
    public const string VORN_HIGHCREST_PA = "nyravornhighcrestspa";
    public const string CASTELMAR_GILDRUN = "nyracastelmargildrun";
    public const string CASTELMAR_GILDRUN_PA = "nyracastelmargildrunpa";
    /// <summary>
    /// Has no mapping in GetSceneNameToLoad, so the identifier doubles as the scene name and must
    /// equal a scene in the build, or the game is reported unavailable.
    /// </summary>
    public const string DUNESGOLD = "nyradunesgold";

    // Orientation ids.
    public const int ORIENTATION_POTRAIT = 1;
    public const int ORIENTATION_LANDSCAPE = 2;
    /// <summary>
    /// Ends a forced orientation: ForceChangeOrientation clears IsForceOrientation, and the
    /// per-frame policy applies again.
    /// </summary>
    public const int ORIENTATION_AUTO = 3;

    // Jurisdiction.
    public const string STATE_NEW_JERSEY = "nj";

    // Brand codes, each named as its value.
    public const string TALCOM = "TALCOM";
    public const string TALGREECE = "TALGREECE";
    public const string CORVANECOM = "CORVANECOM";
    public const string CORVANEGR = "CORVANEGR";
    public const string PREMIUM = "PREMIUM";
    public const string CORVANEIT = "CORVANEIT";
    public const string CORVANEES = "CORVANEES";
    public const string LUDARA = "LUDARA";
    public const string MERIDAN = "MERIDAN";
    public const string CORVANEBE = "CORVANEBE";
    public const string CORVANEDK = "CORVANEDK";
    public const string KTLCASINO = "KTLCASINO";
    public const string PLAYVORN = "PLAYVORN";
    public const string JPNJ = "JPNJ";
    public const string JCES = "JCES";
    public const string JUBRA = "JUBRA";
    public const string JBRPREM = "JBRPREM";
    public const string MARLOW = "MARLOW";
    public const string KELLANUK = "KELLANUK";
    public const string KOTR = "KOTR";

    // Regional brand codes.
    public const string sweedishJUBRASE = "JUBRASE";
    /// <summary>
    /// Ends in SE, whereas CORVANEES ends in ES; the two codes differ only in the order of their
    /// last two letters.
    /// </summary>
    public const string sweedishCORVANESE = "CORVANESE";
    /// <summary>
    /// Same text as CORVANEIT above, so the two must be changed together; LUDARA and CORVANEES are
    /// likewise repeated in this group.
    /// </summary>
    public const string italyCORVANEIT = "CORVANEIT";
    public const string italyLUDARA = "LUDARA";
    public const string danishNORVALOT = "NORVALOT";
    public const string spainCORVANEES = "CORVANEES";

    // Preference-key bases (the table roulette replaces them with its game's own keys).
    public static string Dragtobet = "Dragtobet";
    public static string TurboMode = "TurboMode";
    /// <summary>
    /// The stored text differs from the field's name, so code must go through the field rather than
    /// spell the key itself.
    /// </summary>
    public static string featuresShow = "ProFeatureAR";
    public static string soundKey = "sound";

    // Language codes.
    public static string ENGLISH = "en";
    public static string SPANISH = "es";
    public static string CHINESE = "zh";
    public static string FRENCH = "fr";
    public static string GERMAN = "de";
    public static string ITALIAN = "it";
    public static string RUSSIAN = "ru";
    public static string PORTUGUES = "pt";
    public static string KOREAN = "ko";
    public static string JAPANESE = "ja";
    public static string TURKISH = "tr";

    /// <summary>Resource folder of the asset-based language packs.</summary>
    public static string LOCALIZATION_REFINED_FILES_PATH = "DataFiles/Localisation";

    /// <summary>
    /// Runs once, before the first access to a writable static here, so the reset hook is in place
    /// before any override can happen. Reading a constant does not trigger it, because the compiler
    /// copies constants into the calling code.
    /// </summary>
    static Constants()
    {
        Runtime.Resetting += RestoreDefaults;
    }

    /// <summary>
    /// Repeats the field initialisers by hand. A new writable static needs a line here too, or its
    /// overridden value outlives a reset; a changed default must be changed in both places.
    /// </summary>
    private static void RestoreDefaults()
    {
        Dragtobet = "Dragtobet";
        TurboMode = "TurboMode";
        featuresShow = "ProFeatureAR";
        soundKey = "sound";
        ENGLISH = "en";
        SPANISH = "es";
        CHINESE = "zh";
        FRENCH = "fr";
        GERMAN = "de";
        ITALIAN = "it";
        RUSSIAN = "ru";
        PORTUGUES = "pt";
        KOREAN = "ko";
        JAPANESE = "ja";
        TURKISH = "tr";
        LOCALIZATION_REFINED_FILES_PATH = "DataFiles/Localisation";
    }
}
