/*
 * Leads the player on after a defeat and handles the request for a store review after a victory.
 * The defeat's advice opens in SecondCloseResult, and its handlers load another scene, show hero
 * popularity or leave the game. The review is asked for when the heroes' panel closes with
 * needGoogleReview set, and either answer ends in LeaveGame. A reply that grants the review's
 * reward takes a longer way: a short wait, an announcement, and leaving once that is closed.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>The advice after a defeat, and the request for a review after a victory.</remarks>
public sealed partial class BattleResultUI
{
    /// <summary>
    /// ShowSelectReward looks at this only after its dungeon branch, so a dungeon's result never
    /// asks for a review.
    /// </summary>
    public bool needGoogleReview;

    /// <summary>
    /// Read from the balance settings at each use, so the request and the later announcement quote
    /// the same two entries.
    /// </summary>
    private static (int Type, int Value) ReviewReward =>
        (
            Tables.GetBalanceSettingValue("write_review_reward_type"),
            Tables.GetBalanceSettingValue("write_review_reward_value")
        );

    private static string ReviewRewardText => RewardHelp.GetRewardText((GiftType)ReviewReward.Type, ReviewReward.Value);

    public void OpenDefeatAdvice()
    {
        objDefeatAdvice.SetActive(true);
        loseResultButton.Refresh();
    }

    public void OnCloseAdvice() => LeaveGame();

    public void OnDefeatAdviceRandomCharacter() => SceneMgr.instance.LoadLevel(SceneNames.RandomCharacter, push: false);

    public void GotoLeaderSkillManager()
    {
        if (User.GetFirstCharacterInSlots() is not { } leader)
        {
            CommonTools.MessageBox(Localization.Localize("ERROR_NOT_ARRANGED_LEADER"));
            return;
        }
        // The hero and the wish to see the skills are stored before the scene loads, since the
        // load call itself carries neither.
        MemPlayerPrefsHelper.SetCharacterInfoUiSerial(leader.characterSerial);
        Parameters.SetInt("CharacterInfoUI.SkillManager", 1);
        SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: false);
    }

    public void OnClickHeroPopularity()
    {
        // The id that narrows the popularity depends on the mode: the war's map, the dungeon or
        // the advent entry. Other modes, and an advent base without an entry, pass None.
        var category = User.selectGameMode switch
        {
            GameMode.PvP => User.pvpWarSeasonInfo.map_id,
            GameMode.Dungeon => User.selectedDungeonId,
            GameMode.AdventSingle => Tables.adventDungeonInfo.GetAdventInfo(BattleController.instance.baseID)?.id
                ?? None,
            _ => None,
        };
        HeroPopularityPopup.Show((int)User.selectGameMode, category);
    }

    public void OnPVPStreakWinTip() =>
        CommonTools.MessageBox(
            Localization.LocalizeFormat(
                "BATTLERESULT_PVP_CHAINWIN",
                Tables.GetBalanceSettingValue("pvp_winning_streak_count")
            )
        );

    /// <summary>Does nothing: a high score needs no explaining.</summary>
    public void OnHelpHighScore() { }

    public void ShowGoogleReview(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            LaunchEnv.GoMarket();
        LeaveGame();
    }

    public void OnGoogleReviewRewardResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (!result.Has("REWARD_OK"))
        {
            LeaveGame();
            return;
        }
        User.newGift = true;
        StartRoutine(ShowGoogleReviewReward());
    }

    public IEnumerator ShowGoogleReviewReward()
    {
        yield return WaitFor.Seconds(1);
        // CloseGoogleReview goes along as the popup's callback, so the game is left only after the
        // reward has been read.
        AnnounceReward(
            Localization.LocalizeFormat("GOOGLE_REVIEW_RESULT", ReviewRewardText),
            ReviewReward.Type,
            ReviewReward.Value,
            CloseGoogleReview
        );
    }

    public void CloseGoogleReview(UIPopupState state) => LeaveGame();

    private void AskForReview() =>
        CommonTools.MessageBox(
            Localization.LocalizeFormat("GOOGLE_REVIEW_NOTICE", ReviewRewardText),
            UIPopupType.YN,
            ShowGoogleReview
        );
}
