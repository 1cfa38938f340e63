using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

/// <summary>The window asks the driver for no stencil buffer, which would cost four bytes a pixel of it unused.</summary>
public class NoStencilTests : PictureTest
{
    [Fact]
    public void NothingThatAFrameDrawsOnADeviceWantsAStencil()
    {
        foreach (var shading in Enum.GetValues<Shading>())
        {
            var square = Square(Color.Gray, size: 40);
            (square.Material.Shading, square.Material.MainTexture) = (shading, Texture.Solid(new Color(0.8f, 0.4f, 0)));
            square.Transform.LocalPosition = new Vector3(-300 + 45 * (int)shading, 200, 0);
        }
        var outer = new SceneObject("Outer").Add<Group>();
        var inner = new SceneObject("Inner", outer.Transform).Add<Group>();
        Square(Color.White, parent: inner.Transform, size: 600).Transform.Rotate(new Vector3(0, 0, 30));
        (outer.Alpha, outer.Clip) = (0.6f, new ClipArea(new Rect(-100.3f, -100.6f, 200, 200), new Vector2(0, 40)));
        inner.Clip = new ClipArea(new Rect(-200.5f, -200, 250, 400));
        var label = new SceneObject("Label", inner.Transform).Add<TextMesh>();
        (label.Text, label.Size) = ("Outlined, turned and clipped", 30);
        label.Transform.Rotate(new Vector3(0, 0, 12));
        ImmediateGui.Box(new Rect(10, 10, 220, 40), "A developer's box");

        using var device = SurfacelessDevice.Open();
        Texture.Device = device.Device;
        try
        {
            var format = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var window = SKSurface.Create(
                device.Device,
                false,
                format,
                0,
                GRSurfaceOrigin.BottomLeft,
                null,
                false
            );
            SceneRenderer.DrawFrame(window, software: false);
            window.Flush();
            // The drawing library gives a canvas of its own a stencil only once a drawing needs one; the window's canvas
            // has none to give, and such a drawing would go another way there.
            using var kinds = new ResourceKinds();
            device.Device.DumpMemoryStatistics(kinds);
            Assert.DoesNotContain("StencilAttachment", kinds.Seen);
            Assert.Contains("Texture", kinds.Seen);
        }
        finally
        {
            TextImages.Clear();
            Texture.Device = null;
        }
    }

    private sealed class ResourceKinds() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
    {
        public HashSet<string> Seen { get; } = [];

        protected override void OnDumpStringValue(string dumpName, string valueName, string value)
        {
            if (valueName is "type" or "category")
                Seen.Add(value);
        }
    }
}
