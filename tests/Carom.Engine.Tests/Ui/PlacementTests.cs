/*
 * Checks where widgets, labels and layout components end up, and how WidgetBounds measures them.
 * Most tests build a few objects under the interface root, change one property and compare
 * positions or bounds with numbers worked out by hand. Labels and bounds answer at once, grids and
 * tables are laid out by an explicit Reposition, and anchors and stretches need a frame to pass.
 */
namespace Carom.Engine.Tests.Ui;

public sealed class PlacementTests : UiTest
{
    /// <summary>
    /// The tile of 100 is centred on (10, 20), so its top left corner is at 10 - 50 = -40 and 20 +
    /// 50 = 70. The object moves there while the bounds stay equal.
    /// </summary>
    [Fact]
    public void ChangingThePivotMovesTheObjectAndNotTheWidget()
    {
        var widget = Tile(Ui, "Tile", 10, 20).Get<Widget>()!;
        var before = WidgetBounds.Relative(Ui.Transform);
        widget.Pivot = Pivot.TopLeft;
        Assert.Equal(new Vector3(-40, 70, 0), widget.Transform.LocalPosition);
        Assert.Equal(Vector2.Zero, widget.PivotOffset);
        Assert.Equal(before, WidgetBounds.Relative(Ui.Transform));
    }

    [Fact]
    public void AnAreaOfAnObjectsOwnSpaceIsMeasuredInAnotherObjectsSpace()
    {
        // A figure's pose, 40 by 20 about (10, 0), on an object moved, doubled and turned a quarter.
        var card = Child(Ui, "Card", 100, 50);
        var figure = Child(card, "Figure", 30, -20);
        figure.Transform.LocalScale = new(2, 2, 1);
        figure.Transform.LocalEulerAngles = new(0, 0, 90);
        // Doubled, the pose runs from (-20, -20) to (60, 20). The quarter turn makes that (-20,
        // -20) to (20, 60), and the move by (30, -20) gives (10, -40) to (50, 40), the corners
        // expected below.
        var pose = Rect.FromMinMax(-10, -10, 30, 10);
        // Within the card, from the screen above it, and from a sibling of the card at the card's place.
        var beside = Child(Ui, "Beside", 100, 50);
        // Only the root's space adds the card's own offset of (100, 50). The sibling stands where
        // the card does, so it must give the card's numbers although the figure is not beneath it.
        foreach (
            var (space, shift) in ((Transform, Vector3)[])
                [(card.Transform, Vector3.Zero), (Ui.Transform, new(100, 50, 0)), (beside.Transform, Vector3.Zero)]
        )
        {
            var measured = WidgetBounds.Relative(space, pose, figure.Transform);
            Assert.True(
                Vector3.Distance(measured.Min, new Vector3(10, -40, 0) + shift) < 0.01f
                    && Vector3.Distance(measured.Max, new Vector3(50, 40, 0) + shift) < 0.01f,
                $"{space.Owner.Name}: {measured.Min} to {measured.Max}"
            );
        }
    }

    /// <summary>A score pill hidden in a battle that does not show it held a neighbour as far out as a shown one.</summary>
    [Fact]
    public void AHiddenObjectShowsNoBoxUnlessAskedWhatItWouldShow()
    {
        var row = Child(Ui, "Row");
        var pill = Tile(row, "Pill", 200);
        var whole = new Bounds(new Vector3(200, 0, 0), new Vector3(100, 100, 0));
        Assert.Equal(whole, WidgetBounds.Relative(row.Transform, pill.Transform));
        // Taken while the pill is still shown, to compare with the measurement in its own space
        // after hiding.
        var own = WidgetBounds.Relative(pill.Transform);

        pill.SetActive(false);
        Assert.Equal(default, WidgetBounds.Relative(row.Transform, pill.Transform));
        // Asked what it would show, or measured in its own space for a layout, it keeps its size.
        Assert.Equal(whole, WidgetBounds.Relative(row.Transform, pill.Transform, includeInactive: true));
        Assert.Equal(own, WidgetBounds.Relative(pill.Transform, pill.Transform));
    }

