/*
 * Holds the reward rows in a grid and on every frame switches each one on or off by its distance
 * from the scrolled window.
 */
namespace Carom.Game.Economy;

/// <summary>The free rewards' rows, in a scrolled list that keeps only the rows near its window awake.</summary>
public sealed class MainmenuRewardGridView : Behaviour
{
    private const float AwakeWindows = 3;

    public Grid grid = null!;
    public ScrollView scroll = null!;
    public string slotTemplate = MainmenuRewardSlot.TemplatePath;

    public IEnumerable<MainmenuRewardSlot> Rows =>
        grid.Transform.Select(child => child.Get<MainmenuRewardSlot>()).OfType<MainmenuRewardSlot>();

    public MainmenuRewardSlot addGridItem(GameDB.FreeRewardInfo info)
    {
        var row = CommonTools.AddChild<MainmenuRewardSlot>(grid.Owner, slotTemplate, true);
        row.Initialize(info);
        return row;
    }

    public void Clear() => CommonTools.DestroyChildObj(grid.Transform);

    public void DeleteGridItem(SceneObject row)
    {
        // Detached first, so that the grid closes the gap in the layout that follows.
        row.DetachAndDestroy();
        Reposition();
        scroll.ResetPosition();
    }

    public void Reposition() => grid.Reposition();

    protected override void OnFrame()
    {
        // Scroll and row offsets cancel out at the window: scrolled to 1220, a row at -1220 gives
        // 0. A clip height of 380 keeps rows within 1140 awake.
        var reach = (int)(scroll.panel.ClipSize.Y * AwakeWindows);
        foreach (var row in grid.Transform.Children)
            row.Owner.SetActive(Math.Abs(scroll.Transform.LocalPosition.Y + row.LocalPosition.Y) <= reach);
    }
}
