namespace Casino.Engine;

/// <summary>A requested scene load; a routine can wait for it.</summary>
public sealed class SceneLoad : IYieldInstruction
{
    internal SceneLoad(string name)
    {
        SceneName = name;
    }

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>False when the name was not in the build.</summary>
    public bool Succeeded { get; internal set; }

    public float Progress => IsDone ? 1f : 0f;

    public bool KeepWaiting => !IsDone;
}
