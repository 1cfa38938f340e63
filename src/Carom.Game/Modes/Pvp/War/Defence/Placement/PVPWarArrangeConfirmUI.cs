namespace Carom.Game.Modes;

/// <summary>
/// Asks whether to pay for something on the war base, with a card of what it buys: a new tower, a hired mercenary.
/// The caller sets the title, message and OK text.
/// </summary>
public sealed partial class PVPWarArrangeConfirmUI : SingleWindow<PVPWarArrangeConfirmUI>
{
    public const string TemplatePath = "Prefabs/PVPWarArrangeConfirmUI";

    public delegate void OkClickDelegate(object?[] arguments);

    public Label costLabel = null!;
    public Label okBtnLabel = null!;
    public Label titleLabel = null!;
    public Label msgLabel = null!;
    public SceneObject prefabParent = null!;
    public OkClickDelegate? mOkDelegate;
    public int mCost;

    // Held so that "Cost", the coin and the price can stand as one run in their pill once the price is printed.
    private SceneObject costTitle = null!;
    private SceneObject costIcon = null!;

    /// <summary>Opens the question with <paramref name="item"/> moved into it.</summary>
    public static PVPWarArrangeConfirmUI Show(int cost, SceneObject item, OkClickDelegate onOk)
    {
        var popup = Open(TemplatePath);
        // The card and its price stand whole, so the question stands lower for its ribbon to clear the top bar's
        // purse; its foot lies over the navigation bar, under the dimmer.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, 13);
        item.Transform.SetParent(popup.prefabParent.Transform);
        item.Layer = popup.Owner.Layer;
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalScale = Vector3.One;
        (popup.mOkDelegate, popup.mCost) = (onOk, cost);
        popup.costLabel.Text = $"{cost:n0}";
        // "Cost", the coin and the price stand as one run in their pill as printed: the price's box kept its empty end
        // in it.
        LinearArranger.CentreAlongX(
            Vocabulary.PillGap,
            popup.costTitle.Transform,
            popup.costIcon.Transform,
            popup.costLabel.Transform
        );
        return popup;
    }

    public void OnOk()
    {
        mOkDelegate?.Invoke([mCost]);
        OnClose();
    }
}
