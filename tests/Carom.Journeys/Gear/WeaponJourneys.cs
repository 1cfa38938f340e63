using System.Globalization;
using Carom.Server.Players;
using static Carom.Journeys.WeaponSteps;

namespace Carom.Journeys;

public sealed class WeaponJourneys
{
    /// <summary>How far the result's icon and name may stand off the centre, for rounding.</summary>
    private const float HeaderOffCentre = 3;

    /// <summary>The least room between a row of tabs and the edge of the pane's frame, which its rim takes.</summary>
    private const float RimClearance = 6;

    private const int Marlo = 1070;
    private const int Fennick = 1230;
    private const int Sword = 1000;
    private const int DawnBlade = 1300;
    private const int DawnMantle = 1310;
    private const int DawnCharm = 1320;
    private const int TopSword = 1004;
    private const int GatekeepersSword = 1404;
    private const int Aurelia = 2594;

    /// <summary>Whether the chosen weapon's block shows its detail and its set button.</summary>
    private static (bool Detail, bool Set) InfoButtons() =>
        (Hub.weaponInfo.detailButton!.ActiveInHierarchy, Hub.weaponInfo.setButton!.ActiveInHierarchy);

    [Fact]
    public void AnEmptyListSaysWhereWeaponsComeFrom() =>
        Journey.Run(static game =>
        {
            game.LogIn(Prepare);
            OpenHub(game);
            Assert.True(SceneObject.FindFirst<WeaponListView>()!.emptyNote!.ActiveInHierarchy);
            game.Screenshots("weapon-list-empty");
            // The sale screen's list stood bare with only its hint to tap weapons.
            game.Tap(Hub.saleButton);
            game.WaitForScene(SceneNames.WeaponSale);
            game.Wait(0.6f);
            Assert.True(game.Shows(Localization.Localize("WEAPON_LIST_EMPTY")), "the empty sale list says nothing");
            game.Screenshot("weapon-sale-empty");
        });

