namespace Carom.Game.Economy;

/// <summary>The gift box over a screen that has to stay, such as the campaign map.</summary>
public sealed partial class GiftBoxPopupUI : SingleWindow<GiftBoxPopupUI>
{
    internal const string TemplatePath = "Prefabs/UI/GiftBox/GiftBoxPopupUI";

    /// <summary>The depth at which the template already lies.</summary>
    private const float TemplateZ = -30;

    public delegate void OkClickDelegate();

    public OkClickDelegate? mOkDelegate;

    public static GiftBoxPopupUI Show(OkClickDelegate? ok, Transform? parent, float z)
    {
        var popup = Open(TemplatePath, parent);
        if (z != TemplateZ)
        {
            var place = popup.Transform.LocalPosition;
            popup.Transform.LocalPosition = place with { Z = z };
        }
        popup.mOkDelegate = ok;
        return popup;
    }

    public void OnOk()
    {
        mOkDelegate?.Invoke();
        OnClose();
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        mOkDelegate = null;
    }
}
