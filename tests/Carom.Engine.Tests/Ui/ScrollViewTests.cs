/*
 * Checks how a ScrollView moves its list by drag, wheel, bar and code, and how it stops at the
 * ends. The constructor builds a clipped list that moves only up and down, and the tests drive it
 * with the pointer helpers of the base class or by direct calls. Many then step 150 frames so that
 * the motion can settle before they read the position.
 */
namespace Carom.Engine.Tests.Ui;

/// <summary>Ten tiles of 100 in a window of 300, so the list can move by 700.</summary>
public sealed class ScrollViewTests : UiTest
{
    private readonly ScrollView view;
    private readonly Grid grid;

    public ScrollViewTests()
    {
        var list = Child(Ui, "List");
        list.Add<Panel>(panel => (panel.Clipping, panel.ClipSize) = (Clipping.Hard, new Vector2(300)));
        view = list.Add<ScrollView>(scroll => (scroll.scale, scroll.scrollWheelFactor) = (Vector3.UnitY, 1));
        // At y 100 the first tile covers 50 to 150, so its top meets the top of the window and the
        // list begins unscrolled.
        grid = Child(list, "Grid", 0, 100).Add<Grid>(cells => (cells.MaxPerLine, cells.CellHeight) = (1, 100));
        for (var i = 0; i < 10; i++)
            Tile(grid.Owner, $"Row{i}");
        // The tiles are added after the grid, so a frame is run to lay them out before a test
        // relies on their places.
        Step();
    }

    /// <summary>
    /// Grows from 0 at the top to 700 at the end. The view moves its own transform and shifts the
    /// panel's clip centre the opposite way, which keeps the window still on screen.
    /// </summary>
    private float Scrolled => view.Transform.LocalPosition.Y;

    [Fact]
    public void AFlingCoastsWithoutClickingAndTheWindowStaysPut()
    {
        // Row2 is centred at 100 - 2 * 100 = -100, just where the press lands. It must hear the
        // press and release but no click, since the pointer travelled in between.
        var heard = Listen(grid.Transform.GetChild(2).Owner);
        Press(0, -100);
        DragTo(30, 50);
        Release();
        var atRelease = Scrolled;
        Step(150);

        // The drag of 150 carries the list about as far, and the 30 sideways are ignored because x
        // is locked.
        Assert.InRange(atRelease, 130, 180);
        Assert.InRange(Scrolled, atRelease + 50, 700);
        Assert.Equal(0, view.Transform.LocalPosition.X);
        Assert.Equal(-Scrolled, view.panel.ClipCenter.Y, 0.01f);
        Assert.Equal(["down", "up"], heard);
    }

    [Fact]
    public void BeyondTheEdgeItResistsAndSpringsBack()
    {
        Press(0, 100);
        DragTo(0, -100);
        // The pointer went down by 200 but the list followed by only about half, as it was already
        // at its top.
        Assert.InRange(Scrolled, -110, -90);
        Release();
        Step(150);
        Assert.Equal(0, Scrolled, 0.1f);
    }

    [Fact]
    public void TheWheelScrollsAndStopsAtTheEnd()
    {
        // The pointer must be over the list for the wheel to reach it.
        InputFeed.MovePointer(Pixel(0, 0));
        for (var notch = 0; notch < 30; notch++)
        {
            InputFeed.TurnWheel(-1);
            Step(10);
        }
        Step(150);
        Assert.Equal(700, Scrolled, 0.1f);
    }

    [Theory]
    [InlineData(350, 350)]
    [InlineData(900, 700)]
    [InlineData(-50, 0)]
    public void ATargetPastTheEndIsBroughtBackToIt(float asked, float kept)
    {
        // Starting from 200 shows that the asked value is a position and not a step from the
        // present one.
        view.MoveRelative(new Vector3(0, 200, 0));
        Assert.Equal(new Vector3(0, kept, 0), view.WithinBounds(new Vector3(0, asked, 0)));
    }

    [Fact]
    public void BarAndViewFollowEachOther()
    {
        var track = Child(Ui, "Bar", 200);
        var bar = track.Add<ScrollBar>(added =>
            (added.Background, added.Foreground) = (UiTools.AddWidget<Widget>(track), UiTools.AddWidget<Widget>(track))
        );
        bar.Background.Size = new Vector2(10, 300);
        var copy = view.Clone(Ui.Transform);
        copy.verticalScrollBar = bar;
        Step();
        // The window shows 300 of 1000, hence 0.3. Half of the 700 of travel is 0.5 on the bar.
        Assert.Equal(0.3f, bar.BarSize, 0.001f);

        copy.MoveRelative(new Vector3(0, 350, 0));
        Assert.Equal(0.5f, bar.Value, 0.001f);
        bar.Value = 1;
        Assert.Equal(700, copy.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void CenterOnChildSettlesOnARow()
    {
        var centring = grid.Owner.Add<CenterOnChild>();
        Press(0, -100);
        DragTo(0, 40);
        // Holding still lets the speed of the drag die down, so no fling carries the list past the
        // nearest row. After 140, that is Row2, which is centred at 100.
        Step(40);
        Release();
        Step(150);
        Assert.Equal(("Row2", 100f), (centring.CenteredObject!.Name, MathF.Round(Scrolled)));
    }

    [Fact]
    public void AMoveFromCodeIsNotReportedBackButADragIs()
    {
        var told = 0;
        view.OnUpdateScrollBar += (_, _) => told++;
        // The call jumps to the end at once, without a frame, and with false it must not raise the
        // event.
        view.SetDragAmount(0, 1, updateScrollbars: false);
        Assert.Equal(700, Scrolled, 0.1f);
        Assert.Equal(0, told);

        Press(0, 100);
        DragTo(0, 60);
        Release();
        Assert.True(told > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScrollingFromCodeLeavesALockedAxisAsItWas(bool updateScrollbars)
    {
        // The tiles are 100 wide in a window of 300: a window put to the left end would stand 100 to the right.
        view.SetDragAmount(0, 1, updateScrollbars);
        Assert.Equal((0f, 0f), (view.panel.ClipCenter.X, view.Transform.LocalPosition.X));
        view.ResetPosition();
        Assert.Equal((0f, 0f), (view.panel.ClipCenter.X, view.Transform.LocalPosition.X));
    }

    [Fact]
    public void ARepositionRequestBringsTheContentBackUnderAWindowThatStaysPut()
    {
        // Moves the list and its clip centre together, so both have to return to 0.
        view.MoveRelative(new Vector3(0, 200, 0));
        view.repositionClipping = true;
        Step();
        Assert.Equal((0f, 0f), (Scrolled, view.panel.ClipCenter.Y));
    }

    [Fact]
    public void AlphaClippingFadesItsEdgesLikeSoftClipping()
    {
        view.panel.ClipSoftness = new Vector2(0, 20);
        view.panel.Clipping = Clipping.Alpha;
        // Softness is what takes effect: ClipSoftness counts under Alpha and is ignored under
        // Hard, though it keeps its value.
        Assert.Equal(new Vector2(0, 20), view.panel.Softness);
        view.panel.Clipping = Clipping.Hard;
        Assert.Equal(Vector2.Zero, view.panel.Softness);
    }
}
