/*
 * Shows up to three rewards of a coupon in a dialog. The caller creates it from its template and
 * calls SetReward once it is built; both the OK and the close button destroy it.
 */
namespace Carom.Game.Economy;

/// <summary>A coupon's rewards in a panel of their own: the first in its slot, and the names of all of them.</summary>
public sealed partial class CouponResult : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/CouponResult";
    /// <summary>
    /// Marks a reward that is not there, in its type or in its value.
    /// </summary>
    private const int None = -1;

    public Label resultLabel = null!;
    public EnterRewardSlot rewardslot = null!;

    public void SetReward(int type1, int value1, int type2, int value2, int type3, int value3)
    {
        rewardslot.Reset();
        rewardslot.UpdateRewardSlot((GiftType)type1, value1, 1);
        var text = RewardHelp.GetRewardText((GiftType)type1, value1);
        // Either half being None drops the pair, so (5, -1) adds no line. The first reward is not
        // tested and must be a real one, as it also fills the slot.
        foreach (var (type, value) in (ReadOnlySpan<(int, int)>)[(type2, value2), (type3, value3)])
            if (type != None && value != None)
                text += "\n" + RewardHelp.GetRewardText((GiftType)type, value);
        resultLabel.Text = text;
    }

    public void OnCloseResult() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CouponResult();
        return Dialog(
                "CouponResult",
                Text("COUPONEVENT_RESULT_TITLE"),
                DialogSize.Small,
                RewardSlot("RewardSlot", out view.rewardslot, 96),
                Paragraph("Result", out view.resultLabel, "").Width(420).Lines(3),
                PrimaryButton("OkButton", Text("OK"), view, nameof(OnCloseResult)),
                CloseButton(view, nameof(OnCloseResult)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
