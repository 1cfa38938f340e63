/*
 * Lays out the coupon tile under TemplatePath, by which Eventslide adds it to the bar while the
 * player has coupon events, and loads the coupon scene when pressed.
 */
namespace Carom.Game.Menu;

/// <summary>The event bar's way to the coupon screen.</summary>
public sealed partial class CouponEventBtn : Behaviour
{
    internal const string TemplatePath = "Prefabs/Common/CouponEventBtn";

    public void OnClickEvent() => SceneMgr.instance.LoadLevel(SceneNames.CouponeScene);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CouponEventBtn();
        return EventTile
            .Plain("CouponEventBtn", "icon_ticket", Text("COUPON_EVENT_TILE"), view, nameof(OnClickEvent))
            .Build();
    }
}
