using System.Numerics;
using Casino.Engine.Input;
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// The window's mouse, wheel and escape key as pointer input, in canvas world space (y up from the
/// bottom-left). Also keeps the screen's size in step with the window.
/// </summary>
internal sealed class RaylibPointerInput : IPointerInputSource
{
    private Vector2 _last = new(float.NaN, float.NaN);

    public void Poll(EventSystem events)
    {
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Screen.SetSize(width, height);
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, height - mouse.Y);
        if (position != _last)
        {
            events.PointerMove(position);
            _last = position;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            events.PointerDown(position);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            events.PointerUp(position);
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            events.Scroll(position, wheel);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Back))
        {
            events.PressBack();
        }
    }
}
