namespace Casino.Engine.UI;

/// <summary>Lays the canvases out after the late updates, so that sizes read at the end of the frame are final.</summary>
internal sealed class UiLayoutSystem(UiRenderSystem ui) : IFrameSystem
{
    public void Tick(Runtime runtime) => ui.LateLayout(runtime);
}
