using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>An asset mapper that downloads nothing and holds silent clips under the given names.</summary>
public sealed class ClipMapper : AssetMapper
{
    public static ClipMapper Add(params string[] clips)
    {
        var mapper = new SceneObject("ClipMapper").AddComponent<ClipMapper>();
        foreach (var name in clips)
        {
            mapper.dist_SoundFiles[name] = AudioClip.CreateSilent(name, 0.5f);
        }

        return mapper;
    }
}
