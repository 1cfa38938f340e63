/*
 * Checks the path from pointer and keyboard input to the interface: which object a point picks,
 * which events it then hears, and how check boxes, sliders and text fields answer. Picking tests
 * ask EventCamera.TapTarget directly. The others feed presses or keys, mostly run Step so that the
 * queued keys are handled, and compare the recorded events or the control's state. Coordinates are
 * measured from the middle of the interface, and a tile reaches 50 to either side of its own
 * middle.
 */
namespace Carom.Engine.Tests.Ui;

public sealed class EventTests : UiTest
{
    [Fact]
    public void PickingGoesByDepthOfTheCentreThenByTreeOrder()
    {
        var first = Tile(Ui, "First");
        // Both tiles lie at the same depth, so the later one in the tree wins, even though it sits
        // a level deeper.
        var second = Tile(Child(Ui, "Group"), "Second");
        Assert.Same(second, EventCamera.TapTarget(Pixel(49, 49)));
        Assert.Null(EventCamera.TapTarget(Pixel(51, 0)));

        // A shift of a thousandth towards the viewer is enough: depth is compared first, and tree
        // order only settles ties. It is the collider's centre that counts, as the object itself
        // has not moved.
        first.Get<BoxCollider>()!.Center = new Vector3(0, 0, -0.001f);
        Assert.Same(first, EventCamera.TapTarget(Pixel(0, 0)));

        // Nearer still by number, yet at -2000 the first tile is no longer picked and the second
        // takes the tap.
        first.Transform.LocalPosition = new Vector3(0, 0, -2000);
        Assert.Same(second, EventCamera.TapTarget(Pixel(0, 0)));
    }

    [Fact]
    public void APickLooksPastWhatItLeavesOut()
    {
        var back = Tile(Ui, "Back");
        var front = Tile(Child(Ui, "Group"), "Front");
        Assert.Same(front, EventCamera.TapTarget(Pixel(0, 0)));
        // The filter is asked during the pick, so a refused object lets the one behind it be found
        // instead of ending the search with null.
        Assert.Same(back, EventCamera.TapTarget(Pixel(0, 0), found => found != front));
        Assert.Null(EventCamera.TapTarget(Pixel(0, 0), _ => false));
    }

    [Fact]
    public void WhatAPanelHidesCannotBeTapped()
    {
        // A clip size of 40 leaves 20 to either side, so 19 hits and 21 misses although the tile
        // itself reaches 50. The tile belongs to the inner panel, which shows that an outer
        // panel's clipping and alpha reach through nested ones.
        var outer = Child(Ui, "Outer").Add<Panel>();
        (outer.Clipping, outer.ClipSize) = (Clipping.Hard, new Vector2(40));
        var tile = Tile(Child(outer.Owner, "Inner").Add<Panel>().Owner, "Tile");
        Assert.Same(tile, EventCamera.TapTarget(Pixel(19, 0)));
        Assert.Null(EventCamera.TapTarget(Pixel(21, 0)));

        outer.Alpha = 0;
        Assert.Null(EventCamera.TapTarget(Pixel(0, 0)));
    }

    [Fact]
    public void ATapWithinOneFrameClicksAndAPressElsewhereDeselects()
    {
        var heard = Listen(Tile(Ui, "Tile"));
        Tap(0, 0);
        Tap(300, 0);
        // The order is part of the contract: the object is selected after the release but before
        // its click, and a press on empty space deselects it.
        Assert.Equal(["down", "up", "select", "click", "deselect"], heard);
    }

    /// <summary>
    /// The tile ends at 50, so 40 is still over it and 80 is not. The pressed object hears "up" in
    /// both cases; only the click depends on where the release happens.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(80, false)]
    public void AReleaseClicksOnlyOverThePressedObject(float x, bool clicks)
    {
        var heard = Listen(Tile(Ui, "Tile"));
        Press(0, 0);
        DragTo(x, 0);
        Release();
        Assert.Contains("up", heard);
        Assert.Equal(clicks, heard.Contains("click"));
    }

    [Fact]
    public void ALockLetsGoWithoutAClickAndLeavesPollingAlone()
    {
        var heard = Listen(Tile(Ui, "Tile"));
        Press(0, 0);
        Step(40);
        // Locking in mid-press ends it with "up" but no click. The second press is not heard by
        // the tile, while Touches still reports it as begun, since polling does not pass through
        // the event lock.
        Events.useMouse = false;
        Release();
        Press(0, 0);
        Assert.Equal(["down", "long", "up"], heard);
        Assert.Equal(TouchPhase.Began, Touches.Get(0).Phase);
        Assert.Null(EventCamera.TapTarget(Pixel(0, 0)));
    }

