namespace Carom.Engine.Tests.Ui;

public sealed class FoldingColumnTests : UiTest
{
    /// <summary>
    /// A framed column of 300: a title at 100 that keeps its room, two notes of 60 (their gap included) at 0 and
    /// -100 that fold, a ribbon on the top edge and a button on the foot.
    /// </summary>
    private FoldingColumn Column(out SceneObject[] parts)
    {
        var column = Child(Ui, "Column");
        var frame = Child(column, "Frame").Add<Widget>();
        frame.Size = new Vector2(200, 300);
        parts = [Tile(column, "Title", y: 100), Tile(column, "Note", y: 0), Tile(column, "Other", y: -100)];
        var ribbon = Child(column, "Ribbon", y: 150).Transform;
        var button = Child(column, "Button", y: -150).Transform;
        var folding = column.Add<FoldingColumn>();
        folding.Parts = [.. parts.Select(part => part.Transform)];
        (folding.Rooms, folding.Frames, folding.OnTop, folding.OnFoot) = ([0, 60, 60], [frame], [ribbon], [button]);
        return folding;
    }

    private static float Y(FoldingColumn column, string name) => column.Transform.Find(name)!.LocalPosition.Y;

    private static float[] Places(FoldingColumn column) =>
        [
            Y(column, "Ribbon"),
            Y(column, "Title"),
            Y(column, "Other"),
            Y(column, "Button"),
            column.Transform.Find("Frame")!.Get<Widget>()!.Size.Y,
        ];

    [Fact]
    public void APartSwitchedOffGivesUpItsRoomAndTheColumnClosesUpAboutItsMiddle()
    {
        var column = Column(out var parts);
        Step();
        Assert.Equal([150, 100, -100, -150, 300], Places(column));

        parts[1].SetActive(false);
        Step();
        Assert.Equal([120, 70, -70, -120, 240], Places(column));

        // Both notes off: the title and the edges close in by half of both rooms.
        parts[2].SetActive(false);
        Step();
        Assert.Equal([90, 40, -100, -90, 180], Places(column));

        parts[1].SetActive(true);
        parts[2].SetActive(true);
        Step();
        Assert.Equal([150, 100, -100, -150, 300], Places(column));

        // A part that keeps its room moves nothing when it is off.
        parts[0].SetActive(false);
        Step();
        Assert.Equal([150, 100, -100, -150, 300], Places(column));
    }

    [Fact]
    public void AColumnClonedClosedUpOpensAgainToTheLayoutsPlaces()
    {
        var column = Column(out var parts);
        parts[1].SetActive(false);
        column.Lay();
        var copy = column.Owner.Clone(Ui.Transform).Get<FoldingColumn>()!;
        Assert.Equal([120, 70, -70, -120, 240], Places(copy));

        copy.Transform.Find("Note")!.Owner.SetActive(true);
        Step();
        Assert.Equal([150, 100, -100, -150, 300], Places(copy));
        Assert.Equal(0, Y(copy, "Note"));
        Assert.Equal([120, 70, -70, -120, 240], Places(column));
    }

    [Fact]
    public void AColumnOfFoldingPartsAllSwitchedOffKeepsOnlyItsPadding()
    {
        // Two notes of 60 with a gap of 20 between them, in a frame with 20 above and below.
        var column = Child(Ui, "Column");
        var frame = Child(column, "Frame").Add<Widget>();
        frame.Size = new Vector2(200, 180);
        SceneObject[] notes = [Tile(column, "Note", y: 40), Tile(column, "Other", y: -40)];
        var ribbon = Child(column, "Ribbon", y: 90).Transform;
        var button = Child(column, "Button", y: -90).Transform;
        var folding = column.Add<FoldingColumn>();
        folding.Parts = [.. notes.Select(note => note.Transform)];
        (folding.Rooms, folding.Gap, folding.Frames) = ([80, 80], 20, [frame]);
        (folding.OnTop, folding.OnFoot) = ([ribbon], [button]);

        notes[0].SetActive(false);
        Step();
        Assert.Equal((100f, 50f, -50f), (frame.Size.Y, ribbon.LocalPosition.Y, button.LocalPosition.Y));

        notes[1].SetActive(false);
        Step();
        Assert.Equal((40f, 20f, -20f), (frame.Size.Y, ribbon.LocalPosition.Y, button.LocalPosition.Y));
    }

    [Fact]
    public void ALabelGivesUpWhatItsWordsLeaveOfItsRoomAndAColumnWithinWhatItFolded()
    {
        // An outer column of 300: a nameplate of 100 at 100 that keeps its room, and an inner column of 200 at -50
        // holding a label laid out for two lines of 50 at its top and a note of 100 at its foot that folds.
        var outer = Child(Ui, "Outer");
        var frame = Child(outer, "Frame").Add<Widget>();
        frame.Size = new Vector2(200, 300);
        var plate = Tile(outer, "Plate", y: 100);
        var inner = Child(outer, "Inner", y: -50);
        var label = Child(inner, "Words", y: 50).Add<Label>();
        (label.Text, label.FontSize, label.LineSpacing, label.LineWidth, label.Pivot) = ("One", 50, 1, 150, Pivot.Left);
        var note = Tile(inner, "Note", y: -50);
        var innerColumn = inner.Add<FoldingColumn>();
        innerColumn.Parts = [label.Transform, note.Transform];
        (innerColumn.Rooms, innerColumn.Heights) = ([0, 100], [100, 0]);
        var outerColumn = outer.Add<FoldingColumn>();
        outerColumn.Parts = [plate.Transform, inner.Transform];
        (outerColumn.Rooms, outerColumn.Frames) = ([0, 0], [frame]);
        float[] Places() =>
            [
                plate.Transform.LocalPosition.Y,
                inner.Transform.LocalPosition.Y + label.Transform.LocalPosition.Y,
                inner.Transform.LocalPosition.Y + note.Transform.LocalPosition.Y,
                frame.Size.Y,
            ];

        // One line of two: the words stand at the top of their room, the note closes up under them, and the frame is
        // 50 less.
        Step();
        Step();
        Assert.Equal([75, 0, -75, 250], Places());

        // With the note folded too, only the plate and the one line are left.
        note.SetActive(false);
        Step();
        Step();
        Assert.Equal([25, -50, -125, 150], Places());

        // Words that fill both lines take the whole room again.
        label.Text = "One two";
        note.SetActive(true);
        Step();
        Step();
        Assert.Equal(2, label.PrintedLines.Count);
        Assert.Equal([100, 0, -100, 300], Places());
    }

