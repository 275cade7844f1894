using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// A stand-in for a 2D skeletal animation: animations of a <see cref="SkeletonData"/> played on
/// numbered tracks (higher tracks win where they key the same bone), bone poses and a sprite-sheet
/// frame as its visible state, a renderer that can be hidden, and a completion event. Bones that
/// have a child object of the same name move that child.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private SkeletonData? _skeleton;

    // Playback state; cleared on Awake so clones start in the setup pose. Tracks are kept in index
    // order in a list, which a frame walks without allocating.
    private List<SkeletonTrack> _tracks = [];
    private BonePose[] _poses = [];
    private int _frame = -1;
    private object? _sprite;
    private readonly List<SkeletonTrack> _stepping = [];

    /// <summary>Entries of cleared tracks, reused by the next animations set.</summary>
    private List<SkeletonTrack> _spareTracks = [];

    public SkeletonData? Skeleton
    {
        get => _skeleton;
        set
        {
            _skeleton = value;
            Initialize();
        }
    }

    /// <summary>Whether the skeleton is drawn; hiding it does not stop its animations.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Multiplies the speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Animation set on track 0 when the component starts; none when null.</summary>
    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Raised each time a pass of an animation ends (every loop, and the end of a non-looping one).</summary>
    public event Action<SkeletonTrack>? Completed;

    /// <summary>Pose of every bone, in the skeleton's bone order.</summary>
    public IReadOnlyList<BonePose> BonePoses => _poses;

    /// <summary>Index of the sprite-sheet frame shown, or -1 for the setup sprite.</summary>
    public int CurrentFrameIndex => _frame;

    /// <summary>The sprite shown now.</summary>
    public object? CurrentSprite => _sprite;

    public IEnumerable<SkeletonTrack> Tracks => _tracks;

    /// <summary>Starts an animation on a track from its beginning. Null, logged, for an unknown name.</summary>
    public SkeletonTrack? SetAnimation(int trackIndex, string name, bool loop)
    {
        var clip = _skeleton?.FindAnimation(name);
        if (clip is null)
        {
            Log.Warning("Skeleton " + (_skeleton?.Name ?? "(none)") + " on " + Name + " has no animation " + name);
            return null;
        }

        var index = Math.Max(trackIndex, 0);
        var at = 0;
        while (at < _tracks.Count && _tracks[at].Index < index)
        {
            at++;
        }

        SkeletonTrack track;
        if (at < _tracks.Count && _tracks[at].Index == index)
        {
            // The track's entry is reused for the new animation, so a symbol played again and again makes no garbage.
            track = _tracks[at];
            track.Restart(index, clip, loop);
        }
        else
        {
            if (_spareTracks.Count > 0)
            {
                track = _spareTracks[^1];
                _spareTracks.RemoveAt(_spareTracks.Count - 1);
                track.Restart(index, clip, loop);
            }
            else
            {
                track = new SkeletonTrack(index, clip, loop);
            }

            _tracks.Insert(at, track);
        }

        ApplyPose();
        return track;
    }

    public SkeletonTrack? GetCurrent(int trackIndex)
    {
        foreach (var track in _tracks)
        {
            if (track.Index == trackIndex)
            {
                return track;
            }
        }

        return null;
    }

    public void ClearTrack(int trackIndex)
    {
        _tracks.RemoveAll(t => t.Index == trackIndex);
        ApplyPose();
    }

    public void ClearTracks()
    {
        _tracks.Clear();
        ApplyPose();
    }

    /// <summary>Re-initialises the skeleton: every track cleared, every bone and the sprite back in the setup pose.</summary>
    public void Initialize()
    {
        // The cleared tracks' entries wait for the next animation set.
        _spareTracks.AddRange(_tracks);
        _tracks.Clear();
        var bones = _skeleton?.Bones.Count ?? 0;
        if (_poses.Length != bones)
        {
            _poses = new BonePose[bones];
        }

        // ApplyPose writes every pose from the setup pose, so a kept array starts clean too.
        ApplyPose();
    }

    public BonePose GetBonePose(string bone)
    {
        var index = _skeleton?.FindBone(bone) ?? -1;
        return index >= 0 && index < _poses.Length ? _poses[index] : default;
    }

    /// <summary>Advances every track by <paramref name="seconds"/>; the component's update does this each frame.</summary>
    public void Advance(float seconds)
    {
        if (!(seconds > 0f) || _tracks.Count == 0)
        {
            return;
        }

        // A completion handler may set or clear tracks: step a copy.
        _stepping.Clear();
        _stepping.AddRange(_tracks);
        foreach (var track in _stepping)
        {
            if (track.IsComplete)
            {
                continue;
            }

            var duration = track.Clip.Duration;
            track.Time += seconds * MathF.Max(TimeScale * track.TimeScale, 0f);
            if (track.Time < duration)
            {
                continue;
            }

            if (track.Loop && duration > 0f)
            {
                var wraps = (int)(track.Time / duration);
                track.Time -= wraps * duration;
                track.CompletedLoops += wraps;
            }
            else
            {
                track.Time = duration;
                track.CompletedLoops++;
                track.IsComplete = true;
            }

            Completed?.Invoke(track);
        }

        ApplyPose();
    }

    protected internal override void Awake()
    {
        _tracks = [];
        _spareTracks = [];
        _poses = _skeleton is null ? [] : new BonePose[_skeleton.Bones.Count];
        ApplyPose();
    }

    protected internal override void Start()
    {
        if (_tracks.Count == 0 && StartingAnimation is { } name)
        {
            SetAnimation(0, name, StartingLoop);
        }
    }

    protected internal override void Update() => Advance(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void ApplyPose()
    {
        var skeleton = _skeleton;
        _frame = -1;
        _sprite = skeleton?.SetupSprite;
        if (skeleton is null)
        {
            return;
        }

        if (_poses.Length != skeleton.Bones.Count)
        {
            _poses = new BonePose[skeleton.Bones.Count];
        }

        for (var i = 0; i < _poses.Length; i++)
        {
            var bone = skeleton.Bones[i];
            var pose = bone.SetupPose;
            foreach (var track in _tracks)
            {
                if (track.Clip.TrySamplePose(bone.Name, track.Time, out var keyed))
                {
                    pose = keyed;
                }
            }

            _poses[i] = pose;
            if (BoneChild(bone.Name) is { } child)
            {
                child.Transform.LocalPosition = pose.Position;
                child.Transform.LocalEulerAngles = new Vector3(0f, 0f, pose.Rotation);
                child.Transform.LocalScale = pose.Scale;
            }
        }

        foreach (var track in _tracks)
        {
            var frame = track.Clip.FrameAt(track.Time);
            if (frame >= 0)
            {
                _frame = frame;
                _sprite = track.Clip.Frames[frame];
            }
        }

        if (Owner is not null && GetComponent<ISpriteTarget>() is { } target)
        {
            target.Sprite = _sprite;
        }
    }

    /// <summary>The child object a bone moves (bone names are plain names, not paths).</summary>
    private SceneObject? BoneChild(string bone)
    {
        if (Owner is null)
        {
            return null;
        }

        foreach (var child in Owner.ChildList)
        {
            if (!child.IsDestroyed && child.Name == bone)
            {
                return child;
            }
        }

        return null;
    }
}