    [Fact]
    public void ALabelWhoseLinesBreakAnewUnderItsNewPivotKeepsItsMiddle()
    {
        // Centred lines are evened out, so turning them to the left makes them wider.
        var label = Child(Ui, "Label").Add<Label>();
        (label.Text, label.FontSize, label.LineWidth) = ("Drag the dungeons or tap a number to look ahead.", 20, 300);
        // The bounds are taken in the root's space, because the label's own position may shift
        // when its pivot changes. The width must grow by more than 10 to prove that the lines
        // really broke anew; otherwise the equal middles would prove little.
        var before = WidgetBounds.Relative(Ui.Transform);
        label.Pivot = Pivot.Left;
        var after = WidgetBounds.Relative(Ui.Transform);
        Assert.True(after.Size.X > before.Size.X + 10, $"{before.Size.X} and {after.Size.X} wide");
        Assert.Equal(before.Center.X, after.Center.X, 0.01f);
        Assert.Equal(before.Center.Y, after.Center.Y, 0.01f);
    }

    [Fact]
    public void ALabelCutsOrShrinksTextThatExceedsItsLimits()
    {
        var label = Child(Ui, "Label").Add<Label>();
        (label.Text, label.FontSize, label.LineWidth) = ("[FF0000]Three[-] little words [3/5]", 20, 130);
        // The colour marks [FF0000] and [-] are not printed and take no part in the line breaks,
        // while [3/5] is no mark and stays as text.
        Assert.Equal(["Three little", "words [3/5]"], label.PrintedLines);
        Assert.Equal(1, label.Shrink);

        // One line cannot hold the text at full size, so it is cut. Once shrinking is allowed the
        // whole text returns on one line, scaled until it nearly fills the width of 130.
        label.MaxLineCount = 1;
        Assert.True(label.IsTruncated);
        label.ShrinkToFit = true;
        Assert.Equal(["Three little words [3/5]"], label.PrintedLines);
        Assert.InRange(label.PrintedSize.X, 120, 130);
        Assert.InRange(label.Shrink, 0.3f, 0.9f);
    }

    [Fact]
    public void ALabelsLineSpacingSetsItsHeightAndHowManyLinesItsLimitHolds()
    {
        var label = Child(Ui, "Label").Add<Label>();
        (label.Text, label.FontSize) = ("Ends in\n20:59:46", 20);
        // Height is lines times font size times spacing: two lines of 20 at spacing 1 give 40.
        Assert.Equal(2 * 20 * TextOptions.DefaultLineHeight, label.PrintedSize.Y, 0.01f);
        label.LineSpacing = 1;
        Assert.Equal(40, label.PrintedSize.Y, 0.01f);

        // A limit of 45 holds two lines set close, and only one at the usual spacing.
        label.LineHeight = 45;
        Assert.Equal(2, label.PrintedLines.Count);
        label.LineSpacing = TextOptions.DefaultLineHeight;
        Assert.Single(label.PrintedLines);
    }

    /// <summary>
    /// The share is the part of the printed width that lies right of the label's position. With a
    /// left pivot the words start at 30 and end a full width later, and with a right pivot they end
    /// at 30. The printed width counts here, not the LineWidth of 400.
    /// </summary>
    [Theory]
    [InlineData(Pivot.Left, 1)]
    [InlineData(Pivot.Center, 0.5f)]
    [InlineData(Pivot.Right, 0)]
    public void ALabelsPrintedWordsEndWhereItsPivotLeavesThem(Pivot pivot, float shareRightOfPlace)
    {
        var label = Child(Ui, "Label").Add<Label>();
        (label.Text, label.FontSize, label.LineWidth, label.Pivot) = ("Short", 20, 400, pivot);
        label.Transform.LocalPosition = new(30, 0, 0);
        Assert.InRange(label.PrintedSize.X, 1, 200);
        Assert.Equal(30 + label.PrintedSize.X * shareRightOfPlace, label.PrintedRight, 0.01f);
    }

