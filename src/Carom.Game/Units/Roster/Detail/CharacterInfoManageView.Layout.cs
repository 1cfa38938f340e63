namespace Carom.Game.Units;

public partial class CharacterInfoManageView
{
    private const float LockSize = 44;

    /// <summary>
    /// The growth buttons, each with the mark that takes its place once its top is reached, and the lock. They stand
    /// under the popup's picture, which leaves room there.
    /// </summary>
    internal Node Menu() =>
        Row(
                "Menu",
                Group("BtnConsumptionLock", Icon("Icon", "bt_lock", LockSize))
                    .Size(LockSize)
                    .OnClick(this, nameof(OnConsumptionLockClick))
                    .Pressable()
                    .Out(out BtnConsumptionLock),
                Grown("Strength", "CHARINFO_STRENGTH", nameof(OnStrengthClick), out BtnStrength, out goMaxStrength),
                Grown("Training", "CHARINFO_TRAINING", nameof(OnTrainingClick), out BtnTraining, out goMaxTraining),
                Grown("Fusion", "CHARINFO_FUSION", nameof(OnFusionClick), out BtnFusion, out goMaxFusion),
                // Out of the flow: the row shows it never, and its room would widen the row past the picture.
                DangerButton("BtnSell", Text("SELL"), this, nameof(OnSellClick))
                    .Small()
                    .Pin(Pivot.Right)
                    .Hidden()
                    .Out(out BtnSell)
            )
            // So close, the lock and the three buttons are as wide as the picture above them.
            .Gap(4);

    private Node Grown(string topic, string label, string handler, out SceneObject button, out SceneObject maxMark) =>
        Group(
            topic,
            PrimaryButton($"Btn{topic}", Text(label), this, handler).Small().Out(out button),
            // The mark names what has reached its top: three alike read "MAX MAX MAX" for a unit grown in full.
            Pill(
                    $"goMax{topic}",
                    Column(
                        "Words",
                        Caption("Topic", Text(label)).Look(Theme.FineCaptionText),
                        Caption("Label", Text("CHARINFO_MAX")).Look(Theme.TagText)
                    )
                )
                .Hidden()
                .Out(out maxMark)
        );
}
