using Casino.Engine.Input;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// Puts the UI in the window: paints the current runtime's draw list each frame, makes font
/// atlases on demand and feeds the window's mouse and keyboard to the pointer dispatcher.
/// </summary>
public sealed class UiPainter : IWindowPainter, IDisposable
{
    private readonly DrawListRenderer _renderer = new();
    private readonly RaylibPointerInput _input = new();

    /// <summary>Adds the UI painter and input to an open (or about to open) window.</summary>
    public static UiPainter Attach(RaylibWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        Font.GlyphSourceFactory = FontAtlases.Create;
        var painter = new UiPainter();
        window.Painters.Add(painter);
        Screen.SetSize(window.Width, window.Height);
        painter.ConnectInput();
        return painter;
    }

    public void Paint(int width, int height)
    {
        // A runtime made after a reset needs the window's input too.
        ConnectInput();
        var ui = Runtime.Current.GetSystem<UiRenderSystem>();
        if (ui is not null)
        {
            _renderer.Draw(ui.DrawList, width, height);
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _input.Dispose();
        TextureUploader.UnloadAll();
    }

    private void ConnectInput() => EventSystem.For(Runtime.Current).AddSource(_input);
}
