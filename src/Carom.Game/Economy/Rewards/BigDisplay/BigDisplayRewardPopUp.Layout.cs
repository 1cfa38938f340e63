/*
 * Builds the popup that shows one large reward with its name. The reward socket sits in a group of
 * its own because Init adds the grade effects to that group, just before the socket. The gift-box
 * line starts folded, and SayItWaitsInTheGiftBox turns it on.
 */
namespace Carom.Game.Economy;

public sealed partial class BigDisplayRewardPopUp
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new BigDisplayRewardPopUp();
        return Dialog(
                "BigDisplayRewardPopUp",
                Text("BIG_REWARD_TITLE"),
                out view.titleLabel,
                DialogSize.Small,
                Group(
                        "Reward",
                        Radiance("Radiance", 300),
                        Socket("RewardItem", 200, 200).With(new BigDisplayRewardSlot()).Out(out view.rewardItem)
                    )
                    .Size(300, 220),
                Heading("Name", out view.rewardItemName).Width(420),
                Paragraph("Where", out view.whereLabel, Text("REWARD_TO_GIFT_MSG")).Width(420).Lines(2).Folded(),
                PrimaryButton("OkButton", Text("OK"), view, nameof(OnCloseBtn)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
