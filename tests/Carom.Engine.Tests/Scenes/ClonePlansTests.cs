/*
 * Checks that copy plans can be prepared on worker threads while the main thread clones a template
 * that needs the same plans. Four threads wait at a gate, then race with the clone; afterwards
 * both a clone made during the race and one made later must be right, and each plan must have been
 * made once.
 */
namespace Carom.Engine.Tests.Scenes;

public sealed class ClonePlansTests : EngineTest
{
    /// <summary>
    /// The behaviour, a plain class it holds, and the list between them, so that every level of the
    /// clone has a plan to race for.
    /// </summary>
    private static readonly Type[] Cloned = [typeof(Ahead), typeof(Mark), typeof(List<Mark>)];

    private readonly ManualResetEventSlim go = new();

    [Fact]
    public void TypesMadeAheadOnWorkersWhileTheTemplateIsClonedAreMadeOnceAndCopyTheSame()
    {
        var template = Resources.Require<Ahead>("Tests/Ahead");
        Thread[] workers = [.. Enumerable.Range(0, 4).Select(_ => new Thread(MakeAhead))];
        Array.ForEach(workers, worker => worker.Start());
        go.Set();
        var during = template.Clone();
        Array.ForEach(workers, worker => worker.Join());
        var after = template.Clone();

        foreach (var clone in new[] { during, after })
        {
            var child = clone.Transform.Find("Child")!;
            // The mark must point to the clone's own child and not to the template's.
            Assert.Same(child, clone.Marks[0].Target);
            Assert.NotSame(template.Marks, clone.Marks);
            Assert.Equal((7, "seven"), (clone.Number, clone.Marks[0].Name));
        }
        Assert.All(Cloned, type => Assert.Single(ClonePlans.Made, type));
    }

    [Fact]
    public void TypesThatNoCloneMakesAreLeftAlone()
    {
        // A base behaviour, an open generic, a stack-only struct and a primitive: Prepare must
        // accept each without throwing and make no plan for it.
        Type[] others = [typeof(Behaviour), typeof(List<>), typeof(Span<int>), typeof(int)];
        Array.ForEach(others, ClonePlans.Prepare);
        Assert.DoesNotContain(ClonePlans.Made, others.Contains);
    }

    private void MakeAhead()
    {
        go.Wait();
        Array.ForEach(Cloned, ClonePlans.Prepare);
    }

    private sealed class Mark
    {
        public Transform? Target;
        public string Name = "";
    }

    private sealed class Ahead : Behaviour
    {
        public List<Mark> Marks = [];
        public int Number;

        [Template("Tests/Ahead")]
        private static SceneObject Layout()
        {
            var view = new SceneObject().Add<Ahead>();
            var child = new SceneObject("Child", view.Transform).Transform;
            view.Marks.Add(new Mark { Target = child, Name = "seven" });
            view.Number = 7;
            return view.Owner;
        }
    }
}
