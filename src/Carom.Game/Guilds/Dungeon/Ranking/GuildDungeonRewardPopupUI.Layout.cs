/*
 * Builds the popup for a single reward and wires the slot, title and description that SetInfo,
 * SetTitle and SetDesc change later; the OK button runs OnClose, which makes the OK callback.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonRewardPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildDungeonRewardPopupUI();
        return Dialog(
                "GuildDungeonRewardPopupUI",
                Text("GUILD_DUNGEON_REWARD_POPUP_TITLE"),
                out view.title,
                DialogSize.Small,
                RewardSlot("RewardSlot", out view.rewardSlot, 120),
                Paragraph("Desc", out view.desc).Width(420).Lines(2).Folded(),
                PrimaryButton("OkButton", Text("OK"), view, nameof(OnClose))
            )
            .With(view)
            .Build();
    }
}
