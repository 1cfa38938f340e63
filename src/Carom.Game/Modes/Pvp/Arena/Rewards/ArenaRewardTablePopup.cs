namespace Carom.Game.Modes;

/// <summary>Every reward tier of the arena in table order, with up to three rewards each.</summary>
public sealed partial class ArenaRewardTablePopup : Behaviour
{
    public Grid grid = null!;
    public ScrollView scroll = null!;

    public void Init()
    {
        foreach (var row in grid.GetAllInChildren<ArenaRewardInfoItem>(includeInactive: true))
            row.Owner.DetachAndDestroy();
        foreach (var tier in GameDB.instance.GetArenaRewardList())
            CommonTools.AddChild<ArenaRewardInfoItem>(grid.Owner, ArenaRewardInfoItem.TemplatePath).Init(tier);
        grid.Reposition();
    }

    public void Reposition() => scroll.ResetPosition();

    public void OnClose() => Owner.Destroy();

    protected override void OnWake() => Init();

    protected override void OnStarted() => Reposition();
}
