/*
 * Builds the window for a ranking's result, with the grade on top, then place, score and record,
 * and the rewards in a centred row. The texts and the reward row start empty.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRankingResultUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The reward slot's prefab is set in the initializer, so the view holds it before any node
        // is built.
        var view = new PVPWarRankingResultUI
        {
            rewardPrefab = Resources.Require<SceneObject>(PopupTemplates.RewardSlot),
        };
        return Dialog(
                "PVPWarRankingResultUI",
                Text("PVPWAR_RANKING_RESULT_TITLE"),
                DialogSize.Small,
                Group("GradeIcon").Size(140, 140).Out(out view.gradeIcon),
                Title("Grade", out view.gradeLabel).Width(400).Align(Pivot.Center),
                Heading("Rank", out view.rankLabel).Width(400).Align(Pivot.Center),
                Amount("Score", out view.scoreLabel).Width(400).Align(Pivot.Center),
                Body("Record", out view.recordLabel).Width(400).Align(Pivot.Center),
                ItemRow("Rewards", Theme.SlotSize + 8, Theme.SlotSize, centered: true).Out(out view.rewardGrid),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
