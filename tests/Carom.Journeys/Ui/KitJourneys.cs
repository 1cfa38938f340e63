/*
 * Plays the game's widgets and checks what they do: lists that coast and spring back, drop-downs,
 * tabs, counters, text fields, figures, camera bands, layouts, tweens and the icon atlas. A test
 * hands a lambda to Journey.Run and mostly calls Open, which gives it a KitSheet whose fields
 * reach the widgets. It then taps, drags, types or sets a widget directly, and lets frames pass
 * before asserting, since movement takes time. Steps within a test build on one another, so their
 * order matters. The tower test clones its own template instead, and the atlas test needs no
 * screen.
 */
namespace Carom.Journeys;

public sealed class KitJourneys
{
    private const int Knight = 5010;
    private const int Archer = 1220;

    [Fact]
    public void AFlungListCoastsSpringsBackAndShowsTheRightEntries() =>
        Journey.Run(static game =>
        {
            var sheet = Open(game);
            var view = sheet.list.draggablePanel.Transform;
            var middle = game.ScreenPoint(view.Parent!.Owner);
            // Both values are taken before the first touch. The child count must be the same after
            // scrolling through 999 entries, because the list reuses a fixed set of row objects
            // and rewrites their labels.
            var (objects, rest) = (sheet.list.listRoot.ChildCount, view.LocalPosition.Y);

            // Dragging down from the top pulls the view out of its range, so it has to give way by
            // more than 20 and then return to rest during the wait.
            game.Drag(middle, middle - new Vector2(0, 200));
            Assert.True(view.LocalPosition.Y < -20);
            game.Wait(3);
            Assert.Equal(rest, view.LocalPosition.Y, 1f);

            // Covering 400 pixels in four frames makes this a fling. The position is read right at
            // release, so the later comparison counts only the coasting.
            game.Drag(middle - new Vector2(0, 200), middle + new Vector2(0, 200), frames: 4);
            var released = view.LocalPosition.Y;
            // Row objects are moved and relabelled during the scroll, so the cells are checked
            // after each step: a label in the wrong cell might last a single frame.
            for (var frame = 0; frame < 60; frame++)
            {
                game.Step();
                AssertEntriesLieInTheirCells(sheet);
            }
            Assert.True(view.LocalPosition.Y > released + KitSheet.RowHeight);
            // The cast binds before the multiplication, so this names the first entry of the row
            // three below the view's top. At y 500, 500 / 72 + 3 is 9.9, cut to 9, and 9 * 2 gives
            // Entry 18.
            Assert.True(game.Shows($"Entry {(int)(view.LocalPosition.Y / KitSheet.RowHeight + 3) * KitSheet.Columns}"));

            sheet.list.draggablePanel.SetDragAmount(0, 1, false);
            game.Step();
            AssertEntriesLieInTheirCells(sheet);
            // The 999 entries are numbered 0 to 998, so the last row holds Entry 998 alone and its
            // second cell has to stay empty.
            Assert.True(game.Shows("Entry 998") && !game.Shows("Entry 999"));
            Assert.Equal(1, sheet.list.scrollValue, 0.01f);
            Assert.Equal(objects, sheet.list.listRoot.ChildCount);

            // A shorter list must also bring the view back to rest: at the old scroll position its
            // three entries would lie out of sight.
            sheet.ShowEntries(3);
            Assert.Equal(3, sheet.list.listRoot.GetAllInChildren<Label>().Count);
            Assert.Equal(rest, view.LocalPosition.Y, 1f);
            sheet.ShowEntries(0);
            game.Step();
            Assert.False(game.Shows("Entry"));
        });

