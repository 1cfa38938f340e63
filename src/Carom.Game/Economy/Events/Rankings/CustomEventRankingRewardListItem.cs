namespace Carom.Game.Economy;

/// <summary>One band of the final ranking and its rewards.</summary>
public sealed class CustomEventRankingRewardListItem : CustomEventRewardRow
{
    public const string TemplatePath = "Prefabs/Common/CustomEventRankingRewardListItem";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new CustomEventRankingRewardListItem();
        return RowLayout(row, "CustomEventRankingRewardListItem").With(row).Build();
    }
}
