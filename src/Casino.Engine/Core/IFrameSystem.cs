namespace Casino.Engine;

/// <summary>A part of the platform layer that the loop drives once per frame in its phase.</summary>
public interface IFrameSystem
{
    void Tick(Runtime runtime);
}
