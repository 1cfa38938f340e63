/*
 * Holds the handlers behind the labyrinth screen's buttons and timers, which mostly hand over to a
 * routine or a server request. A reset runs from ResetLabyrinth through OnResetAnswer to
 * OnResetLabyrinth, whose reply rebuilds the screen by way of getUserLabyrinth. The exchange waits
 * for _loadingFinished, fetches its item list and then changes scene. Handlers that start a
 * sequence lock input first and leave the unlocking to the sequence.
 */
using GameDifficult = Carom.Game.Modes.LabyrinthDifficultlist.GameDifficult;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

// The screen's controls: the difficulty, the reset, the relic exchange, help and the popular heroes.
public sealed partial class Labyrinth
{
    /// <summary>
    /// Compared with Info.firstRewardDungeonId: 11 refuses the hard chain, 12 and above lets it
    /// through.
    /// </summary>
    private const int HardNeedsFirstRewardOf = FinalNormalDungeonId;
    private const float ExchangePoll = 0.1f;
    private const int NoSubCategory = -1;

    public void OnSelectDifficulty(GameDifficult difficult)
    {
        // Choosing the difficulty already shown ends here, before checkChangeDifficulty can put up
        // a message.
        if (GetUserDifficulty(difficult) == _difficulty || !checkChangeDifficulty(difficult))
            return;
        LockForSequence();
        StartRoutine(showSelectDifficulty(difficult));
    }

    /// <summary>The hard chain needs every first clear of the normal one, and the run must allow a change.</summary>
    public bool checkChangeDifficulty(GameDifficult difficult)
    {
        if (difficult == GameDifficult.DIFFICULT_HARD && Info.firstRewardDungeonId < HardNeedsFirstRewardOf)
        {
            CommonTools.MessageBox(Localization.Localize("LABYRINTH_NOTIFY_HARD_DIFFICULTY_NOT_AVAILABLE"));
            return false;
        }
        if (Info._difficultyState == UserLabyrinthInfo.LabyrinthDifficultyState.Changable)
            return true;
        CommonTools.MessageBox(Localization.Localize("LABYRINTH_NOTIFY_DIFFICULTY_CHANGE_NOT_AVAILABLE"));
        return false;
    }

    public void ResetLabyrinth()
    {
        if (!Logic._IsResetAvailable)
        {
            CommonTools.MessageBox(Localization.Localize("LABYRINTH_NOTIFY_RESET_NOT_AVAILABLE"));
            return;
        }
        CommonTools.MessageBox(Localization.Localize("LABYRINTH_DUNGEON_RESET_CONFIRM"), UIPopupType.YN, OnResetAnswer);
    }

    private void OnResetAnswer(UIPopupState answer)
    {
        if (answer != UIPopupState.SUBMIT)
            return;
        // Stored before the request, because the reply leads Init to choose a new
        // _targetDungeonId, and showResetLabyrinth needs the old one to know where the rewind
        // starts.
        Logic._LastDungeonIdBeforeReset = _targetDungeonId;
        StartRoutine(NetworkManager.instance.RequestResetLabyrinth(OnResetLabyrinth));
    }

    public void OnResetLabyrinth(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
            getUserLabyrinth(reply);
    }

    public void OnTimeIsUp()
    {
        timeGauge.Owner.SetActive(false);
        _nextResetRow.SetActive(false);
        StartRoutine(NetworkManager.instance.RequestGetUserLabyrinth(OnGetUserLabyrinth));
    }

    /// <summary>The relic exchange, once this visit's state has arrived.</summary>
    public void SC_OpenRuneShop()
    {
        if (SceneMgr.CurrentLevelName != SceneNames.LabyrinthExchange)
            StartRoutine(waitAndGotoShop());
    }

    public IEnumerator waitAndGotoShop()
    {
        // The flag is set by onGetFeverEventInfo, after the run has been loaded, and is looked at
        // every 0.1 seconds until then.
        while (!_loadingFinished)
            yield return WaitFor.Seconds(ExchangePoll);
        StartRoutine(NetworkManager.instance.RequestLabyrinthExchangeItemList(onGetLabyrinthExchangeItemList));
    }

    public void onGetLabyrinthExchangeItemList(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply?.ListOrNull("LABYRINTH_EXCHANGE_ITEM_LIST") is not { } items)
        {
            CommonTools.LogError("RequestLabyrinthExchangeItemList result is invalid");
            return;
        }
        Logic.SetExchangeItemMap(items);
        // Ends this screen's running routines, such as UpdateCenterDungeonItem, before the scene
        // changes.
        StopAllRoutines();
        SceneMgr.instance.LoadLevel(SceneNames.LabyrinthExchange);
    }

    /// <summary>
    /// getUserLabyrinth skips Init while an ItemShopUI exists, so the rebuild is done here when the
    /// shop closes.
    /// </summary>
    public bool OnShopUIClosed()
    {
        Init();
        return false;
    }

    public void OnClickHelp() => help.Play();

    public void OnClickHeroPopularity() => HeroPopularityPopup.Show((int)GameMode.Labyrinth, NoSubCategory);

    public void OnClickExchange() => SC_OpenRuneShop();

    /// <summary>
    /// Passed to the gate by showFirstReward. The hard chain's opening clears the first-reward
    /// change at its own end, so it is cleared here just when that sequence does not follow.
    /// </summary>
    public void onResultPopupClose()
    {
        if (Logic.IsNormalDungeonAllClear)
        {
            LockForSequence();
            StartRoutine(showNewDifficultyOpen());
        }
        else
            Logic.ClearFirstRewardChange();
    }
}
