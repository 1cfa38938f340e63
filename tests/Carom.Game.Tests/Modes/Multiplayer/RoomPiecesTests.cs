/*
 * Checks the small pieces that a multiplayer room is built from: the pentagon graph, the unit
 * cells, passwords, refusal texts, waiting times, the room list and the pick list. Pieces that
 * draw or react are built by hand on bare scene objects, given the fields they need, and then
 * moved on by Step, which drives the shared GameLoop in fixed frames. The rules for text and order
 * are called directly with plain values. Tests that read localized text call StaticData.Load
 * first, because the lookups on both sides of their comparisons draw on it.
 */
using System.Runtime.CompilerServices;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes.Multiplayer;

public sealed class RoomPiecesTests
{
    /// <summary>
    /// Seconds in one simulated frame; Step(Frame) therefore runs the loop exactly once.
    /// </summary>
    private const double Frame = 0.02;

    /// <summary>
    /// A value of 0 still reaches a twentieth of the way, so the shape never shrinks to a point:
    /// 1.05 / 20 = 0.0525 for the top corner. In the second row 100 reaches the full 1.05, and 50
    /// reaches half of the third corner's (1.1, 0.25), which is (0.55, 0.125).
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, new[] { 0f, 0.0525f, -0.055f, 0.0125f, 0.055f, 0.0125f })]
    [InlineData(new[] { 100, 0, 50, 0, 0 }, new[] { 0f, 1.05f, -0.055f, 0.0125f, 0.55f, 0.125f })]
    public void ThePentagonReachesItsCornerForTheLargestValueAndATwentiethForNone(int[] values, float[] firstCorners)
    {
        var graph = new SceneObject("Pentagon").Add<PropertyPentagonGraph>();
        graph.InitPentagonGraph(values);
        // Three corners are flattened to x, y, x, y, x, y, the layout of firstCorners.
        var reached = graph.vDestination.Take(3).SelectMany(corner => new[] { corner.X, corner.Y });
        Assert.Equal(firstCorners, reached, (a, b) => Math.Abs(a - b) < 1e-4);
    }

    [Fact]
    public void ANewShapeGlidesOnFromWhereTheLastGlideStandsAndRestsAfterASecond()
    {
        var owner = new SceneObject("Pentagon");
        var graph = owner.Add<PropertyPentagonGraph>();
        graph.InitPentagonGraph([100, 0, 0, 0, 0]);
        Step(0.5);
        // The second shape arrives in the middle of the first glide. The top corner set out from
        // about 0.05 towards 1.05, so after half of the one-second glide it stands near 0.55, and
        // the new call must not make it jump.
        graph.InitPentagonGraph([0, 100, 0, 0, 0]);
        var halfWay = (0.05f + 1.05f) / 2;
        Assert.Equal(halfWay, graph.vNow[0].Y, 2);

        // Longer than the one-second glide, so the shape has come to rest on its destination.
        Step(1.5);
        var mesh = owner.Get<MeshRenderer>()!.Mesh!;
        // Corner 1 holds the largest value and so rests at its full reach. In the mesh it is
        // vertex 2, one place later than in the graph's own arrays.
        Assert.Equal(graph.vMax[1], mesh.Vertices[2]);
        // Five triangles of three indices each, one for each side of the pentagon.
        Assert.Equal(15, mesh.Triangles.Length);
    }

    [Fact]
    public void TheEditorsTrialShapeIsDrawnOnceFromItsOwnCorners()
    {
        var owner = new SceneObject("Pentagon");
        var graph = owner.Add<PropertyPentagonGraph>();
        graph.arrTest = [0, 100, 0, 0, 0];
        // The flag asks for one redraw from arrTest. The next frame must take it and clear it, or
        // the trial shape would be built again on every frame.
        graph.bUpdate = true;
        Step(Frame);

        Assert.False(graph.bUpdate);
        // The trial corners replace the full-reach corners, so value 100 at index 1 lands exactly
        // on vTestVertexPos[1].
        Assert.Equal(graph.vTestVertexPos, graph.vMax);
        Assert.Equal([0, 100, 0, 0, 0], graph.arr);
        Assert.Equal(graph.vTestVertexPos[1], graph.vDestination[1]);
        Assert.Same(owner.Get<MeshFilter>()!.Mesh, owner.Get<MeshRenderer>()!.Mesh);
    }

    [Theory]
    [InlineData(MultiCharacterSelectItem.ItemType.Inven, true, true)]
    [InlineData(MultiCharacterSelectItem.ItemType.Inven, false, false)]
    [InlineData(MultiCharacterSelectItem.ItemType.Slot, true, false)]
    public void OnlyAnInventoryCellWithAUnitTogglesItsSelectMarkWhenTapped(
        MultiCharacterSelectItem.ItemType type,
        bool holdsUnit,
        bool toggles
    )
    {
        var owner = new SceneObject("Cell");
        var cell = owner.Add<MultiCharacterSelectItem>();
        (cell.itemType, cell.selectMark, cell.selectedMark) = (
            type,
            new SceneObject("Select"),
            new SceneObject("Placed")
        );
        // Which unit does not matter here, only that there is one.
        cell.character = holdsUnit
            ? (UserDB.UserOwnedCharacter)RuntimeHelpers.GetUninitializedObject(typeof(UserDB.UserOwnedCharacter))
            : null;
        // The marks and the unit are assigned before Init, and a frame passes before the tap.
        cell.Init(false);
        Step(Frame);

        // The handler is called directly. Had none been attached, this would throw, so the rows
        // that expect no toggle still prove that the cell listens and chooses to ignore the tap.
        EventListener.Get(owner).Clicked!(owner);
        Assert.Equal(toggles, cell.selectFlag);
        Assert.Equal(toggles, cell.selectMark.ActiveSelf);
        Assert.False(cell.selectedMark.ActiveSelf);
        // The placed mark is independent of the tap: it shows on request for a slot and for an
        // empty cell too.
        cell.SelectedMark(true);
        Assert.True(cell.selectedMark.ActiveSelf);
    }

    /// <summary>
    /// Spaces around the number are allowed. "0123" has four characters but is only the number 123,
    /// so it falls below the range.
    /// </summary>
    [Theory]
    [InlineData("1000", true)]
    [InlineData("9999", true)]
    [InlineData(" 4321 ", true)]
    [InlineData("999", false)]
    [InlineData("0123", false)]
    [InlineData("10000", false)]
    [InlineData("12a4", false)]
    [InlineData("", false)]
    public void APasswordIsANumberFrom1000To9999(string typed, bool valid) =>
        Assert.Equal(valid, RoomPasswords.IsValid(typed));

    /// <summary>
    /// A realtime refusal reads as its code's text, keyed with three digits or more, or as a key's own text; a code
    /// with no text shows as the code, never as the key that was not found.
    /// </summary>
    [Theory]
    [InlineData("9", "GAMEERR_009")]
    [InlineData("90956", "GAMEERR_90956")]
    [InlineData("MULTI_ROOM_TITLE_CURSE_WORD", "MULTI_ROOM_TITLE_CURSE_WORD")]
    [InlineData("98765", null)]
    public void ARefusalReadsAsItsTextOrItsCode(string error, string? key)
    {
        StaticData.Load();
        var shown = CommonTools.RefusalText(error);
        // The expected text comes from the same lookup as the shown one, so a key echoed back for
        // want of a text could match itself. The check below catches that for the GAMEERR_ keys.
        Assert.Equal(key is null ? error : Localization.Localize(key), shown);
        Assert.DoesNotContain("GAMEERR_", shown, StringComparison.Ordinal);
    }

    /// <summary>A ready-made room name that the room's own limit refused would make the create button say no.</summary>
    [Fact]
    public void EveryReadyMadeRoomNameFitsARoomsTitle()
    {
        StaticData.Load();
        // Preset keys are numbered from 1, not 0. The lower bound of 1 also rejects a preset whose
        // text is empty.
        Assert.All(
            Enumerable.Range(1, MultiCharacterRoomConfigPopup.PresetNames),
            index =>
                Assert.InRange(
                    Localization.Localize($"{MultiCharacterRoomConfigPopup.PresetKey}{index}").Length,
                    1,
                    MultiCharacterRoomConfigPopup.LongestTitle
                )
        );
    }

    /// <summary>
    /// 3665 seconds are 1 hour, 1 minute and 5 seconds; the hour is dropped and the seconds are
    /// padded, which gives "1:05". Both screens must format a wait alike.
    /// </summary>
    [Theory]
    [InlineData(75, "1:15")]
    [InlineData(3665, "1:05")]
    [InlineData(0, "0:00")]
    public void WaitingTimesShowMinutesWithinTheHour(int seconds, string shown)
    {
        Assert.Equal(shown, EventDungeonLoading.Span(TimeSpan.FromSeconds(seconds)));
        Assert.Equal(shown, MultiCharacterOtherPlayerSlot.Waited(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void RoomsAtPlayComeAfterTheWaitingOnesEachByNumber()
    {
        // Each pair is a room number and a status. Room 3 with status 5 comes before room 5 with
        // status 0, so among waiting rooms the number decides and not the status.
        var rooms = new[] { (7, 15), (3, 5), (9, 20), (5, 0) }.Select(room => Room(room.Item1, room.Item2)).ToList();
        Assert.Equal([3, 5, 7, 9], RoomListRow.InListOrder(rooms).Select(room => room.roomID));
    }

    [Fact]
    public void ALockedRoomIsKnownFromTheListsFlagAndMissingKeysRefuseTheEntry()
    {
        Assert.True(Room(1, 5, password: 1).IsLock);
        Assert.False(Room(1, 5).IsLock);
        // An entry with only a room number fails in the constructor, so no half-filled room can
        // reach the list.
        Assert.Throws<KeyNotFoundException>(() =>
            new MatchingController.WaitingRoomInfo(new JsonObject { ["roomID"] = 1 })
        );
    }

    /// <summary>
    /// Builds a complete list entry, since the constructor throws on missing keys. The password
    /// here is only a flag: 1 marks a locked room and 0 an open one.
    /// </summary>
    private static MatchingController.WaitingRoomInfo Room(int id, int status, int password = 0) =>
        new(
            new JsonObject
            {
                ["status"] = status,
                ["roomID"] = id,
                ["password"] = password,
                ["server_id"] = "local",
                ["address"] = "ws://127.0.0.1/realtime",
                ["limitlevel"] = 0,
                ["hostGsn"] = 5,
                ["hostUserTeamPower"] = 100,
                ["userCount"] = 1,
                ["capacity"] = 2,
                ["baseID"] = 101,
                ["dungeon_type"] = 2,
                ["eventSrl"] = "2000101",
            }
        );

    [Theory]
    [InlineData(true, "unitmgr_title", 12f, true)]
    [InlineData(false, "unitmgr_title_others", 67f, false)]
    public void AnotherPlayersListHasNoReadyButtonItsOwnTitleLineAndItsClockHigher(
        bool mine,
        string line,
        float clockY,
        bool readyShown
    )
    {
        var list = new SceneObject("Picks").Add<MultiCharacterSelectList>();
        (list.readyButton, list.otherBG, list.spritePlayerNum) = (
            new SceneObject("ReadyButton"),
            new SceneObject("OtherBG"),
            new SceneObject("PlayerNum").Add<Sprite>()
        );
        (list.spriteLineBG, list.clock) = (new SceneObject("TitleLine").Add<Sprite>(), new SceneObject("Clock"));
        // The starting layout is that of the player's own list, which Init must leave as it is
        // when mine is true. For another player the clock goes from y 12 to 67 and its z from 3 to
        // 0, while x stays at 40.
        list.spriteLineBG.SpriteName = "unitmgr_title";
        list.otherBG.SetActive(false);
        list.clock.Transform.LocalPosition = new(40, 12, 3);

        list.Init(mine, 1, null);
        Assert.Equal(line, list.spriteLineBG.SpriteName);
        Assert.Equal(new Vector3(40, clockY, mine ? 3 : 0), list.clock.Transform.LocalPosition);
        Assert.Equal(readyShown, list.readyButton.ActiveSelf);
        Assert.Equal(!mine, list.otherBG.ActiveSelf);
        // Player index 1 shows as guest 2, and the sprite's name is the same in both rows.
        Assert.Equal("room_icon_guest_2_mine", list.spritePlayerNum.SpriteName);
    }

    /// <summary>
    /// A guest whose ready the room refused is not ready: the button offers ready again, so one press sends it.
    /// </summary>
    [Fact]
    public void ARefusedReadyPutsTheGuestsButtonBackToReady()
    {
        StaticData.Load();
        var owner = new SceneObject("Room");
        var list = new SceneObject("Picks").Add<MultiCharacterSelectList>();
        owner.Add<UnitArrangeManagerMultiplay>().unitArrangeUI = list;
        owner.Add<WaitingRoomController_Advent>();
        var scene = owner.Add<MultiCharacterSelectScene>();
        scene.labelReadyButton = new SceneObject("Label").Add<Label>();
        // Puts the guest in the state after pressing ready: the flag is set and the button offers
        // to cancel.
        scene._bReady = true;
        scene.labelReadyButton.Text = Localization.Localize("MULTICHARCTER_SELECT_BTN_READY_CANCEL");

        // The controller is looked up by its base type, which finds the Advent one added above.
        // Its refusal has to reach the scene component on the same object.
        owner.Get<WaitingRoomController>()!.OnPickEnd(new Packet("resPickEnd") { ["ERROR"] = "90959" });
        Assert.False(scene._bReady);
        Assert.Equal(Localization.Localize("MULTICHARACTERSELEcT_AFTER_READY"), scene.labelReadyButton.Text);
    }

    private static void Step(double seconds)
    {
        // Counts from zero, so a positive span shorter than a frame still runs one frame, and a
        // span of zero runs none.
        for (var time = 0.0; time < seconds; time += Frame)
            GameLoop.Step(Frame);
    }
}
