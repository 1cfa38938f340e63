/*
 * Declares what battle code calls to drive the heads-up display: its states, the dock, turn
 * timers, connection panels, mission panel and boss health bars. The calls return without changing
 * the fields, so battleUIState moves when a caller assigns it, not when ReadyGame or PlayGame
 * runs. Two kinds of member still steer the caller: the coroutines end on their first step, and
 * the tutorial popup calls back at once.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

public partial class BattleUIManager
{
    public enum BattleUIState
    {
        Preview,
        Ready,
        Play,
        Defeat,
        Result,
        Menu,
        AutomaticMenu,
    }

    public delegate void TutorialPopupCloseDelegate();
    /// <summary>
    /// Starts as Preview, the member with value 0.
    /// </summary>
    public BattleUIState battleUIState;
    /// <summary>
    /// Null until assigned, although the type says otherwise; set it before battle code reaches for
    /// the dock.
    /// </summary>
    public Dock dock { get; set; } = null!;
    public TurnTimeOut? timeout;
    public WarningNotice _warningNotice { get; set; } = null!;
    public BattleMissionUI? _battleMissionUI;

    public void InitUI(BattleController controller) { }

    public void InitCharacterSelectUIInfo() { }

    public void OnMapSliderBarChange(float value) { }

    public void OnCloseMenuUI(Behaviour? menu) { }

    /// <summary>
    /// Runs close before returning, so a caller must have its own state ready beforehand; a null
    /// delegate throws.
    /// </summary>
    public void StartTutorialPopup(TutorialPopupCloseDelegate close) => close();

    public void ReadyGame() { }

    public void ReadyGameAndButtonClick() { }

    public void PlayGame() { }

    public void VictoryGame() { }

    public void DefeatGame() { }

    public void SetTurnEndEnable(bool enabled) { }

    public void SetActiveWaitPlayerConnectUI(bool active) { }

    public void SetActiveWaitPick(bool active) { }

    public void SetActiveNetBattleReconnectUI(bool active) { }

    public void InitTimeOutAwaiter(int timeout, int commanderSlot, int actionSlot) { }

    public void InitTimeOutCommander(int timeout, int commanderSlot, int actionSlot) { }

    public void InitTimeOutEnemy() { }

    public void ClearTimeout() { }

    public void ShowLetterBox(bool forward, bool forUltimateSkill) { }

    public void GuildMidScoreDisplay(int score) { }

    public void GuildForeScoreDisplay(int score) { }

    /// <summary>
    /// Ends on the first step, so a battle coroutine that waits on it carries on without a pause.
    /// </summary>
    public IEnumerator PlayFieldUIFX(string texture, string additive, string label)
    {
        yield break;
    }
}

public partial class Dock : Behaviour
{
    public DockIcon? selectedDockIcon;

    public void SetLock(DockLockState.LockType type, bool isLock) { }

    public void SelectDockIcon(long serial) { }

    public void ResetUltimateSkillOnEffect(float delay) { }
}

public partial class DockIcon : Behaviour
{
    public long characterSrl;
}

public partial class DockLockState
{
    public enum LockType
    {
        UltimateSkill,
    }
}

public partial class TurnTimeOut : Behaviour
{
    public void Init() { }
}

public partial class BattleMissionUI : Behaviour
{
    public void UpdateBattleMissionUI() { }

    public IEnumerator WaitForEndOfAnimation()
    {
        yield break;
    }
}

public partial class BossHpBar : Behaviour
{
    /// <summary>
    /// The three overloads are told apart by argument type: a leader character, a big boss, or a
    /// building with its side.
    /// </summary>
    public void Init(Character leader) { }

    public void Init(BigBoss boss) { }

    public void Init(MapObject building, bool isEnemy) { }

    public void SetHp(long hp) { }

    public void RecoverFullBossHPBar(long hp) { }
}

public partial class RaidBossHpBar : Behaviour
{
    public void SetHp(long hp) { }

    public void RefreshBossBuffIcon(Dictionary<int, Buff> buffs) { }
}
