using System.Globalization;

namespace Carom.Game.Modes;

/// <summary>The panel beside the tower that describes the chosen floor: its climbers, the powers that cleared it, its
/// rewards, the guardians of its third round, a battle tip and the tower's rules.</summary>
public sealed partial class InfinityTowerLevelUi : Behaviour
{
    public const int REWARD_SLOT_COUNT = 2;
    private const int _ENEMY_SLOT_COUNT = 5;
    private const float _REWARD_SLOT_STRIDE = 90;
    private const float _REWARD_SLOT_SIZE = 76;
    private const float _ENEMY_SLOT_STRIDE = 110;
    private const int ManyChallengers = 100000;
    private const int RuleCount = 6;
    private const int RuleSpacing = 20;
    private static readonly Vector3 NumberPlace = new(4, -3, -5);
    private static readonly Vector3 WideNumberPlace = new(10, -3, -5);

    public Transform levelParentXform = null!;
    public Label levelLabel = null!;
    public Label levelChallengerCount = null!;
    public Label clearTeamPowerAvg = null!;
    public Label clearTeamPowerMin = null!;
    public Label? clearTeamPowerMinName;
    public Label lastRoundTeamPower = null!;
    public Transform rewardParent = null!;
    public EnterRewardSlot[] rewardSlotS = [];
    public Transform enemyParent = null!;
    public UnitSlot[] enemySlotS = [];
    public BattleTipButton battleTipBtn = null!;

    /// <summary>Readies the slots that the template holds: hidden, at their strides, with their tap boxes.</summary>
    public void Init()
    {
        foreach (var (index, slot) in rewardSlotS.Index())
        {
            slot.Owner.Name = index.ToString(CultureInfo.InvariantCulture);
            slot.Transform.LocalPosition = new(index * _REWARD_SLOT_STRIDE, 0, 0);
            slot.Owner.GetOrAdd<BoxCollider>().Size = new(_REWARD_SLOT_SIZE, _REWARD_SLOT_SIZE, 0);
            slot.Owner.SetActive(false);
        }
        foreach (var (index, slot) in enemySlotS.Index())
        {
            slot.Owner.Name = index.ToString(CultureInfo.InvariantCulture);
            slot.Transform.LocalPosition = new(index * _ENEMY_SLOT_STRIDE, 0, 0);
            slot.Owner.SetActive(false);
        }
    }

    public void Show(int level, UserDB.InfinityTowerUserInfo user, List<InfinityTowerScene.LevelStats> stats)
    {
        if (GameDB.instance.infinityTowerInfo[level] is not { } info)
            return;
        var locked = InfinityTowerLevelSign.IsLocked(level);
        if (InfinityTowerScene.instance.OrNull() is { } scene)
            levelLabel.Font = locked ? scene.lockedFont : scene.openedFont;
        levelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
        levelLabel.Color = locked ? Theme.Sealed : Color.White;
        levelParentXform.LocalPosition = level < 10 ? NumberPlace : WideNumberPlace;

        var here = level < stats.Count ? stats[level] : default;
        var below = level - 1 < stats.Count && level >= 1 ? stats[level - 1] : default;
        // Floor 1 too: the count below it, of entry 0, is every player, so those on it are all who have not passed it.
        levelChallengerCount.Text = ChallengersText(
            below.clearUserCountS - here.clearUserCountS,
            Localization.Localize("INFINITY_TOWER_MANY_CHALLENGERS")
        );
        clearTeamPowerAvg.Text = _TeamPowerText(here.teamPowerAvg);
        clearTeamPowerMin.Text =
            here.teamPowerMin != 0
                ? string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}/{1}",
                    here.teamPowerMinName,
                    CharacterHelper.GetTeamAndSkillPowerString(here.teamPowerMin)
                )
                : "-";
        ShowRewards(level > user.clearLevel ? info.reward_list_first : info.reward_list);
        if (info.last_round is { } last)
        {
            lastRoundTeamPower.Text = _TeamPowerText(last.ai_power);
            ShowEnemies(last.spawnObjectSerials, last.leader_index);
        }
        battleTipBtn.Set(info.battleTip);
    }

    public static string _TeamPowerText(int power) =>
        power == 0 ? "-" : CharacterHelper.GetTeamAndSkillPowerString(power);

    /// <summary>Puts a guardian in the next free slot, unless it is unknown or already shown.</summary>
    public void _ShowEnemySlot(long serial, List<long> shown)
    {
        if (
            GameDB.instance.GetAICharacter(serial) is not { } ai
            || shown.Contains(serial)
            || shown.Count >= enemySlotS.Length
        )
            return;
        var slot = enemySlotS[shown.Count];
        slot.Owner.Name = serial.ToString(CultureInfo.InvariantCulture);
        slot.Owner.SetActive(true);
        slot.SetCharacter(ai);
        shown.Add(serial);
    }

    public void OnHelpButtonClick() =>
        ArenaRolePopup.Show(
            "INFINITY_TOWER_RULE_TITLE",
            "INFINITY_TOWER_RULE_DESC_",
            RuleCount,
            small: false,
            fontSize: -1,
            space: RuleSpacing,
            blankLines: 0,
            callback: null
        );

    /// <summary>A floor's climbers in the floor's words, the count capped at "99999+".</summary>
    internal static string ChallengersText(int count, string text)
    {
        var climbers = Math.Max(0, count);
        // Past the cap the count stays in the words as "99999+": the words left unfilled showed their "{0}".
        return Localization.Fill(text, climbers < ManyChallengers ? climbers : $"{ManyChallengers - 1}+");
    }

    private void ShowRewards(List<RandomRewardMgr.RandomRewardBox>? rewards)
    {
        if (rewards is null)
            return;
        foreach (var (index, slot) in rewardSlotS.Index())
        {
            slot.Owner.SetActive(index < rewards.Count);
            if (index >= rewards.Count)
                continue;
            var reward = rewards[index];
            slot.Reset();
            slot.UpdateRewardSlot((GiftType)reward.rewardType, reward.rewardValue, reward.rewardCount);
        }
    }

    /// <summary>The leader first, then the others in order, each once, five at most.</summary>
    private void ShowEnemies(IReadOnlyList<long> serials, int leaderIndex)
    {
        var shown = new List<long>();
        if (leaderIndex >= 0 && leaderIndex < serials.Count)
            _ShowEnemySlot(serials[leaderIndex], shown);
        for (var i = 0; i < serials.Count && shown.Count < _ENEMY_SLOT_COUNT; i++)
            _ShowEnemySlot(serials[i], shown);
        for (var i = shown.Count; i < enemySlotS.Length; i++)
            enemySlotS[i].Owner.SetActive(false);
    }
}
