using System.Numerics;
using Casino.Engine;
using Casino.Engine.Input;
using Casino.Engine.UI;

namespace Casino.Tests;

/// <summary>
/// A fresh runtime with one 800 x 600 canvas at scale 1, so canvas units are pixels, plus helpers
/// that place rectangles by their lower-left corner.
/// </summary>
internal sealed class UiScene
{
    public UiScene(int width = 800, int height = 600)
    {
        Host = new HeadlessHost();
        Screen.SetSize(width, height);
        CanvasObject = new SceneObject("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        var scaler = CanvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ConstantPixelSize;
        Ui = UiRenderSystem.Current;
        Events = EventSystem.Current;
    }

    public HeadlessHost Host { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public UiRenderSystem Ui { get; }

    public EventSystem Events { get; }

    /// <summary>An object anchored at its parent's lower-left corner, pivot lower-left.</summary>
    public static SceneObject Box(string name, SceneObject parent, float x, float y, float width, float height) =>
        parent.AddChild(name).Anchored(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public SceneObject Box(string name, float x, float y, float width, float height) => Box(name, CanvasObject, x, y, width, height);

    public static Image ImageOn(SceneObject obj, Color? color = null) => obj.AddImage(color);

    /// <summary>Runs one frame so layout and the draw list are current.</summary>
    public void Frame() => Host.Step();

    public void Down(float x, float y) => Events.PointerDown(new Vector2(x, y));

    public void Move(float x, float y) => Events.PointerMove(new Vector2(x, y));

    public void Up(float x, float y) => Events.PointerUp(new Vector2(x, y));

    /// <summary>A click: down, up at the same place, each in its own frame.</summary>
    public void Click(float x, float y)
    {
        Down(x, y);
        Frame();
        Up(x, y);
        Frame();
    }
}
