/*
 * Plays the battle's result as one coroutine, Action, from the title through the experience bar
 * and the mode's display to the buttons. Keep has to run first: it applies the reply and sets
 * _victory and expBefore, which the later steps read. ShowVictory and ShowDefeat fill the panel
 * for the mode and hand back a coroutine only when Action must wait for it. Both end in
 * ShowEitherOutcome for the modes that show the same figures after a win and a loss.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>The result from its title to its buttons.</remarks>
public sealed partial class BattleResultUI
{
    /// <summary>
    /// Seconds the title stands alone before the bar starts; a tap cuts it short, since
    /// customWaitSecond does the waiting.
    /// </summary>
    private const float Beat = 0.3f;

    private SceneObject objTitle = null!;
    private SceneObject objVictory = null!;
    private SceneObject objWinEffect = null!;
    private SceneObject objDefeat = null!;
    private HorizontalLayoutEx objDefeatTitleLayout = null!;
    private SceneObject objGameResultTip = null!;
    private SceneObject okbutton = null!;
    private SceneObject retrybutton = null!;
    private SceneObject retrycancelbutton = null!;
    private uialigner rewardResultButton = null!;

    /// <summary>The account's experience before the reply, which the bar runs from.</summary>
    private int expBefore;

    /// <summary>
    /// Keeps what the battle gave at once, before anything is shown: the player may leave before the panels show it, or
    /// while a war battle's rank effect still plays ahead of them.
    /// </summary>
    private void Keep(bool win, JsonObject result)
    {
        _victory = win;
        // Read before ApplyReply changes the account, or the bar would start from where it should
        // end.
        expBefore = User.exp;
        ApplyReply(result);
        if (win)
        {
            ApplyLoot(result);
            if (result.SectionOrNull("DUNGEON_REWARD_RESULT") is { } loot)
                ApplyDungeonLoot(loot);
        }
    }

    /// <summary>
    /// Takes the values Play stored, either straight from Play or from OnPvPAniEnd once the rank
    /// effect is over.
    /// </summary>
    private IEnumerator Action(GameMode gamemode, bool win, JsonObject result)
    {
        SoundManager.instance.Play("SCORE_BACKBOARD");
        CloseCharacterInfo();
        AnnounceStreakWin(result);
        // Parsed and hidden before the title appears, so that it stays out of sight until its turn
        // after the mode's display.
        var specialReward = new PveSpecialReward();
        specialReward.Parse(baseId, result);
        specialReward.Hide(this);
        ShowTitle();
        yield return customWaitSecond(Beat);

        // The mode's display, the stars of a win among it, comes once the account's bar has run its levels: until then
        // the panel above the bar stands empty.
        yield return RunExpBar(expBefore);
        ApplyMaxLevels(result);
        if (win)
            ShowBonuses(result);
        ApplyProgress(result);

        // A null display means the panel was filled at once, and the sequence goes straight on.
        if ((win ? ShowVictory(gamemode, result) : ShowDefeat(gamemode, result)) is { } display)
            yield return display;
        // Show returns the seconds to hold the buttons back. This wait does not look at
        // skipdramatic, so a tap does not end it.
        yield return WaitFor.Seconds(specialReward.Show(this));
        ShowButtons();
    }

    /// <summary>
    /// Calls ShowCharacterInfo only while the info mode is on, relying on it to act as a toggle.
    /// The automatic modes and the arena skip this, as does a battle whose controller is already
    /// gone.
    /// </summary>
    private void CloseCharacterInfo()
    {
        var battle = BattleController.instance;
        if (
            _gamemode is not (GameMode.AutoBattle or GameMode.DungeonAutoBattle or GameMode.Arena)
            && battle != null
            && battle.isCharacterInfoShowMode
        )
            battle.ShowCharacterInfo();
    }

    /// <summary>
    /// Hides the panels of all outcomes first, so that the later display step turns on just the one
    /// it needs.
    /// </summary>
    private void ShowTitle()
    {
        objResult.SetActive(true);
        Hide(
            objResultCommon,
            objGameResultTip,
            objDefeat,
            objVictoryPvE,
            objVictoryPvP,
            objVictoryFriend,
            objVictoryDungeon,
            objVictoryClearDungeon,
            objRaidBossResult
        );
        objVictory.SetActive(_victory);
        objWinEffect.SetActive(_victory);
        SoundManager.instance.Play(_victory ? audioClipVictory : audioClipDefeat);
        if (!_victory)
        {
            Hide(objExpFever, objMoneyFever);
            objResultCommon.Child<Picture>("BG/BG").Material.Shading = Shading.Grey;
        }

        // The first arm has to stay on top: a won GuildDungeon would otherwise read "Win". A lost
        // raid gives "Result" too, while a won raid falls through to "Win".
        var name = (_gamemode, _victory) switch
        {
            (GameMode.GuildDungeon, _) or (GameMode.RaidBossBattle, false) => "Result",
            (_, true) => "Win",
            _ => "Lose",
        };
        // Leaves on only the child whose name matches, so the children of objTitle must keep the
        // names used above.
        foreach (var title in Shown(objTitle).Transform)
            title.Owner.SetActive(title.Owner.Name == name);
        objTitle.Child(name).GetAllInChildren<Tween>().ForEach(tween => CommonTools.TweenReplay(tween));
    }

    /// <returns>The display, when the sequence has to wait for it.</returns>
    private IEnumerator? ShowVictory(GameMode gamemode, JsonObject result)
    {
        // Cases that return skip ShowEitherOutcome. Those that break go through it and get null: a
        // won Dungeon fills its panel and Action does not wait. PvP, Arena, Labyrinth and the raid
        // have no case here and are handled there.
        switch (gamemode)
        {
            case GameMode.PvE or GameMode.AutoBattle or GameMode.EventDungeonSingle or GameMode.EventDungeonMulti:
                return ShowPvEInfo(regionId, baseId);
            case GameMode.AdventSingle or GameMode.AdventMulti:
                return ShowAdventInfo(baseId);
            case GameMode.GuildDungeon:
                return ShowGuildSiegeInfo(result);
            case GameMode.Dungeon or GameMode.DungeonAutoBattle:
                ShowDungeonInfo(result);
                break;
            case GameMode.FriendBattle:
                PlayFriendInfo();
                break;
            case GameMode.InfinityTower:
                ShowInfinityTowerInfo(result);
                break;
            case GameMode.InfinityTower_PvP:
                ShowInfinityTowerPvpInfo(result);
                break;
            case GameMode.EventArea:
                ShowEventAreaInfo();
                break;
        }
        return ShowEitherOutcome(gamemode, result);
    }

    private IEnumerator? ShowDefeat(GameMode gamemode, JsonObject result)
    {
        objDefeat.SetActive(true);
        objDefeatTitleLayout.Reposition();
        // PvE shows both the description and the title layout, Labyrinth the layout alone, and
        // PvP, Arena and the raid neither.
        var isPlain = gamemode is not (GameMode.PvP or GameMode.Arena or GameMode.RaidBossBattle or GameMode.Labyrinth);
        objDefeat.Child("Desc_Defeat").SetActive(isPlain);
        // A war battle, an arena fight and a raid put their own figures where the dark stars stand.
        objDefeatTitleLayout.Owner.SetActive(isPlain || gamemode == GameMode.Labyrinth);
        return ShowEitherOutcome(gamemode, result);
    }

    private IEnumerator? ShowEitherOutcome(GameMode gamemode, JsonObject result)
    {
        // The raid panel is filled at once, and the switch below then yields null for it.
        if (gamemode == GameMode.RaidBossBattle)
            ShowRaidBossInfo(result);
        // Figures absent from the reply fall back to 0, and both arena ranks to 1, which reads as
        // no change of rank.
        return gamemode switch
        {
            GameMode.PvP => ShowPvPInfo(
                result.Int("ADD_TAX_SILVER", 0),
                result.Int("STEALABLE_TAX_SILVER", 0),
                result.Int("DELTA_HONOR", 0),
                result.Has("REVENGE"),
                result.Int("PVP_RANK", 0)
            ),
            GameMode.Arena => ShowArenaInfo(
                result.Int("DELTA_ARENA_POINT", 0),
                result.Int("AFTER_RANK", 1),
                result.Int("BEFORE_RANK", 1)
            ),
            GameMode.Labyrinth => ShowLabyrinthInfo(baseId, result),
            _ => null,
        };
    }

    /// <summary>
    /// Only a lost raid offers retry and cancel in place of OK; a won raid or a lost PvE battle
    /// gets OK alone.
    /// </summary>
    private void ShowButtons()
    {
        var offersRetry = _gamemode == GameMode.RaidBossBattle && !_victory;
        okbutton.SetActive(!offersRetry);
        retrybutton.SetActive(offersRetry);
        retrycancelbutton.SetActive(offersRetry);
        rewardResultButton.Refresh();
        // Taps stay latched, so one that hurried the sequence would also cut short later waits if
        // it were not cleared here.
        skipdramatic = false;
    }
}
