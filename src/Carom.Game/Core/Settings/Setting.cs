using static Carom.Game.Data.Config;

namespace Carom.Game.Core;

/// <summary>The settings window. Its controls change the player's state at once; closing it stores them.</summary>
public sealed partial class Setting : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/Config";

    /// <summary>The in-memory key under which an opener leaves the tab to show first, from 1.</summary>
    public const string SETTING_TAB_INDEX = "___SettingTabIndex";

    private const int ExtraTab = 4;

    private static readonly Color OtherTabColor = Theme.UnchosenTab;

    private Grid uiTabButtonGrid = null!;
    private SceneObject accountPage = null!;
    private SceneObject gameSettingPage = null!;
    private SceneObject notifyPage = null!;
    private bool needsave;
    private CloseDelegate? closeDelegate;
    private int prevSetting;
    private bool lastBadgeAlarm;
    private bool lastAdvertisePolicyDay;
    private bool lastAdvertisePolicyNight;

    public delegate void CloseDelegate();

    private static UserDB User => UserDB.instance;
    private static UserDB.PushOption Pushes => User.pushOption;

    /// <summary>Opens the window over the current screen.</summary>
    public static Setting Open()
    {
        var window = CommonTools.AddChild<Setting>(CommonTools.PopupParent(), TemplatePath, applyChildTransfrom: true);
        MenuMetrics.LowerUnderTheTopBar(window.Transform, UnderTheTopBar);
        return window;
    }

    // Over a menu screen the pages stand whole over the navigation bar, so the window stands lower, for its ribbon and
    // close button to stand under the top bar: they lay over the purse. The battle's menu, with no top bar, opens it
    // where its template stands.
    private const float UnderTheTopBar = 30;

    public void SetCloseDelegate(CloseDelegate? callback) => closeDelegate = callback;

    public void DisplayAccountPage() => ShowTab(1);

    public void DisplayGameSettingPage() => ShowTab(2);

    public void DisplayNotify() => ShowTab(3);

    public void DisplayExtraWebview() => ShowTab(ExtraTab);

    public void OnCloseSetting()
    {
        if (needsave)
            Save();
        SoundManager.instance.Owner.Get<AudioSource>()?.Volume = SoundManager.Volume;
        if (User.GetOnlinePushValue() == prevSetting)
        {
            FinishClosing();
            return;
        }
        SendOnlinePushes(
            (_, _) =>
            {
                CommonTools.UnlockInputForUI();
                if (this != null)
                    FinishClosing();
            }
        );
    }

    protected override void OnActivated()
    {
        UIPopupTracker.instance.OnAddPopup(Owner);
        (lastBadgeAlarm, lastAdvertisePolicyDay, lastAdvertisePolicyNight) = (
            User.badgeAlarm,
            Pushes.dayPushEnable,
            Pushes.nightPushEnable
        );
        ShowConsentBoxes();
    }

    protected override void OnDeactivated()
    {
        if (UIPopupTracker.HasInstance)
            UIPopupTracker.instance.OnExitPopup(Owner);
    }

    protected override void OnStarted()
    {
        FillGamePage();
        FillNotifyPage();
        FillAccountPage();
        prevSetting = User.GetOnlinePushValue();
        TabButton(ExtraTab).SetActive(Address("config_extra_webview_url").Length > 0);
        uiTabButtonGrid.Reposition();

        var firstTab = MemPlayerPrefs.instance.GetInt(SETTING_TAB_INDEX, 1);
        MemPlayerPrefs.instance.DeleteKey(SETTING_TAB_INDEX);
        ShowTab(firstTab is > 0 and < ExtraTab ? firstTab : 1);
    }

    protected override void OnTeardown() => closeDelegate = null;

    private static void Ask(string textKey, Action onYes, Transform? parent = null) =>
        CommonTools.MessageBox(
            Localization.Localize(textKey),
            UIPopupType.YN,
            state =>
            {
                if (state == UIPopupState.SUBMIT)
                    onYes();
            },
            parent
        );

    private static void Save()
    {
        (Config Key, object Value)[] choices =
        [
            (Config_musicEnable, User.musicEnable),
            (Config_soundEnable, User.soundEnable),
            (Config_storyEnable, User.storyEnable),
            (Config_pushOption_apFull, Pushes.ap),
            (Config_pushOption_training, Pushes.training),
            (Config_pushOption_taxCrystal, Pushes.taxCrystal),
            (Config_pushOption_taxGold, Pushes.taxGold),
            (Config_pushOption_taxSummonStone, Pushes.taxSummonStone),
            (Config_pushOption_freeApRecovery, Pushes.freeApRecovery),
            (Config_pushOption_pvpShield, Pushes.pvpShield),
            (Config_pushOption_bossRaid, Pushes.bossRaid),
            (Config_pushOption_ranking, Pushes.ranking),
            (Config_pushOption_gift, Pushes.gift),
            (Config_pushOption_multiAdvent, Pushes.multiAdvent),
            (Config_pushOption_dayPushEnable, Pushes.dayPushEnable),
            (Config_pushOption_nightPushEnable, Pushes.nightPushEnable),
            (Config_characterControlType, User.characterControlType),
            (Config_recordControlType, User.recordControlType),
            (Config_displayPropertyType, User.displayPropertyType),
            (Config_MultiPlay_Friend_Invite, User.multiPlayInvite),
            (Config_Badge_Alarm, User.badgeAlarm),
        ];
        PlayerPrefsWrapper.SetInt("SaveConfig", 1);
        PlayerPrefsWrapper.SetFloat(nameof(Config_musicVol), User.musicVol);
        PlayerPrefsWrapper.SetFloat(nameof(Config_soundVol), User.soundVol);
        foreach (var (key, value) in choices)
            PlayerPrefsWrapper.SetInt(key.ToString(), JsonValues.ToInt(value));
        PlayerPrefsWrapper.Save();
        LocalPushWrapper.instance.UpdateLocalPushes();
    }

    /// <summary>
    /// Stores what the open window changed, for a restart that comes before its close: the language's, which would
    /// otherwise start the game again with the choices made since the window opened lost.
    /// </summary>
    public static void StoreOpenChoices()
    {
        if (SceneObject.FindFirst<Setting>() is not { needsave: true } open)
            return;
        Save();
        open.needsave = false;
    }

    /// <summary>Takes an assignment that closing the window has to store.</summary>
    private void Changed<T>(T _) => needsave = true;

    private SceneObject TabButton(int tab) => uiTabButtonGrid.Transform.Find($"TabBtn{tab - 1}")!.Owner;

    private void ShowTab(int shown)
    {
        accountPage.SetActive(shown == 1);
        gameSettingPage.SetActive(shown == 2);
        notifyPage.SetActive(shown == 3);
        for (var tab = 1; tab <= ExtraTab; tab++)
        {
            TabButton(tab).Get<ImageButton>()!.IsEnabled = tab != shown;
            TabButton(tab).GetInChildren<Label>(includeInactive: true)!.Color =
                tab == shown ? Color.White : OtherTabColor;
        }
    }

    private void FinishClosing()
    {
        if (Pushes.dayPushEnable != lastAdvertisePolicyDay || Pushes.nightPushEnable != lastAdvertisePolicyNight)
            OrvelPlusManager.instance.SetAdvertisePolicy(Pushes.dayPushEnable, Pushes.nightPushEnable);
        closeDelegate?.Invoke();

        // Reloading the scene is what redraws every badge.
        if (User.badgeAlarm == lastBadgeAlarm || SceneMgr.instance.isBattleScene)
            Owner.Destroy();
        else
            SceneMgr.instance.LoadCurrentLevel();
    }
}
