namespace Carom.Game.Modes;

public sealed partial class WeekDungeon
{
    [SceneLayout(SceneNames.WeekDungeon)]
    private static SceneObject[] Layout()
    {
        var view = new WeekDungeon();
        var screen = MenuScreen(
                Text("MODE_PVEWEEKLY"),
                // Behind the gates' own ground, which shows the day's region; the scenery is seen with the stages.
                Scenery("Background", "BG_Dungeon").Front(-2),
                content: [EventMarks.MapFever(out view.feverInfo)]
            )
            .Child(
                "Camera",
                camera =>
                    camera.Add(
                        PvEWeeklyRegionMgr.Layout(out view.weeklyRegionMgr),
                        view.StagesLayout(),
                        Dimmer("InputLock").Alpha(0).Front(90).Hidden()
                    )
            );
        return view.BuildScreen(screen, nameof(WeekDungeon));
    }

    private Node StagesLayout() =>
        StagesPanel(
            nameof(OnBattlePointClick),
            nameof(OnEndAlphaTweenBaseSelection),
            out BaseSelection,
            out stagesFade,
            out regionPicture,
            out path,
            RegionHeader.Layout(this, out objZoneInfo, withElements: true).At(-112, 236),
            RemainTimeUpdater.Layout("OpenTimer", out pveWeeklyOpenTimer).At(500, 236)
        );
}
