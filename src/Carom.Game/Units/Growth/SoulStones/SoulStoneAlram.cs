namespace Carom.Game.Units;

/// <summary>A badge that shows while any released hero of any class can be called with soul stones.</summary>
public sealed class SoulStoneAlram : Behaviour
{
    public Sprite newIcon = null!;

    [Transient]
    private bool checkedOnce;

    protected override void OnActivated()
    {
        if (checkedOnce)
            return;
        checkedOnce = true;
        newIcon.SpriteName = "i_new";
        newIcon.Owner.SetActive(SoulStone.AnySummonable());
    }
}
