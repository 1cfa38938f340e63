namespace Carom.Game.Scenes;

public partial class UIPopup
{
    private const float ButtonGap = 10;

    /// <summary>The least room between a row of three buttons and each side of the box's inset.</summary>
    private const float ThreeButtonMargin = 20;

    /// <summary>The buttons that the popup was last given.</summary>
    public UIPopupType ButtonLayout { get; private set; }

    /// <summary>Shows and places the buttons of a type. With more than one, the back key presses cancel.</summary>
    public void SetType(UIPopupType type)
    {
        ButtonLayout = type;
        switch (type)
        {
            case UIPopupType.OK:
                cancelButton.Owner.SetActive(false);
                thirdButton.OrNull()?.Owner.SetActive(false);
                PlaceInRow(submitButton, 0);
                break;
            case UIPopupType.YN:
                thirdButton.OrNull()?.Owner.SetActive(false);
                PlaceInRow(cancelButton, -(WidthOf(cancelButton) + ButtonGap) / 2);
                PlaceInRow(submitButton, (WidthOf(submitButton) + ButtonGap) / 2);
                LeaveBackKeyToCancel();
                break;
            case UIPopupType.THIRD:
                PlaceInRow(cancelButton, -WidthOf(cancelButton) - ButtonGap);
                PlaceInRow(thirdButton, 0);
                PlaceInRow(submitButton, WidthOf(submitButton) + ButtonGap);
                WidenForThreeButtons();
                LeaveBackKeyToCancel();
                break;
        }
    }

    /// <summary>Like <see cref="SetType"/>, but three buttons stay where the template has them.</summary>
    public void SetTypeJP(UIPopupType type)
    {
        ButtonLayout = type;
        if (type == UIPopupType.THIRD)
            LeaveBackKeyToCancel();
        else
            SetType(type);
    }

    public void ChangeButtonName(UIPopupState button, string text)
    {
        if (ButtonOf(button).OrNull()?.GetInChildren<Label>().OrNull() is { } label)
            CommonTools.SetFixedText(label, text);
    }

    /// <summary>Names submit and cancel "Yes" and "No", for a question that its own words ask.</summary>
    public void NameButtonsYesAndNo()
    {
        ChangeButtonName(UIPopupState.SUBMIT, Localization.Localize("MESSAGEBOX_BUTTON_YES"));
        ChangeButtonName(UIPopupState.CANCEL, Localization.Localize("MESSAGEBOX_BUTTON_NO"));
    }

    public void ChangeButtonText(UIPopupState button, string text) =>
        PartOf<Label>(button, "Label").OrNull()?.Text = text;

    /// <summary>Turns a button into one that shows a price: a word, a currency icon and an amount.</summary>
    public void ChangeButton(
        UIPopupState button,
        string text,
        string spriteName,
        string secondText,
        bool resetPosition = true
    )
    {
        if (ButtonOf(button) == null)
            return;
        var (word, icon, amount) = (
            PartOf<Label>(button, "Label")!,
            PartOf<Sprite>(button, "Sprite")!,
            PartOf<Label>(button, "Label2")!
        );
        if (resetPosition)
        {
            Align(word, Pivot.Right, -15);
            Align(icon, Pivot.Center, 11);
            Align(amount, Pivot.Left, 25);
        }
        word.Text = text;
        icon.SpriteName = spriteName;
        amount.Text = secondText;
        icon.Owner.SetActive(true);
        amount.Owner.SetActive(true);
    }

    /// <summary>
    /// Moves a price button's word, icon and amount together so that they stand about the button's middle. Departure:
    /// the price button's fixed places keep the word's right edge 15 units left of the middle whatever its length, so
    /// "Expand" and "10" stood 15 units left of the middle; the three keep those gaps between them.
    /// </summary>
    public void CentreButtonContent(UIPopupState button)
    {
        if (ButtonOf(button).OrNull() is not { } owner || owner.Transform.Find("Background") is not { } face)
            return;
        Widget[] parts =
        [
            PartOf<Label>(button, "Label")!,
            PartOf<Sprite>(button, "Sprite")!,
            PartOf<Label>(button, "Label2")!,
        ];
        var off =
            WidgetBounds.Relative(owner.Transform, parts.Where(part => part.Owner.ActiveSelf)).Center.X
            - WidgetBounds.Relative(owner.Transform, face).Center.X;
        foreach (var part in parts)
            part.Transform.LocalPosition -= Vector3.UnitX * off;
    }

    public void EnableButton(UIPopupState button, bool enable) =>
        ButtonOf(button).OrNull()?.Get<ImageButton>().OrNull()?.IsEnabled = enable;

    /// <summary>Narrows cancel to make room for longer words on the other two buttons.</summary>
    public void ScaleThirdPopupButton()
    {
        Resize(UIPopupState.CANCEL, widen: -40, shift: -20);
        Resize(UIPopupState.THIRD, widen: 20, shift: -30);
        Resize(UIPopupState.SUBMIT, widen: 20, shift: -10);
    }

    /// <summary>
    /// Departure: a box too narrow for three buttons side by side grows to hold them with a margin at each side; in
    /// the plain box the row spanned its inset edge to edge.
    /// </summary>
    private void WidenForThreeButtons()
    {
        if (messageBox == null)
            return;
        var halfRow = 1.5f * Math.Max(WidthOf(cancelButton), WidthOf(submitButton)) + ButtonGap;
        var needed = 2 * (halfRow + ThreeButtonMargin) + MessageBox.Surround.X;
        if (messageBox.spriteFrame.Size.X < needed)
            messageBox.Widen(MathF.Ceiling(needed - messageBox.spriteFrame.Size.X));
    }

    private static float WidthOf(EventListener button) => button.Get<BoxCollider>()!.Size.X;

    private static void Align(Widget widget, Pivot pivot, float x)
    {
        var position = widget.Transform.LocalPosition;
        widget.Pivot = pivot;
        widget.Transform.LocalPosition = position.WithX(x);
    }

    private EventListener? ButtonOf(UIPopupState answer) =>
        answer switch
        {
            UIPopupState.SUBMIT => submitButton,
            UIPopupState.CANCEL => cancelButton,
            UIPopupState.THIRD => thirdButton,
            _ => null,
        };

    private T? PartOf<T>(UIPopupState button, string name)
        where T : Component => CommonTools.GetCompoent<T>(ButtonOf(button).OrNull()?.Transform.Find(name));

    private void PlaceInRow(EventListener? button, float x) =>
        button.OrNull()?.Transform.LocalPosition = submitButton.Transform.LocalPosition.WithX(x);

    private void LeaveBackKeyToCancel() =>
        submitButton.Owner.Send(nameof(BackButtonManager.EnableBackButtonManager), false);

    private void Resize(UIPopupState button, float widen, float shift)
    {
        PartOf<Transform>(button, "Background").OrNull()?.LocalScale += Vector3.UnitX * widen;
        // The words' room follows the face, so a widened button holds longer words at full size.
        PartOf<Label>(button, "Label").OrNull()?.LineWidth += widen;
        ButtonOf(button).OrNull()?.Transform.LocalPosition += Vector3.UnitX * shift;
    }
}
