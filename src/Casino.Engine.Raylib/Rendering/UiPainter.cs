using Casino.Engine.UI;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// Puts the UI in the window: paints the current runtime's draw list each frame (the window sets up
/// fonts, the screen and input itself).
/// </summary>
public sealed class UiPainter : IWindowPainter, IDisposable
{
    private readonly DrawListRenderer _renderer = new();

    /// <summary>Adds the UI painter to a window.</summary>
    public static UiPainter Attach(RaylibWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var painter = new UiPainter();
        window.Painters.Add(painter);
        return painter;
    }

    public void Paint(int width, int height)
    {
        var ui = Runtime.Current.GetSystem<UiRenderSystem>();
        if (ui is not null)
        {
            _renderer.Draw(ui.DrawList, width, height);
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        TextureUploader.UnloadAll();
    }
}
