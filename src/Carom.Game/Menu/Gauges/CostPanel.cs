/*
 * Shows the player's silver, and on a click opens the silver shop if the VIP level allows buying
 * silver, or else the item shop's silver category.
 */
namespace Carom.Game.Menu;

/// <summary>The silver counter.</summary>
public sealed class CostPanel : RollingCounter
{
    public AudioClip? audioClipCoin;

    protected override Label? Readout => FindLabel("Label");

    public override int GetLatestValue() => UserDB.instance.silver;

    public void OnClickCostPanel()
    {
        if (UserDB.instance.vipLevelInfo is { can_buy_silver: true })
            SilverShopUI.Show();
        else
            ItemShopUI.Show(ITEMSHOPCATEGORY.SILVER);
    }

    /// <summary>
    /// Runs once per change, up or down, and not for the first value shown.
    /// </summary>
    protected override void OnValueChanged() => SoundManager.instance.Play(audioClipCoin);
}