    [Fact]
    public void RadioBoxesKeepExactlyOneChecked()
    {
        var boxes = Enumerable
            .Range(0, 2)
            .Select(i => Tile(Ui, "Box", i * 200).Add<CheckBox>(box => box.RadioRoot = Ui.Transform))
            .ToArray();
        List<bool> changes = [];
        boxes[0].Changed += changes.Add;

        // Checking the first box silently raises no Changed, so the only entry is the false it
        // gets when the second box is tapped. Tapping the checked box again must not clear it, or
        // the group would have none checked.
        boxes[0].SetSilently(true);
        Tap(200, 0);
        Tap(200, 0);
        Assert.Equal([false, true], boxes.Select(box => box.IsChecked));
        Assert.Equal([false], changes);
    }

    [Fact]
    public void ASliderSnapsToItsStepsAndResizesItsForeground()
    {
        var bar = Child(Ui, "Slider");
        var foreground = Child(bar, "Foreground").Add<Widget>();
        foreground.Size = new Vector2(200, 20);
        foreground.Pivot = Pivot.Left;
        // The collider is fitted once the foreground has its full size, because the slider shrinks
        // the foreground later and the bar must stay touchable along its whole length.
        UiTools.AddWidgetCollider(bar);
        List<float> values = [];
        bar.Add<Slider>(slider => (slider.numberOfSteps, slider.Changed) = (5, values.Add));

        // The bar runs from -100 to 100, so -45 is 55 of 200, or 0.275. Five steps allow 0, 0.25,
        // 0.5, 0.75 and 1, and the nearest, 0.25, makes the foreground 50 wide. The drag to -500
        // is clamped to 0.
        Press(-45, 0);
        Assert.Equal(50, foreground.Size.X);
        DragTo(-500, 0);
        Assert.Equal([0.25f, 0], values);
    }

    /// <summary>
    /// A pressed slider takes the arrow keys: the two along it move it by its step, and the two across it leave it be.
    /// </summary>
    [Theory]
    [InlineData(Orientation.Horizontal, Key.RightArrow, Key.LeftArrow, Key.UpArrow, Key.DownArrow)]
    [InlineData(Orientation.Vertical, Key.UpArrow, Key.DownArrow, Key.RightArrow, Key.LeftArrow)]
    public void ASlidersArrowKeysGoAlongItOnly(Orientation direction, Key up, Key down, Key across, Key backAcross)
    {
        var bar = Child(Ui, "Slider");
        var foreground = Child(bar, "Foreground").Add<Widget>();
        foreground.Size = new Vector2(200, 200);
        foreground.Pivot = direction == Orientation.Horizontal ? Pivot.Left : Pivot.Bottom;
        UiTools.AddWidgetCollider(bar);
        var slider = bar.Add<Slider>(slider => slider.Direction = direction);
        // The tap selects the slider, without which the keys would not reach it. The value it sets
        // does not matter, as Keyed starts from 0.5 each time.
        Tap(0, 0);
        float Keyed(Key key)
        {
            slider.SetSilently(0.5f);
            InputFeed.TapKey(key);
            Step(2);
            return slider.sliderValue;
        }

        // With no number of steps set, a key moves the value by 0.125.
        Assert.Equal([0.625f, 0.375f, 0.5f, 0.5f], new[] { up, down, across, backAcross }.Select(Keyed));
    }

    [Fact]
    public void AFieldFiltersLimitsAndSubmitsWhatIsTyped()
    {
        var label = Child(Ui, "Label").Add<Label>(hint => hint.Text = "Name");
        string? submitted = null;
        var input = Tile(Ui, "Field")
            .Add<TextInput>(field => (field.label, field.maxChars, field.isPassword) = (label, 3, true));
        // Returning '\0' refuses the character; anything else is what gets entered.
        input.validator = (_, typed) => char.IsDigit(typed) ? '\0' : typed;
        input.onSubmit = text => submitted = text;

        Tap(0, 0);
        // The 1 is refused, "abc" fills the limit of three, and "de" is dropped. Backspace then
        // leaves "ab", shown as two stars and the caret.
        InputFeed.TypeText("a1bcde");
        InputFeed.TapKey(Key.Backspace);
        Step(2);
        Assert.Equal("**|", label.Text);

        InputFeed.TapKey(Key.Return);
        Step(2);
        Assert.Equal(("ab", "**", false), (submitted, label.Text, Keyboard.WantsText));
        // Emptying the idle field brings back the hint, which is the text the label held at the
        // start.
        input.text = "";
        Assert.Equal("Name", label.Text);
    }