    /// <summary>
    /// A weapon picked in the list and sold from its detail is picked no more: the list had let go of it, but the equip
    /// button still asked the server to equip the weapon just sold, which answered that the player no longer had it.
    /// </summary>
    [Fact]
    public void AWeaponSoldFromItsDetailIsNoLongerPicked() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                account.Give(GiftType.WEAPON, Sword);
            });
            OpenHub(game);
            var sword = Pick(game, Sword);
            game.Tap(Hub.weaponInfo.detailButton!);
            var detail = game.WaitFor<WeaponDetailInfoPanel>();
            game.Wait(0.6f);
            game.Tap(detail.objSaleButton.Owner);
            game.Tap(Button(game.WaitFor<CommonSellUI>(), "OkButton"));
            game.WaitUntil(() => UserDB.instance.GetUserOwnedWeapon(sword.weaponSrl) is null);
            game.Tap(Button(game.WaitFor<CommonSaleResultUI>(), "OkButton"));
            game.WaitUntil(() => WeaponDetailInfoPanel.instance == null);
            Assert.Null(Hub.selectedSlot.OrNull());
        });

    [Fact]
    public void EquipAPreviewedWeaponAndCompleteASet() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                foreach (var id in (int[])[Sword, DawnBlade, DawnMantle, DawnCharm])
                    account.Give(GiftType.WEAPON, id);
            });
            OpenHub(game);
            Assert.False(SceneObject.FindFirst<WeaponListView>()!.emptyNote!.ActiveSelf);
            // The team tabs stay inside the pane, clear of its frame's rim.
            var hub = SceneObject.FindFirst<WeaponSelectManager>()!;
            var teamPane = WidgetBounds.Relative(hub.LeftUI.Transform, hub.LeftUI.Transform.Find("Background")!);
            var tabs = WidgetBounds.Relative(hub.LeftUI.Transform, hub.selectTab.Transform);
            Assert.InRange(tabs.Min.X - teamPane.Min.X, RimClearance, float.MaxValue);
            Assert.InRange(teamPane.Max.X - tabs.Max.X, RimClearance, float.MaxValue);
            // Every column of the list stands inside its window, none cut at its edge.
            var list = Hub.weaponManagerPanel.listView.recyclePanel.draggablePanel.panel;
            var listWindow = (
                Left: list.ClipCenter.X - list.ClipSize.X / 2,
                Right: list.ClipCenter.X + list.ClipSize.X / 2
            );
            foreach (
                var cell in SceneObject.FindAll<WeaponSlot>().Where(slot => slot.slotType == WeaponSlotType.ListItem)
            )
            {
                var box = WidgetBounds.Relative(list.Transform, [cell.uiBG]);
                Assert.True(
                    box.Min.X >= listWindow.Left && box.Max.X <= listWindow.Right,
                    $"a cell spans {box.Min.X} to {box.Max.X} in a window from {listWindow.Left} to {listWindow.Right}"
                );
            }
            // With no weapon picked the block offers no detail and no set to open.
            Assert.Equal((false, false), InfoButtons());
            game.Screenshot("weapon-hub");
            // A team card's "!" covered the element mark at its top right.
            var alarmed = SceneObject
                .FindAll<EquipCharacterSlot>()
                .Where(card =>
                    card.userDBAlarm.OrNull()?.Get<Sprite>() is { Enabled: true } mark
                    && Inspection.IsShown(mark)
                    && card.unitSlot.propertyIcon.OrNull() is { } element
                    && Inspection.IsShown(element)
                )
                .ToList();
            Assert.NotEmpty(alarmed);
            Assert.All(
                alarmed,
                card =>
                {
                    var (alarm, element) = (
                        WidgetBounds.Relative(card.Transform, card.userDBAlarm!.Transform),
                        WidgetBounds.Relative(card.Transform, card.unitSlot.propertyIcon!.Transform)
                    );
                    Assert.True(Inspection.Apart(alarm, element), $"the alarm {alarm} over the element mark {element}");
                }
            );

            var hero = Hub.GetSelectedCharacter()!;
            var sword = Pick(game, Sword);
            var (current, after) = StatInfoItem.Preview(eStatType.Power, hero, sword);
            Assert.True(after > current);
            Assert.Equal($"{after}", Hub.equipWeaponMain.statPower.statValue.Text);
            Assert.Equal($"(+{after - current})", Hub.equipWeaponMain.statPower.addStatValue.Text);
            var critical = StatInfoItem.Preview(eStatType.CriticalProb, hero, sword).After;
            Assert.Equal($"{critical}%", Hub.equipWeaponMain.statCriticalProb.statValue.Text);
            // A weapon of no set has its detail, but no set to open.
            Assert.Equal((true, false), InfoButtons());
            game.WaitForTapSparkles();
            game.Screenshot("weapon-preview");
            var underWords = RoomUnderWords(Hub.weaponInfo, Hub.RightUI.Transform, Hub.weaponInfo.Transform);
            Assert.True(underWords <= MostUnderWords, $"{underWords:0} under the picked weapon's words");

            Equip(game, sword);
            Assert.Equal($"{after}", Hub.equipWeaponMain.statPower.statValue.Text);
            Equip(game, Pick(game, DawnMantle));
            Equip(game, Pick(game, DawnCharm));
            Assert.False(hero.weaponSlot.IsWeaponSet());
            game.WaitForTapSparkles();
            // The chosen weapon's block keeps off the right pane's rim.
            AssertInsideRightPane(Hub.weaponInfo.Owner, RimClearance);
            Assert.Equal((true, true), InfoButtons());
            game.Screenshot("weapon-set-partial");

            Equip(game, Pick(game, DawnBlade));
            Assert.True(hero.weaponSlot.IsWeaponSet());
            Assert.False(sword.IsEquip());
            game.WaitUntil(() => Hub.equipWeaponMain.weaponSlotPanel.setEffect.ActiveSelf);
            game.Wait(1);
            game.Screenshot("weapon-set-complete");
            game.WaitUntil(() => Hub.equipWeaponMain.weaponSlotPanel.setTextEffect.ActiveSelf, 6);
            game.Screenshot("weapon-set-bonus");
            // The blade's two stats broke inside the second's name, "Attack +44, Critical" over "Chance +1".
            Assert.All(Hub.weaponInfo.stat.PrintedLines, line => Assert.Matches(@"\d,?$", line));
            // The bonus tip stays up while the set is worn: laid over the worn cells, it hid their weapons and
            // strength marks for as long. It lies under them, clear of the set row.
            var main = Hub.equipWeaponMain;
            var slots = main.weaponSlotPanel;
            var tip = WidgetBounds.Relative(main.Transform, slots.setTextEffect.Transform.Find("Background")!);
            Assert.All(
                (WeaponSlot[])[slots.attackSlot, slots.defenseSlot, slots.accesorySlot, slots.runeStoneSlot],
                slot =>
                {
                    var cell = WidgetBounds.Relative(main.Transform, slot.uiBG.Transform);
                    Assert.True(tip.Max.Y <= cell.Min.Y, $"the bonus tip {tip} over the worn cell {cell}");
                }
            );
            var set = WidgetBounds.Relative(main.Transform, slots.weaponSetInfoItem.Transform);
            Assert.True(Inspection.Apart(tip, set), $"the bonus tip {tip} over the set row {set}");
            // The line under it, that says when the bonus counts, stands off its frame as the frame stands off the
            // cells: at 1024x768 it stood right under the frame.
            var above = WidgetBounds.Relative(main.Transform, slots.attackSlot.uiBG.Transform).Min.Y - tip.Max.Y;
            var below = tip.Min.Y - WidgetBounds.Relative(main.Transform, slots.desc.Transform).Max.Y;
            Assert.True(
                below >= above - 1,
                $"{below:F1} between the bonus tip and the line under it, {above:F1} above it"
            );
            // The piece names it lies over do not show through its frame.
            var frame = slots.setTextEffect.Transform.Find("Background")!.Owner.Get<Sprite>()!;
            Assert.All(
                (Label[])[slots.attackName, slots.defenseName, slots.accessoryName],
                name => Assert.Equal(0, Legibility.ShowingThrough(name, frame))
            );
            game.OnServer(account =>
                Assert.Equal(
                    [DawnBlade, DawnMantle, DawnCharm],
                    account
                        .Player.Armory.WornBy(account.Player.Roster.Get(hero.characterSerial))
                        .Select(w => w.Id)
                        .Order()
                )
            );

            game.Tap(Hub.equipWeaponMain.weaponSlotPanel.attackSlot);
            game.Tap(Button(Hub.weaponInfo, "SetButton"));
            var browser = game.WaitFor<WeaponSetAndExclusivePanel>();
            game.Wait(1);
            // The bonus's heading stands over the stat line that it heads.
            var pane = browser.objWeaponSetDetailInfoPanel.Get<WeaponSetDetailInfoPanel>()!;
            Assert.True(pane.exclusiveSetNameLabel.Transform.Position.Y > pane.setStatDescLabel.Transform.Position.Y);
            game.Screenshot("weapon-set-browser");
            Frames.UnderTheTopBar(browser);
            // The sets' names read at one size: "Splendid Dawn Regalia" and "Sturdy Ember Arms" shrank beside "Fine Dawn Regalia".
            var shrunk = browser
                .GetAllInChildren<WeaponSetInfoItem>()
                .Where(set => set.setName.Shrink < 1f)
                .Select(set => $"{set.setName.Text} at {set.setName.Shrink:0.00}")
                .ToList();
            Assert.True(shrunk.Count == 0, string.Join(", ", shrunk));
            // The set's 80-unit cells keep their "+10" inside the rim: placed for the theme's 96, it ran past it.
            Assert.All(
                (WeaponSlot?[])[pane.attackSlot, pane.defenseSlot, pane.accessorySlot],
                cell =>
                {
                    var strength = cell!.uiStrenghGrade;
                    var rim = WidgetBounds.Relative(cell.Transform, cell.uiBG.Transform).Max.X;
                    var wordsEnd =
                        strength.Transform.Parent!.LocalPosition.X
                        + Inspection.WordsOffMiddle(strength)
                        + strength.PrintedSize.X / 2;
                    Assert.True(
                        wordsEnd <= rim,
                        $"\"{strength.Text}\" ends at {wordsEnd:0.#}, past the rim at {rim:0.#}"
                    );
                }
            );
            // A set whose pieces fit every class stays in the list of each class: the knight's tab dropped it.
            game.Tap(
                pane.list.tabPanel.Owner.GetAllInChildren<WeaponClassTab>()
                    .Single(tab => tab.classType == CharacterClass.Knight)
                    .button
            );
            game.Wait(0.5f);
            game.Screenshot("weapon-set-browser-class");
            var listed = browser.GetAllInChildren<WeaponSetInfoItem>().Select(row => row.setInfo?.id).ToList();
            Assert.Contains(listed, id => id?.StartsWith("dawn_", StringComparison.Ordinal) == true);
            Assert.Contains(listed, id => id?.StartsWith("ember_", StringComparison.Ordinal) == true);
            game.Tap(browser.tabs[1]);
            game.Wait(0.5f);
            game.Screenshot("weapon-exclusive-list");
            // The rows take the list's width, but for its scroll bar: they stopped at 700 of its 1000.
            const float BarRoom = 60;
            var window = browser.objWeaponExclusiveDetailInfoPanel.GetInChildren<ScrollView>()!.panel.ClipSize.X;
            var row = browser.GetInChildren<WeaponExclusiveInfoItem>()!;
            var rowWidth = Frames.OnScreen(row.Owner).Size.X;
            Assert.True(
                rowWidth >= window - BarRoom && rowWidth <= window,
                $"a row {rowWidth} wide in a list {window}"
            );

            // The detail button stands at the row's end, level with the hero: it floated alone in the row's lower middle.
            var rowFrame = Frames.OnScreen(row.Owner);
            var button = Frames.OnScreen(Button(row, "Detail"));
            var portrait = Frames.OnScreen(row.characterInfo.Owner);
            Assert.True(
                button.Min.X > portrait.Max.X && MathF.Abs(button.Center.Y - portrait.Center.Y) <= 3,
                $"the detail button at {button.Center} beside a hero at {portrait.Center} in a row {rowFrame.Min.X:0}-{rowFrame.Max.X:0}"
            );

            // With it there, nothing of the block stands under the words, which had kept room for the button.
            Assert.Empty(ShownUnderWords(row.weaponInfoUI, row.Transform, row.weaponInfoUI.Transform));
            RowsHugTheirContent(browser.GetAllInChildren<WeaponExclusiveInfoItem>());

            // The detail of an exclusive weapon shows the hero it belongs to.
            game.Tap(Button(row, "Detail"));
            var detail = game.WaitFor<WeaponDetailInfoPanel>();
            game.Wait(0.6f);
            Assert.Equal(
                GameDB.instance.GetCharacterInfo(row.weaponInfoUI.weapon!.weaponInfo!.character_id)!.name,
                detail.exclusiveCharacter.name.Text
            );
            Assert.NotNull(detail.exclusiveCharacter.illust.Texture);
            game.Screenshot("weapon-exclusive-detail");
            AssertInTheMiddle(detail, "over the browser");
        });

    [Fact]
    public void AWeaponsDetailClosesUpOnWhatItShows() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.Give(GiftType.WEAPON, Sword));
            game.WaitForLobby();
            // A set alone, an exclusive weapon alone and neither: the set's one line stood in an area of some 300,
            // over the room of the hidden exclusive row and the set's second text.
            foreach (
                var (weapon, shot) in new[]
                {
                    (DawnBlade, "weapon-detail-set"),
                    (GatekeepersSword, "weapon-detail-exclusive"),
                    (Sword, "weapon-detail-plain"),
                }
            )
            {
                var detail = WeaponDetailInfoPanel.Show(weapon, 0, null, null);
                game.Wait(0.6f);
                game.Screenshot(shot);
                AssertClosedUp(detail, shot);
            }
            // An owned weapon that nobody wears can be sold from its detail: the sale button stands between the others.
            var owned = UserDB.instance.GetAllOwnedWeaponList().Single();
            var forSale = WeaponDetailInfoPanel.Show(new UserDB.WeaponSlotData(owned), null, null, 0, 10);
            game.Wait(0.6f);
            Assert.True(forSale.objSaleButton.Owner.ActiveInHierarchy);
            game.Screenshot("weapon-detail-for-sale");
            AssertClosedUp(forSale, "for sale");
            // A set whose bonus takes two lines, as one that raises every stat: the area opens for the second.
            var twoLines = WeaponDetailInfoPanel.Show(DawnBlade, 0, null, null);
            twoLines.setDesc.Text = $"{twoLines.setDesc.Text}, {twoLines.setDesc.Text}";
            game.Wait(0.6f);
            Assert.Equal(2, twoLines.setDesc.PrintedLines.Count);
            game.Screenshot("weapon-detail-set-two-lines");
            AssertClosedUp(twoLines, "two lines of bonus");
            WeaponDetailInfoPanel.Close();
        });

    /// <summary>
    /// The detail's lower area ends its padding under its last line, and its parts follow one another a dialog's gap
    /// apart, with the room under the weapon's block that the block keeps for its lines.
    /// </summary>
    private static void AssertClosedUp(WeaponDetailInfoPanel detail, string shown)
    {
        const float Rounding = 4;
        var space = detail.Transform;
        if (detail.objExtra.ActiveSelf)
        {
            var rim = WidgetBounds.Relative(space, detail.objExtra.Transform.Find("Background")!).Min.Y;
            var lines = WidgetBounds.Relative(
                space,
                detail.objExtra.GetAllInChildren<Widget>().Where(widget => widget.Owner.Name != "Background")
            );
            Assert.True(
                lines.Min.Y - rim <= Theme.Gap + Rounding,
                $"{shown}: {lines.Min.Y - rim:0} empty under the lower area's last line"
            );
        }
        Transform[] parts =
        [
            detail.weaponInfo.Transform,
            .. detail.objExtra.ActiveSelf ? [detail.objExtra.Transform] : Array.Empty<Transform>(),
            space.Find("Buttons")!,
        ];
        foreach (var (upper, lower) in parts.Zip(parts.Skip(1)))
        {
            var room = WidgetBounds.Relative(space, upper).Min.Y - WidgetBounds.Relative(space, lower).Max.Y;
            Assert.True(
                room <= Vocabulary.DialogGap + 2 * Theme.Gap,
                $"{shown}: {room:0} between {upper.Owner.Name} and {lower.Owner.Name}"
            );
        }
        AssertInTheMiddle(detail, shown);
        // The block kept room under its words for a second stat line, the condition and the marks' row.
        var underWords = RoomUnderWords(detail.weaponInfo, space, parts);
        Assert.True(underWords <= MostUnderWords, $"{shown}: {underWords:0} under the weapon's words");
        // The buttons stand a row's gap apart: a hidden sale button kept its room between the others.
        Assert.All(
            RoomsBetweenButtons(space, space.Find("Buttons")!),
            room => Assert.True(room <= Theme.Gap + 2, $"{shown}: {room:0} between two buttons")
        );
    }

    /// <summary>
    /// A detail of any form stands about the middle of the view, its ribbon under the top bar's counters, and its dim
    /// covers the whole view, a popup behind it too: kept at the top of its tallest form, a short one hung from the
    /// view's top over the counters.
    /// </summary>
    private static void AssertInTheMiddle(WeaponDetailInfoPanel detail, string shown)
    {
        const float OffMiddle = 4;
        var frame = Frames.OnScreen(detail.Transform.Find("Frame")!.Owner);
        Assert.True(
            MathF.Abs(frame.Center.Y) <= OffMiddle,
            $"{shown} ({detail.formType}): its middle stands {frame.Center.Y:0} off the view's, from {frame.Min.Y:0} to {frame.Max.Y:0}"
        );
        var bar = SceneObject.FindFirst<TopInfoAnchor>()!;
        var counters = new[] { bar.topAp, bar.topGold, bar.topCrystal, bar.topStone }
            .Where(counter => counter.Owner.ActiveInHierarchy)
            .Min(counter => Frames.OnScreen(counter.Owner).Min.Y);
        var ribbon = Frames.OnScreen(detail.Transform.Find("Ribbon")!.Owner).Max.Y;
        Assert.True(
            ribbon < counters,
            $"{shown}: the ribbon reaches {ribbon:0}, over the counters' foot at {counters:0}"
        );
        var camera = CommonTools.UiCamera!;
        var view = Bounds.FromMinMax(
            camera.Transform.InverseTransformPoint(camera.ViewportToWorld(Vector3.Zero)),
            camera.Transform.InverseTransformPoint(camera.ViewportToWorld(new Vector3(1, 1, 0)))
        );
        var dim = Frames.OnScreen(detail.Transform.Find("Dimmer")!.Owner);
        Assert.True(
            dim.Min.X <= view.Min.X && dim.Min.Y <= view.Min.Y && dim.Max.X >= view.Max.X && dim.Max.Y >= view.Max.Y,
            $"{shown}: the dim spans {dim.Min:0} to {dim.Max:0} of a view from {view.Min:0} to {view.Max:0}"
        );
    }

    /// <summary>A framed panel ends its padding, and a little more, above and below what it shows.</summary>
    private static void AssertFrameHugs(SceneObject panel, SceneObject shown, string what)
    {
        const float Slack = Theme.Gap + 4;
        var space = panel.Transform;
        var frame = WidgetBounds.Relative(space, space.Find("Background")!);
        var inside = WidgetBounds.Relative(space, shown.Transform);
        Assert.True(
            frame.Max.Y - inside.Max.Y <= Slack && inside.Min.Y - frame.Min.Y <= Slack,
            $"{what}: {frame.Max.Y - inside.Max.Y:0} above and {inside.Min.Y - frame.Min.Y:0} below in its frame"
        );
    }

    /// <summary>
    /// Fails when the reward's buttons stand further under its frame than a wide gap and a little more: at a fixed
    /// place, they stood 73 units under a weapon's frame and more under the stones' shorter one.
    /// </summary>
    private static void AssertButtonsFollowFrame(WeaponResultUI reveal, string what)
    {
        var space = reveal.Transform;
        var frame = WidgetBounds.Relative(space, reveal.weaponInfoPanel.Transform.Find("Background")!);
        var button = WidgetBounds.Relative(space, reveal.closeBtn.Transform);
        var room = frame.Min.Y - button.Max.Y;
        Assert.True(room >= 0 && room <= Theme.WideGap + 4, $"{what}: the buttons stand {room:0} under its frame");
    }

    /// <summary>
    /// Without cautions the buttons follow the question within a dialog's gap and a little more: the hidden cautions'
    /// well kept its room, a wide empty band between the two.
    /// </summary>
    private static void AssertButtonsUnderQuestion(WeaponEvolutionComfirmUI confirm)
    {
        var space = confirm.Transform;
        var room =
            WidgetBounds.Relative(space, confirm.desc.Transform).Min.Y
            - WidgetBounds.Relative(space, Button(confirm, "OkButton").Transform).Max.Y;
        Assert.True(room <= Vocabulary.DialogGap + Theme.Gap, $"{room:0} between the question and the buttons");
        var frame = WidgetBounds.Relative(space, space.Find("Frame")!);
        var buttons = WidgetBounds.Relative(space, Button(confirm, "OkButton").Transform);
        Assert.True(
            buttons.Min.Y - frame.Min.Y <= 2 * Theme.WideGap,
            $"the buttons stand {buttons.Min.Y - frame.Min.Y:0} over the frame's foot"
        );
    }

    /// <summary>
    /// Once the upgrade or the evolution closes, no weapon is picked, and the buttons and the stats say so: the evolve
    /// and take-off buttons of the weapon just upgraded stood, gold, over an empty pick and did nothing, and the stats
    /// still added the attack of the weapon that the evolution had taken away.
    /// </summary>
    private static void AssertNothingPicked(string after)
    {
        Assert.Null(Hub.selectedSlot);
        Assert.False(Hub.evolveButton.Owner.ActiveSelf, $"an evolve button stands after {after}");
        Assert.False(Hub.releaseButton.Owner.ActiveSelf, $"a take-off button stands after {after}");
        Assert.False(Hub.strengthButton.IsEnabled, $"the upgrade button takes taps after {after}");
        Assert.Equal("", Hub.equipWeaponMain.statPower.addStatValue.Text);
    }

    /// <summary>Under the block's words, the next thing stands within a dialog's gap and a little more.</summary>
    private const float MostUnderWords = Vocabulary.DialogGap + Theme.Gap;

    [Fact]
    public void UpgradeToTenEvolveAndTradeStones() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                account.Give(GiftType.WEAPON, Sword).Weapons[0].Strength = 9;
                // Without the marks of the evolution and weapon lessons, so that the upgrade is seen to set its own.
                account.Player.Profile.TutorialBits &= ~(
                    TutorialBitFlag.GetBitFlagNum(100001) | TutorialBitFlag.GetBitFlagNum(100002)
                );
            });
            OpenHub(game);
            var sword = Pick(game, Sword);
            game.Tap(Hub.strengthButton);
            var panel = game.WaitFor<WeaponUpgradePanel>();
            game.Wait(0.5f);
            game.Screenshot("weapon-upgrade");
            // The stone it takes is named at a size that reads: two lines inside its cell shrank to 10 units high.
            var stone = GameDB.instance.GetItemInfo(WeaponSelectManager.StoneBronze)!.name;
            var space = panel.Transform;
            var names = panel
                .Owner.GetAllInChildren<Label>()
                .Where(label => Inspection.IsShown(label) && Journey.Plain(label.Text) == stone)
                .Select(label =>
                    WidgetBounds.Relative(space, label.Transform).Size.Y
                    / label.PrintedLines.Count
                    / TextOptions.DefaultLineHeight
                )
                .ToList();
            Assert.NotEmpty(names);
            Assert.All(names, size => Assert.True(size >= 14, $"the stone's name prints {size:0.#} units high"));

            var silver = UserDB.instance.silver;
            game.Tap(panel.objStrengthButton);
            game.WaitUntil(() => panel.uiAfterStat.Text == Localization.Localize("STRENGTH_COMPLETE"), 10);
            Assert.Equal(10, sword.strengthGrade);
            Assert.True(UserDB.instance.silver < silver);
            Assert.False(panel.objStrengthButton.Owner.ActiveSelf);
            game.Screenshot("weapon-upgrade-top");
            // The upgrade marks its own tutorial done, not the evolution's.
            var marks = UserDB.instance.tutorial_bit_flag;
            Assert.NotEqual(0, marks & TutorialBitFlag.GetBitFlagNum(100002));
            Assert.Equal(0, marks & TutorialBitFlag.GetBitFlagNum(100001));

            // A wearer that this device does not know still leaves the stones paid for.
            var held = UserDB.instance.GetItemCount(Bronze);
            panel.OnStrengthWeaponResult(
                new()
                {
                    ["COST"] = 0,
                    ["WEAPON_SRL"] = sword.weaponSrl,
                    ["WEAPON_ID"] = Sword,
                    ["STRENGTH_GRADE"] = 10,
                    ["EQUIP_CHARACTER_SRL"] = 999_999L,
                    ["STRENGTH_STONE_COUNT"] = 5,
                },
                null
            );
            Assert.Equal(held - 5, UserDB.instance.GetItemCount(Bronze));
            game.Wait(4);
            game.Tap(panel.objCancelButton);
            game.WaitUntil(() => SceneObject.FindFirst<WeaponUpgradePanel>() == null);
            AssertNothingPicked("the upgrade");

            Pick(game, Sword);
            Assert.True(Hub.evolveButton.Owner.ActiveSelf);
            game.Tap(Hub.evolveButton);
            var popup = game.WaitFor<WeaponEvolutionPopupUI>();
            game.Wait(0.5f);
            game.Screenshot("weapon-evolution-popup");
            // The set's well kept the room of a set skill's row that this popup always hides and of a second line of
            // the set's stats, a band of empty frame under "The result belongs to no set."
            var set = popup.setName.Transform.Parent!;
            AssertFrameHugs(set.Owner, popup.setName.Owner, "the evolution's set");
            var underSet =
                WidgetBounds.Relative(popup.Transform, set).Min.Y
                - WidgetBounds.Relative(popup.Transform, popup.Transform.Find("Price")!).Max.Y;
            Assert.True(underSet <= Vocabulary.DialogGap + Theme.Gap, $"the price stands {underSet:0} under the set");
            game.Tap(popup.evolutionButton);
            game.Answer("WEAPON_EVOLUTION_READY_MSG");
            var result = game.WaitFor<WeaponResultUINew>();
            game.Wait(5);
            game.Screenshot("weapon-evolution-result");
            // The class icon and the name stood left of the line that the stars and the cell are centred on.
            var header = result.nameLabel.Transform.Parent!;
            var (icon, name) = (
                WidgetBounds.Relative(header, result.classIcon.Transform),
                WidgetBounds.Relative(header, result.nameLabel.Transform).Center.X
            );
            var middle = (icon.Min.X + name + result.nameLabel.PrintedSize.X / 2) / 2;
            Assert.True(
                MathF.Abs(middle) <= HeaderOffCentre,
                $"the icon and the name stand {middle:F0} off the centre"
            );
            // The reveal stands on a night of its own, not on the weapon screen dimmed.
            Assert.NotNull(result.Transform.Find("_magicAniBG"));
            Assert.Null(UserDB.instance.GetUserOwnedWeapon(sword.weaponSrl));
            Assert.Equal(Sword + 1, result.evolveWeapon!.weaponID);
            game.Tap(result.closeBtn);
            game.WaitUntil(() => SceneObject.FindFirst<WeaponResultUINew>() == null);
            AssertNothingPicked("the evolution");

            var bronze = UserDB.instance.GetItemCount(Bronze);
            game.Tap("ChangeStone");
            var exchange = game.WaitFor<StrengthStoneChangePanel>();
            game.Tap(Button(exchange.silverPane, "Plus"));
            Assert.Equal(2, exchange.silverPane.gauge);
            game.Tap(exchange.silverPane.changeButton);
            game.WaitUntil(() => UserDB.instance.GetItemCount(Bronze) == bronze - 10);
            game.Wait(0.4f);
            game.Screenshot("weapon-stone-exchange");
        });

    /// <summary>
    /// Random play met it: the hero's slot, picked with a weapon ready to evolve, then shows another hero's empty slot
    /// once a team tab is chosen, and the evolve button that was shown for the weapon must do nothing.
    /// </summary>
    [Fact]
    public void TheEvolveButtonOfASlotThatATeamTabEmptiedDoesNothing() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                var fennick = account.Player.Roster.Characters.Single(unit => unit.Id == Fennick);
                account.Player.Teams.Arrange(1, [fennick]);
                var worn = account.Give(GiftType.WEAPON, Sword).Weapons[0];
                (worn.Strength, worn.Wearer) = (10, fennick.Serial);
            });
            OpenHub(game);
            game.Tap("Team1");
            game.Step(2);
            game.Tap(Hub.equipWeaponMain.weaponSlotPanel.attackSlot);
            game.Step();
            Assert.True(Hub.evolveButton.Owner.ActiveSelf);

            game.Tap("Team0");
            game.Step(2);
            Assert.Null(Hub.equipWeaponMain.weaponSlotPanel.attackSlot.weapon);
            // The team tab drops the pick, so no evolve button stands over the empty slot; were one left, a tap on it
            // must still do nothing.
            Assert.Null(Hub.selectedSlot);
            Assert.False(Hub.evolveButton.Owner.ActiveSelf);
            Hub.OnEvolveButton();
            game.Step(2);
            Assert.Null(SceneObject.FindFirst<WeaponEvolutionPopupUI>());
            Assert.Equal(SceneNames.Weapon, SceneLoader.Active.Name);
        });

    /// <summary>
    /// An exclusive weapon at its top and +10 led to the evolution screen, where giving up a hero of its line made the
    /// same weapon again at +0.
    /// </summary>
    [Fact]
    public void AnExclusiveWeaponAtItsTopOffersNoEvolution() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                account.Give(GiftType.WEAPON, GatekeepersSword).Weapons[0].Strength = 10;
                account.GiveHero(Aurelia);
            });
            OpenHub(game);
            Pick(game, GatekeepersSword);
            Assert.False(Hub.evolveButton.Owner.ActiveSelf, "an exclusive weapon offers to evolve into itself");
            Assert.True(Hub.strengthButton.Owner.ActiveSelf);
        });

    [Fact]
    public void EvolveIntoAnExclusiveWeaponGivingUpAHero() =>
        Journey.Run(static game =>
        {
            long material = 0,
                defender = 0;
            game.LogIn(account =>
            {
                Prepare(account);
                account.Give(GiftType.WEAPON, TopSword).Weapons[0].Strength = 10;
                material = account.GiveHero(Aurelia).Serial;
                defender = account.GiveHero(Aurelia).Serial;
                account.Player.State<Homestead>().Defender = defender;
            });
            // The hero that defends in the war stays out of the list, as on every screen that gives heroes up.
            UserDB.instance.pvpWarUserInfo.defenseUnit[0] = defender;
            OpenHub(game);
            Pick(game, TopSword);
            game.Tap(Hub.evolveButton);
            game.WaitForScene(SceneNames.WeaponEvolution);
            var screen = game.WaitFor<WeaponEvolution>();
            game.Wait(0.6f);
            Assert.False(screen.evolutionButton.IsEnabled);
            // With no hero picked there is no result yet, and the arrow that leads to it waits with it: it pointed at
            // an empty half of the pane.
            var arrow = screen
                .Owner.GetAllInChildren<Sprite>(includeInactive: true)
                .Single(sprite => sprite.SpriteName == "arrow_right");
            Assert.False(arrow.Owner.ActiveInHierarchy, "the arrow points at no result");
            game.Screenshot("weapon-exclusive-evolution");

            var hero = screen
                .unitInventory.GetUnitInvenItemList()
                .Single(item => item.character.characterSerial == material);
            game.Tap(hero.ui!);
            game.Step(2);
            Assert.True(screen.evolutionButton.IsEnabled);
            Assert.True(arrow.Owner.ActiveInHierarchy, "the arrow stays away from the result");
            game.WaitForTapSparkles();
            game.Screenshot("weapon-exclusive-material");
            game.Tap(screen.evolutionButton);
            var confirm = game.WaitFor<WeaponEvolutionComfirmUI>();
            game.Wait(0.5f);
            game.Screenshot("weapon-exclusive-confirm");
            AssertButtonsUnderQuestion(confirm);
            game.Tap(Button(confirm, "OkButton"));

            var result = game.WaitFor<WeaponResultUINew>();
            game.Wait(5);
            game.Screenshot("weapon-exclusive-result");
            // The screen's two panels leave while the result shows, rather than stand behind it.
            foreach (var side in (string[])["LeftUI", "RightUI"])
            {
                var x = screen.Transform.Find(side)!.LocalPosition.X;
                Assert.True(Math.Abs(x) >= 1300, $"{side} stays in view at x {x} behind the result");
            }
            Assert.Equal(GatekeepersSword, result.evolveWeapon!.weaponID);
            Assert.Null(UserDB.instance.GetUserOwnedCharacter(material));
            game.Tap(result.closeBtn);
            game.WaitForScene(SceneNames.Weapon);
            game.OnServer(account =>
                Assert.DoesNotContain(account.Player.Roster.Characters, unit => unit.Serial == material)
            );
        });

    private static readonly string[] Cautions =
    [
        "WEAPON_EVOLUTION_CONFIRM_DESC_0",
        "WEAPON_EVOLUTION_CONFIRM_DESC_1",
        "WEAPON_EVOLUTION_CONFIRM_DESC_2",
    ];

    // The question for the last hero of its kind, strengthened and armed, gives all three cautions under it.
    [Fact]
    public void GivingUpTheLastStrengthenedArmedHeroOfItsKindAsksWithItsCautions() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                account.Give(GiftType.WEAPON, TopSword).Weapons[0].Strength = 10;
                var last = account.GiveHero(Aurelia, strength: 3);
                account.Give(GiftType.WEAPON, Sword).Weapons[0].Wearer = last.Serial;
            });
            OpenHub(game);
            Pick(game, TopSword);
            game.Tap(Hub.evolveButton);
            game.WaitForScene(SceneNames.WeaponEvolution);
            var screen = game.WaitFor<WeaponEvolution>();
            game.Wait(0.6f);
            game.Tap(
                screen.unitInventory.GetUnitInvenItemList().Single(item => item.character.characterID == Aurelia).ui!
            );
            game.Step(2);
            game.Tap(screen.evolutionButton);
            var confirm = game.WaitFor<WeaponEvolutionComfirmUI>();
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("weapon-exclusive-cautions");
            Assert.Equal(string.Join('\n', Cautions.Select(Localization.Localize)), confirm.cautionLabel.Text);
            Assert.Equal(1, confirm.cautionLabel.Shrink);
            // The cautions stand whole between the question and the buttons, inside the frame.
            var space = confirm.Transform;
            var (question, cautions, buttons, frame) = (
                WidgetBounds.Relative(space, confirm.desc.Transform),
                WidgetBounds.Relative(space, confirm.cautionPanel.Transform),
                WidgetBounds.Relative(space, Button(confirm, "OkButton").Transform),
                WidgetBounds.Relative(space, space.Find("Frame")!)
            );
            Assert.True(
                question.Min.Y >= cautions.Max.Y && cautions.Min.Y >= buttons.Max.Y,
                $"the question {question}, the cautions {cautions} and the buttons {buttons}"
            );
            Assert.True(
                cautions.Max.Y - cautions.Min.Y >= WidgetBounds.Relative(space, confirm.cautionLabel.Transform).Size.Y,
                $"the cautions' well {cautions} lower than their three lines"
            );
            Assert.True(buttons.Min.Y >= frame.Min.Y, $"the buttons {buttons} under the frame's foot {frame.Min.Y}");
            game.Tap(Button(confirm, "CancelButton"));
            game.WaitUntil(() => confirm == null);
        });

    [Fact]
    public void TheHeroScreenShowsTheWeaponsAndLeadsToThem() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                foreach (var unit in account.Player.Roster.Characters)
                    account.Give(GiftType.WEAPON, Sword).Weapons[0].Wearer = unit.Serial;
            });
            game.WaitForLobby();
            game.Tap("Slot1/Touch");
            var popup = game.WaitFor<CharacterInfoUI>();
            var hero = popup.characterSrl;
            game.Wait(0.8f);
            popup.GetInChildren<CharacterInfoView>()!.draggable!.SetDragAmount(0, 1, false);
            game.Wait(1);
            game.Screenshot("unit-detail-weapons");
            // The rune card keeps no empty room for its rune panel until a slot is tapped, and then holds it.
            var view = popup.GetInChildren<CharacterInfoView>()!;
            AssertTheRuneCardHolds(view, view.panelRuneInfo._runeCircle.Transform);
            view.panelRuneInfo.OnClickRune(0);
            game.Step(2);
            AssertTheRuneCardHolds(view, view.panelRuneInfo._runeInfo.Transform);
            view.draggable!.SetDragAmount(0, 1, false);
            game.Wait(1);
            game.Tap("EquipInfo/WeaponButton");
            game.WaitForScene(SceneNames.Weapon);
            game.WaitUntil(() => Hub.GetSelectedCharacter()?.characterSerial == hero);
            game.Step(3);
            Assert.Equal(Sword, Hub.equipWeaponMain.weaponSlotPanel.attackSlot.weapon!.id);
        });

    [Fact]
    public void AHeroOutsideTheTeamOpensTheWeaponScreenOnItself() =>
        Journey.Run(static game =>
        {
            long outsider = 0;
            game.LogIn(account =>
            {
                Prepare(account);
                outsider = account.GiveHero(Aurelia).Serial;
                account.Give(GiftType.WEAPON, Sword);
            });
            game.WaitForLobby();
            game.Tap("MenuUnitMgr");
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
            var item = SceneObject
                .FindFirst<UnitManagerScene>()!
                .unitInventory.GetUnitInvenItemList()
                .Single(entry => entry.character.characterSerial == outsider);
            game.Tap(item.ui!);
            var popup = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.8f);
            popup.GetInChildren<CharacterInfoView>()!.draggable!.SetDragAmount(0, 1, false);
            game.Wait(0.5f);
            game.Tap("EquipInfo/WeaponButton");
            game.WaitForScene(SceneNames.Weapon);
            game.Wait(1);
            game.Screenshot("weapon-hub-outsider");
            Assert.Equal(outsider, Hub.GetSelectedCharacter()?.characterSerial);
            Equip(game, Pick(game, Sword));
            game.OnServer(account =>
                Assert.Equal(Sword, account.Player.Armory.WornBy(account.Player.Roster.Get(outsider)).Single().Id)
            );
        });

    [Fact]
    public void ARewardRevealsItsWeaponOrStones() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var reveal = WeaponResultUI.Show(GiftType.WEAPON, DawnBlade);
            game.Wait(0.3f);
            Assert.False(reveal.closeBtn.ActiveSelf);
            game.Tap(reveal.Owner.GetAllInChildren<Transform>().First(part => part.Owner.Name == "BG").Owner);
            game.Step(2);
            Assert.True(reveal.closeBtn.ActiveSelf);
            game.Wait(0.5f);
            game.Screenshot("weapon-reward");
            // The block and its frame close up on the weapon's lines and buttons, as the detail does.
            var underWords = RoomUnderWords(reveal.weaponInfo, reveal.Transform, reveal.weaponInfo.Transform);
            Assert.True(underWords <= MostUnderWords, $"{underWords:0} under the reward's words");
            AssertFrameHugs(reveal.weaponInfoPanel, reveal.weaponInfo.Owner, "the reward");
            AssertButtonsFollowFrame(reveal, "the reward");
            game.Tap(reveal.goWeaponBtn);
            var detail = game.WaitFor<WeaponDetailInfoPanel>();
            game.Wait(0.5f);
            // The set's line names the stats it raises and none that it leaves as they are.
            Assert.StartsWith(
                $"{Localization.Localize("HELPERCLASS_HEALTH")} +120, {Localization.Localize("HELPERCLASS_ATTACK")} +25",
                detail.setDesc.Text,
                StringComparison.Ordinal
            );
            Assert.DoesNotContain("+0", detail.setDesc.Text, StringComparison.Ordinal);
            game.Screenshot("weapon-detail");
            // A set with no exclusive part took the exclusive row's centre, and its name rose through the area's rim.
            var area = detail.objExtra.Transform;
            var (rim, name) = (
                WidgetBounds.Relative(area, area.Find("Background")!).Max.Y,
                WidgetBounds.Relative(area, detail.setName.Transform).Max.Y
            );
            Assert.True(name <= rim, $"the set's name reaches {name - rim:F0} above its area's rim");
            game.Tap(Button(detail, "CloseButton"));
            game.Tap(reveal.closeBtn);
            game.WaitUntil(() => WeaponResultUI.instance == null);

            var stones = WeaponResultUI.Show(GiftType.STRENGTH_STONE, 80001);
            game.Wait(3);
            Assert.Equal(GameDB.instance.GetItemInfo(80001)!.name, stones.strengthStoneNameLabel.Text);
            // Without the detail button beside it, OK stands in the middle under the stones.
            Assert.False(stones.goWeaponBtn.ActiveSelf);
            Assert.Equal(0, stones.closeBtn.Transform.LocalPosition.X);
            game.Screenshot("weapon-reward-stones");
            AssertFrameHugs(stones.weaponInfoPanel, stones.strengthStonePanel, "the stones");
            AssertButtonsFollowFrame(stones, "the stones");
            // The reward stands in front of the reveal's light burst, whose rays washed its picture and count.
            var burst = stones.Transform.First(child =>
                child.Name.StartsWith(ResultEffects.BoxCircle, StringComparison.Ordinal)
            );
            Assert.True(
                stones.weaponSlot.Transform.Position.Z < burst.Position.Z,
                $"the slot at z {stones.weaponSlot.Transform.Position.Z} lies behind the burst at {burst.Position.Z}"
            );
        });

    [Fact]
    public void AFullStoreAndARefusalChangeNothing() =>
        Journey.Run(static game =>
        {
            long worn = 0,
                other = 0;
            game.LogIn(account =>
            {
                Prepare(account);
                var hero = account.Player.Roster.Characters.Single(unit => unit.Id == Marlo).Serial;
                worn = account.Give(GiftType.WEAPON, Sword).Weapons[0].Serial;
                account.Player.Armory.Get(worn).Wearer = hero;
                other = account.Give(GiftType.WEAPON, Sword + 1).Weapons[0].Serial;
                account.Player.Armory.Capacity = 1;
            });
            OpenHub(game);
            game.Tap(Hub.equipWeaponMain.weaponSlotPanel.attackSlot);
            game.Tap(Hub.releaseButton);
            game.WaitForText(Localization.Localize("WEAPON_SLOT_MAX_MSG"));
            game.Wait(0.5f);
            game.Screenshot("weapon-release-full");
            var expand = SceneObject.FindFirst<UIPopup>()!.thirdButton!.Get<ImageButton>()!;
            var off = Inspection.ContentOffMiddle(expand);
            Assert.True(Math.Abs(off) <= 2, $"\"Expand\" and its price stand {off} from the button's middle");
            Assert.True(UserDB.instance.GetUserOwnedWeapon(worn)!.IsEquip());
            game.Tap("CancelButton");

            // Another device equipped the weapon meanwhile: the server refuses, and nothing moves.
            game.OnServer(account =>
                account.Player.Armory.Get(other).Wearer = account.Player.Roster.Characters[0].Serial
            );
            var silver = UserDB.instance.silver;
            var weapon = Pick(game, Sword + 1);
            game.Tap(Hub.equipButton);
            game.WaitForText(Localization.Localize("GAMEERR_90211"));
            game.Wait(0.5f);
            game.Screenshot("weapon-equip-refused");
            Assert.False(weapon.IsEquip());
            Assert.Equal(silver, UserDB.instance.silver);
            Assert.False(CommonTools.IsLockInputForUI());
        });

    [Fact]
    public void SellByFilterAndByCount() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Prepare(account);
                for (var i = 0; i < 6; i++)
                    account.Give(GiftType.WEAPON, Sword);
                account.Give(GiftType.WEAPON, Sword + 1).Weapons[0].Strength = 3;
                for (var i = 0; i < 4; i++)
                    account.Give(GiftType.WEAPON, 1100);
            });
            OpenHub(game);
            var armour = Pick(game, 1100);
            game.Tap(Hub.saleButton);
            var one = game.WaitFor<WeaponPieceSellUI>();
            game.Wait(0.5f);
            game.Screenshot("weapon-sell-one");
            game.Tap(Button(one, "OkButton"));
            game.WaitUntil(() => UserDB.instance.GetUserOwnedWeapon(armour.weaponSrl) is null);
            game.WaitUntil(() => SceneObject.FindFirst<UIPopup>() != null);
            game.Wait(0.5f);
            game.Screenshot("weapon-sold-one");
            // One stone is named as one: "1 bronze whetstones" read wrong. The words come from the text, so that a
            // journey played in Korean goes on to the sale's later screens.
            var sold = Localization.LocalizeFormat("WEAPON_SELL_RESULT_MSG_1", 100, 1);
            Assert.True(game.Shows(sold), $"the sale does not say \"{sold}\"");
            Assert.DoesNotContain("1 bronze whetstones", sold);
            game.Tap("SubmitButton");

            game.Tap(Hub.saleButton);
            game.WaitForScene(SceneNames.WeaponSale);
            game.Wait(0.6f);
            var sale = SceneObject.FindFirst<WeaponSale>()!;
            game.Screenshot("weapon-sale");
            AssertPriceUnderTheCount(sale);

            game.Tap("FilterButton");
            var filter = game.WaitFor<WeaponSellFilterPopupUI>();
            game.Tap(filter.includeList.Find("0")!.Owner);
            game.Tap(filter.excludeList.Find("1")!.Owner);
            game.WaitForTapSparkles();
            game.Screenshot("weapon-sale-filter");
            game.Tap(Button(filter, "OkButton"));
            game.Step(2);
            Assert.Equal(
                Localization.LocalizeFormat("WEAPON_SALE_TOTAL_WEAPON_COUNT", 9),
                sale.selectedCountLabel.Text
            );
            game.WaitForTapSparkles();
            game.Screenshot("weapon-sale-picked");
            AssertPriceUnderTheCount(sale);
            // The stones held stand in the columns of the stones the sale brings, each kind under its own.
            Assert.All(
                new[]
                {
                    (sale.getBronzeStoneLabel, sale.uiBronzeStrengthStone),
                    (sale.getSilverStoneLabel, sale.uiSilverStrengthStone),
                    (sale.getGoldStoneLabel, sale.uiGoldStrengthStone),
                },
                pair =>
                    Assert.InRange(
                        sale.Transform.InverseTransformPoint(pair.Item2.Transform.Position).X
                            - sale.Transform.InverseTransformPoint(pair.Item1.Transform.Position).X,
                        -1,
                        1
                    )
            );

            game.Tap("ChooseCount");
            var count = game.WaitFor<WeaponSellUI>();
            // The arrow keys on the slider go through every count, a copy a press, from one copy to all of them.
            game.Tap(count.slider.Owner);
            var (picked, top) = (count.saleCount, count.own_count - 1);
            List<int> counts = [];
            foreach (var key in Enumerable.Repeat(Key.LeftArrow, picked).Concat(Enumerable.Repeat(Key.RightArrow, top)))
            {
                game.PressKey(key);
                counts.Add(count.saleCount);
            }
            Assert.Equal([.. Enumerable.Range(0, picked).Reverse(), .. Enumerable.Range(1, top)], counts);
            Assert.True(picked >= 2, $"the press in the middle picked {picked + 1} copies");
            while (count.saleCount > 0)
                game.PressKey(Key.LeftArrow);
            game.Tap(Button(count, "Plus"));
            game.Wait(0.3f);
            game.WaitForTapSparkles();
            game.Screenshot("weapon-sale-count");
            game.Tap(Button(count, "OkButton"));

            var (silver, tally) = (
                UserDB.instance.silver,
                int.Parse(
                    Journey.Plain(sale.totalGoldLabel.Text),
                    NumberStyles.AllowThousands,
                    CultureInfo.InvariantCulture
                )
            );
            game.Tap("SaleButton");
            var question = game.WaitFor<CommonSellUI>();
            game.Wait(0.5f);
            game.Screenshot("weapon-sale-confirm");
            Assert.Empty(SellingJourneys.BandsInTheQuestion(question));
            game.Tap(question.Transform.Find("Buttons/OkButton")!.Owner);
            game.WaitUntil(() => UserDB.instance.silver > silver);
            var result = game.WaitFor<CommonSaleResultUI>();
            game.Wait(0.5f);
            // The stones stand midway between the words and the button: the hidden silver and honour kept their
            // places above them, an empty band of 130 units under the words.
            var (words, stones, ok) = (
                WidgetBounds.Relative(result.Transform, result.descLabel.Transform),
                WidgetBounds.Relative(result.Transform, result.strengthStoneInfo.Transform),
                WidgetBounds.Relative(result.Transform, result.Transform.Find("OkButton")!)
            );
            var (above, below) = (words.Min.Y - stones.Max.Y, stones.Min.Y - ok.Max.Y);
            Assert.True(Math.Abs(above - below) <= 4, $"{above:0} units over the stones, {below:0} under them");
            Assert.Empty(SellingJourneys.BandsInTheResult(result));
            // The purse gains the tally, and its counter rolls up to it: a picture taken half a second in caught it
            // midway, at 205,775 of 206,000.
            Assert.Equal(silver + tally, UserDB.instance.silver);
            var purse = SceneObject.FindFirst<CostPanel>()!.Transform.Find("Label")!.Owner.Get<Label>()!;
            game.WaitUntil(() => purse.Text == $"{silver + tally:n0}", 3);
            game.Screenshot("weapon-sale-sold");
            game.OnServer(account => Assert.Single(account.Player.Armory.Weapons));
        });

    /// <summary>The coin and its figure stand as one run under the count of weapons picked: the figure's box kept them 64 units left.</summary>
    private static void AssertPriceUnderTheCount(WeaponSale sale)
    {
        var figure = sale.totalGoldLabel.Transform;
        var coin = figure.Parent!.GetChild(figure.SiblingIndex - 1);
        var (run, count) = (
            WidgetBounds.Relative(sale.Transform, [coin.Owner.Get<Widget>()!, sale.totalGoldLabel]).Center.X,
            WidgetBounds.Relative(sale.Transform, sale.selectedCountLabel.Transform).Center.X
        );
        Assert.True(MathF.Abs(run - count) <= 1, $"the price's run stands {run - count:F1} from the count's middle");
    }

    /// <summary>
    /// That each exclusive row's card leaves little more than its padding above and below what it shows: the block kept
    /// room for marks and lines that the row never shows, so the rows stood twice as tall as their content.
    /// </summary>
    private static void RowsHugTheirContent(IEnumerable<WeaponExclusiveInfoItem> rows)
    {
        const float MostBand = 24;
        foreach (var row in rows.Where(row => row.Owner.ActiveInHierarchy))
        {
            var block = row.weaponInfoUI;
            Widget[] parts =
            [
                block.weaponSlot.GetInChildren<Widget>()!,
                .. ((Label[])[block.name, block.propertyLabel!, block.stat, block.condition]).Where(line =>
                    line.PrintedLines.Count > 0
                ),
                .. row.characterInfo.Owner.GetAllInChildren<Widget>(),
                row.grade,
            ];
            var (card, content) = (
                WidgetBounds.Relative(row.Transform, row.Transform),
                WidgetBounds.Relative(row.Transform, parts)
            );
            var (above, below) = (card.Max.Y - content.Max.Y, content.Min.Y - card.Min.Y);
            Assert.True(
                above <= MostBand && below <= MostBand,
                $"{block.name.Text}'s card {card.Size.Y:0} high leaves {above:0} above and {below:0} below its content"
            );
        }
    }

    private static void Equip(Journey game, UserDB.UserOwnedWeapon weapon)
    {
        game.Tap(Hub.equipButton);
        game.WaitUntil(() => weapon.IsEquip());
        game.Step(2);
    }

    /// <summary>The rune card ends just under its lowest part, and the equipment section starts below the card.</summary>
    private static void AssertTheRuneCardHolds(CharacterInfoView view, Transform lowest)
    {
        const float Padding = 12;
        var space = view.panelRuneInfo.Transform.Parent!;
        var card = WidgetBounds.Relative(space, view.panelRuneInfo._cardFrame.Transform);
        var part = WidgetBounds.Relative(space, lowest);
        var equipment = WidgetBounds.Relative(space, view.panelEquipInfo.Transform);
        Assert.InRange(part.Min.Y - card.Min.Y, 0, 2 * Padding);
        Assert.True(
            equipment.Max.Y <= card.Min.Y,
            $"the equipment reaches {equipment.Max.Y}, the rune card ends at {card.Min.Y}"
        );
    }
}
