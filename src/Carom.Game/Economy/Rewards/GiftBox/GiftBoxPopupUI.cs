namespace Carom.Game.Economy;

/// <summary>The gift box over a screen that has to stay, such as the campaign map.</summary>
public sealed partial class GiftBoxPopupUI : Behaviour
{
    internal const string TemplatePath = "Prefabs/UI/GiftBox/GiftBoxPopupUI";

    /// <summary>The depth at which the template already lies.</summary>
    private const float TemplateZ = -30;

    public delegate void OkClickDelegate();

    public OkClickDelegate? mOkDelegate;

    public static GiftBoxPopupUI? instance { get; private set; }

    public static GiftBoxPopupUI Show(OkClickDelegate? ok, Transform? parent, float z)
    {
        if (instance.OrNull() != null)
            Close();
        if (parent == null)
            parent = CommonTools.UiCamera.OrNull()?.Transform;
        var popup = CommonTools.AddChild<GiftBoxPopupUI>(
            parent.OrNull()?.Owner,
            TemplatePath,
            applyChildTransfrom: true
        );
        if (z != TemplateZ)
        {
            var place = popup.Transform.LocalPosition;
            popup.Transform.LocalPosition = place with { Z = z };
        }
        popup.mOkDelegate = ok;
        // Registered here rather than when woken, so that the template itself never counts as the open popup.
        instance = popup;
        return popup;
    }

    public static void Close() => instance.OrNull()?.OnClose();

    public void OnOk()
    {
        mOkDelegate?.Invoke();
        OnClose();
    }

    public void OnClose()
    {
        instance = null;
        Owner.Destroy();
    }

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
        mOkDelegate = null;
    }
}