    [Fact]
    public void AFieldTakesACharacterOfTwoUnitsWholeOrNotAtAll()
    {
        var label = Child(Ui, "Label").Add<Label>(hint => hint.Text = "Name");
        var input = Tile(Ui, "Field").Add<TextInput>(field => (field.label, field.maxChars) = (label, 3));

        Tap(0, 0);
        // The emoji is a surrogate pair, two UTF-16 units, and maxChars counts units: after "ab"
        // it would make four, so neither half may enter. With one letter removed it makes exactly
        // three and fits.
        InputFeed.TypeText("ab\U0001F600");
        Step(2);
        Assert.Equal("ab", input.text);
        InputFeed.TapKey(Key.Backspace);
        InputFeed.TypeText("\U0001F600");
        Step(2);
        Assert.Equal("a\U0001F600", input.text);
    }

    [Fact]
    public void AnIdleFieldThatHoldsItsHintShowsItInTheHintsColour()
    {
        var hintColour = Color.FromBytes(120, 120, 120);
        var label = Child(Ui, "Label").Add<Label>(hint => (hint.Text, hint.Color) = ("10", hintColour));
        var input = Tile(Ui, "Field").Add<TextInput>(field => field.label = label);

        // An idle field whose text equals the hint looks like an empty one, so "10" keeps the
        // hint's colour and "7" does not. Once the field is selected, the same "10" takes the
        // active colour.
        foreach (var (text, colour) in new[] { ("", hintColour), ("10", hintColour), ("7", input.activeColor) })
        {
            input.text = text;
            Assert.Equal(colour, label.Color);
        }
        Tap(0, 0);
        input.text = "10";
        Assert.Equal(input.activeColor, label.Color);
    }

    [Fact]
    public void ControlASelectsTheWholeTextWhichTheNextKeyReplacesOrClears()
    {
        var label = Child(Ui, "Label").Add<Label>(hint => hint.Text = "Name");
        var input = Tile(Ui, "Field").Add<TextInput>(field => field.label = label);
        input.validator = (_, typed) => char.IsDigit(typed) ? '\0' : typed;
        void Control(Key key)
        {
            // Control is held down around the tap and let go before the steps run, so the field
            // must handle the queued keys in their order.
            InputFeed.SetKey(Key.LeftControl, true);
            InputFeed.TapKey(key);
            InputFeed.SetKey(Key.LeftControl, false);
            Step(4);
        }

        Tap(0, 0);
        Control(Key.A);
        Assert.False(input.IsAllSelected, "an empty field has nothing to select");

        InputFeed.TypeText("abc");
        Step(2);
        Control(Key.A);
        // While all is selected the label shows the text without a caret, in the selection colour.
        Assert.Equal(("abc", input.selectionColor), (label.Text, label.Color));
        Control(Key.C);
        Assert.Equal("abc", App.Clipboard);
        // A refused character keeps the text and its mark; an accepted one takes the text's place.
        InputFeed.TypeText("7");
        Step(2);
        Assert.Equal(("abc", true), (input.text, input.IsAllSelected));
        // Only the "x" replaces the selected text; it also ends the selection, so the "y" is added
        // after it.
        InputFeed.TypeText("xy");
        Step(2);
        Assert.Equal(("xy", "xy|", input.activeColor), (input.text, label.Text, label.Color));

        foreach (var clear in new[] { Key.Backspace, Key.Delete })
        {
            Control(Key.A);
            InputFeed.TapKey(clear);
            Step(4);
            Assert.Equal(("", "|"), (input.text, label.Text));
            // Puts text back for the next round, and after the last one gives the paste below
            // something to replace.
            input.text = "xy";
        }

        App.Clipboard = "pasted";
        Control(Key.A);
        Control(Key.V);
        Assert.Equal("pasted", input.text);

        Control(Key.A);
        // End drops the selection and keeps the text, so "!" is appended instead of replacing it.
        InputFeed.TapKey(Key.End);
        Step(4);
        InputFeed.TypeText("!");
        Step(2);
        Assert.Equal("pasted!", input.text);
    }
}
