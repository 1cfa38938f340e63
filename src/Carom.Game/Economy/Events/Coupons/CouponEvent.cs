namespace Carom.Game.Economy;

/// <summary>The coupon screen: the running coupon events, each of which opens the key entry.</summary>
public sealed partial class CouponEvent : Behaviour
{
    public CouponEventPanel couponeventpanel = null!;
    public Picture bg = null!;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        couponeventpanel.UpdateCouponEventList(UserDB.instance.GetCouponEvent());
    }

    public void OnClose() => SceneMgr.instance.BackToLastLevel();
}
