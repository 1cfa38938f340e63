namespace Carom.Game.Modes;

public sealed partial class PVPWarMainScene
{
    private const string LastCheckedRecordKey = "LastCheckedPVPRecordID";
    private const int SeasonEndError = 404;
    private const float BuffBelowFeverY = -317;
    private const float BuffAloneY = -175;

    public void OnEnterWarResult(JsonObject reply, string? error)
    {
        if (error == SeasonEndError.ToString())
        {
            CommonTools.GameErrorMessageBox(SeasonEndError, OnSeasonEndMsgClose);
            return;
        }
        if (!string.IsNullOrEmpty(error))
            return;
        User.LoadPVPWarSeasonInfo(reply.SectionOrNull("PVP_WAR_SEASON_INFO"));
        User.LoadPVPWarInfo(reply.Section("PVP_WAR_INFO"));
        User.LoadPVPWarBuildingInfo(reply.Section("PVP_WAR_BUILDING_INFO"));
        if (reply.SectionOrNull("SEASON_END_INFO") is { } ended)
            (isSeasonEnd, seasonEndInfo) = (true, new SeasonEndInfo(ended));
        if (reply.ListOrNull("PVP_WAR_RECORD") is { } records)
        {
            User.LoadPVPWarRecord(records);
            MarkDefenceRecordsSeen();
        }
        if (reply.SectionOrNull("CURRENT_REWARD") is { } reward)
            currentReward = new CurrentReward(reward);
        StartRoutine(
            NetworkManager.instance.RequestGetFeverEventInfo(
                User.gsn,
                (int)BattleSetupInfo.GameMode.PvP,
                OnReceiveFeverEventInfo
            )
        );
    }

    /// <summary>Remembers the newest defence record as seen, so that the lobby tells of no raid the player has looked at.</summary>
    private static void MarkDefenceRecordsSeen() =>
        PlayerPrefsWrapper.SetInt(
            LastCheckedRecordKey,
            LastSeenDefence(User.pvpWarRecords, PlayerPrefsWrapper.GetInt(LastCheckedRecordKey, 0))
        );

    /// <summary>
    /// The id that marks the defence records as seen: the highest. The records come newest first, so the last one in
    /// list order that passed the mark would leave it on the oldest of the new raids, and the lobby told of the rest again.
    /// </summary>
    public static int LastSeenDefence(IEnumerable<UserDB.PVPWarRecord> records, int seen) =>
        records.Where(record => record.pvp_type == PvpType.Defense).Select(record => record.id).Append(seen).Max();

    public void OnReceiveFeverEventInfo(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        (User.pvpMapFeatureInfo, User.buffevent_map_feature_id) = (null, 0);
        var events = User.feverEventInfoList;
        if (reply.ListOrNull("EVENT_LIST") is { } list)
        {
            events.RemoveAll(fever => fever.gameMode == BattleSetupInfo.GameMode.PvP);
            events.AddRange(list.Sections().Select(entry => new FeverInfo.EventInfo(entry)));
        }
        var fever = feverInfo.UpdateInfo(events, BattleSetupInfo.GameMode.PvP);
        feverInfo.Owner.SetActive(fever);
        buffInfo.Owner.SetActive(buffInfo.UpdateInfo(events, BattleSetupInfo.GameMode.PvP, OnBuffRefresh));
        var at = buffInfo.Transform.LocalPosition;
        buffInfo.Transform.LocalPosition = at with { Y = fever ? BuffBelowFeverY : BuffAloneY };

        Initialize();
        if (!isSeasonEnd)
            OnDoneInitialze();
        else
            ShowSeasonResult(seasonEndInfo!, OnDoneInitialze);
    }

    private void OnBuffRefresh()
    {
        if (buffInfo.buffDisp != null && buffInfo.buffDisp.Owner.ActiveSelf)
            OnBuffEvent();
    }

    public void OnBuffEvent() => buffInfo.OnBuffEvent();

    /// <summary>Without defenders the base stands open: offer the placement once the hub is ready.</summary>
    public void OnDoneInitialze()
    {
        if (TutorialManager.TutorialStart() || User.pvpWarUserInfo.defenseUnit.Count > 0)
            return;
        // Asked at every visit, after a raid too, for as long as the base stands open: declining is not remembered.
        CommonTools.MessageBox(
            Localization.Localize("PVPWAR_NO_DEFENSE_UNIT_MAINMENU"),
            UIPopupType.YN,
            answer =>
            {
                if (answer == UIPopupState.SUBMIT)
                    OnUserBaseMapButtonClick();
            }
        );
    }

    public void OnUserBaseMapButtonClick()
    {
        MemPlayerPrefs.instance.SetString("GAME_MODE", "");
        MemPlayerPrefs.instance.SetString("LoadTypeScene", SceneNames.UnitSettingScene);
        SceneMgr.instance.LoadLevel(SceneNames.AsyncLoadingScene, push: true);
    }
}
