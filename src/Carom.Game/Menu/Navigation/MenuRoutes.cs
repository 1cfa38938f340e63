namespace Carom.Game.Menu;

/// <summary>The ways into screens and offers that several menu buttons share.</summary>
internal static class MenuRoutes
{
    /// <summary>
    /// What the menus ask the summon lobby for while a chosen summon runs: the chosen machine's kind, where the lobby
    /// knows that machine by 2 (and an event machine of serial 3 by 4). Its own visit holds that machine alone, which
    /// the lobby then shows as its current one.
    /// </summary>
    public const int SelectiveMachineId = 4;
    public const string EventSerialKey = "CommonEventPopupOpenEventSrl";

    public static bool IsSelectiveSummonRunning =>
        UserDB.instance.selectiveSummonInfo.status == UserDB.SelectiveSummonInfo.Status.InProgress;

    public static bool IsFreeSummonReady => UserDB.instance.freeCharacter.minAvaiableTime <= TimeTool.ServerNow;

    /// <summary>Opens the weapon screen for no hero in particular.</summary>
    public static void OpenWeapons()
    {
        foreach (
            var key in (ReadOnlySpan<string>)["EquipCharacterSrl", "WeaponMain.CharacterIndex", "WeaponEquipOption"]
        )
            MemPlayerPrefs.instance.DeleteKey(key);
        SceneMgr.instance.LoadLevel(SceneNames.Weapon);
    }

    public static SceneObject OpenSettings() => Setting.Open().Owner;

    /// <summary>Puts a window under the interface camera, as its template places it.</summary>
    public static SceneObject AddWindow(string templatePath) =>
        CommonTools.AddChild(CommonTools.PopupParent(), Resources.Require<SceneObject>(templatePath), true);

    public static void RefreshPackages(Behaviour asker, Action then) =>
        asker.StartRoutine(
            NetworkManager.instance.RequestEventPackageInfo(
                OrShowError(reply =>
                {
                    EventRewardMgr.LoadPackageItemEvent(reply);
                    then();
                })
            )
        );

    public static void OpenEventPopup(Behaviour asker) =>
        asker.StartRoutine(
            NetworkManager.instance.RequestCommonPopupEventInfo(OrShowError(reply => OpenEventPopup(reply)))
        );

    /// <summary>Loads the events of the common popup from a reply and opens it; false when it has nothing to show.</summary>
    public static bool OpenEventPopup(JsonObject reply, CloseEventDelegate? onClose = null)
    {
        EventRewardMgr.LoadPackageItemEvent(reply);
        EventRewardMgr.LoadBurningAPEvent(reply);
        EventRewardMgr.LoadAccountLvUpEvent(reply);
        EventRewardMgr.LoadPromotionEvent(reply);
        EventRewardMgr.LoadRefundEvent(reply);
        EventRewardMgr.LoadQuestEvent(reply);
        return EventRewardMgr.OpenEventPopup(onClose);
    }

    /// <summary>A handler that hears only good replies.</summary>
    public static NetworkManager.ResultHandler OnSuccess(Action<JsonObject> use) =>
        (reply, error) =>
        {
            if (string.IsNullOrEmpty(error))
                use(reply);
        };

    private static NetworkManager.ResultHandler OrShowError(Action<JsonObject> use) =>
        (reply, error) =>
        {
            if (int.TryParse(error, out var code))
                CommonTools.GameErrorMessageBox(code);
            else
                OnSuccess(use)(reply, error);
        };
}