    [Fact]
    public void TheTowerViewScrollsOverAllLevelsAndNoFurther() =>
        Journey.Run(static game =>
        {
            StandInScreens.Open(game, "MainMenu");
            StandInScreens.LoadContent(game);
            var tower = Resources
                .Require<UIDraggablePanel_ExplictBound>("Tests/KitTower")
                .Clone(EventCamera.Main!.Transform);
            // A level takes 101 units and the template's boundOffset adds 40 to the whole, so 50
            // levels would make 5050 and bounds of 5090.
            var height = 101 * GameDB.instance.infinityTowerInfo.levelCount;
            game.Step();
            Assert.Equal(height + 40, tower.bounds.Size.Y, 0.5f);

            // The far end of the view is the tower's ground. An upward drag from there leaves the
            // range and must spring back, while the quick downward drag after it heads into the
            // tower and must coast on by more than 50.
            tower.SetDragAmount(0, 1, false);
            var ground = tower.Transform.LocalPosition.Y;
            game.Drag(Spot(640, 250), Spot(640, 450));
            Assert.True(tower.Transform.LocalPosition.Y > ground + 20);
            game.Wait(3);
            Assert.Equal(ground, tower.Transform.LocalPosition.Y, 1f);

            game.Drag(Spot(640, 450), Spot(640, 250), frames: 4);
            var released = tower.Transform.LocalPosition.Y;
            game.Wait(2);
            Assert.True(tower.Transform.LocalPosition.Y < released - 50);
        });

    /// <summary>
    /// A point of a 1280x720 window where the window the journey plays in shows it, so that a drag covers as much of
    /// the view, and flings it as fast, at any size.
    /// </summary>
    private static Vector2 Spot(float x, float y)
    {
        // The offset from the middle is scaled, not the point itself. In a 2560x1440 window at two
        // pixels per unit, (640, 250) gives x 1280 + 0 and y 720 - 110 * 2 = 500.
        var scale = Journey.PixelsPerUnit();
        return new(
            Screen.Width / 2f + (x - Theme.ScreenWidth / 2) * scale,
            Screen.Height / 2f + (y - Theme.ScreenHeight / 2) * scale
        );
    }

    [Fact]
    public void DropDownsOpenChooseAndClose() =>
        Journey.Run(static game =>
        {
            var sheet = Open(game);
            sheet.sort.onSelectionChange = sheet.Heard.Add;
            sheet.plain.onSelectionChange = sheet.Heard.Add;
            // The tabs have already reported "All" as the sheet opened, so the record is emptied
            // to hold only what these two lists report.
            sheet.Heard.Clear();

            // Opens a list by its object's name and picks an item by its text, with waits for
            // opening and closing. No "Drop-down List" object may remain, so the next call starts
            // with nothing open.
            void Choose(string list, string item)
            {
                game.Tap(list);
                game.Wait(1);
                game.Screenshot($"kit-{list}");
                game.TapText(item);
                game.Wait(0.3f);
                Assert.Equal(item, game.TextOf(list));
                Assert.Null(SceneObject.Find("Drop-down List"));
            }
            Choose("Sort", "By power");
            Choose("Plain", "Large");
            Choose("Coloured", "Water");
            // Seasons whose key divides by 4 are disabled; 22 does not, so it can be chosen.
            Choose("Season", "Season 22");
            Assert.Equal(22, sheet.season.selection!.key);

            (sheet.sort.selection, sheet.plain.selection) = ("By power", "Large");
            // The first two reports come from the taps. Setting the same values again from code
            // adds one more "By power" but no second "Large": the sort list reports an unchanged
            // selection and the plain one does not.
            Assert.Equal(["By power", "Large", "By power"], sheet.Heard);

            game.Tap("Sort");
            game.Wait(0.3f);
            // With the list open, Up moves the choice from "By power" at index 2 to "By grade" at
            // index 1. Back then closes the list, which the check on sort.isOpen below relies on.
            game.PressKey(Key.UpArrow);
            Assert.Equal(1, sheet.sort.GetSelectedIndex());
            game.Back();

            game.Tap("Season");
            game.Wait(1);
            // The drag begins 200 pixels under the button, over the open list, and must neither
            // choose an entry nor close it. The tap elsewhere does close it, and the key stays 22.
            var item = game.ScreenPoint(sheet.season.Owner) - new Vector2(0, 200);
            game.Drag(item, item - new Vector2(0, 120));
            Assert.True(sheet.season.isOpen && !sheet.sort.isOpen);
            game.Tap("Tabs/None");
            Assert.False(sheet.season.isOpen);
            Assert.Equal(22, sheet.season.selection.key);
        });

