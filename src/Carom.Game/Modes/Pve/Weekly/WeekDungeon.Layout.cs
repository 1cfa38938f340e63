namespace Carom.Game.Modes;

public sealed partial class WeekDungeon
{
    [SceneLayout(SceneNames.WeekDungeon)]
    private static SceneObject[] Layout()
    {
        var view = new WeekDungeon();
        var screen = MenuScreen(
                Text("MODE_PVEWEEKLY"),
                // The world of the player's campaign, behind the gates' own ground, which shows the day's region: it is
                // seen as the stages come and go.
                Backdrop("Background").Out(out view.bg).Front(-2),
                content: [EventMarks.MapFever(out view.feverInfo)]
            )
            .Child(
                "Camera",
                camera =>
                    camera.Add(
                        PvEWeeklyRegionMgr.Layout(out view.weeklyRegionMgr),
                        // Today's light over the gates' ground, behind the gates.
                        Image("TodayBg", "weekly_today_bg")
                            .Size(Theme.ScreenWidth, TodayLightHeight)
                            .Pin(Pivot.Top, 0, 0)
                            .Front(-0.5f)
                            .Out(out view.weeklyRegionTodayBg),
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
