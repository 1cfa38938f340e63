/*
 * Fills the account's experience bar from the amount held before the battle up to User.exp, then
 * shows the panel for a new level. RunExpBar drives the bar: it resets it, starts the climb, waits
 * until it ends or is skipped, and reports a level gained. The reset and the climb leave the two
 * levels in _oldLevel and _newLevel, which PlayLevelUp reads later, so the bar has to run before
 * the panel opens. Closing the panel leads on to the heroes' experience.
 */
namespace Carom.Game.Battle;

/// <remarks>The account's experience bar, and the panel for a new level.</remarks>
public sealed partial class BattleResultUI
{
    private const float BarCheckSeconds = 0.1f;
    private const int Percent = 100;

    private UISliderAnimation expSliderAnimation = null!;
    private Label expLabel = null!;
    private Label userLevel = null!;
    private SceneObject objLevelupNotifySprite = null!;
    private SceneObject objLevelUp = null!;
    private bool _levelUp;
    private int _oldLevel;
    private int _newLevel;

    public void ResetExpBar(int oldExp)
    {
        _oldLevel = Tables.GetUserLevelByExp(oldExp);
        expSliderAnimation.sliderValue = ShareOfLevel(_oldLevel, oldExp);
        ShowBarPercent();
    }

    public void PlayLevelUpBar(int newExp)
    {
        _newLevel = Tables.GetUserLevelByExp(newExp);
        // An account that began at the top level has nothing to climb, so the bar is set full and
        // no animation starts.
        if (_oldLevel >= Tables.MaxUserLevel)
        {
            expSliderAnimation.sliderValue = 1;
            return;
        }
        // The bar gets its final share and the levels to cross: from level 4 at 50% to level 6 at
        // 20%, that is 0.2 and 2.
        expSliderAnimation.PlayFromCurrent(ShareOfLevel(_newLevel, newExp), _newLevel - _oldLevel, isPlusStep: true);
        expSliderAnimation.SetOverLoopDelegate(OnPlayeLevelUpBarLoopCounted);
    }

    public void OnPlayeLevelUpBarLoopCounted(int wraps) => userLevel.Text = $"{_oldLevel + wraps}";

    public void OnExpSliderChange()
    {
        ShowBarPercent();
        if (expSliderAnimation.sliderValue == 1 && expSliderAnimation.IsPlaying())
            MarkLevelUp();
    }

    public IEnumerator PlayLevelUp()
    {
        var (before, reached) = (Tables.GetUserLevelTable(_oldLevel), Tables.GetUserLevelTable(_newLevel));
        var panel = objLevelUp.Get<LevelUpUI>()!;
        panel.SetLevel(_newLevel);
        panel.SetAP(before.maxAP, reached.maxAP);
        panel.SetMaxTeamChar(before.maxTeamCharacter, reached.maxTeamCharacter);
        panel.SetCurrentReward(reached);
        // The top level has no next reward, and the panel is given null for it.
        panel.SetNextReward(_newLevel < Tables.MaxUserLevel ? Tables.GetUserLevelTable(_newLevel + 1) : null);
        objLevelUp.SetActive(true);
        objResult.SetActive(false);
        if (before.maxTeamCharacter < reached.maxTeamCharacter)
            Parameters.SetInt(StageMap.SlotNoticeKey, reached.maxTeamCharacter);
        yield return null;
    }

    public void OnCloseLevelup()
    {
        CommonTools.LockInputForUI();
        objLevelUp.SetActive(false);
        OpenCharacterEXP();
    }

    /// <summary>The top level has no span to measure by, and counts as full.</summary>
    private static float ShareOfLevel(int level, int exp)
    {
        var start = Tables.GetUserLevelTable(level).baseExp;
        var span = Tables.GetUserLevelTable(level + 1).baseExp - start;
        // With a level that starts at 1000 and the next at 1500, 1200 experience gives 200 / 500 =
        // 0.4. The cast comes before the division, which would otherwise drop the fraction and
        // give 0.
        return span > 0 ? (float)(exp - start) / span : 1;
    }

    private IEnumerator RunExpBar(int oldExp)
    {
        _levelUp = false;
        objLevelupNotifySprite.SetActive(false);
        objResultCommon.SetActive(true);
        ResetExpBar(oldExp);
        if (_victory)
            yield return customWaitSecond(Beat);

        PlayLevelUpBar(User.exp);
        yield return null;
        while (expSliderAnimation.IsPlaying() && !skipdramatic)
            yield return WaitFor.Seconds(BarCheckSeconds);
        // A bar still playing here means the loop ended by a skip, so the final level is written
        // and marked directly instead of waiting for the bar's callbacks.
        if (expSliderAnimation.IsPlaying())
        {
            expSliderAnimation.SkipAnimation();
            userLevel.Text = $"{User.level}";
            MarkLevelUp();
        }
        if (_levelUp)
            ExternalSDKManager.OnLevelUp(User.level);
    }

    /// <summary>
    /// The cast cuts the fraction off, so 0.999 reads 99% and only a full bar reads 100%.
    /// </summary>
    private void ShowBarPercent() => expLabel.Text = $"{(int)(expSliderAnimation.sliderValue * Percent)}%";

    private void MarkLevelUp()
    {
        if (User.level <= _oldLevel)
            return;
        _levelUp = true;
        SoundManager.instance.Play("LEVELUP_HERO");
        objLevelupNotifySprite.SetActive(true);
    }
}
