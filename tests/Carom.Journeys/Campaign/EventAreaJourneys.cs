/*
 * Plays the event area, a trail of stages, in a running game: winning a stage, the plain pause
 * menu, the trail at set progress, and an event that is missing or over. Each test hands
 * Journey.Run a script that taps controls by name and then checks scene objects, texts and UserDB.
 * Two tests walk in from the lobby through OpenFromTheLobby; the others load the scene directly,
 * after changing the user data the screen reads. That data has to be in place before the scene
 * loads, and TypeOf works only while the trail is on screen.
 */
using Carom.Game.Modes;
using static Carom.Game.Modes.PvEManager;

namespace Carom.Journeys;

public sealed class EventAreaJourneys
{
    private static UserDB User => UserDB.instance;

    /// <summary>
    /// Stages count from 1 here, as in the points' names. Single makes a missing or doubled point
    /// fail the test, and the type is read from the scene afresh at each call.
    /// </summary>
    private static PointType TypeOf(int stage) =>
        SceneObject
            .FindAll<EventAreaPoint>()
            .Single(point => point.Owner.Name == EventAreaPoint.NamePrefix + stage)
            .Type;

    private static void OpenFromTheLobby(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        game.Tap("MenuAdventure");
        game.WaitForMap();
        game.TapAndWait("EventAreaButton");
        game.WaitForScene(SceneNames.EventArea);
        game.Wait(1);
    }

    [Fact]
    public void ClearingTheFirstStageOpensTheSecondAndTheFirstRefusesAReplay() =>
        Journey.Run(game =>
        {
            OpenFromTheLobby(game);
            Assert.Equal([PointType.Point_Opened, PointType.Point_Lock], [TypeOf(1), TypeOf(2)]);
            Assert.True(game.Shows(Localization.Localize("INGAME_SET_POSITION_REMAIN_TIME")));
            game.Screenshot("event-area-trail");

            // A locked stage answers with a message box, which has to be closed before the next
            // point is tapped. The same tap is tried again at the end, once stage 1 is won.
            game.TapAndWait("EventAreaPoint_2");
            Assert.True(game.Shows(Localization.Localize("GUILD_DUNGEON_ENTER_MSG_1")));
            game.TapAndWait("SubmitButton");

            game.TapAndWait("EventAreaPoint_1");
            game.Screenshot("event-area-stage");
            // The victory box and the field rule beside it set their titles, and their texts, at one height.
            var space = CommonTools.UiCamera!.Transform;
            // The two boxes are measured in the UI camera's space, so that their heights compare
            // whatever parents they hang from.
            float Middle(string path) => WidgetBounds.Relative(space, game.WaitForObject(path).Transform).Center.Y;
            // The last argument is a number of decimal places, not a tolerance: both heights are
            // rounded to one decimal, so 10.04 and 10.06 would differ.
            Assert.Equal(Middle("Victory"), Middle("FieldRule/Title"), 1);
            Assert.Equal(Middle("Stage_desc"), Middle("FieldRule/FeatureDesc"), 1);
            game.OpenHelpers();
            game.StartFromHelpers();
            Assert.Equal(BattleSetupInfo.GameMode.EventArea, User.selectGameMode);
            // Only the return to the trail ends the play, won or lost; the victory itself is shown
            // by the point types checked below.
            game.AutoPlayUntil(() => SceneMgr.CurrentLevelName == SceneNames.EventArea);
            game.Wait(1);
            game.DismissBoxes();

            Assert.Equal([PointType.Point_Cleared, PointType.Point_Opened], [TypeOf(1), TypeOf(2)]);
            game.Screenshot("event-area-after-stage-1");
            // A cleared stage refuses with a different message from a locked one, and no attack
            // button may be there to tap behind it.
            game.TapAndWait("EventAreaPoint_1");
            Assert.True(game.Shows(Localization.Localize("GUILD_DUNGEON_ENTER_MSG_0")));
            Assert.False(game.CanTap("AttackButton"));
            game.TapAndWait("SubmitButton");

            game.TapAndWait("ShowRewardButton");
            game.Screenshot("event-area-prizes");
            game.Back();
            game.Wait(0.8f);
            game.TapAndWait("EventAreaPoint_2");
            Assert.True(game.CanTap("AttackButton"));
        });

