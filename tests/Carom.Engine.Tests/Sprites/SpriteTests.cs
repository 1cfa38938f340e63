/*
 * Checks sprites from the atlas file through to drawn pixels, and the playing of sprite clips.
 * LoadAtlas packs two pages and a JSON description into a temporary bundle and loads them back as
 * the atlas that the tests share in form, though each test instance loads its own. Drawing tests
 * place a renderer and compare colours at points or the state of a page, while clip tests advance
 * frames with Step and read the sprite index or the events raised.
 */
using System.IO.Compression;
using Carom.Engine.Tests.Rendering;
using SkiaSharp;

namespace Carom.Engine.Tests.Sprites;

public class SpriteTests : PictureTest
{
    /// <summary>
    /// Two pixels make a unit, so "a" and "b" are 20 units wide and "c" is 10. Places count from
    /// the top of the page: "a" is the upper 40 rows, "b" the lower 40, and "c" a corner of "b". A
    /// sprite without a pivot stands on its middle, and "d" names a page of its own.
    /// </summary>
    private const string AtlasFile = """
        {"texture":"kit_page","pixelsPerUnit":2,"sprites":{
          "a":{"x":0,"y":0,"width":40,"height":40,"border":[0,20,0,0],"pivot":[0,0]},
          "b":{"x":0,"y":40,"width":40,"height":40},
          "c":{"x":0,"y":40,"width":20,"height":20},
          "d":{"x":0,"y":0,"width":20,"height":20,"texture":"kit_more_page"}}}
        """;

    /// <summary>
    /// A field initialiser runs before the base constructor, so LoadAtlas cannot count on anything
    /// that PictureTest's constructor sets up.
    /// </summary>
    private readonly Atlas atlas = LoadAtlas();

    [Fact]
    public void ASpriteSitsOnItsPivotAndASlicedOneKeepsItsBorder()
    {
        var sprite = new SceneObject("Sprite").Add<SpriteRenderer>();
        Assert.True(sprite.SetSprite(atlas, "a"));
        Assert.False(sprite.SetSprite("unknown"));
        // With its pivot in the corner, the mirrored sprite covers x from -20 to 0 and y from 0 to
        // 20: red above 10, blue below, and the black background at 21.
        sprite.Scale = new Vector3(-1, 1, 1);
        AssertShows(Color.Red, -10, 15);
        AssertShows(Color.Blue, -10, 5);
        AssertShows(Color.Black, -10, 21);

        var sliced = new SceneObject("Sliced").Add<SlicedSprite>();
        (sliced.Atlas, sliced.Dimensions) = (atlas, new Vector2(100, 200));
        // Stretched as a whole, the upper half would be red, and y 170 with it. Blue there shows
        // that only the middle stretches while the border keeps its size.
        AssertShows(Color.Red, 50, 191);
        AssertShows(Color.Blue, 50, 170);
    }

    [Fact]
    public void ASpriteMayLieOnAnotherPageOfItsAtlas()
    {
        Assert.True(new SceneObject("Sprite").Add<SpriteRenderer>().SetSprite(atlas, "d"));
        AssertShows(Color.Green, 0, 0);
        Assert.NotSame(atlas.Find("a")!.Texture, atlas.Find("d")!.Texture);
    }

    [Theory]
    [InlineData(720, true)]
    [InlineData(1080, false)]
    public void APageThatTheInterfaceShowsMuchReducedKeepsReducedCopiesFromAnEnlargedFirstDrawing(
        int screenHeight,
        bool keeps
    )
    {
        // Multiplying before dividing keeps the integer width exact: 1280 for 720 and 1920 for
        // 1080.
        Screen.Resize(screenHeight * 16 / 9, screenHeight);
        new SceneObject("UI Root").Add<UiRoot>();
        var sprite = new SceneObject("Sprite").Add<SpriteRenderer>();
        sprite.SetSprite(atlas, "b");
        var picture = new SceneObject("Picture").Add<SpriteRenderer>();
        var plain = Texture.Decode(Texture.Solid(Color.Green, 40, 40).EncodePng())!;
        var single = new Atlas();
        single.Add("plain", plain);
        picture.SetSprite(single, "plain");
        // Its sprites at their layout size would be a quarter of their pixels at 720 and over half at 1080: this
        // drawing, four times that, is not reduced itself.
        sprite.Scale = picture.Scale = new Vector3(4, 4, 1);
        Screen.Capture();

        // Read after Capture, since the drawing has to happen first. The plain texture, drawn at
        // the same scale but put into its atlas by hand, stays unmarked at both heights.
        var page = atlas.Find("b")!.Texture;
        Assert.Equal(keeps, page.DrawnReduced);
        Assert.Equal(keeps ? SKMipmapMode.Nearest : SKMipmapMode.None, page.CopiesFor(software: false, reduced: false));
        Assert.False(plain.DrawnReduced);
    }

