/*
 * Draws small scenes and checks the colours that come out, from painting order, cameras, groups,
 * masks and shading to fades and trails. Most tests place squares, then call AssertShows with a
 * colour and a point measured from the middle of the screen, x to the right and y up. Two tests go
 * past single points: one compares the software path with the triangle path pixel by pixel, and
 * one runs 600 idle frames and fails if any of them allocates on the test's thread, using
 * FrameCost and the heap marks to say where.
 */
using System.Runtime;
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class DrawingTests : PictureTest
{
    /// <summary>
    /// The squares lie 0.001 apart under a scale of 2/720, which leaves about 2.8e-6 between them
    /// in the world. That must still count as a difference, or the green square's Depth of 9 would
    /// put it on top.
    /// </summary>
    [Fact]
    public void WorldZOrdersBeforeDepthEvenInTinyStepsUnderAScaledRoot()
    {
        var root = new SceneObject("Root").Transform;
        root.LocalScale = new Vector3(2f / 720);
        View.HalfHeight = 1;
        var near = Square(Color.Red, z: -300.001f, root);
        Square(Color.Green, z: -300, root).Depth = 9;
        AssertShows(Color.Red);

        // With both at -300 the z is shared, so now Depth decides and green wins.
        near.Transform.LocalPosition = new Vector3(0, 0, -300);
        AssertShows(Color.Green);
    }

    /// <summary>
    /// Each square ends at -7i + 7i - 100 = -100 under the root, but by another sum, so rounding
    /// may leave the world z values slightly apart. They must still count as one plane. Squares 0
    /// to 20 have Depth 1 and beat the later ones with 0; among them the last in the tree, number
    /// 20, is on top.
    /// </summary>
    [Fact]
    public void DepthAndThenTheTreeOrderRenderersThatShareAZThroughDifferentParents()
    {
        var root = new SceneObject("Root").Transform;
        root.LocalScale = new Vector3(2f / 720);
        View.HalfHeight = 1;
        for (int i = 0; i < 40; i++)
        {
            var parent = new SceneObject("Parent", root).Transform;
            parent.LocalPosition = new Vector3(0, 0, -7 * i);
            Square(i == 20 ? Color.Green : Color.Red, z: 7 * i - 100, parent).Depth = i <= 20 ? 1 : 0;
        }
        AssertShows(Color.Green);
    }

    [Fact]
    public void AMeshFilterHandsItsMeshToTheRendererThatDrawsIt()
    {
        var square = Square(Color.Green, size: 1);
        var filter = square.Owner.Add<MeshFilter>();
        // The renderer's own square is one pixel in the middle; the filter's triangle lies far to the right.
        filter.Mesh = new Mesh
        {
            Vertices = [new(200, -10, 0), new(240, -10, 0), new(220, 20, 0)],
            Triangles = [0, 1, 2],
        };
        Assert.Same(filter.Mesh, square.Mesh);
        AssertShows(Color.Green, 220);
    }

    [Fact]
    public void EachRendererIsPaintedWhereItIsNowWhileOthersComeGoAndMove()
    {
        var holder = new SceneObject("Holder").Transform;
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.White];
        var squares = colors.Select(color => Square(color, parent: holder, size: 40)).ToList();
        for (int i = 0; i < squares.Count; i++)
            squares[i].Transform.LocalPosition = new Vector3(-300 + 200 * i, 0, 0);
        for (int i = 0; i < squares.Count; i++)
            AssertShows(colors[i], -300 + 200 * i);

        // Every renderer after the first now has another place in the walk, and all of them another place in the world.
        squares[0].Owner.DestroyNow();
        // Moves the remaining children by 50: green from -100 to -50, white from 300 to 350. Blue
        // is also given a new local place and ends at -300 + 50 = -250, so its old place at 100
        // must turn black.
        holder.LocalPosition = new Vector3(50, 0, 0);
        squares[2].Transform.LocalPosition = new Vector3(-300, 0, 0);
        squares[3].Depth = 1;
        Square(Color.Magenta, size: 40);
        // The copy shows at exactly (0, 150), so the position given is one in the world, without
        // the holder's shift of 50.
        squares[1].Clone(new Vector3(0, 150, 0), Quaternion.Identity);
        AssertShows(Color.Black, -300);
        AssertShows(Color.Blue, -250);
        AssertShows(Color.Green, -50);
        AssertShows(Color.Magenta);
        AssertShows(Color.Black, 100);
        AssertShows(Color.White, 350);
        AssertShows(Color.Green, 0, 150);
    }

    [Fact]
    public void CamerasDrawInOrderWithinTheirLayersPlanesAndRectangles()
    {
        Square(Color.Red, size: 2000);
        // This square would cover the red one by its z, but it lies outside the depth range that
        // the camera draws.
        Square(Color.Green, z: -2000);
        Square(Color.Blue).Owner.Layer = 5;
        // Bit 0 alone is set, so the blue square in layer 5 is left out until the second camera
        // asks for 1 << 5.
        View.LayerMask = 1;
        AssertShows(Color.Red);

        var inset = View.Clone();
        (inset.LayerMask, inset.Order, inset.Clear, inset.Background) = (1 << 5, 1, ClearMode.Color, Color.White);
        // The upper right quarter of the screen, whose middle is at (320, 180). The point (10, 10)
        // is just inside it and shows the inset's white background, while (10, -10) is just below
        // it.
        inset.Viewport = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        AssertShows(Color.Blue, 320, 180);
        AssertShows(Color.White, 10, 10);
        AssertShows(Color.Red, 10, -10);

        // Drawn first now, the inset is painted over by the main camera's red square.
        inset.Order = -1;
        AssertShows(Color.Red, 320, 180);
    }

    [Fact]
    public void ALaterCamerasOpaqueShapesHideWhatLiesUnderThemInAnEarlierOnesPicture()
    {
        // The red square reaches 100 from the middle and the cover 150, so red is hidden entirely.
        // The green one reaches 350 and is seen around the cover, so its triangles still have to
        // be painted.
        Square(Color.Red, size: 200);
        Square(Color.Green, size: 700).Transform.LocalPosition = new Vector3(0, 0, 10);
        var cover = new SceneObject("Cover").Add<Picture>();
        (cover.Texture, cover.Size, cover.Color, cover.Owner.Layer) = (Texture.White, new Vector2(300), Color.Blue, 5);
        View.LayerMask = 1;
        var over = View.Clone();
        (over.LayerMask, over.Order) = (1 << 5, 1);

        AssertShows(Color.Blue);
        AssertShows(Color.Green, 250, 0);
        AssertShows(Color.Green, 0, 170);
        // Both triangles of the red square.
        Assert.Equal(2, SceneRenderer.HiddenShapes);

        // A cover that lets half through may hide nothing: half blue over red gives (0.5, 0, 0.5),
        // which needs the red to be painted first.
        cover.Color = Color.Blue with { A = 0.5f };
        AssertShows(new Color(0.5f, 0, 0.5f, 1));
        Assert.Equal(0, SceneRenderer.HiddenShapes);
    }

    [Fact]
    public void ConversionsFollowTheCameraButNotItsScale()
    {
        // The turn by 90 degrees makes the camera's right the world's up, so the point 40 above
        // the camera lies 40 to its right. The rectangle's middle is (420, 180) and a unit covers
        // half a pixel, which gives x = 420 + 20 = 440. The z of 15 is the distance from -10 to 5.
        // If the scale of 7 counted, these numbers would shrink.
        View.Transform.SetLocalPlace(new Vector3(100, 0, -10), Euler.ToRotation(new Vector3(0, 0, 90)), new Vector3(7));
        View.PixelRect = new Rect(100, 0, 640, 360);
        var world = new Vector3(100, 40, 5);

        Assert.True(Vector3.Distance(new Vector3(440, 180, 15), View.WorldToScreen(world)) < 0.01f);
        Assert.True(Vector3.Distance(world, View.ViewportToWorld(View.WorldToViewport(world))) < 0.01f);
    }

    [Fact]
    public void GroupsFadeAndClipEverythingBelowThem()
    {
        var outer = new SceneObject("Outer").Add<Group>();
        var inner = new SceneObject("Inner", outer.Transform).Add<Group>();
        Square(Color.White, parent: inner.Transform, size: 600).Transform.Rotate(new Vector3(0, 0, 30));
        // The first clip spans -100 to 100 both ways and fades over 40 units at top and bottom;
        // the second spans x from -200 to 50. Together they leave x from -100 to 50, so 49 shows
        // and 50 does not. At y = 80, 20 units from the edge, the fade is half done and white
        // becomes grey.
        outer.Clip = new ClipArea(new Rect(-100, -100, 200, 200), new Vector2(0, 40));
        inner.Clip = new ClipArea(new Rect(-200, -200, 250, 400));
        AssertShows(Color.White, 49, 0);
        AssertShows(Color.Black, 50, 0);
        AssertShows(Color.Black, -101, 0);
        AssertShows(Color.Gray, 0, 80);

        // Alphas multiply down the tree: 0.5 * 0.5 = 0.25 of white on black.
        outer.Alpha = inner.Alpha = 0.5f;
        AssertShows(new Color(0.25f, 0.25f, 0.25f));
    }

    /// <summary>
    /// The texture (0.8, 0.4, 0) tinted with grey 0.5 is (0.4, 0.2, 0), laid on a ground of 0.5.
    /// Additive gives 0.4 + 0.5 = 0.9 in red; AdditiveDoubled gives 0.8 + 0.5, cut off at 1.
    /// Multiply gives 0.4 * 0.5 = 0.2, and Screen 1 - 0.6 * 0.5 = 0.7. Grey weights the channels,
    /// as their plain mean would be 0.2. A flash of 0.5 goes halfway to white, from 0.4 to 0.7.
    /// </summary>
    [Theory]
    [InlineData(Shading.Normal, 0, 0.4f, 0.2f, 0f)]
    [InlineData(Shading.Additive, 0, 0.9f, 0.7f, 0.5f)]
    [InlineData(Shading.Doubled, 0, 0.8f, 0.4f, 0f)]
    [InlineData(Shading.AdditiveDoubled, 0, 1f, 0.9f, 0.5f)]
    [InlineData(Shading.Grey, 0, 0.24f, 0.24f, 0.24f)]
    [InlineData(Shading.Multiply, 0, 0.2f, 0.1f, 0f)]
    [InlineData(Shading.Screen, 0, 0.7f, 0.6f, 0.5f)]
    [InlineData(Shading.Normal, 0.5f, 0.7f, 0.6f, 0.5f)]
    public void ShadingCombinesTheTintedPictureWithAGreyGround(
        Shading shading,
        float flash,
        float red,
        float green,
        float blue
    )
    {
        Square(Color.Gray, z: 1);
        var material = Square(Color.Gray).Material;
        (material.Shading, material.MainTexture) = (shading, Texture.Solid(new Color(0.8f, 0.4f, 0)));
        material.SetFloat(Material.FlashName, flash);
        AssertShows(new Color(red, green, blue));
    }

    [Fact]
    public void TexturesScrollAndAnAddedOneLightsOnlyWhatIsSolid()
    {
        var leftHalf = new Texture(16, 16);
        leftHalf.Paste(Texture.Solid(Color.Red), new Rect(0, 0, 8, 16));
        var topHalf = new Texture(16, 16);
        topHalf.Paste(Texture.Solid(Color.Blue), new Rect(0, 8, 16, 8));
        // The main texture is solid in its left half only, the added one in its top half. Top
        // left, red plus blue is magenta; top right, the blue finds nothing solid below it and
        // stays unseen.
        var material = Square(Color.White).Material;
        (material.MainTexture, material.Added.Texture) = (leftHalf, topHalf);
        AssertShows(Color.Magenta, -25, 25);
        AssertShows(Color.Red, -25, -25);
        AssertShows(Color.Black, 25, 25);

        (material.Main.Offset, material.Added.Offset) = (new Vector2(0.5f, 0), new Vector2(0, 0.5f));
        // Half a texture of scrolling moves the red to the right half and the blue to the bottom
        // half, so they now meet at the bottom right.
        AssertShows(Color.Magenta, 25, -25);
    }

    [Fact]
    public void AMaskConfinesOnlyMaterialsWithItsNumberAndOwnCopiesStayApart()
    {
        var mask = new SceneObject("Mask").Add<MaskArea>();
        (mask.Reference, mask.Size) = (33, new Vector2(20));
        var ground = Square(Color.Red);
        // The copy lies exactly over the ground and is painted after it. Had the two shared one
        // material, the ground would turn green and masked as well, and no red would be left at x
        // = 15, outside the mask's reach of 10.
        var masked = ground.Clone();
        masked.Material.Color = Color.Green;
        masked.Material.SetFloat(Material.MaskReferenceName, 33);

        AssertShows(Color.Green);
        AssertShows(Color.Red, 15, 0);
    }

    [Fact]
    public void ACameraDrawsIntoATextureThatSurvivesPng()
    {
        // Covers y from 0 to 360, the upper half of the view. Row 24 of 32 must then be red and
        // row 8 clear, so a picture turned upside down by drawing, encoding or decoding would
        // fail.
        Square(Color.Red, size: 360).Transform.LocalPosition = new Vector3(0, 180, 0);
        View.Target = new Texture(32, 32);
        View.Render();

        var copy = Texture.Decode(View.Target.EncodePng())!;
        Assert.Equal([Color.Red, Color.Clear], [copy.GetPixel(16, 24), copy.GetPixel(16, 8)]);
        // Bytes that are no picture give null instead of an exception.
        Assert.Null(Texture.Decode([1, 2, 3]));
    }

    [Fact]
    public void AFadeHoldsItsColourUntilTheNextOneClearsIt()
    {
        int finished = 0;
        ScreenFade.To(Color.White, 0.2f, hold: true, () => finished++);
        // Five frames of 0.02 s are half of the 0.2 s fade, so white covers black by half. The 20
        // frames after that run well past the end and show that the colour is held.
        Step(5);
        AssertShows(Color.Gray);
        Step(20);
        AssertShows(Color.White);

        ScreenFade.From(Color.White, 0.2f, () => finished++);
        Step(20);
        AssertShows(Color.Black);
        // One call for each of the two fades, although the frames went on after both had ended.
        Assert.Equal(2, finished);
    }

    [Fact]
    public void ATrailFollowsItsObjectAndDiesAway()
    {
        var trail = new SceneObject("Trail").Add<TrailRenderer>();
        trail.StartWidth = trail.EndWidth = 10;
        // One frame passes at each of the 11 places, so the trail gets its points along the way
        // and crosses the middle of the screen, where it is checked.
        for (int x = -50; x <= 50; x += 10)
        {
            trail.Transform.Position = new Vector3(x, 0, 0);
            Step();
        }
        AssertShows(Color.White);
        Step(20);
        AssertShows(Color.Black);
    }

    [Fact]
    public void TheProcessorsShortcutsPaintWhatTrianglesPaint()
    {
        var tile = new Texture(16, 16);
        // Red grows with x and green with y, so a mirrored or shifted copy shows as a difference;
        // each fifth pixel is half transparent, which brings in blending.
        for (int i = 0; i < 256; i++)
            tile.SetPixel(i % 16, i / 16, new Color(i % 16 / 15f, i / 16 / 15f, 0.5f, i % 5 == 0 ? 0.5f : 1));
        var atlas = new Atlas();
        // The same tile as it is, mirrored, three times as large, and off the pixel grid, so that
        // a shortcut is tried with flips, scaling and fractions too.
        atlas.Add("tile", tile, new Rect(0, 0, 16, 16));
        (Vector3 At, Vector3 Scale)[] tiles =
        [
            (new(-300, 100, 0), Vector3.One),
            (new(-250, 100, 0), new(-1, 1, 1)),
            (new(-200, 100, 0), new(3, 3, 1)),
            (new(-150.5f, 100.25f, 0), Vector3.One),
        ];
        foreach (var (at, scale) in tiles)
        {
            var sprite = new SceneObject("Tile").Add<SpriteRenderer>();
            sprite.SetSprite(atlas, "tile");
            sprite.Transform.SetLocalPlace(at, Quaternion.Identity, scale);
        }

        // The second label hangs below this group, so that text is also compared with an alpha and
        // a clip applied.
        var panel = new SceneObject("Panel").Add<Group>();
        (panel.Alpha, panel.Clip) = (0.6f, new ClipArea(new Rect(-400, -200, 500, 230)));
        var style = new TextStyle(Color.White, new Color(0.1f, 0.2f, 0.6f), 0.1f, new Color(0, 0, 0, 0.5f), new(0.05f));
        foreach (var (at, parent) in new[] { (new Vector3(0, 100, 0), null), (new Vector3(0, 0, 0), panel.Transform) })
        {
            var label = new SceneObject("Label").Add<TextMesh>();
            (label.Text, label.Size, label.Style) = ("[FF8000]Gold[-] 25 [40ff40]left", 30, style);
            label.Transform.SetParent(parent);
            label.Transform.LocalPosition = at;
        }
        var outlined = new SceneObject("Outlined").Add<TextMesh>();
        (outlined.Text, outlined.Size, outlined.Style) = ("Damage 37", 30, style with { Shadow = default });
        outlined.Transform.LocalPosition = new Vector3(0, -100, 0);

        var (quick, plain) = (Paint(software: true), Paint(software: false));
        // Two empty pictures would agree perfectly, so first make sure that a good deal was
        // painted.
        Assert.InRange(quick.Count(pixel => pixel.Green > 0), 5000, int.MaxValue);
        var differences = quick.Zip(plain).Select(pair => Difference(pair.First, pair.Second)).ToArray();
        Assert.True(
            differences.Max() <= 3,
            $"{differences.Count(d => d > 3)} pixels differ by up to {differences.Max()}."
        );

        // Paints the same scene into a fresh bitmap in memory. The pixels are returned as an array
        // of their own, which outlives the surface, image and bitmap disposed here.
        static SKColor[] Paint(bool software)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
            SceneRenderer.DrawFrame(surface.Canvas, software);
            using var image = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(image);
            return pixels.Pixels;
        }

        // The largest gap in red, green or blue; alpha is not compared.
        static int Difference(SKColor a, SKColor b) =>
            Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnIdleFrameBatchesAndAllocatesNothing(bool software)
    {
        for (int i = 0; i < 1000; i++)
        {
            Square(new Color(i / 1000f, 0, 0), z: 1);
            new SceneObject("Label").Add<TextMesh>().Text = $"[FF0000]{i / 50}";
        }
        using var canvas = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        // Made once and kept, since a new closure in each frame would itself allocate.
        Action draw = () => SceneRenderer.DrawFrame(canvas, software);
        using var drawing = new DrawAllocations();
        // A background collection would count the thread's unused room as a frame's bytes. The whole collection that
        // keeping them out begins with comes before the warm-up, so that the warm-up makes again what it emptied.
        using var counted = new NoBackgroundCollections();
        GameLoop.Step(FrameLength, draw);
        GameLoop.Step(FrameLength, draw);

        // Twelve seconds of frames, so that what happens only now and then shows too; the scene's sweep comes a second
        // in. Each frame is counted alone, so that a failure names the frames that allocated, the steps of the drawing
        // and the renderers that did, and what the runtime did on this thread in them and in the whole window, which
        // tells a frame of the engine's from the runtime's own work.
        // The objects that a frame allocated lie between two marks made around it, and are read there; making the
        // reader reads once, so that reading compiles nothing in the frames.
        var frames = new FrameCost[600];
        var objects = new HeapObjects();
        using var runtime = new RuntimeEventsOnThread();
        _ = FrameCost.Now() - FrameCost.Now(); // The first reading binds what it calls, which allocates.
        var from = DateTime.UtcNow;
        for (int frame = 0; frame < frames.Length; frame++)
        {
            drawing.Frame = frame;
            // The order matters: the first mark is allocated before the starting count and the
            // second after the final one, so neither counts as the frame's. Both stay pinned until
            // the end of the loop's body, so Read can still use their addresses.
            using var before = new HeapMark();
            var start = FrameCost.Now();
            GameLoop.Step(FrameLength, draw);
            frames[frame] = FrameCost.Now() - start;
            using var after = new HeapMark();
            if (frames[frame].Bytes != 0)
                objects.Read(frame, before, after, frames[frame].Bytes, start.Collections);
        }
        drawing.Frame = -1;
        var to = DateTime.UtcNow;
        // The message is put together only on failure, after the last frame has been measured, as
        // building it allocates a lot.
        if (!Array.TrueForAll(frames, cost => cost.Bytes == 0))
            Assert.Fail(
                $"{FramesThatAllocated(frames, objects, drawing)}. The runtime on this thread meanwhile: "
                    + runtime.Between(from, to)
            );
        // The 2000 squares and labels have to be gathered into a few calls, although their colours
        // and texts differ.
        Assert.InRange(SceneRenderer.DrawCalls, 2, 3);
    }

    /// <summary>
    /// Lists the frames with bytes to their name, numbered from 0; the time of each is its number
    /// times FrameLength, so frame 50 began 1 second in.
    /// </summary>
    private static string FramesThatAllocated(FrameCost[] frames, HeapObjects objects, DrawAllocations drawing) =>
        string.Join(
            "; ",
            frames
                .Select((cost, frame) => (cost, frame))
                .Where(entry => entry.cost.Bytes != 0)
                .Select(entry =>
                    $"frame {entry.frame} ({entry.frame * FrameLength:0.00} s in): {entry.cost.Bytes} bytes, "
                    + $"{entry.cost.Collections} collections, threads stopped for {entry.cost.Paused.TotalMilliseconds:0.###} ms, "
                    + $"{entry.cost.Compiled} methods compiled on this thread; "
                    + $"by the drawing's steps: {drawing.Of(entry.frame, entry.cost.Bytes)}; "
                    + $"the objects: {objects.Of(entry.frame)}"
                )
        );

    /// <summary>
    /// What one frame cost the test's thread: bytes allocated, collections of the youngest generation, the time the
    /// runtime stopped every thread for (a pause with no collection counted is a background one's), methods compiled.
    /// </summary>
    private readonly record struct FrameCost(long Bytes, int Collections, TimeSpan Paused, long Compiled)
    {
        /// <summary>
        /// Arguments are evaluated from left to right, so the bytes are read first. What the other
        /// three readings allocate would fall into the span that starts here, which is why the test
        /// takes a reading before its loop.
        /// </summary>
        public static FrameCost Now() =>
            new(
                GC.GetAllocatedBytesForCurrentThread(),
                GC.CollectionCount(0),
                GC.GetTotalPauseDuration(),
                JitInfo.GetCompiledMethodCount(currentThread: true)
            );

        /// <summary>
        /// The counters only grow, so the later reading belongs on the left.
        /// </summary>
        public static FrameCost operator -(FrameCost end, FrameCost start) =>
            new(
                end.Bytes - start.Bytes,
                end.Collections - start.Collections,
                end.Paused - start.Paused,
                end.Compiled - start.Compiled
            );
    }
}
