using Casino.Engine;

namespace Casino.Utilities;

/// <summary>A game's road: availability, start, unload and close, and the orientation policy.</summary>
public sealed partial class GameManager
{
    /// <summary>Reads the names of the scenes in the build, in build order.</summary>
    public void InitBuildSettingsInfo()
    {
        availableSceneInBuild.Clear();
        availableSceneInBuild.AddRange(SceneManager.SceneNames);
    }

    /// <summary>Sets whether a host-granted bonus offer is being played and empties its stored envelope.</summary>
    public void ResetBonusSpinFeature(bool bBonusSpinFeatureEnable)
    {
        IsBonusSpinFeatureActive = bBonusSpinFeatureEnable;
        bonusFreeSpinsData.Clear();
    }

    /// <summary>The scene that holds a game: eight variants share their base game's scene, every other text is its own (exact comparison).</summary>
    public static string? GetSceneNameToLoad(string? responseGameName) => responseGameName switch
    {
        Constants.MINI_SLIDER_EURO_ROULETTE => Constants.SLIDER_EURO_ROULETTE,
        Constants.AMERICAN_ROULETTE_PA => Constants.AMERICAN_ROULETTE,
        Constants.PREMIUM_BLACK_JACK_PRO_SP or Constants.MHPREMIUM_BLACK_JACK_PRO => PremiumBlackjackScene,
        Constants.STORMHORN_PA => Constants.STORMHORN,
        Constants.VORN_HIGHCREST_PA => Constants.VORN_HIGHCREST,
        Constants.CASTELMAR_GILDRUN_PA => Constants.CASTELMAR_GILDRUN,
        Constants.EMBERLINE_EUROPEAN_ROULETTE => Constants.EUROPEAN_ROULETTE,
        _ => responseGameName,
    };

    /// <summary>
    /// Handles "gameAvailable": stops the sounds and music, maps the identifier to its scene and,
    /// when the scene is in the build, the identifier is offered and the manifest has the brand's
    /// bundle for it, loads that scene (whose asset mapper answers once the bundle is in); otherwise
    /// answers "gameAvailable" false.
    /// </summary>
    public void CheckGameAvailability(string? gameAvailableGameName, string? baseUrl, string? brandId)
    {
        ModuleServices.StopAllPausableSounds();
        ModuleServices.StopMusic();
        ResetBonusSpinFeature(false);

        _sceneNameToLoad = GetSceneNameToLoad(gameAvailableGameName);
        _bSceneAvailable = _sceneNameToLoad is not null && availableSceneInBuild.Contains(_sceneNameToLoad);
        _bGameAvailable = gameAvailableGameName is not null && availableGames.Contains(gameAvailableGameName);
        if (_bSceneAvailable && _bGameAvailable)
        {
            var handler = CloudFrontUrlHandler.Instance;
            if (handler is null)
            {
                Log.Error("CheckGameAvailability: no content-delivery handler; " + gameAvailableGameName + " cannot be found");
            }
            else
            {
                handler.CloudFrontBaseUrl = baseUrl;
                var key = (brandId + "/" + handler.GetBundleKey(gameAvailableGameName)).ToLowerInvariant();
                handler.OnCloudFrontResponse(key);
                if (IsValidateUrl(handler.CloudFrontBundleUrl, handler.CloudFrontVersionId))
                {
                    Log.Info("CheckGameAvailability: " + gameAvailableGameName + " loads scene " + _sceneNameToLoad + " with bundle " + key);
                    SceneManager.LoadScene(_sceneNameToLoad!);
                    return;
                }

                Log.Info("CheckGameAvailability: no manifest entry for " + key);
            }
        }
        else
        {
            Log.Info("CheckGameAvailability: " + gameAvailableGameName + (_bGameAvailable ? string.Empty : " is not offered")
                + (_bSceneAvailable ? string.Empty : (_bGameAvailable ? string.Empty : " and") + " has no scene in the build (" + _sceneNameToLoad + ")"));
        }

        SendGameAvailabilityStatus(false);
    }

    /// <summary>
    /// Handles "loadGame": "unityOpen" and "gameLoading" go out, the start data is kept where the
    /// games read it, and the scene's asset mapper makes the game (not again while a host-granted
    /// bonus offer is being played).
    /// </summary>
    public void StartGame(OrderedDictionary<string, object?> totalData)
    {
        SendUnityOpenStatus();
        SendGameLoadingStatus(Constants.GameLoading);

        var info = JsonRecord.FromDictionary<GameInfo>(totalData);
        GameBrandId = info.args?.brandID;
        gameLoadData = totalData;
        GameState = info.args?.state_name;
        if (IsBonusSpinFeatureActive)
        {
            return;
        }

        if (AssetMapper.Instance is not { } mapper)
        {
            Log.Warning("StartGame: the scene " + SceneManager.ActiveSceneName + " has no asset mapper; no game is shown");
            return;
        }

        try
        {
            mapper.LoadGamePrefab();
        }
        catch (Exception exception)
        {
            Log.Exception("StartGame: making the game failed", exception);
        }
    }

    /// <summary>Handles "unloadGame" (and the games' exit buttons): cleans up and answers "gameUnloaded". The scene stays until the next "gameAvailable".</summary>
    public void UnloadGame()
    {
        CleanUpGame();
        SendGameUnloadedStatus();
    }

    /// <summary>Handles "unityClose": cleans up as <see cref="UnloadGame"/> does and answers "unityClose".</summary>
    public void CloseUnity()
    {
        CleanUpGame();
        SendUnityCloseStatus();
    }

    /// <summary>Applies a forced orientation: 1 portrait, 2 landscape left (both forced), 3 back to automatic; other ids change nothing.</summary>
    public void ForceChangeOrientation(int orientationId)
    {
        switch (orientationId)
        {
            case Constants.ORIENTATION_POTRAIT or Constants.ORIENTATION_LANDSCAPE:
                IsForceOrientation = true;
                break;
            case Constants.ORIENTATION_AUTO:
                IsForceOrientation = false;
                break;
            default:
                return;
        }

        ModuleServices.ForceChangeOrientation(this, orientationId);
    }

    /// <summary>The orientation policy, run at creation and every frame; it leaves a forced orientation alone.</summary>
    public void InitLandscapeSupport()
    {
        if (!IsForceOrientation)
        {
            ModuleServices.InitLandscapeSupport(this);
        }
    }

    /// <summary>What unloading and closing share: music stopped, tweens completed and reset, unreferenced assets released.</summary>
    private static void CleanUpGame()
    {
        ModuleServices.StopMusic();
        ModuleServices.CompleteAndResetTweens();
        Resources.UnloadUnusedAssets();
    }
}
