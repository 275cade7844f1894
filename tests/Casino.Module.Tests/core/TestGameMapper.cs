using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>The test game scene's asset mapper: downloads when enabled and records which overridable step ran when.</summary>
public sealed class TestGameMapper : AssetMapper
{
    public const string TemplateName = "TestTable";

    public List<string> Steps { get; } = [];

    /// <summary>The bundle's clip names as seen while it was open.</summary>
    public IReadOnlyList<string> ClipNames { get; private set; } = [];

    /// <summary>What the sprite lookups gave outside their time (the bundle closed).</summary>
    public object? LateSprite { get; private set; } = "not asked";

    public BundleDownload? Download => uWebRequest;

    /// <summary>Set to false for a mapper whose download a test drives by hand.</summary>
    public static bool DownloadOnEnable { get; set; } = true;

    public void AskForSpriteNow() => LateSprite = GetSpriteFromBundle<RawAsset>("payload");

    public override void LoadGamePrefab()
    {
        Steps.Add(nameof(LoadGamePrefab));
        base.LoadGamePrefab();
    }

    protected override void OnEnable()
    {
        if (DownloadOnEnable)
        {
            InitializeAssetBundles(GetGameBundle());
        }
    }

    protected override void LoadAssetsFromBundle()
    {
        Steps.Add(nameof(LoadAssetsFromBundle));
        gamePrefab = GetPrefabFromBundle(TemplateName);
        ClipNames = assetBundle!.GetAssetNames(AssetKind.Audio);
    }

    protected override void LoadAudioClipsFromBundle()
    {
        Steps.Add(nameof(LoadAudioClipsFromBundle));
        base.LoadAudioClipsFromBundle();
    }

    protected override void LoadTextAssetsFromBundle()
    {
        Steps.Add(nameof(LoadTextAssetsFromBundle));
        base.LoadTextAssetsFromBundle();
    }

    protected override void OnAssetBundleLoaded() => Steps.Add(nameof(OnAssetBundleLoaded));
}