    [Fact]
    public void GridsAndTablesSortByNameAndSkipWhatIsGone()
    {
        var holder = Child(Ui, "Holder");
        // Created as c, b, a, d, e. With d destroyed and e hidden, the first three remain to be
        // placed, and Places reads them afresh on each call in that order, not in the sorted one.
        var tiles = "cbade".Select(name => Tile(holder, name.ToString())).ToArray();
        UiTools.Destroy(tiles[3]);
        tiles[4].SetActive(false);
        IEnumerable<Vector2> Places() => tiles[..3].Select(tile => tile.Transform.LocalPosition.XY());

        holder.Add<Grid>(grid => (grid.Sorted, grid.MaxPerLine) = (true, 2)).Reposition();
        // Sorted, a and b fill the first line and c starts the second, one cell of 200 lower.
        Assert.Equal([new(0, -200), new(200, 0), new(0, 0)], Places());

        // Unsorted, the table goes by child order: c and b, then a. The first column is as wide as
        // a, 100 + 2 * 5 = 110, so b is centred at 110 + 55 = 165. The first row is as high as c,
        // 160 + 10 = 170, so a is centred at -170 - 55 = -225. Smaller tiles keep to the top left
        // of their cell, which puts c at (5 + 20, -5 - 80).
        tiles[0].Get<Widget>()!.Size = new Vector2(40, 160);
        holder.Add<Table>(table => (table.Columns, table.Padding) = (2, new Vector2(5))).Reposition();
        Assert.Equal([new(25, -85), new(165, -55), new(55, -225)], Places());
    }

    /// <summary>
    /// A full line of three spans 0 to 400. Each missing tile shifts the short line right by half a
    /// cell, so two tiles start at 100 and one stands at 200.
    /// </summary>
    [Theory]
    [InlineData(1, "200,0")]
    [InlineData(2, "100,0 300,0")]
    [InlineData(3, "0,0 200,0 400,0")]
    [InlineData(4, "0,0 200,0 400,0 200,-200")]
    [InlineData(5, "0,0 200,0 400,0 100,-200 300,-200")]
    [InlineData(6, "0,0 200,0 400,0 0,-200 200,-200 400,-200")]
    public void AGridCentresALineThatItsChildrenLeaveShort(int count, string places)
    {
        var holder = Child(Ui, "Holder");
        var tiles = Enumerable.Range(0, count).Select(i => Tile(holder, $"t{i}")).ToArray();
        holder.Add<Grid>(grid => (grid.MaxPerLine, grid.CentersShortLine) = (3, true)).Reposition();
        Assert.Equal(
            places,
            string.Join(' ', tiles.Select(tile => $"{tile.Transform.LocalPosition.X},{tile.Transform.LocalPosition.Y}"))
        );
    }

    [Fact]
    public void AnchorsAndStretchesFollowTheWindow()
    {
        var corner = Child(Ui, "Corner").Add<Anchor>(anchor => anchor.Side = AnchorSide.TopRight);
        var cover = Child(Ui, "Cover")
            .Add<Stretch>(stretch =>
                (stretch.Style, stretch.InitialSize) = (StretchStyle.FillKeepingRatio, new Vector2(16, 9))
            );
        // At this size a pixel covers two units, so the window shows 2000 by 720 and its top right
        // corner is at (1000, 360). To fill the width at 16 to 9 the cover needs a height of 2000
        // * 9 / 16 = 1125, which is more than 720.
        Screen.Resize(1000, 360);
        Step();
        // No frame follows, so the values read below still belong to the wide window.
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        Assert.Equal(new Vector2(1000, 360), Vector2.Round(corner.Transform.LocalPosition.XY()));
        Assert.Equal(new Vector2(2000, 1125), Vector2.Round(cover.Transform.LocalScale.XY()));
    }
}
