namespace Carom.Game.Economy;

/// <summary>Keeps a label at one of the player's amounts.</summary>
public sealed class ShopBalance : Behaviour
{
    public Func<int> amount = () => 0;

    [Transient]
    private Label label = null!;

    protected override void OnWake() => label = Get<Label>()!;

    protected override void OnFrame() => label.Text = CommonTools.CostString(amount());
}
