/*
 * Checks how queued pointer input turns into enter, exit, down, up and click callbacks, and how
 * buttons, masks, canvas groups and scrolling respond. Tests queue input in canvas units with y up
 * and call `Frame` to have it dispatched, then compare recorded events or widget state. Most tests
 * draw an image on their objects because that is what a raycast hits. `Raycast` is also called
 * directly where only the hit object matters.
 */
using System.Numerics;
using Casino.Engine.Input;
using Casino.Engine.UI;

namespace Casino.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Logs one word per callback in order of arrival, so comparing the whole list catches missing,
    /// repeated and misordered events alike.
    /// </summary>
    private sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");
    }

    [Fact]
    public void Press_on_one_object_and_release_on_another_gives_up_to_the_first_and_no_click()
    {
        var ui = new UiScene();
        var a = Spot(ui, "A", 0);
        var b = Spot(ui, "B", 200);

        ui.Move(50, 50);
        ui.Frame();
        ui.Down(50, 50);
        ui.Frame();
        // Moving to B with the button held sends A its exit and B its enter, but the press still
        // belongs to A. The release therefore gives A the up, and B sees neither an up nor a
        // click.
        ui.Move(250, 50);
        ui.Frame();
        ui.Up(250, 50);
        ui.Frame();
        ui.Move(500, 500);
        ui.Frame();

        Assert.Equal(["enter", "down", "exit", "up"], a.Events);
        Assert.Equal(["enter", "exit"], b.Events);
    }

    [Fact]
    public void A_touch_that_lifts_leaves_and_a_click_needs_press_and_release_on_the_same_object()
    {
        var ui = new UiScene();
        var a = Spot(ui, "A", 0);

        // No move comes first, so the press itself has to produce the enter.
        ui.Events.PointerDown(new Vector2(50, 50), pointerId: 0);
        ui.Frame();
        // The release is at a different point but still on A, so it counts as a click. A lifted
        // touch hovers over nothing, hence the exit without any further move.
        ui.Events.PointerUp(new Vector2(60, 40), pointerId: 0);
        ui.Frame();

        Assert.Equal(["enter", "down", "up", "click", "exit"], a.Events);
    }

    [Fact]
    public void Masked_out_and_non_raycast_graphics_are_not_hit_and_the_top_one_wins()
    {
        var ui = new UiScene();
        var below = ui.Box("Below", 0, 0, 400, 400);
        UiScene.ImageOn(below);
        var viewport = ui.Box("Viewport", 0, 0, 100, 100);
        viewport.AddComponent<RectMask>();
        // It begins at x = 150 in a viewport that ends at 100, so the mask hides it completely. A
        // hit at (170, 20) must fall through to the object below.
        var hidden = UiScene.Box("Hidden", viewport, 150, 0, 50, 50);
        UiScene.ImageOn(hidden);
        var decoration = ui.Box("Decoration", 0, 200, 100, 100);
        // It covers (50, 250) on screen but opts out of raycasts, so the hit passes to what lies
        // beneath.
        UiScene.ImageOn(decoration).RaycastTarget = false;
        // Created last, this box is the topmost sibling and wins at (20, 20).
        var top = ui.Box("Top", 0, 0, 50, 50);
        UiScene.ImageOn(top);
        ui.Frame();

        Assert.Same(below, ui.Ui.Raycast(new Vector2(170, 20)));
        Assert.Same(below, ui.Ui.Raycast(new Vector2(50, 250)));
        Assert.Same(top, ui.Ui.Raycast(new Vector2(20, 20)));
        Assert.Null(ui.Ui.Raycast(new Vector2(500, 500)));

        var group = top.AddComponent<CanvasGroup>();
        // The change takes effect in the next `Raycast` without a `Frame` in between.
        group.BlocksRaycasts = false;
        Assert.Same(below, ui.Ui.Raycast(new Vector2(20, 20)));
    }

    [Fact]
    public void Buttons_click_listeners_can_be_added_removed_and_replaced()
    {
        var ui = new UiScene();
        var obj = ui.Box("Deal", 0, 0, 100, 50);
        var image = UiScene.ImageOn(obj);
        var button = obj.AddComponent<Button>();
        var log = new List<string>();
        // A named function lets the same listener be passed to both add and remove; a lambda
        // written out a second time would be a different delegate.
        void First() => log.Add("first");
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => log.Add("second"));
        ui.Frame();

        ui.Click(10, 10);
        button.OnClick.RemoveListener(First);
        ui.Click(10, 10);
        button.OnClick.SetListener(() => log.Add("third"));
        ui.Click(10, 10);
        button.Interactable = false;
        ui.Click(10, 10);

        // The first click runs both listeners, the second only the one left after removal, and the
        // third only the replacement, since `SetListener` drops the earlier ones. The fourth falls
        // on a disabled button and adds nothing.
        Assert.Equal(["first", "second", "second", "third"], log);
        Assert.Equal(button.Colors.DisabledColor, image.TintColor);
    }

    [Fact]
    public void Color_tint_follows_hover_and_press_and_canvas_groups_disable_widgets()
    {
        var ui = new UiScene();
        var panel = ui.Box("Panel", 0, 0, 400, 400);
        var obj = UiScene.Box("Spin", panel, 0, 0, 100, 50);
        var image = UiScene.ImageOn(obj);
        var button = obj.AddComponent<Button>();
        ui.Frame();

        ui.Move(10, 10);
        ui.Frame();
        Assert.Equal(button.Colors.HighlightedColor, image.TintColor);
        ui.Down(10, 10);
        ui.Frame();
        Assert.Equal(button.Colors.PressedColor, image.TintColor);
        ui.Up(10, 10);
        ui.Frame();

        var clicks = 0;
        // Added after the earlier press and release, so that click is not counted and the total
        // can be expected to stay at zero.
        button.OnClick.AddListener(() => clicks++);
        // The group sits on the parent panel, not on the button, so this checks that disabling
        // passes down the tree.
        panel.AddComponent<CanvasGroup>().Interactable = false;
        ui.Frame();
        Assert.Equal(button.Colors.DisabledColor, image.TintColor);
        ui.Click(10, 10);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Dragging_a_list_takes_the_press_from_a_button_inside_it()
    {
        var ui = new UiScene();
        var view = ui.Box("Scroll", 0, 0, 200, 200);
        UiScene.ImageOn(view);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        // The content is 600 high in a 200 high view, and at -400 its top edge meets the view's
        // top. It can move up by 400 before its bottom edge comes into view.
        var content = UiScene.Box("Content", view, 0, -400, 200, 600);
        scroll.Content = content.Transform;
        scroll.Horizontal = false;
        // Without inertia the content stays where the drag left it, so the final position can be
        // checked exactly.
        scroll.Inertia = false;
        // At 500 inside content placed at -400, the item spans 100 to 150 in the view, so the
        // press at y = 120 lands on its button.
        var item = UiScene.Box("Item", content, 0, 500, 200, 50);
        UiScene.ImageOn(item);
        var button = item.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        ui.Down(100, 120);
        ui.Frame();
        ui.Move(100, 150);
        ui.Frame();
        // The first 30 units only start the drag. Content then follows the pointer from 150 to
        // 180, moving from -400 to -370.
        ui.Move(100, 180);
        ui.Frame();
        ui.Up(100, 180);
        ui.Frame();

        Assert.Equal(0, clicks);
        // The drag starts where the pointer passed the threshold, 30 units into the move.
        Assert.Equal(-370f, content.Transform.AnchoredPosition.Y, 1);
        Assert.False(button.IsPointerDown);
    }

    [Fact]
    public void Sprite_swap_shows_the_pressed_sprite_and_returns_to_the_one_the_game_set()
    {
        var ui = new UiScene();
        var texture = Casino.Engine.Rendering.Texture.FromPixels("Skin", 4, 4, new byte[64]);
        var on = Casino.Engine.Rendering.Sprite.Create(texture, name: "on");
        var off = Casino.Engine.Rendering.Sprite.Create(texture, name: "off");
        var pressed = Casino.Engine.Rendering.Sprite.Create(texture, name: "pressed");
        var obj = ui.Box("Sound", 0, 0, 100, 50);
        var image = UiScene.ImageOn(obj);
        image.Sprite = on;
        var button = obj.AddComponent<Button>();
        button.Transition = Transition.SpriteSwap;
        button.SpriteState = new SpriteState(null, pressed, null);
        ui.Frame();

        // The game changes the sprite after the button has already been through a frame. Releasing
        // must bring back this one, not the sprite the button first saw.
        image.Sprite = off;
        ui.Down(10, 10);
        ui.Frame();
        Assert.Same(pressed, image.Sprite);
        ui.Up(10, 10);
        // Moving away in the same frame as the release leaves the button neither pressed nor
        // hovered when the sprite is checked.
        ui.Move(300, 300);
        ui.Frame();
        Assert.Same(off, image.Sprite);
    }

    [Fact]
    public void Back_key_is_an_event()
    {
        var ui = new UiScene();
        var backs = 0;
        ui.Events.BackPressed += () => backs++;
        ui.Events.PressBack();
        ui.Frame();
        // The second frame shows that one key press is reported once and not repeated.
        ui.Frame();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Parents_of_a_hovered_object_that_is_destroyed_still_get_their_exit()
    {
        var ui = new UiScene();
        var panel = Spot(ui, "Panel", 0);
        // Hovering the child also counts as entering its parent, which is how the panel gets its
        // enter here.
        var child = UiScene.Box("Child", panel.Owner, 10, 10, 50, 50);
        UiScene.ImageOn(child);

        ui.Move(30, 30);
        ui.Frame();
        SceneObject.Destroy(child);
        // The pointer has not moved and is now directly over the panel. The panel must get neither
        // an exit nor a second enter until the pointer really leaves.
        ui.Frame();
        ui.Move(500, 500);
        ui.Frame();

        Assert.Equal(["enter", "exit"], panel.Events);
    }

    /// <summary>
    /// Makes a 100 x 100 box along the bottom edge. The image gives raycasts something to hit, and
    /// the recorder sits on the same object to receive the callbacks.
    /// </summary>
    private static Recorder Spot(UiScene ui, string name, float x)
    {
        var obj = ui.Box(name, x, 0, 100, 100);
        UiScene.ImageOn(obj);
        return obj.AddComponent<Recorder>();
    }
}
