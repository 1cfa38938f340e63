namespace Carom.Game.Units;

public partial class CharacterInfoManageView
{
    /// <summary>The growth buttons, each with the mark that takes its place once its top is reached, and the lock.</summary>
    internal Node Menu() =>
        Row(
                "Menu",
                Group("BtnConsumptionLock", Icon("Icon", "bt_lock", 44))
                    .Size(52)
                    .OnClick(this, nameof(OnConsumptionLockClick))
                    .Pressable()
                    .Out(out BtnConsumptionLock),
                Grown("Strength", "CHARINFO_STRENGTH", nameof(OnStrengthClick), out BtnStrength, out goMaxStrength),
                Grown("Training", "CHARINFO_TRAINING", nameof(OnTrainingClick), out BtnTraining, out goMaxTraining),
                Grown("Fusion", "CHARINFO_FUSION", nameof(OnFusionClick), out BtnFusion, out goMaxFusion),
                DangerButton("BtnSell", Text("SELL"), this, nameof(OnSellClick)).Small().Hidden().Out(out BtnSell)
            )
            .Gap(6);

    private Node Grown(string topic, string label, string handler, out SceneObject button, out SceneObject maxMark) =>
        Group(
            topic,
            PrimaryButton($"Btn{topic}", Text(label), this, handler).Small().Out(out button),
            Pill($"goMax{topic}", Caption("Label", Text("CHARINFO_MAX"))).Hidden().Out(out maxMark)
        );
}
