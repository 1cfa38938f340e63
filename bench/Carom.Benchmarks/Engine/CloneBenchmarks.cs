using BenchmarkDotNet.Attributes;

namespace Carom.Benchmarks;

/// <summary>Cloning a template of 100 objects must cost no more than running its layout again.</summary>
[MemoryDiagnoser]
public class CloneBenchmarks
{
    private const int Rows = 33;

    private readonly Atlas atlas = Stage.CreateAtlas();
    private SceneObject template = null!;

    [GlobalSetup]
    public void Setup()
    {
        Stage.Reset();
        template = Prototypes.Build(Layout);
    }

    [Benchmark(Baseline = true)]
    public void Build()
    {
        Layout().DestroyNow();
        EndFrame();
    }

    [Benchmark]
    public void Clone()
    {
        template.Clone().DestroyNow();
        EndFrame();
    }

    /// <summary>
    /// Lets go of the behaviours that were waiting for their first frame, as the next frame would. Without it every
    /// copy stays reachable, and the collector's work on a growing heap drowns what is measured.
    /// </summary>
    private static void EndFrame() => Phases.StartNewcomers();

    private static SceneObject Child(string name, SceneObject parent, float x, float y)
    {
        var child = new SceneObject(name, parent.Transform);
        child.Transform.LocalPosition = new Vector3(x, y, 0);
        return child;
    }

    private SceneObject Layout()
    {
        var list = new SceneObject("List");
        for (int i = 0; i < Rows; i++)
        {
            var owner = Child($"Row{i}", list, 0, -60 * i);
            owner.Add<SlicedSprite>().SetSprite(atlas, "disc0");
            var row = owner.Add<Row>();
            row.Icon = Child("Icon", owner, -100, 0).Add<SpriteRenderer>();
            row.Icon.SetSprite(atlas, "disc1");
            row.Caption = Child("Caption", owner, 20, 0).Add<TextMesh>();
            row.Caption.Text = "Caption";
        }
        return list;
    }

    private sealed class Row : Behaviour
    {
        public SpriteRenderer Icon = null!;
        public TextMesh Caption = null!;
    }
}
