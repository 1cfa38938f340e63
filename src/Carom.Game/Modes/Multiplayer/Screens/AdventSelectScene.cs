namespace Carom.Game.Modes;

/// <summary>The advent dungeons on offer, as a row of banners, with the buttons to their schedule and to all dungeons.</summary>
public sealed partial class AdventSelectScene : Behaviour
{
    /// <summary>The scene parameter that holds the serial of the dungeon last chosen.</summary>
    public const string LastSerialKey = nameof(MPP_Key.ADVENT_LAST_SRL);

    /// <summary>The page of the schedule on the game's own host, when the settings name no other.</summary>
    private const string SchedulePage = "/api/mobile/global/advent-schedule";

    public AdventDungeonListView adventDungeonListView = null!;
    public HorizontalLayout scheduleBtnLayout = null!;
    public HorizontalLayout titleLayout = null!;

    /// <summary>The keys of the scene parameters that the dungeon screens share, by their names.</summary>
    public enum MPP_Key
    {
        ADVENT_LAST_SRL,
        ADVENT_SKILL_UP_SRL,
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        SceneMgr.instance.OnCompleteLoadScene(SceneNames.AdventSelect);
        adventDungeonListView.Init();
        scheduleBtnLayout.Reposition();
        titleLayout.Reposition();
        TutorialManager.TutorialStart();
        ConnectedSocket.UniqueInstance.CloseMultiServer();
    }

    /// <summary>The advents beside the event dungeons, each of which leads into the dungeon screen of its family.</summary>
    public void OnClickAllDungeons() => SceneMgr.instance.LoadLevel(SceneNames.EventAdventDungeonList);

    public void OnClickScheduleBtn()
    {
        var address = GameDB.instance.GetBalanceSettingStrValue("advent_dungeon_schedule_url");
        WebViewSimplePopup.Show(address.Length > 0 ? address : LaunchEnv.profile.webUrl + SchedulePage);
    }
}
