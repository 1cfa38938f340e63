namespace Carom.Game.Guilds;

public sealed partial class GuildRankingRewardPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildRankingRewardPopupUI();
        return Dialog(
                "GuildRankingRewardPopupUI",
                Text("GUILD_RANKING_REWARD_TITLE"),
                DialogSize.Medium,
                Paragraph("Rank", out view.rankLabel).Lines(2).Width(560),
                Group(
                        "GuildPts",
                        // A night ground, where the label's brown heading is lifted to a readable shade.
                        Image("Background", "frame_card")
                            .Size(400, 48)
                            .With<ResizeByLabel>(fit =>
                                (fit._targetLabel, fit._type) = (view.expLabel, ResizeByLabel.ResizeType.Width)
                            )
                            .Out(out view.guildPtsBG),
                        Body("Exp", out view.expLabel).Width(360)
                    )
                    .Size(400, 48),
                // The unused first slot lies under the second: beside it, hidden, it kept its room in the row and
                // pushed the shown reward off the dialog's middle.
                Overlay(
                    Radiance("Radiance", 200),
                    RewardSlot("Reward0", out view.reward_0).Hidden(),
                    RewardSlot("Reward1", out view.reward_1)
                ),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
