namespace Casino.Engine.RaylibBackend;

/// <summary>
/// Something the window draws each frame, between the clear and the end of the frame. Painters run
/// in the order they were added, so later ones draw on top.
/// </summary>
public interface IWindowPainter
{
    /// <summary>Draws one frame into a surface of the given size in pixels.</summary>
    void Paint(int width, int height);
}