    [Fact]
    public void TabsCountersSlidersAndFieldsReport() =>
        Journey.Run(static game =>
        {
            var sheet = Open(game);
            game.Tap("Tabs/None");
            // "All" is heard without a tap, because the tabs report their first choice on opening.
            // The chosen tab then refuses taps.
            Assert.Equal(["All", "None"], sheet.Heard);
            Assert.True(sheet.emptyPage.ActiveSelf && !game.Shows("Entry") && !game.CanTap("Tabs/None"));

            // A counter without a step counts in ones.
            (sheet.counter.useDuration, sheet.counter.CountUnit) = (false, 0);
            sheet.counter.PlayAdd(1234);
            game.WaitUntil(() => !sheet.counter.IsPlaying(), 20);
            Assert.Equal("1,234", sheet.counter.label.Text);

            List<int> wraps = [];
            // The delegate is set before Play so that it hears the first wrap. Rising from 0.3,
            // the bar passes its end twice, reported as 1 and 2, and comes to rest at 0.5.
            sheet.bar.SetOverLoopDelegate(wraps.Add);
            sheet.bar.Play(0.3f, 0.5f, loopCount: 2, isPlusStep: true);
            game.WaitUntil(() => !sheet.bar.IsPlaying());
            Assert.Equal([1, 2], wraps);
            Assert.Equal(0.5f, sheet.bar.sliderValue);

            sheet.slider.numberOfSteps = 4;
            game.Tap("Slider");
            // The tap gives 0.5, which is two of four equal steps. Four stops at 0, 1/3, 2/3 and 1
            // would have no such value.
            Assert.Equal(0.5f, sheet.slider.sliderValue, 0.01f);

            sheet.input.onSubmit = sheet.Heard.Add;
            // Returning '\0' makes the field drop the character, so digits are refused and the
            // rest pass unchanged.
            sheet.input.validator = (_, typed) => char.IsDigit(typed) ? '\0' : typed;
            game.Tap("Input");
            game.Type(new string('w', 50));
            // Of the 50 letters the field keeps 40, the limit given in KitSheet. The long text
            // turns the label's pivot to Right, and the short text below turns it back to Left.
            Assert.Equal((40, Pivot.Right), (sheet.input.text.Length, sheet.input.label!.Pivot));
            sheet.input.text = "";
            // Traced through: a stays, 1 is refused, b is typed and erased by the backspace, c
            // stays, and the newline submits "ac". The letters after it must not reach Heard.
            game.Type("a1b\bc\nlost");
            Assert.Equal(("ac", Pivot.Left), (sheet.Heard[^1], sheet.input.label.Pivot));
        });

    [Fact]
    public void FiguresRunTheirCyclesWhilePucksBounce() =>
        Journey.Run(static game =>
        {
            StandInScreens.Open(game, "MainMenu");
            StandInScreens.LoadContent(game);
            var sheet = Open(game);
            sheet.knight.SetCharacter(Knight, 35);
            sheet.archer.SetCharacter(Archer, 9);
            Assert.StartsWith("FX_ChaLevel03", sheet.knight.strengthEffect!.Name, StringComparison.Ordinal);
            Assert.Null(sheet.archer.strengthEffect);

            List<string> clips = [];
            // The condition doubles as a recorder: it is run again until it holds, and notes a
            // clip only when the name differs from the last one. Four entries cover the cycle and
            // its return to "ready".
            game.WaitUntil(
                () =>
                {
                    var clip = sheet.archer.aniSprite.CurrentClip!.Name;
                    if (clips.LastOrDefault() != clip)
                        clips.Add(clip);
                    return clips.Count == 4;
                },
                40
            );
            Assert.Equal(["ready", "go", "idle", "ready"], clips);
            UITouchEffect.Instance.Init();
            game.Tap("Knight");
            game.Step(3);
            game.Screenshot("kit-screen");
            // The pucks have been bouncing for the whole clip cycle by now. An x within 165 of the
            // table's middle, half its width of 330, shows that none has passed a side wall.
            Assert.All(
                sheet.pucks,
                puck =>
                    Assert.True(
                        puck.Velocity != Vector3.Zero
                            && MathF.Abs(puck.Transform.LocalPosition.X) < KitSheet.TableSize.X / 2
                    )
            );

            // With afterEnalbed false the figure ends up inactive, which is what the wait looks
            // for.
            sheet.knight.PlayDeadAnimation(afterEnalbed: false);
            game.WaitUntil(() => !sheet.knight.Owner.ActiveSelf);

            var taps = 0;
            CommonTools.CreateMagicUIBack(
                Resources.Require<SceneObject>("Tests/KitStage").Clone(EventCamera.Main!.Transform),
                Localization.Localize("GAMERESULT_PANEL_LOOT"),
                _ => taps++
            );
            game.Wait(2);
            game.Screenshot("kit-magic");
            game.TapAt(new Vector2(300, 300));
            Assert.Equal(1, taps);
        });

