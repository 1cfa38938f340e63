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
        return Group(
                "CouponEventBtn",
                Image("bg", "circle").Size(74).Tint(Theme.Shade),
                Icon("image", "icon_ticket", Theme.LargeIcon),
                Amount("Label", Text("COUPON_EVENT_TILE")).Look(Theme.TagText).Width(92).At(0, -36).Front(2)
            )
            .Size(92, 88)
            .Pressable()
            .OnClick(view, nameof(OnClickEvent))
            .With(view)
            .Build();
    }
}
