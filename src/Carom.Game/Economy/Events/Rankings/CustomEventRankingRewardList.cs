/*
 * Lists the ranking's reward bands: Initialize adds one row for each band of the table, and the
 * dialog itself comes from CustomEventRewardRow.ListLayout, which the score reward list uses too.
 */
namespace Carom.Game.Economy;

/// <summary>What each band of the final ranking earns, from the table.</summary>
public sealed partial class CustomEventRankingRewardList : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/CustomEventRankingRewardList";

    public Grid grid = null!;
    public string templateListItem = CustomEventRankingRewardListItem.TemplatePath;

    /// <summary>
    /// Meant to run once for each opened list, since it adds rows without removing earlier ones.
    /// The grid is arranged once, after the last row is in.
    /// </summary>
    public void Initialize()
    {
        foreach (var band in GameDB.instance.GetCustomEventRankReward())
            CommonTools
                .AddChild<CustomEventRankingRewardListItem>(grid.Owner, templateListItem, true)
                .SetItem(band.name, band);
        grid.Reposition();
    }

    public void OnClose() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CustomEventRankingRewardList();
        return CustomEventRewardRow
            .ListLayout(
                "CustomEventRankingRewardList",
                "CUSTOMEVENT_RANK_REWARDS",
                out view.grid,
                view,
                nameof(OnClose)
            )
            .With(view)
            .Build();
    }
}
