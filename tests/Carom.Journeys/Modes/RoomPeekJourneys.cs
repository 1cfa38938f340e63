namespace Carom.Journeys.Modes;

public sealed class RoomPeekJourneys
{
    /// <summary>Nobody comes to an open room: after a while a made-up player takes the seat, ready with three heroes.</summary>
    [Fact]
    public void AMadeUpPlayerJoinsAnOpenRoomThatNobodyCameTo() =>
        Journey.Run(game =>
        {
            game.LogIn(Rooms.Unlock);
            Rooms.Open(game, password: 0);
            game.WaitForThreads(
                () => SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()?.IsOtherStateReady == true,
                60
            );
            var guest = SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()!.gsn;
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(guest)?.Count == 3);
            game.WaitForThreads(() => SceneObject.FindFirst<MultiCharacterSelectScene>()!.btnStart.IsEnabled);
            game.Wait(1);
            game.Screenshot("rooms-made-up-guest");
            // Offered, the start's words are the buttons' own again.
            var start = SceneObject.FindFirst<MultiCharacterSelectScene>()!.btnStart;
            Assert.Equal(Theme.ButtonText.Color, start.Transform.Find("Label")!.Get<Label>()!.Color);
        });

    // A member who came in while the own hero list stood in the seats' place never got the add-friend button: the seat
    // could not ask the server whether the two are friends while it was hidden.
    [Fact]
    public void AMadeUpPlayerWhoComesInWhileTheHeroListIsOutCanBeAskedToBeAFriend() =>
        Journey.Run(game =>
        {
            game.LogIn(Rooms.Unlock);
            Rooms.Open(game, password: 0);
            var seat = SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()!;
            game.Tap("ChangeHeroButton");
            game.Wait(1);
            Assert.False(seat.Owner.ActiveInHierarchy);
            game.WaitForThreads(() => seat.gsn > 0, 60);
            game.Wait(1);
            game.Tap("ChangeHeroButton");
            game.WaitUntil(() => seat.Owner.ActiveInHierarchy);
            game.WaitForThreads(() => seat.btnAddFriend.Owner.ActiveInHierarchy, 5, "the add-friend button");
            game.Wait(1);
            game.Screenshot("rooms-friend-button-after-hero-list");
        });

    /// <summary>A room opened from the lobby's controller: the own picks arrive from the server with their totals.</summary>
    [Fact]
    public void TheRoomShowsTheOwnPicksWithTheTeamsTotalsAndElements() =>
        Journey.Run(game =>
        {
            game.LogIn(Rooms.Unlock);
            Rooms.Open(game, password: 4321);
            game.Wait(1.5f);
            Assert.Equal("4321", game.TextOf("Password/Label"));
            Assert.NotEqual("0", game.TextOf("Hp/Label"));
            game.Screenshot("rooms-own-picks");
            StartStandsWhereReadyWould();
            // With nobody ready, the start is spent: its words fade with its grey face, as white they read as ready.
            var (words, face) = StartWordsOverFace(game);
            Assert.True(words.R + words.G + words.B < face.R + face.G + face.B, $"{words} over {face}");

            // The host's settings show the room as it stands; another ready-made name replaces its own.
            game.Tap("RoomConfigButton");
            var popup = SceneObject.FindFirst<MultiCharacterSelectScene>()!.roomConfigPopup;
            game.WaitUntil(() => popup.Owner.ActiveInHierarchy);
            game.Wait(0.5f);
            Assert.Equal("4321", popup.inputPassword.text);
            Assert.Equal(Rooms.Title, popup.inputRoomName.text);
            // The ready names' box reads the room's own name.
            Assert.Equal(Rooms.Title, popup.comboBoxRoomPreset.textLabel!.Text);
            game.Tap("RoomPreset");
            var preset = Localization.Localize("CREATE_ROOM_POPUP_ROOM_PRESET_LIST_3");
            game.WaitForText(preset);
            game.Wait(0.5f);
            game.Screenshot("rooms-settings-presets");
            TapTheListRow(game, popup, preset);
            game.WaitUntil(() => popup.inputRoomName.text == preset);
            // The list has faded out.
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("rooms-settings");
            // Each field's caption stands in one column and its input in the next, the players' choices too.
            var space = popup.Transform;
            var captions = popup
                .Owner.GetAllInChildren<Label>()
                .Where(label => label.Owner.Name == "Caption")
                .Select(label => LeftOf(space, label.Transform))
                .ToList();
            Assert.Equal(4, captions.Count);
            captions.Add(LeftOf(space, popup.checkPrivate.Transform));
            Assert.All(captions, left => Assert.Equal(captions[0], left, 1f));
            float[] inputs =
            [
                LeftOf(space, popup.inputRoomName.Transform),
                LeftOf(space, popup.comboBoxRoomPreset.Transform),
                LeftOf(space, popup.inputLimitLevel.Transform),
                LeftOf(space, popup.checkBoxMaxPlayer[0].Transform),
                LeftOf(space, popup.inputPassword.Transform),
            ];
            Assert.All(inputs, left => Assert.Equal(inputs[0], left, 1f));
        });

    private static float LeftOf(Transform space, Transform part) => WidgetBounds.Relative(space, part).Min.X;

    /// <summary>The free seat of a locked room counts the time it has waited; the hero picker shows its sort order.</summary>
    [Fact]
    public void TheFreeSeatOfALockedRoomCountsItsWaitAndTheHeroPickerShowsItsOrder() =>
        Journey.Run(game =>
        {
            game.LogIn(Rooms.Unlock);
            Rooms.Open(game, password: 4321, title: OwnTitle);
            var seat = SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()!;
            Assert.Equal(MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE.WaitInviting, seat.nowState);
            game.Wait(2);
            var before = seat.labelTimeInvite.Text;
            game.Wait(3);
            Assert.NotEqual(before, seat.labelTimeInvite.Text);
            game.Screenshot("rooms-invite-waiting");

            game.Tap("ChangeHeroButton");
            game.WaitUntil(() => SceneObject.Find("UnitInventory")?.ActiveInHierarchy == true);
            game.Wait(1);
            var grade = Localization.Localize(UnitInventory.SortOrder(UnitInventory.SortType.CharGrade));
            Assert.StartsWith(grade, game.TextOf("#UnitInvenSortList"), StringComparison.Ordinal);
            game.Screenshot("rooms-hero-picker");

            // Once the picker is closed again, a ready-made name still takes the settings' name field, whichever
            // the drop-down showed before.
            game.Tap("ChangeHeroButton");
            game.WaitUntil(() => SceneObject.Find("UnitInventory")?.ActiveInHierarchy != true);
            game.Wait(0.5f);
            game.Tap("RoomConfigButton");
            var popup = SceneObject.FindFirst<MultiCharacterSelectScene>()!.roomConfigPopup;
            game.WaitUntil(() => popup.Owner.ActiveInHierarchy);
            game.Wait(0.5f);
            // A title of the player's own is none of the ready names: the box shows none.
            Assert.Equal(OwnTitle, popup.inputRoomName.text);
            Assert.Equal("", popup.comboBoxRoomPreset.textLabel!.Text);
            game.Screenshot("rooms-settings-own-title");
            Frames.UnderTheTopBar(popup);
            for (var index = 1; index <= MultiCharacterRoomConfigPopup.PresetNames; index++)
            {
                var preset = Localization.Localize($"{MultiCharacterRoomConfigPopup.PresetKey}{index}");
                game.Tap("RoomPreset");
                game.WaitUntil(() => popup.comboBoxRoomPreset.isOpen);
                game.Wait(0.5f);
                TapTheListRow(game, popup, preset);
                game.WaitUntil(() => popup.inputRoomName.text == preset, 5);
                game.Wait(0.5f);
            }
            game.WaitForTapSparkles();
            game.Screenshot("rooms-settings-after-picker");
        });

    private const string OwnTitle = "Lantern hunters";

    /// <summary>
    /// Taps a ready-made name in the open drop-down: its own row, since the drop-down's caption may read the same words
    /// (it shows the room's name when that is a ready one), and a tap there only closes the list.
    /// </summary>
    private static void TapTheListRow(Journey game, MultiCharacterRoomConfigPopup popup, string preset) =>
        game.Tap(
            SceneObject
                .FindAll<Label>()
                .Single(label =>
                    label.Text == preset
                    && label != popup.comboBoxRoomPreset.textLabel
                    && label.Owner.ActiveInHierarchy
                    // A list that is closing fades out with its rows' colliders off.
                    && label.Owner.Get<BoxCollider>() is { Enabled: true }
                )
                .Owner
        );

    /// <summary>The host's "Set Off" ends the bar where a guest's "Ready" would, not a button's width before it.</summary>
    private static (Color Words, Color Face) StartWordsOverFace(Journey game) =>
        game.DrawnOverGround(
            SceneObject.FindFirst<MultiCharacterSelectScene>()!.btnStart.Transform.Find("Label")!.Owner
        );

    private static void StartStandsWhereReadyWould()
    {
        var scene = SceneObject.FindFirst<MultiCharacterSelectScene>()!;
        Assert.False(scene.goGuestButtons.ActiveSelf);
        var space = scene.Transform;
        var start = WidgetBounds.Relative(space, scene.btnStart.Transform);
        var ready = WidgetBounds.Relative(space, scene.btnReady.Transform, includeInactive: true);
        Assert.Equal(ready.Max.X, start.Max.X, 1f);
    }
}
