namespace Carom.Game.Units;

/// <summary>What a sale or a breaking down returned, once the server has answered.</summary>
public sealed partial class CommonSaleResultUI : SingleWindow<CommonSaleResultUI>
{
    public const string TemplatePath = "Prefabs/Common/CommonSaleResultUI";

    private const float Lift = 50;

    public SceneObject goldInfo = null!;
    public SceneObject honorInfo = null!;
    public SceneObject strengthStoneInfo = null!;
    public Label goldCountLabel = null!;
    public Label honorCountLabel = null!;
    public Label bronzeStrengthStoneLabel = null!;
    public Label silverStrengthStoneLabel = null!;
    public Label goldStrengthStoneLabel = null!;
    public Label descLabel = null!;

    /// <summary>Stacks the groups that the sale shows, closing up about the middle over those it hides.</summary>
    public FoldingColumn layout = null!;

    public static CommonSaleResultUI Show(
        CommonSellUI.SaleType type,
        int gold,
        int honor,
        int bronze,
        int silver,
        int goldStones,
        Transform? parent
    )
    {
        var popup = OpenInFront(TemplatePath, parent, Lift);
        popup.UpdateInfo(type, gold, honor, bronze, silver, goldStones);
        return popup;
    }

    public void UpdateInfo(CommonSellUI.SaleType type, int gold, int honor, int bronze, int silver, int goldStones)
    {
        (bronzeStrengthStoneLabel.Text, silverStrengthStoneLabel.Text, goldStrengthStoneLabel.Text) = (
            $"{bronze}",
            $"{silver}",
            $"{goldStones}"
        );
        if (type == CommonSellUI.SaleType.Character)
        {
            descLabel.Text = Localization.Localize("CHARACTER_SALE_RESULT_MSG");
            strengthStoneInfo.SetActive(bronze + silver + goldStones > 0);
            honorCountLabel.Text = $"{honor}";
        }
        else
        {
            honorInfo.SetActive(false);
            // A weapon is broken down for its stones, as the question before it said; the silver it pays stood in the
            // sale screen's tally and shows in the purse at the top.
            goldInfo.SetActive(false);
            descLabel.Text = Localization.Localize("WEAPON_DISASSEMBLE_RESULT_MSG");
        }
        goldCountLabel.Text = CommonTools.CostString(gold);
        layout.Lay();
    }

    public void OnOk() => OnClose();

    public override void OnClose()
    {
        LetGo();
        Owner.DetachAndDestroy();
    }
}