    [Fact]
    public void ARowGivesUpTheRoomOverItsTallestShownCellAndAllOfItWithItsGapWhenNoneShows()
    {
        // A framed column of 260: a plate of 100 at 80 that keeps its room, and a row of 140 (gap 20 above) at -60
        // holding a badge of 140 and a button of 60, side by side, about the row's middle.
        var column = Child(Ui, "Column");
        var frame = Child(column, "Frame").Add<Widget>();
        frame.Size = new Vector2(300, 260);
        var plate = Tile(column, "Plate", y: 80);
        var row = Child(column, "Row", y: -60);
        var badge = Tile(row, "Badge", x: -60);
        var button = Tile(row, "Button", x: 60);
        var folding = column.Add<FoldingColumn>();
        folding.Parts = [plate.Transform, row.Transform];
        (folding.Rooms, folding.Heights, folding.Gap, folding.Frames) = ([0, 0], [0, 140], 20, [frame]);
        (folding.Cells, folding.CellHeights) = (
            [
                [],
                [badge.Transform, button.Transform],
            ],
            [
                [],
                [140, 60],
            ]
        );
        float[] Places(FoldingColumn of) =>
            [
                of.Transform.Find("Plate")!.LocalPosition.Y,
                of.Transform.Find("Row")!.LocalPosition.Y,
                of.Transform.Find("Frame")!.Get<Widget>()!.Size.Y,
            ];

        Step();
        Assert.Equal([80, -60, 260], Places(folding));

        // The badge off: the row keeps the button's 60 and closes up about its middle.
        badge.SetActive(false);
        Step();
        Assert.Equal([40, -60, 180], Places(folding));

        // Nothing in the row shows: it goes with its gap, as a folded part.
        button.SetActive(false);
        Step();
        Assert.Equal([0, -60, 100], Places(folding));

        // A copy's row holds the copy's own cells.
        var copy = column.Clone(Ui.Transform).Get<FoldingColumn>()!;
        copy.Transform.Find("Row")!.Find("Button")!.Owner.SetActive(true);
        Step();
        Assert.Equal([40, -60, 180], Places(copy));
        Assert.Equal([0, -60, 100], Places(folding));
    }

    [Fact]
    public void ALabelThatPrintsNothingGivesUpItsGapToo()
    {
        // A column of a plate of 100 at 60 and a label laid out for one line of 50 at -25, with a gap of 20.
        var column = Child(Ui, "Column");
        var frame = Child(column, "Frame").Add<Widget>();
        frame.Size = new Vector2(200, 170);
        var plate = Tile(column, "Plate", y: 60);
        var label = Child(column, "Words", y: -50).Add<Label>();
        (label.Text, label.FontSize, label.LineSpacing, label.LineWidth) = ("One", 50, 1, 150);
        var folding = column.Add<FoldingColumn>();
        folding.Parts = [plate.Transform, label.Transform];
        (folding.Rooms, folding.Heights, folding.Gap, folding.Frames) = ([0, 0], [0, 50], 20, [frame]);
        Step();
        Assert.Equal((60f, 170f), (plate.Transform.LocalPosition.Y, frame.Size.Y));

        label.Text = "";
        Step();
        Assert.Equal((25f, 100f), (plate.Transform.LocalPosition.Y, frame.Size.Y));
    }

    [Fact]
    public void ARowLaidAcrossClosesUpFromLeftToRight()
    {
        // Three buttons of 100 at -120, 0 and 120 with gaps of 20, the middle one folding, and a mark at the row's
        // right end.
        var row = Child(Ui, "Row");
        var frame = Child(row, "Frame").Add<Widget>();
        frame.Size = new Vector2(-340, 100);
        SceneObject[] buttons = [Tile(row, "Left", x: -120), Tile(row, "Middle"), Tile(row, "Right", x: 120)];
        var mark = Child(row, "Mark", x: 170, y: 30).Transform;
        var folding = row.Add<FoldingColumn>();
        folding.Parts = [.. buttons.Select(button => button.Transform)];
        (folding.Rooms, folding.Gap, folding.Across, folding.Frames) = ([0, 120, 0], 20, true, [frame]);
        folding.OnFoot = [mark];

        buttons[1].SetActive(false);
        Step();
        Assert.Equal((-60f, 60f), (buttons[0].Transform.LocalPosition.X, buttons[2].Transform.LocalPosition.X));
        Assert.Equal((110f, 30f), (mark.LocalPosition.X, mark.LocalPosition.Y));
        Assert.Equal((-220f, 100f), (frame.Size.X, frame.Size.Y));
    }
}
