namespace Carom.Game.Economy;

/// <summary>The grid of coupon events, which makes an item from its template for each.</summary>
public sealed class CouponGridView : Behaviour
{
    public CouponEventItem addGridItem(JsonObject entry)
    {
        var item = CommonTools.AddChild<CouponEventItem>(Owner, CouponEventItem.TemplatePath);
        item.SetEvent(entry);
        return item;
    }
}
