namespace Carom.Journeys;

/// <summary>The menu tutorial's step operations on the screens that they look at.</summary>
public sealed class MenuLessonJourneys
{
    private static FETutorial Lesson => FETutorial.inst;

    [Fact]
    public void TheOperationsFindTheirTargetsOrLeaveTheScreenAlone() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();

            // An account that exists is never sent to be named again.
            Lesson.GotoCreateUser();
            game.Step(3);
            Assert.Equal(
                (SceneNames.MainMenu, LoginManager.NoChapter),
                (SceneMgr.CurrentLevelName, LoginManager.instance.CurrentTutorialChapter)
            );

            // A season counts from its first to its last moment.
            var season = UserDB.instance.pvpWarSeasonInfo;
            var now = TimeTool.ServerNow;
            foreach (
                var (start, end, open) in ((DateTime, DateTime, bool)[])
                    [
                        (now, now.AddDays(1), true),
                        (now.AddDays(-1), now, true),
                        (now.AddSeconds(1), now.AddDays(1), false),
                    ]
            )
            {
                (season.season_id, season.start_time, season.end_time) = (1, start, end);
                Assert.Equal(open, Lesson.CheckCondition_PvPWarSeason());
            }
            season.season_id = 0;
            Assert.False(Lesson.CheckCondition_PvPWarSeason());

            // On the map, "TRUE" points at nothing; otherwise the first open stage gets the arrow.
            SceneMgr.instance.LoadLevel(SceneNames.PvE);
            game.WaitForMap();
            game.TapAndWait("Region_0");
            Lesson.FindBattlePoint("TRUE");
            Assert.Null(SceneObject.Find("ArrowUp4(Clone)"));
            // A lesson takes the screen's camera as it starts, and its arrow stands under it: called with none, as
            // before, the arrow stood at the scene's root at many times its size, off the screen at every place it tried.
            Lesson.uiCamera = EventCamera.Main!.Camera;
            Lesson.FindBattlePoint("FALSE");
            var arrow = SceneObject.Find("ArrowUp4(Clone)")!;
            var first = SceneObject.Find(StagePoint.NamePrefix + 3)!;
            var space = Lesson.uiCamera.Transform;
            Assert.Equal(space, arrow.Transform.Parent);
            Assert.Equal(
                space.InverseTransformPoint(first.Transform.Position).X - 50,
                space.InverseTransformPoint(arrow.Transform.Position).X,
                1
            );
            game.Wait(0.5f);
            var picture = arrow.GetAllInChildren<Sprite>()[^1];
            var seen = Camera.ForLayer(arrow.Layer)!.WorldToViewport(picture.Transform.Position);
            Assert.True(seen.X is > 0 and < 1 && seen.Y is > 0 and < 1, $"the arrow at {seen} of the screen");
            game.Screenshot("lesson-first-open-stage-pointed");
        });
}
