using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>From the confirm button to the next screen.</remarks>
public sealed partial class BattleResultUI
{
    private SceneObject objDefeatAdvice = null!;
    private SceneObject objcharacterDetailUI = null!;
    private uialigner loseResultButton = null!;

    public void OnCloseResult()
    {
        Hide(okbutton, retrybutton, retrycancelbutton, objcharacterDetailUI);
        if (_gamemode == GameMode.Arena)
            StartRoutine(NetworkManager.instance.RequestUpdateLastArenaBattleTime(OnUpdateLastArenaBattleTimeResult));
        bgResultUI.Owner.SetActive(true);
        if (_gamemode == GameMode.AutoBattle)
            muliplePlayeRewardUi.Deactivate();
        ShowHostReward();
    }

    public void OnUpdateLastArenaBattleTimeResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.LogError("error : " + error);
            return;
        }
        User.arenaUserInfo.lastBattleTime = result.Date("LAST_BATTLE_TIME");
        if (result.Has("MAX_RANK_TIME"))
            User.arenaUserInfo.maxRankTime = result.Date("MAX_RANK_TIME");
    }

    public void implOnCloseResult()
    {
        _dropBoxOpenUIList.Get<DropBoxOpenUIList>()!.Clear();
        var (type, value) = (battlecountEventReward_type, battlecountEventReward_value);
        if (type != None && value != None)
        {
            var battles = battlecountEventActionParam1 == None ? 1 : battlecountEventActionParam1;
            var text = Localization.LocalizeFormat(
                "FIRST_10_LEVEL_EVENT",
                battles,
                RewardHelp.GetRewardText((GiftType)type, value)
            );
            AnnounceReward(text, type, value, SecondCloseResult, "FIRST_10_LEVEL_EVENT_TITLE");
        }
        else if (_gamemode == GameMode.RaidBossBattle)
            LeaveGame();
        else
            SecondCloseResult(UIPopupState.SUBMIT);
    }

    public void SecondCloseResult(UIPopupState state)
    {
        Hide(objDefeat, objResultCommon, objTitle);
        if (_victory)
        {
            BGMPlayer.instance.Play("BGM_GAME_RESULT", loop: false);
            if (_levelUp)
                StartRoutine(PlayLevelUp());
            else
                OpenCharacterEXP();
        }
        else if (_isMultiplePlay || RepeatRun.isPlaying)
            LeaveGame();
        else
            OpenDefeatAdvice();
        skipdramatic = false;
    }

    public void LeaveGame()
    {
        if (_adventurerInfo is not null && _victory)
        {
            var adventurer = new InfinityTowerAdventurerUi.AdventurerInfo();
            adventurer.SetInfo(_adventurerInfo);
            // Without its screen the encounter never ends, so the result goes on as if it was passed by.
            if (InfinityTowerAdventurerUi.Show(baseId, adventurer, OnCloseAdventurerUi) == null)
                OnCloseAdventurerUi(goToBattle: false);
            return;
        }
        // Departure: a lost floor that named an adventurer goes on leaving, where stopping here left the result with
        // no way on; so the line is a note, not an error.
        if (_adventurerInfo is not null)
            CommonTools.Log("Adventeurer is only shown when victory in infinity tower.");
        if (_victory && _rewardList.Count > 0)
        {
            HandOverToRewardPanel();
            return;
        }

        leaveEvent.Fire();
        if (_victory && _rewardCharacter > 0)
        {
            // Departure: the screen makes way for the reveal, which its own camera drew over, as it does for the
            // reward panel, and the reveal's Close goes on as a win without a hero does: stopping at the reveal left
            // no way on once it closed. No battle of our server pays a hero so; a reply that did is played this way.
            Owner.SetActive(false);
            SceneObject reveal = null!;
            reveal = OpenCharacterResultOne.SetResultInfoAsChracter(
                _rewardCharacterSerial,
                OpenCharacterResultScene.CharacterAcquireType.PvE,
                isNew: false,
                needBackground: true,
                activeQuestManager: true,
                closeDelegate: () =>
                {
                    reveal.Destroy();
                    GoOnLeaving();
                }
            );
            return;
        }
        GoOnLeaving();
    }

    private void GoOnLeaving()
    {
        if (IsShared)
            NetBattleController.instance!.ReqBackToRoom();
        else if (IsDungeon && !_victory)
            LoadDungeonScene(toList: _dungeonReset);
        else
            AddFriendPopup.Show(RepeatOrGoBack);
    }

    public void fireLeaveEvent()
    {
        leaveEvent.Fire();
        if (IsShared)
            NetBattleController.instance!.ReqBackToRoom();
        else if (_gamemode == GameMode.PvE && RepeatRun.isPlaying)
            RepeatOrGoBack();
    }

    public void OnCloseAdventurerUi(bool goToBattle)
    {
        leaveEvent.Fire();
        if (!goToBattle && doGoLastScene)
            SceneMgr.instance.BackToLastLevel();
    }

    public void OnActiveAutomaticMenu() => RepeatRunMenu.Open(Owner, OnShowRewardPopup);

    public void OnShowRewardPopup(bool endAutomatic) =>
        RepeatRunMenu.ShowTotals(Owner, endAutomatic, OnCloseAutomaticMenu);

    public void OnCloseAutomaticMenu(bool endAutomatic)
    {
        RepeatRunMenu.Close(automaticBattleBtn, endAutomatic);
        doGoLastScene |= endAutomatic;
    }

    public void OnDetail() => objcharacterDetailUI.SetActive(true);

    private static void LoadDungeonScene(bool toList) =>
        SceneMgr.instance.LoadLevel(toList ? SceneNames.DungeonList : SceneNames.DungeonStage, push: false);

    private void RepeatOrGoBack()
    {
        if (RepeatRun.CheckEnableBattle(_victory))
            RepeatRun.ReTryAutomaticBattle();
        else
            SceneMgr.instance.BackToLastLevel();
    }

    private void HandOverToRewardPanel()
    {
        Owner.SetActive(false);
        // A hero that comes as an item has had a reveal of its own already.
        var isRevealed =
            _gamemode == GameMode.EventArea
            && _rewardList is [{ rewardType: (int)GiftType.ITEM } only]
            && Tables.GetItemInfo(only.rewardValue)?.Kind == ITEMTYPE.CHARACTER_TICKET;
        if (isRevealed)
            RandomRewardMgr.CloseRandomRewardPanel(
                _gamemode,
                _rewardList,
                _bonusClearReward,
                regionId,
                baseId,
                doGoLastScene,
                fireLeaveEvent
            );
        else if (_gamemode == GameMode.AutoBattle)
            fireLeaveEvent();
        else
            RandomRewardMgr.PopupRandomRewardPanel(
                _gamemode,
                _rewardList,
                _bonusClearReward,
                regionId,
                baseId,
                doGoLastScene,
                null,
                fireLeaveEvent
            );
    }
}