    /// <summary>
    /// The plain pause menu, which gives a mission line where the extended one gives the three grade lines. No battle
    /// shows it, as the menus' holder always shows the extended one; this journey shows it in place of that in an event
    /// area battle, whose mission the plain menu names, and closes it as a player would.
    /// </summary>
    [Fact]
    public void ThePlainPauseMenuNamesTheEventAreasMissionAndResumes() =>
        Journey.Run(game =>
        {
            OpenFromTheLobby(game);
            game.TapAndWait("EventAreaPoint_1");
            game.OpenHelpers();
            game.StartFromHelpers();
            game.PressStart();
            // Read before the menu opens, as the pause sets the scale to 0; closing the menu must
            // bring back this very value.
            float speed = Time.Scale;
            game.Tap("MenuButton");
            var extended = game.WaitFor<BattleMenuExt>();
            extended.Owner.SetActive(false);
            // The plain menu hangs beside the extended one under the same parent. Its owner is
            // kept, so that the end of the test can see it switched off.
            var plain = extended.Transform.Parent!.Find("BattleMenu")!.Owner;
            plain.SetActive(true);
            plain.Get<BattleMenu>()!.ActiveMenuUI(true);
            game.Wait(0.5f);

            var stage = ((BattleController_EventArea)game.Battle).Stage!;
            var mission = GameDB.instance.GetMissionInfo(stage.mission_id)!.desc;
            // Without this check, an empty description would match an empty label and the next
            // line would prove nothing.
            Assert.NotEmpty(mission);
            Assert.Equal(mission, game.TextOf("Mission"));
            Assert.Equal(game.Battle.GetWinConditionText(), game.TextOf("WinCondition"));
            Assert.Equal(0, Time.Scale);
            // The mission's caption stands in line with the captions of the facts above it.
            var space = CommonTools.UiCamera!.Transform;
            // Looks only inside the plain menu, and fails if a caption's name occurs there twice.
            float Left(string caption) =>
                WidgetBounds
                    .Relative(space, plain.GetAllInChildren<Transform>().Single(part => part.Owner.Name == caption))
                    .Min.X;
            Assert.Equal(Left("HUD_MENU_VICTORY"), Left("HUD_MENU_MISSION"), 0.5f);
            game.Screenshot("hud-pause-plain");

            game.Tap("BattleMenu/Buttons/CloseButton");
            Assert.Equal(speed, Time.Scale);
            Assert.False(plain.ActiveInHierarchy);
        });

    /// <summary>Progress kept by the server decides the trail: halfway the lines beyond the open stage are dim, at the end a crown.</summary>
    [Fact]
    public void TheTrailFollowsTheProgressToItsCrown() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();

            // Progress counts from 0: 4 means that stages 1 to 5 are cleared, so 6 is open and 7
            // to 10 are locked.
            Visit(lastCleared: 4);
            Assert.Equal(
                [
                    .. Enumerable.Repeat(PointType.Point_Cleared, 5),
                    PointType.Point_Opened,
                    .. Enumerable.Repeat(PointType.Point_Lock, 4),
                ],
                Enumerable.Range(1, EventAreaMgr.StageCount).Select(TypeOf)
            );
            Assert.Equal(
                [.. Enumerable.Repeat("eventarea_line", 6), .. Enumerable.Repeat("eventarea_line_lock", 3)],
                Enumerable
                    .Range(1, EventAreaMgr.StageCount - 1)
                    .Select(line =>
                        SceneObject.FindAll<Sprite>().Single(sprite => sprite.Owner.Name == $"Node_{line}").SpriteName
                    )
            );
            Assert.True(game.CanTap("LastRewardSlot"));