    [Fact]
    public void CamerasKeepToABandAsTheWindowChanges() =>
        Journey.Run(static game =>
        {
            Open(game);
            // Narrow windows get a 16:9 band: 1024 wide gives 576 high, with (768 - 576) / 2 = 96
            // below. Wide ones are held to 2.05 times the height: 1080 gives 2214, with 93 at the
            // left. At 1770x1000, a hair narrower than 16:9, the whole window is still used.
            foreach (
                var (width, height, band) in new[]
                {
                    (1024, 768, new Rect(0, 96, 1024, 576)),
                    (2400, 1080, new Rect(93, 0, 2214, 1080)),
                    (1770, 1000, new Rect(0, 0, 1770, 1000)),
                    (640, 1000, new Rect(0, 320, 640, 360)),
                }
            )
            {
                game.Resize(width, height);
                var actual = EventCamera.Main!.Camera.PixelRect;
                Assert.Equal((band.Min, band.Size), (Vector2.Round(actual.Min), Vector2.Round(actual.Size)));
                Assert.True(game.CanTap("Sort"));
                game.Screenshot($"kit-band-{width}");
            }
        });

    [Fact]
    public void LayoutsAndGridsPlaceTheirChildren() =>
        Journey.Run(static game =>
        {
            Open(game);
            (Component Arranger, Vector2[] Places)[] cases =
            [
                (
                    new HorizontalLayout { pivot = Pivot.TopLeft, interSpace = 5 },
                    [new(5, -5), new(25, -10), new(55, -15)]
                ),
                (new HorizontalLayout { pivot = Pivot.Right, interSpace = 5 }, [new(-65, 0), new(-45, 0), new(-15, 0)]),
                (
                    new VerticalLayout
                    {
                        pivot = Pivot.Top,
                        sorted = true,
                        sortMethod = LayoutBase.SortMethod.NameVerticalDown,
                    },
                    [new(0, -5), new(0, -20), new(0, -45)]
                ),
                (
                    new VerticalLayoutEx { spread = VerticalLayoutEx.Spread.Any, algin = VerticalLayoutEx.Align.Left },
                    [new(5, 0), new(10, 0), new(15, 0)]
                ),
                (
                    new UIGridEx
                    {
                        maxPerLine = 2,
                        cellWidth = 100,
                        cellHeight = 50,
                    },
                    [new(0, 0), new(100, 0), new(0, -50)]
                ),
                (
                    new UIGridMod
                    {
                        maxPerLine = 2,
                        cellWidth = 100,
                        cellHeight = 50,
                        reversed = true,
                        arrangement = UIGridMod.Arrangement.Vertical,
                    },
                    [new(0, 0), new(0, 50), new(100, 0)]
                ),
            ];
            // The squares measure 10, 20 and 30. With a gap of 5 from the left they cover 0-10,
            // 15-35 and 40-70, so their middles are 5, 25 and 55; from the right the same 70 units
            // give -65, -45 and -15. In the grids the third square starts a new line after two.
            foreach (var (arranger, places) in cases)
            {
                var root = Squares().With(arranger).Build();
                game.Step();
                Assert.Equal(places, root.Transform.Select(child => child.LocalPosition.XY()));
            }
        });

