/*
 * Checks what a clone takes from its source and what it leaves behind. Layout wires a small tree
 * through fields, collections, a tuple and delegates; the tests clone it from the template or from
 * a live copy, or replace a component, and then see where each reference leads. References inside
 * the tree must turn to the copy, and those to objects outside it must stay as they were.
 */
namespace Carom.Engine.Tests.Scenes;

public sealed class CloneTests : EngineTest
{
    [Fact]
    public void ATemplateSleepsAndItsCloneWakesWithItsOwnWiring()
    {
        // The path differs from the attribute's in case and slash, and must still find the same
        // template.
        var template = Resources.Require<Wired>(@"tests\WIRED");
        var outside = template.Outside = new SceneObject("outside");
        var outsidePart = template.OutsidePart = outside.Add<Part>();
        Assert.False(template.Woke || template.Owner.ActiveInHierarchy);

        var clone = template.Clone();
        var child = clone.Transform.Find("Child")!;
        // Click adds 1 and the lambda adds 10, so 11 on the clone and 0 on the template show that
        // both the method's target and the captured variable were turned to the clone.
        clone.Clicked!();

        Assert.Equal(("Wired(Clone)", true), (clone.Name, clone.Woke));
        Assert.True(template.InstanceId > 0 && clone.InstanceId < 0);
        Assert.All(
            [clone.Private, clone.Array[0], clone.Rows[0].Target, clone.Pair.Target, clone.ByName["a"]],
            wired => Assert.Same(child, wired)
        );
        Assert.Same(child.Owner.GetAll<Part>()[1], clone.Second);
        Assert.Same(clone, clone.Itself);
        Assert.Same(outside, clone.Outside);
        Assert.Same(outsidePart, clone.OutsidePart);
        Assert.Equal((11, 0), (clone.Clicks, template.Clicks));

        // A rename changes the object's name but not the template name it remembers, and a child
        // carries none.
        clone.Owner.Name = "Row 3";
        Assert.Equal(("Wired", null), (clone.Owner.TemplateName, child.Owner.TemplateName));
    }

    [Fact]
    public void ALiveCloneLeavesRunTimeStateBehind()
    {
        var live = Resources.Require<Wired>("Tests/Wired").Clone();
        (live.Clicks, live.Scratch) = (3, 9);
        live.Waiting.Enqueue(1);
        live.Second!.DestroyNow();

        // The parent is the very object being cloned, so the copy must come from the tree as it
        // was before it gained this child.
        var clone = live.Clone(live.Transform);
        Assert.Equal((3, 1), (clone.Clicks, clone.Scratch));
        Assert.True(clone.Second == null);
        // The queue is not marked transient, yet its contents are not carried over; the clone
        // starts with an empty one.
        Assert.Empty(clone.Waiting);
        Assert.Same(live.Transform, clone.Transform.Parent);
    }

    [Fact]
    public void AReplacementWakesWithTheOldFields()
    {
        var old = Resources.Require<Wired>("Tests/Wired").Clone();
        var replacement = old.Owner.Replace<Special>(old);
        Assert.True(old == null);
        Assert.Equal("Child", replacement.Private.Name);
        Assert.Same(replacement, replacement.Get<Wired>());
        // A reference that the old component held to itself must lead to its replacement, not to
        // the destroyed one.
        Assert.Same(replacement, replacement.Itself);
    }

    private sealed record Row(Transform Target);

    private sealed class Special : Wired;

    private sealed class Part : Behaviour;

    private class Wired : Behaviour
    {
        public readonly List<Row> Rows = [];
        public readonly Dictionary<string, Transform> ByName = [];
        public readonly Queue<int> Waiting = [];
        public Transform[] Array = [];
        public (int Number, Transform Target) Pair;
        public SceneObject? Outside;
        public Part? OutsidePart;
        public Part? Second;
        public Wired? Itself;
        public Action? Clicked;
        public int Clicks;

        [Transient]
        public int Scratch = 1;

        public Transform Private { get; private set; } = null!;
        public bool Woke { get; private set; }

        protected override void OnWake() => Woke = true;

        [Template("Tests/Wired")]
        private static SceneObject Layout()
        {
            var view = new SceneObject().Add<Wired>();
            var child = view.Private = new SceneObject("Child", view.Transform).Transform;
            (view.Array, view.Pair, view.ByName["a"]) = ([child], (1, child), child);
            view.Rows.Add(new Row(child));
            // A first Part stands before the one that Second refers to, so a copy that matched
            // components by type alone would pick the wrong one.
            child.Owner.Add<Part>();
            (view.Second, view.Itself) = (child.Owner.Add<Part>(), view);
            view.Clicked = view.Click;
            view.Clicked += () => view.Clicks += 10;
            return view.Owner;
        }

        private void Click() => Clicks++;
    }
}
