/*
 * Draws a framed background with a title and a scene line, all sized from the width and height
 * passed to each Paint, so a resized window needs no extra handling. The layers go down back to
 * front, and only the scene text is kept between frames.
 */
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// The placeholder start screen shown until the UI layer draws the scene: green felt, the title and
/// the active scene's name.
/// </summary>
public sealed class StartScreenPainter : IWindowPainter
{
    private static readonly Raylib_cs.Color Felt = new(18, 92, 52, 255);
    private static readonly Raylib_cs.Color FeltEdge = new(10, 58, 32, 255);
    private static readonly Raylib_cs.Color Gold = new(232, 196, 96, 255);
    private static readonly Raylib_cs.Color Cream = new(236, 232, 214, 255);

    private string? _scene;
    private string _subtitle = string.Empty;

    public string Title { get; set; } = "Casino";

    public void Paint(int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, FeltEdge);
        var border = Math.Max(8, Math.Min(width, height) / 24);
        Raylib.DrawRectangle(border, border, width - (2 * border), height - (2 * border), Felt);
        Raylib.DrawRectangleLinesEx(new Rectangle(border, border, width - (2 * border), height - (2 * border)), 3, Gold);

        // At 1280x720 the title is min(160, 144) = 144 pixels and the subtitle 36; the minimums
        // keep text readable in tiny windows.
        var titleSize = Math.Max(24, Math.Min(width / 8, height / 5));
        var subtitleSize = Math.Max(12, titleSize / 4);
        // Painted every frame: the line is built again only when the scene changes.
        var scene = SceneManager.ActiveSceneName;
        // The stored name starts as null, so the first frame builds the line even when the scene
        // name is empty.
        if (!string.Equals(scene, _scene, StringComparison.Ordinal))
        {
            _scene = scene;
            _subtitle = "scene: " + (scene.Length == 0 ? "(none)" : scene);
        }

        var subtitle = _subtitle;
        var gap = subtitleSize;
        // Title, gap and subtitle are centred as one block: (720 - 144 - 36 - 36) / 2 = 252.
        var top = (height - titleSize - gap - subtitleSize) / 2;
        DrawCentred(Title, width, top, titleSize, Gold);
        DrawCentred(subtitle, width, top + titleSize + gap, subtitleSize, Cream);
    }

    private static void DrawCentred(string text, int width, int y, int size, Raylib_cs.Color colour)
    {
        var textWidth = Raylib.MeasureText(text, size);
        Raylib.DrawText(text, (width - textWidth) / 2, y, size, colour);
    }
}
