/*
 * Checks scene loading through SceneManager, the lookups on SceneObject and the order of children.
 * Scenes are registered as a name with a function that builds their objects, and LoadScene returns
 * a SceneLoad that tells how it went. Loads asked for outside a frame are complete when the call
 * returns, while one asked for during a frame is checked after the step. Each test begins with a
 * new HeadlessHost.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Core;

public class ScenesAndFindingTests
{
    private sealed class Marker : Component
    {
        public int Destroyed;

        protected internal override void OnDestroy() => Destroyed++;
    }

    /// <summary>
    /// Caches the first instance it finds in a static field, which outlives the component itself.
    /// </summary>
    private sealed class Singleton : Component
    {
        private static Singleton? _instance;

        public static Singleton? Instance
        {
            get
            {
                // This comparison must also be true for a destroyed component, whose reference is
                // still in the field. A pure reference check, such as ??=, would keep handing out
                // the dead one.
                if (_instance == null)
                {
                    _instance = SceneObject.FindFirst<Singleton>();
                }

                return _instance;
            }
        }
    }

    [Fact]
    public void Scene_load_keeps_survivors_and_destroys_the_rest()
    {
        var host = new HeadlessHost();
        SceneManager.Register("One", _ => new SceneObject("InOne").AddComponent<Marker>());
        SceneManager.Register("Two", _ => new SceneObject("InTwo"));
        Assert.Equal(["One", "Two"], SceneManager.SceneNames);

        SceneManager.LoadScene("One");
        // Kept from before the second load, since the object can no longer be found afterwards,
        // yet its Destroyed count still has to be read.
        var inOne = SceneObject.Find("InOne")!.GetComponent<Marker>()!;
        var keeper = new SceneObject("Keeper");
        new SceneObject("KeeperChild", keeper);
        // Only the parent is marked; the child survives because it belongs to it.
        SceneObject.DontDestroyOnLoad(keeper);

        var load = SceneManager.LoadScene("Two");
        Assert.True(load.Succeeded);
        Assert.Equal("Two", SceneManager.ActiveSceneName);
        Assert.Equal(1, inOne.Destroyed);
        Assert.Null(SceneObject.Find("InOne"));
        Assert.NotNull(SceneObject.Find("InTwo"));
        Assert.NotNull(SceneObject.Find("Keeper/KeeperChild"));

        // An unknown name is reported through the returned load, not by an exception, and the
        // active scene stays as it was.
        var unknown = SceneManager.LoadScene("Nowhere");
        Assert.False(unknown.Succeeded);
        Assert.Equal("Two", SceneManager.ActiveSceneName);
        host.Step();
    }

    [Fact]
    public void Load_requested_inside_a_frame_happens_at_its_end()
    {
        var host = new HeadlessHost();
        SceneManager.Register("A", _ => new SceneObject("a"));
        SceneManager.Register("B", _ => new SceneObject("b"));
        SceneManager.LoadScene("A");
        SceneLoad? load = null;
        // Posted work runs inside the step, so this request comes in the middle of a frame. It
        // must be done once Step returns.
        host.Runtime.Post(() => load = SceneManager.LoadScene("B"));
        host.Step();
        Assert.True(load!.IsDone);
        Assert.Equal("B", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Find_by_type_name_path_and_tag()
    {
        _ = new HeadlessHost();
        var panel = new SceneObject("Panel");
        var buttons = new SceneObject("Buttons", panel);
        var yes = new SceneObject("YesButton", buttons) { Tag = "Confirm" };
        yes.AddComponent<Marker>();
        // Sits under an active parent but is inactive itself. FindChild on the parent still
        // returns it, while the global Find passes over it, and FindAll counts its Marker only
        // with includeInactive.
        var hidden = new SceneObject("Hidden", panel);
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        Assert.Same(yes, SceneObject.Find("Panel/Buttons/YesButton"));
        Assert.Same(yes, SceneObject.Find("YesButton"));
        Assert.Same(yes, panel.FindChild("Buttons/YesButton"));
        Assert.Same(hidden, panel.FindChild("Hidden"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.Null(SceneObject.Find("Panel/Buttons/NoButton"));
        Assert.Same(yes, SceneObject.FindWithTag("Confirm"));
        Assert.Single(SceneObject.FindAll<Marker>());
        Assert.Equal(2, SceneObject.FindAll<Marker>(includeInactive: true).Length);
        Assert.Equal("Panel/Buttons/YesButton", yes.GetPath());
    }

    [Fact]
    public void Destroyed_singleton_is_found_anew()
    {
        var host = new HeadlessHost();
        var first = new SceneObject("S1").AddComponent<Singleton>();
        Assert.Same(first, Singleton.Instance);
        SceneObject.Destroy(first.Owner);
        var second = new SceneObject("S2").AddComponent<Singleton>();
        // Runs a frame after Destroy before asking again, so the cached first instance is gone and
        // the lookup has only the second to find.
        host.Step();
        Assert.Same(second, Singleton.Instance);
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("P");
        var a = new SceneObject("a", parent);
        var b = new SceneObject("b", parent);
        var c = new SceneObject("c", parent);
        // Setting the index moves the child and shifts the others: a, b, c becomes c, a, b.
        // Sending a to the end gives c, b, a, which leaves b at index 1.
        c.SiblingIndex = 0;
        Assert.Equal(["c", "a", "b"], parent.Children.Select(x => x.Name));
        a.SetAsLastSibling();
        Assert.Equal(["c", "b", "a"], parent.Children.Select(x => x.Name));
        Assert.Equal(1, b.SiblingIndex);
        // A null parent detaches the child, so the count drops from 3 to 2.
        b.SetParent(null);
        Assert.Null(b.Parent);
        Assert.Equal(2, parent.ChildCount);
    }
}
