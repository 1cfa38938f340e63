namespace Carom.Game.Guilds;

/// <summary>The five siege grades from S down to D, with their scores and rewards; the grade reached stands out.</summary>
public sealed partial class GuildSiegeGradeRewardPopupUI : SingleWindow<GuildSiegeGradeRewardPopupUI>
{
    public const string TemplatePath = "GuildSiegeGradeRewardPopupUI";

    public Grid gridView = null!;

    public static GuildSiegeGradeRewardPopupUI Show(int currentGrade, Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent);
        // Lowered for its ribbon to clear the top bar's purse; its foot lies over the navigation bar, under the dimmer.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        popup.UpdateInfo(currentGrade);
        return popup;
    }

    public void UpdateInfo(int currentGrade)
    {
        foreach (var grade in Enumerable.Reverse(GameDB.instance.GetGuildSiegeGradeInfos()))
            CommonTools
                .AddChild<GuildSiegeGradeRewardItem>(gridView.Owner, GuildSiegeGradeRewardItem.TemplatePath)
                .SetInfo(grade, grade.grade == currentGrade);
        gridView.Reposition();
    }
}