    [Fact]
    public void FadesKeepRatiosAndSequencesReplay() =>
        Journey.Run(static game =>
        {
            Open(game);
            var group = Squares().Alpha(0.5f).Build();
            var fade = TweenAlphaEx.Begin(group, 0.5f, 0, 1);
            // The ratio is set before a frame runs the fade. The widget that began at half
            // strength must then end at 0.5 while the others reach 1.
            fade.maintainRatio = true;
            game.Wait(1);
            Assert.Equal([0.5f, 1, 1], group.GetAllInChildren<Widget>().Select(widget => widget.Alpha));

            // Built hidden, so that its tweens are in place before SetActive(true) first starts
            // them.
            var popped = Squares().Hidden().Build();
            popped.Add<TweenSequence>().tweens =
            [
                new() { fromAlpha = 1, duration = 0.5f },
                new()
                {
                    type = TweenSequence.TweenType.Scale,
                    toVec = new(2, 2, 1),
                    duration = 0.5f,
                },
            ];
            // The two tweens take 0.5 s one after the other, so the object is still active at 0.8
            // s and switched off by 1.3 s. The second run proves that activation starts the
            // sequence afresh.
            for (var run = 0; run < 2; run++)
            {
                popped.SetActive(true);
                game.Wait(0.8f);
                Assert.True(popped.ActiveSelf);
                game.Wait(0.5f);
                Assert.Equal((false, 2), (popped.ActiveSelf, popped.Transform.LocalScale.X));
            }
        });

    [Fact]
    public void TheIconAtlasRefusesPicturesOnceItIsFull() =>
        Journey.Run(static _ =>
        {
            var atlas = new DynamicTextureMaker();
            atlas.Create(91, 94);
            // Count adds the pictures in order, so "12" and "13" are the refused ones. The numbers
            // fit a 512 square of five columns and five rows, 94 + 2 = 96 apart: 25 cells hold 12
            // pictures with a normal and a disabled cell apiece. Picture "2" then has cells 4 and
            // 5, and cell 5 opens the second row at y 96.
            Assert.Equal(12, Enumerable.Range(0, 14).Count(index => atlas.AddTexture($"{index}", Texture.White)));
            Assert.Equal(new Rect(0, 96 / 512f, 91 / 512f, 94 / 512f), atlas.GetDisableUV("2"));
            Assert.Equal(Rect.Unit, atlas.GetNormalUV("12"));
            // This pixel lies in the disabled cell of "2", where white must come out darkened to
            // 0.56.
            Assert.Equal(0.56f, atlas.GetTexture()!.GetPixel(40, 140).R, 0.01f);
        });

    [Template("Tests/KitTower")]
    private static SceneObject Tower()
    {
        // Only y is scaled in, so the view drags vertically. The 40 here is what the tower test
        // adds to its expected height.
        var view = new UIDraggablePanel_ExplictBound { scale = Vector3.UnitY, boundOffset = new(0, 40, 0) };
        var levels = Group("Levels", Swatch("Cover", Theme.Dusk).Out(out Widget cover))
            .Tappable()
            .With<UIDragPanelContents_ExplicitBound>()
            .With(out view.contentsBound, bound => bound.fullcoverWidget = cover);
        return Group("Tower", levels).Size(1138, 600).Front().Clipped().With(view).Build();
    }

    [Template("Tests/KitStage")]
    private static SceneObject Stage() => Group("Stage").Front(50).Build();

    /// <summary>
    /// Sizes differ so that a wrong order or a missed half-width shows in the positions. The node
    /// is left unbuilt for callers to add an arranger, alpha or hiding first.
    /// </summary>
    private static Node Squares() =>
        Group("Squares", Repeat(3, index => Swatch($"Square{index}", Color.White).Size(10 * (index + 1))));

    private static KitSheet Open(Journey game)
    {
        game.Open(KitSheet.SceneName);
        // These frames let the sheet start and fill its list before a test measures it.
        game.Step(2);
        return game.WaitFor<KitSheet>();
    }

    private static void AssertEntriesLieInTheirCells(KitSheet sheet) =>
        Assert.All(
            sheet.list.listRoot.GetAllInChildren<Label>(),
            label =>
            {
                // The entry number alone fixes the cell: "Entry 17" gives row 8, column 1. The
                // label's parent is the row object that the list places.
                var (row, column) = Math.DivRem(int.Parse(label.Text["Entry ".Length..]), KitSheet.Columns);
                Assert.Equal(sheet.list._GetLocalPosition(row, column), label.Transform.Parent!.LocalPosition);
            }
        );
}