    /// <summary>
    /// The digits are the sprite indices expected at successive checks. Loop returns to loopStart,
    /// so 1 gives 0, 1, 2, 1, 2; PingPong turns without showing an end frame twice; Once holds the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(SpriteWrap.Once, 0, "0122222")]
    [InlineData(SpriteWrap.Loop, 0, "0120120")]
    [InlineData(SpriteWrap.Loop, 1, "0121212")]
    [InlineData(SpriteWrap.PingPong, 0, "0121012")]
    public void ClipsWrap(SpriteWrap wrap, int loopStart, string frames)
    {
        var sprite = new SceneObject("Figure").Add<AnimatedSprite>();
        // At 10 frames a second, five steps move the clip on by one frame. Starting at 0.01 keeps
        // the checks off the exact moment of a change.
        sprite.Play(new SpriteClip("clip", 10, wrap, atlas, "a", "b", "c") { LoopStart = loopStart }, startTime: 0.01f);
        foreach (char frame in frames)
        {
            Assert.Equal(frame - '0', sprite.SpriteId);
            Step(5);
        }
    }

    [Fact]
    public void SkippedFramesStillRaiseEventsAndTheFinishHandlerMayPlayOn()
    {
        List<string> calls = [];
        var sprite = new SceneObject("Figure").Add<AnimatedSprite>();
        // The three frames of "attack" last 3 milliseconds in all, so a single step runs past the
        // whole clip, and the event on frame 1 must be raised although that frame is never shown.
        sprite.Library = new SpriteClipLibrary(
            new SpriteClip("attack", 1000, SpriteWrap.Once, atlas, "a", "b", "c").WithEvent(1, "hit"),
            new SpriteClip("idle", 10, SpriteWrap.Loop, atlas, "a", "b")
        );
        sprite.FrameEvent = (_, clip, frame) => calls.Add(clip.Frames[frame].Event!);
        sprite.ClipFinished = (self, clip) =>
        {
            calls.Add(clip.Name);
            // Starting a clip from within the finish handler must hold: the ending of "attack" may
            // not stop or overwrite "idle" afterwards.
            self.Play("idle");
        };

        sprite.Play("attack");
        sprite.Pause();
        Step(3);
        Assert.Empty(calls);

        sprite.Resume();
        Step(2);
        Assert.Equal(["hit", "attack"], calls);
        Assert.True(sprite.IsPlaying("idle"));
        Assert.Equal(0, sprite.CurrentFrame);
    }

    [Fact]
    public void AClipOfFramesIsBoundedByEachOfItsSpritesMirrored()
    {
        var sprite = new SceneObject("Figure").Add<AnimatedSprite>(shown => shown.Scale = new Vector3(-1, 1, 1));
        // Mirrored, "a" covers -20 to 0 across and 0 to 20 up, "b" covers -10 to 10 both ways, and
        // "c" lies within "b". Their union is the expected box.
        var clip = new SpriteClip("clip", 10, SpriteWrap.Once, atlas, "a", "b", "c");
        // "a" stands on its corner, "b" and "c" on their middles.
        Assert.Equal(Bounds.FromMinMax(new(-20, -10, 0), new(10, 20, 0)), sprite.ClipBounds(clip));
    }

    private static Atlas LoadAtlas()
    {
        var page = Texture.Solid(Color.Blue, 40, 80);
        // Paste counts y from the bottom, unlike the atlas file, so 60 to 80 is the top strip of
        // the page and the upper half of "a".
        page.Paste(Texture.Solid(Color.Red), new Rect(0, 60, 40, 20));
        string file = Path.GetTempFileName();
        // Update mode accepts the empty file that GetTempFileName has already created, and allows
        // several entries to be open at once. The archive is written when it is disposed, so this
        // block must end before the bundle is opened.
        using (var zip = ZipFile.Open(file, ZipArchiveMode.Update))
        {
            zip.CreateEntry("kit_page.png").Open().Write(page.EncodePng());
            zip.CreateEntry("kit_more_page.png").Open().Write(Texture.Solid(Color.Green, 20, 20).EncodePng());
            zip.CreateEntry("kit.atlas").Open().Write(System.Text.Encoding.UTF8.GetBytes(AtlasFile));
        }
        var bundle = AssetBundle.Open(file)!;
        var atlas = bundle.Load<Atlas>("kit")!;
        // Keeps the loaded atlas and its pages usable after the bundle is let go, so that the file
        // can be deleted.
        bundle.Unload(destroyAssets: false);
        File.Delete(file);
        return atlas;
    }
}
