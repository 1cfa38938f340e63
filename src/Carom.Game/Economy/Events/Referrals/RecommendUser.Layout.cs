/*
 * Builds the scene that asks a new player who referred him: question, reward, name field and two
 * buttons. Skipping goes straight to the intro, while confirming sends the name and goes on only
 * after a reply without an error.
 */
namespace Carom.Game.Economy;

public sealed partial class RecommendUser
{
    [SceneLayout(SceneNames.RecommendUserScene)]
    private static SceneObject[] Layout()
    {
        // The reward slot and its description start empty; OnStarted fills them from the balance
        // settings, so the layout holds no reward values.
        var view = new RecommendUser();
        var root = ScreenRoot(
            Backdrop("Background").Out(out view.bg),
            Dialog(
                "RecommendUserPopup",
                Text("RECOMMEND_USER_TITLE"),
                DialogSize.Small,
                Paragraph("Question", Text("RECOMMEND_USER_QUESTION")).Lines(2),
                Row(
                        RewardSlot("RewardSlot", out view.rewardslot, 96),
                        Paragraph("RewardDesc", out view.rewardDesc).Lines(3).Width(300).Tint(Theme.Gold)
                    )
                    .Gap(Theme.Gap),
                InputField("Nickname", Text("RECOMMEND_USER_HINT"), NameLength).FillWidth().Out(out view.username),
                Row(
                        SecondaryButton("CancelButton", Text("RECOMMEND_USER_SKIP"), view, nameof(OnCancelBtn))
                            .Width(200),
                        PrimaryButton("ConfirmButton", Text("RECOMMEND_USER_CONFIRM"), view, nameof(OnConfirmBtn))
                            .Width(200)
                    )
                    .Gap(Theme.Gap)
            )
        );
        return [root.With(view).Build()];
    }
}
