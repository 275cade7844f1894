using System.Numerics;

namespace Casino.Engine;

/// <summary>A skeleton: its bones in their setup pose, a setup sprite and its named animations. Shared, like an asset.</summary>
public sealed class SkeletonData
{
    private readonly List<SkeletonBone> _bones = [];
    private readonly List<SkeletonClip> _animations = [];

    public SkeletonData(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The sprite shown in the setup pose (and when an animation has no frames).</summary>
    public object? SetupSprite { get; set; }

    public IReadOnlyList<SkeletonBone> Bones => _bones;

    public IReadOnlyList<SkeletonClip> Animations => _animations;

    public SkeletonData AddBone(string name, Vector3 position, float rotation = 0f, Vector3? scale = null)
    {
        _bones.Add(new SkeletonBone(name, position, rotation, scale ?? Vector3.One));
        return this;
    }

    public SkeletonData AddAnimation(SkeletonClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _animations.RemoveAll(a => a.Name == clip.Name);
        _animations.Add(clip);
        return this;
    }

    public SkeletonClip? FindAnimation(string name)
    {
        foreach (var clip in _animations)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    public int FindBone(string name) => _bones.FindIndex(b => b.Name == name);
}
