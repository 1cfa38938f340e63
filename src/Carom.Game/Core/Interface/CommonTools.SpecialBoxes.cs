/*
 * Builds the message boxes that need more than a plain text: a price, warnings, materials, a
 * closing cross or two choices. Most go through OpenBox, which creates the box in front, sets its
 * buttons, fills its panes by a delegate and resets its position. Boxes without such panes call
 * CreateFrontmostBox directly. The two-choice box calls CreateBox and settles its depth in its own
 * way. In each path the topmost object is looked up before the new box exists.
 */
namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>Asks whether to pay a price, and shows how much of that currency the player has.</summary>
    public static UIPopup CostMessageBox(
        string text,
        ITEMSALETYPE saleType,
        double price,
        UIPopupType type = UIPopupType.YN,
        ClickDelegate? callback = null,
        SceneObject? innerObject = null,
        Transform? parent = null
    ) =>
        OpenBox(
            PopupTemplates.Cost,
            parent,
            text,
            type,
            callback,
            innerObject,
            popup => popup.SetCost(saleType, price)
        );

    /// <summary>
    /// Takes the price from the product while the box is being built, since OpenBox runs the
    /// delegate before it returns. A later change of the product's price does not reach an open
    /// box.
    /// </summary>
    public static UIPopup CostMessageBox(
        string text,
        ITEMSALETYPE saleType,
        GameDB.ItemShopProductInfo product,
        UIPopupType type = UIPopupType.YN,
        ClickDelegate? callback = null,
        SceneObject? innerObject = null,
        Transform? parent = null
    ) =>
        OpenBox(
            PopupTemplates.Cost,
            parent,
            text,
            type,
            callback,
            innerObject,
            popup => popup.SetCost(saleType, product.GetPrice())
        );

    /// <summary>Asks whether to pay a price in a currency that is no shop currency, such as summon stones.</summary>
    public static UIPopup CostMessageBox(
        string text,
        string iconSprite,
        string price,
        long owned,
        UIPopupType type = UIPopupType.YN,
        ClickDelegate? callback = null
    ) =>
        OpenBox(
            PopupTemplates.Cost,
            null,
            text,
            type,
            callback,
            null,
            popup => popup.SetCost(iconSprite, price, owned)
        );

    /// <summary>
    /// The warnings go into a pane of their own, apart from the text, which is why the template
    /// differs from that of a plain box.
    /// </summary>
    public static UIPopup MessageBoxWarning(
        string text,
        IReadOnlyList<string> warnings,
        UIPopupType type = UIPopupType.YN,
        ClickDelegate? callback = null,
        SceneObject? innerObject = null
    ) => OpenBox(PopupTemplates.Warning, null, text, type, callback, innerObject, popup => popup.SetWarning(warnings));

    /// <summary>
    /// Joins the warning pane and the cost pane in one template, for a payment that also needs a
    /// caution.
    /// </summary>
    public static UIPopup MessageBoxWarningCost(
        string text,
        IReadOnlyList<string> warnings,
        ITEMSALETYPE saleType,
        int price,
        UIPopupType type = UIPopupType.YN,
        ClickDelegate? callback = null,
        SceneObject? innerObject = null,
        Transform? parent = null
    ) =>
        OpenBox(
            PopupTemplates.WarningCost,
            parent,
            text,
            type,
            callback,
            innerObject,
            popup =>
            {
                // Both panes are filled in the one delegate, so that OpenBox resets the position
                // only after the second.
                popup.SetWarning(warnings);
                popup.SetCost(saleType, price);
            }
        );

    /// <summary>
    /// Bypasses OpenBox because it passes a title, which OpenBox does not take, and has no pane to
    /// fill. Unlike its neighbours it defaults to OK, so a caller that wants a choice has to pass
    /// the type.
    /// </summary>
    public static UIPopup MessageBoxWarningMaterial(
        string text,
        string title = "",
        UIPopupType type = UIPopupType.OK,
        ClickDelegate? callback = null,
        SceneObject? innerObject = null
    )
    {
        var popup = CreateFrontmostBox(PopupTemplates.WarningMaterial, null, text, callback, innerObject, title);
        popup.SetType(type);
        return popup;
    }

    /// <summary>A box with two answers, SUBMIT and THIRD, and a cross that answers CANCEL.</summary>
    public static UIPopup MessageBoxWithXBtn(string text, ClickDelegate? callback = null) =>
        CreateFrontmostBox(PopupTemplates.Closable, null, text, callback, null);

    /// <summary>Two pictured choices, each behind a feature lock. The left one answers THIRD, the right one SUBMIT.</summary>
    public static UIPopup MessageBoxSelectPopupBig(
        string leftText,
        string rightText,
        ClickDelegate? callback,
        SceneObject? leftInner,
        string leftLockCode,
        SceneObject? rightInner,
        string rightLockCode
    )
    {
        // Read before the box is created; afterwards the new box could itself be found as the
        // topmost, and would be placed relative to itself.
        var topmost = GetTopmostUIObject();
        // The left text travels as the box's ordinary text, so only the right one is set by hand
        // below. The inner object is null because this box has two frames, filled further down.
        var popup = CreateBox(PopupTemplates.TwoChoices, null, leftText, callback, null);
        StepInFrontOfPopup(popup, topmost);

        var box = popup.messageBox;
        // The template must hold a child named Content2 with a Label on it; without either, this
        // line throws.
        box.Transform.Find("Content2")!.Get<Label>()!.Text = rightText;
        box.AddInnerObject("LeftInnerObjectFrame", leftInner);
        box.AddInnerObject("RightInnerObjectFrame", rightInner);
        // The lock codes follow the sides: the third button is the left choice and the submit
        // button the right one. A button without a MenuLock is left as it is.
        popup.thirdButton!.GetInChildren<MenuLock>().OrNull()?.SetContentsCode(leftLockCode);
        popup.submitButton.GetInChildren<MenuLock>().OrNull()?.SetContentsCode(rightLockCode);
        return popup;
    }

    /// <summary>
    /// Common path of the boxes with extra panes. The delegate runs once, before the return, so the
    /// caller receives a box that is already filled.
    /// </summary>
    private static UIPopup OpenBox(
        string template,
        Transform? parent,
        string text,
        UIPopupType type,
        ClickDelegate? callback,
        SceneObject? innerObject,
        Action<UIPopup> fillPanes
    )
    {
        var popup = CreateFrontmostBox(template, parent, text, callback, innerObject);
        popup.SetType(type);
        fillPanes(popup);
        // Comes last, because the type and the panes change what the box shows and the position is
        // to be reset for the finished box.
        popup.ResetPosition();
        return popup;
    }

    /// <summary>The box keeps its template's depth, unless that would hide it behind another popup.</summary>
    private static UIPopup CreateFrontmostBox(
        string template,
        Transform? parent,
        string text,
        ClickDelegate? callback,
        SceneObject? innerObject,
        string title = ""
    )
    {
        // Has to precede CreateBox, so that the comparison is with what was in front before and
        // not with the new box.
        var topmost = GetTopmostUIObject();
        var popup = CreateBox(template, parent, text, callback, innerObject, title);
        StandInFrontOf(popup.Transform, topmost);
        return popup;
    }
}
