/*
 * Checks the order in which SceneRenderer paints renderers, against a plain sort written out here
 * and against the count of full sorts. A scene of nested panels, masks and squares is built from
 * seeded random numbers, altered a little between pictures and drawn on a canvas that discards its
 * output, so the order alone is under test. BuildScene must run before ChangeSomething, since both
 * work through the shared lists of parents and squares, and the first six parents have to be the
 * panels.
 */
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class DrawOrderTests : PictureTest
{
    private readonly SKNoDrawCanvas canvas = new(Screen.Width, Screen.Height);
    /// <summary>
    /// The fixed seed repeats the same scene and the same run of changes, so a failure can be
    /// reproduced.
    /// </summary>
    private readonly Random random = new(19);
    private readonly List<Transform> parents = [];
    private readonly List<MeshRenderer> squares = [];

    [Fact]
    public void TheOrderKeptFromPictureToPictureIsTheOneASortFromScratchGives()
    {
        BuildScene();
        for (int picture = 0; picture < 300; picture++)
        {
            // Next(4) gives 0 to 3 changes, so some pictures follow one another with nothing
            // changed.
            for (int change = random.Next(4); change > 0; change--)
                ChangeSomething();
            Draw();
            var drawn = SceneRenderer.LastDrawList;
            Assert.Equal(SortedFromScratch([.. drawn.InTreeOrder]), drawn.Renderers);
        }
    }

    [Fact]
    public void TheScreenTellsThePaintingOrderOfItsLastPicture()
    {
        // Made first but expected last: z -1 is painted after the two at z 1, of which Depth 1
        // comes after Depth 0.
        var near = Square(Color.White, z: -1);
        var far = Square(Color.White, z: 1);
        var inFront = Square(Color.White, z: 1);
        inFront.Depth = 1;
        Screen.Capture().DestroyNow();
        Assert.Equal<Renderer>([far, inFront, near], Screen.PaintingOrder);
    }

    [Fact]
    public void APictureInWhichLittleChangedSortsNothingAfresh()
    {
        BuildScene();
        Draw();
        long sorts = DrawList.FullSorts;
        // Squares that may hold children are left out, so that a move changes the z of one
        // renderer and not of a whole subtree.
        var leaves = squares.Where(square => !parents.Contains(square.Transform)).ToList();
        for (int picture = 0; picture < 20; picture++)
        {
            var square = leaves[random.Next(leaves.Count)];
            square.Transform.Position = square.Transform.Position with { Z = random.Next(-3, 3) };
            square.Depth = random.Next(3);
            Draw();
        }
        Draw();
        Assert.Equal(sorts, DrawList.FullSorts);
    }

    /// <summary>The painting order: from high z to low, where z that differ by rounding share a plane, then by depth, then by the tree.</summary>
    private static List<Renderer> SortedFromScratch(List<Renderer> tree)
    {
        var distinct = tree.Select(renderer => renderer.Transform.Position.Z).OrderDescending().ToList();
        var planes = new Dictionary<float, int>();
        for (int i = 0, plane = 0; i < distinct.Count; i++)
        {
            // Neighbours are compared, so a chain of tiny steps stays in one plane. Near z = 0 the
            // tolerance is about 5e-7, so 0 and 1e-7 share a plane; at z = 2 it is 1e-6. Repeated
            // values differ by 0, and TryAdd keeps the plane they got first.
            if (i > 0 && Math.Abs(distinct[i] - distinct[i - 1]) > 5e-7f + 2.5e-7f * Math.Abs(distinct[i]))
                plane++;
            planes.TryAdd(distinct[i], plane);
        }
        return
        [
            .. tree.Select((renderer, place) => (renderer, place))
                .OrderBy(entry => planes[entry.renderer.Transform.Position.Z])
                .ThenBy(entry => entry.renderer.Depth)
                .ThenBy(entry => entry.place)
                .Select(entry => entry.renderer),
        ];
    }

    /// <summary>Panels that clip and fade, masks, shared and nearly shared z values, depths and nesting.</summary>
    private void BuildScene()
    {
        for (int i = 0; i < 6; i++)
        {
            var panel = new SceneObject("Panel").Add<Group>();
            panel.Clip = new ClipArea(new Rect(-200 + 50 * i, -200, 300, 300));
            panel.Transform.LocalPosition = new Vector3(0, 0, i % 3);
            parents.Add(panel.Transform);
            var mask = new SceneObject("Mask", panel.Transform).Add<MaskArea>();
            (mask.Reference, mask.Size) = (i % 2 + 1, new Vector2(80));
        }
        for (int i = 0; i < 150; i++)
            AddSquare();
    }

    private void AddSquare()
    {
        var parent = parents[random.Next(parents.Count)];
        var square = Square(Color.White, z: PickZ(), parent, size: 20);
        square.Depth = random.Next(-2, 3);
        // A quarter of the squares take 1 or 2, the two numbers that BuildScene gives its masks.
        if (random.Next(4) == 0)
            square.Material.SetFloat(Material.MaskReferenceName, random.Next(1, 3));
        if (random.Next(5) == 0)
            parents.Add(square.Transform);
        squares.Add(square);
    }

    private float PickZ() =>
        random.Next(4) switch
        {
            0 => 0,
            1 => random.Next(-3, 3),
            2 => random.Next(-3, 3) + 1e-7f,
            _ => (float)random.NextDouble() * 6 - 3,
        };

    private void ChangeSomething()
    {
        var square = squares[random.Next(squares.Count)];
        switch (random.Next(7))
        {
            case 0:
                square.Transform.LocalPosition = square.Transform.LocalPosition with { Z = PickZ() };
                break;
            case 1:
                square.Depth = random.Next(-2, 3);
                break;
            case 2:
                AddSquare();
                break;
            // A square that may hold children is kept, as destroying it would leave dead entries
            // in both lists. When the guard fails, the switch goes to the default case and toggles
            // a panel instead.
            case 3 when squares.Count > 20 && !parents.Contains(square.Transform):
                squares.Remove(square);
                square.Owner.DestroyNow();
                break;
            case 4:
                square.Owner.SetActive(!square.Owner.ActiveSelf);
                break;
            case 5:
                // The first parent is a panel made without a parent and never moved under a
                // square, so this cannot close a loop in the tree.
                square.Transform.SetParent(parents[0]);
                break;
            default:
                // Index 0 to 5 is a panel, because AddSquare only appends to the list and nothing
                // is taken out of it.
                var panel = parents[random.Next(6)].Owner.Get<Group>()!;
                panel.Alpha = panel.Alpha > 0 ? 0 : 1;
                break;
        }
    }

    private void Draw() => SceneRenderer.DrawFrame(canvas, software: false);
}
