namespace Casino.Engine.Input;

/// <summary>A device (the window's mouse and keyboard) that feeds the dispatcher once per frame.</summary>
public interface IPointerInputSource
{
    /// <summary>Called at the start of each frame's input step; queues what happened since the last call.</summary>
    void Poll(EventSystem events);
}
