using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The module's scene list of the build, in build order: the start scene first, the lobby, then
/// the scene of each game that has been built. An identifier whose scene is not listed here (or
/// added by the program) answers "gameAvailable" false.
/// </summary>
public static class GameScenes
{
    /// <summary>Registers the module's scenes that are not registered yet.</summary>
    public static void RegisterAll()
    {
        StartScene.Register();

        // The development lobby, where a person picks a game when no host chooses one.
        LobbyScene.Register();

        Casino.BlackJack.PremiumBlackJackScenes.Register();
        Casino.SliderBlackJack.SliderBlackJackScenes.Register();
        Casino.Roulette.RouletteScenes.Register();
        Casino.Slots.StormhornScenes.Register();
        Casino.SliderGames.Roulette.SliderRouletteScenes.Register();

        // Each game's scene joins here when the game is built: SceneManager.Register(name, builder).
    }
}