            // The highest index, 9 for ten stages: everything is cleared and no stage is left
            // open.
            Visit(lastCleared: EventAreaMgr.StageCount - 1);
            Assert.All(
                Enumerable.Range(1, EventAreaMgr.StageCount),
                stage => Assert.Equal(PointType.Point_Cleared, TypeOf(stage))
            );
            Assert.False(game.CanTap("LastRewardSlot"));
            Assert.True(
                SceneObject
                    .FindAll<Sprite>()
                    .Single(sprite => sprite.Owner.Name == "Sprite" && sprite.SpriteName == "icon_crown")
                    .IsActiveAndEnabled
            );
            game.Screenshot("event-area-all-cleared");

            // Writes the progress into the client's user data under the selected event's own
            // number, so it needs a login and an event first.
            void Visit(int lastCleared)
            {
                User.universalInfo.Update(
                    new UserUniversalInfo
                    {
                        eventId = UserUniversalInfo.Event.UNIVERSAL_EVENT_AREA_PROGRESS,
                        type = User.selectEventAreaInfo!.event_srl,
                        param1 = lastCleared,
                    }
                );
                // From the second visit on, the trail is already showing; going by the lobby
                // leaves it, so that it is built again from the new progress.
                if (SceneMgr.CurrentLevelName == SceneNames.EventArea)
                {
                    SceneMgr.instance.LoadLevel(SceneNames.MainMenu);
                    game.WaitForLobby();
                }
                SceneMgr.instance.LoadLevel(SceneNames.EventArea);
                game.WaitForScene(SceneNames.EventArea);
                game.Wait(1);
            }
        });

    /// <summary>Without an event, or outside its days, the screen says so and goes back to the lobby.</summary>
    [Fact]
    public void WithoutARunningEventTheScreenSendsThePlayerBack() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var running = User.selectEventAreaInfo!;

            User.selectEventAreaInfo = null;
            ExpectSentBack("GAMEERR_65103");

            // The event is put back first, so that only its end date, one second past, can cause
            // the second refusal.
            User.selectEventAreaInfo = running;
            running.endDate = TimeTool.ServerNow.AddSeconds(-1);
            ExpectSentBack("GAMEERR_421");
            // The end date itself still counts as running; the refusal above came a second after
            // it.
            Assert.True(EventAreaMgr.IsRunning(running, running.endDate));

            (string Key, object[] Values)[] remaining =
            [
                ("HOWLONG_DAY", [1]),
                ("PVEMANAGER_REMAIN_TIMES", [24, 0]),
                ("PVEMANAGER_REMAIN_TIMES", [1, 30]),
                ("HOWLONG_MINUTE", [59]),
            ];
            // Pairs by position: 25 hours read as 1 day, exactly 24 hours still as 24 hours 0
            // minutes, 90 minutes as 1 hour 30, and 59 as minutes alone.
            Assert.Equal(
                remaining.Select(shown =>
                    Localization.Localize("INGAME_SET_POSITION_REMAIN_TIME")
                    + " "
                    + Localization.LocalizeFormat(shown.Key, shown.Values)
                ),
                ((double[])[25 * 60, 24 * 60, 90, 59]).Select(minutes =>
                    EventAreaMgr.RemainingText(TimeSpan.FromMinutes(minutes))
                )
            );

            // Closing the error box is what leads back, so each call ends in the lobby, ready for
            // the next.
            void ExpectSentBack(string error)
            {
                SceneMgr.instance.LoadLevel(SceneNames.EventArea);
                game.WaitForScene(SceneNames.EventArea);
                game.Wait(1);
                Assert.True(game.Shows(Localization.Localize(error)));
                game.TapAndWait("SubmitButton");
                game.WaitForScene(SceneNames.MainMenu);
            }
        });
}
