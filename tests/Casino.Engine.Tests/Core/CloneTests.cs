/*
 * Checks what SceneObject.Instantiate does with the fields of the components it copies. The first
 * test builds a small tree whose Holder points inside the tree, outside it and at plain objects,
 * then compares clone and template field by field. The second hands over a component instead of an
 * object and expects its counterpart back. Both set up a HeadlessHost before they create any scene
 * object.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// Marked [Serializable], unlike SharedAsset: the test expects the clone to get its own copy of
    /// this one but the very same SharedAsset instance.
    /// </summary>
    [Serializable]
    public sealed class Settings
    {
        public int Level = 1;
        public SceneObject? Target;
    }

    public sealed class SharedAsset
    {
        public string Name = "chip";
    }

    private sealed class Holder : Component
    {
        public SceneObject? Inner;
        public SceneObject? Outer;
        public Holder? Sibling;
        public List<SceneObject> Items = [];
        public SharedAsset? Asset;
        public Settings Settings = new();
        public int Awakes;
        public Action? Callback;
        public int Hits;

        public void Hit() => Hits++;

        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void Clone_remaps_inner_references_and_shares_outer_ones()
    {
        _ = new HeadlessHost();
        var outside = new SceneObject("Outside");
        var holderTemplate = new SceneObject("Templates");
        // With an inactive parent the template never wakes, so its Awakes stays 0 and the 1 seen
        // on the clone comes from the clone's own Awake.
        holderTemplate.SetActive(false);
        var root = new SceneObject("Hand", holderTemplate);
        var card = new SceneObject("Card", root);
        var holder = root.AddComponent<Holder>();
        var cardHolder = card.AddComponent<Holder>();
        holder.Inner = card;
        holder.Outer = outside;
        holder.Sibling = cardHolder;
        holder.Items.Add(card);
        holder.Items.Add(outside);
        holder.Asset = new SharedAsset();
        holder.Settings.Target = card;
        holder.Settings.Level = 7;
        // The delegate's target is the template's holder. Unless cloning rebinds it, the call at
        // the end would raise Hits on the template instead.
        holder.Callback = holder.Hit;
        root.Transform.LocalPosition = new System.Numerics.Vector3(3, 4, 0);
        Assert.Equal(0, holder.Awakes);

        // No parent is given, so the clone does not land under the inactive Templates object. It
        // is active at once, and its Awake has run by the time the call returns, without a frame
        // step.
        var clone = SceneObject.Instantiate(root);
        var cloned = clone.GetComponent<Holder>()!;
        var clonedCard = clone.FindChild("Card")!;

        Assert.Equal(1, cloned.Awakes);
        Assert.Equal(0, holder.Awakes);
        Assert.Same(clonedCard, cloned.Inner);
        Assert.Same(outside, cloned.Outer);
        Assert.Same(clonedCard.GetComponent<Holder>(), cloned.Sibling);
        Assert.Equal([clonedCard, outside], cloned.Items);
        Assert.NotSame(holder.Items, cloned.Items);
        Assert.Same(holder.Asset, cloned.Asset);
        Assert.NotSame(holder.Settings, cloned.Settings);
        Assert.Equal(7, cloned.Settings.Level);
        Assert.Same(clonedCard, cloned.Settings.Target);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), clone.Transform.LocalPosition);
        Assert.True(clone.ActiveInHierarchy);
        Assert.Same(clone, clone.Transform.Owner);

        cloned.Callback!();
        Assert.Equal(1, cloned.Hits);
        Assert.Equal(0, holder.Hits);
    }

    [Fact]
    public void Cloning_a_component_returns_the_clone_of_that_component()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("Parent");
        var source = new SceneObject("Chip").AddComponent<Holder>();
        var copy = SceneObject.Instantiate(source, parent);
        Assert.NotSame(source, copy);
        Assert.Same(parent, copy.Owner.Parent);
        Assert.Equal("Chip", copy.Owner.Name);
    }
}
