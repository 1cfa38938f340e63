namespace Carom.Game.Modes;

/// <summary>Every reward tier of the arena in table order, with up to three rewards each.</summary>
public sealed partial class ArenaRewardTablePopup : Behaviour
{
    public ArenaRewardGridView gridView = null!;

    public void Reposition() => gridView.scroll.ResetPosition();

    public void OnClose() => Owner.Destroy();

    protected override void OnWake() => gridView.Init();
}
