/*
 * Lists the clear reward of each event stage in a dialog of numbered cards. Layout builds the
 * cards and stores their labels and slots by stage index; UpdateReward, called by
 * EventAreaMgr.OnShowReward once the popup has been added, then fills them from the stage table.
 */
namespace Carom.Game.Modes;

/// <summary>The prize of every stage of the event area, those already won marked as received.</summary>
public sealed class EventAreaRewardPopup : RegionRewardHelpNew
{
    public new const string TemplatePath = "Prefabs/Common/EventAreaRewardPopup";

    /// <summary>
    /// Ten stages in five columns make two rows.
    /// </summary>
    private const int Columns = 5;

    private Label[] labelStageNum = [];

    /// <param name="lastCleared">The last stage won; -1 before the first.</param>
    public void UpdateReward(IReadOnlyList<GameDB.EventAreaDungeonInfo> stages, int lastCleared)
    {
        var session = MemPlayerPrefs.instance;
        // Stages beyond the ten slots are dropped, and with fewer stages the remaining cards stay
        // as built. The ribbon compares zero-based indices: with lastCleared 2 the first three
        // cards carry it, with -1 none does.
        foreach (var (index, stage) in stages.Take(rewardslot.Length).Index())
        {
            var slot = rewardslot[index];
            slot.Reset();
            labelStageNum[index].Text = Localization.LocalizeFormat("EVENTAREA_REWARD_POPUP_STAGE_NUM", index + 1);
            slot.UpdateRewardSlot(
                (GiftType)stage.stage_clear_reward_type,
                stage.stage_clear_reward_value,
                stage.stage_clear_reward_count,
                displayRibbon: index <= lastCleared,
                slotCount: 1,
                isGet: true,
                effect: session.GetInt(EffectKey) > 0
            );
            session.SetInt(EffectKey, 0);
        }
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Both arrays need their full size before the dialog is put together, as StageCard writes
        // into them by index.
        var view = new EventAreaRewardPopup
        {
            rewardslot = new EnterRewardSlot[EventAreaMgr.StageCount],
            labelStageNum = new Label[EventAreaMgr.StageCount],
        };
        return Dialog(
                "EventAreaRewardPopup",
                Text("EVENTAREA_REWARDS"),
                out view.title,
                DialogSize.Large,
                Cells(Columns, Repeat(EventAreaMgr.StageCount, view.StageCard)).Gap(Theme.Gap),
                CloseButton(view, nameof(OnClickClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// Runs once per index from Repeat; the same index later ties a stage to its label and slot in
    /// UpdateReward.
    /// </summary>
    private Node StageCard(int index) =>
        Card(
                $"Stage{index + 1}",
                Caption("StageNum", out labelStageNum[index]).Width(130),
                RewardSlot("Slot", out rewardslot[index], 96)
            )
            .Width(150)
            .Pad(10, 10, 10, 16);
}
