/*
 * Feeds the player's crystal total to the rolling label and opens the shop's crystal category when
 * clicked.
 */
namespace Carom.Game.Menu;

/// <summary>The crystal counter.</summary>
public sealed class CrystalGauge : RollingCounter
{
    protected override Label? Readout => FindLabel("LabelCrystal");

    public override int GetLatestValue() => UserDB.instance.crystal;

    public void OnClickCrystalPanel() => ItemShopUI.Show(ITEMSHOPCATEGORY.CRYSTAL);
}
