/*
 * Shows a choice between two payments and closes itself after any of its three buttons. Show
 * creates the popup from its template and fills both cards, adding the closing step to each
 * caller's action; the cancel button gets that step in OnStarted. Callers may then rename or
 * disable a button through its ButtonType, which ButtonOf turns into the widget.
 */
namespace Carom.Game.Scenes;

/// <summary>A box with two ways to pay for something, each with its picture, amount and button, and a way out.</summary>
public sealed partial class CommonSelectPopup : Behaviour
{
    private const string TemplatePath = "Prefabs/Common/CommonSelectPopup";

    /// <summary>
    /// The order must match ButtonType, whose first two values serve as indexes here. The slots are
    /// created with the view because the layout writes into them.
    /// </summary>
    private readonly SelectContent[] selectContents = [new(), new()];
    private Label labelTitle = null!;
    private Label labelMessage = null!;
    private EventListener cancelButton = null!;

    public enum ButtonType
    {
        Content1,
        Content2,
        Cancel,
    }

    public static CommonSelectPopup Show(
        string title,
        string message,
        Choice first,
        Choice second,
        Transform? parent = null
    )
    {
        var popup = CommonTools.AddChild<CommonSelectPopup>(CommonTools.PopupParent(parent), TemplatePath, true);
        popup.labelTitle.Text = title;
        popup.labelMessage.Text = message;
        // Delegates run in the order they were added, so the caller's action comes first and the
        // popup is destroyed after it; an exception in that action would leave the popup open. A
        // null action leaves just the closing step. The with expression makes a copy, so the
        // caller's record keeps its own OnClick.
        popup.selectContents[0].Init(first with { OnClick = first.OnClick + popup.OnClose });
        popup.selectContents[1].Init(second with { OnClick = second.OnClick + popup.OnClose });
        return popup;
    }

    public void ChangeButtonName(ButtonType type, string text)
    {
        // An unknown type has no button and is passed over silently.
        if (ButtonOf(type).OrNull() is { } button)
            CommonTools.SetFixedText(button.GetInChildren<Label>()!, text);
    }

    /// <summary>Greys out a choice that the player cannot afford, so that it cannot be pressed.</summary>
    public void SetButtonEnabled(ButtonType type, bool enabled)
    {
        if (ButtonOf(type).OrNull()?.Get<ImageButton>() is { } button)
            button.IsEnabled = enabled;
    }

    /// <summary>
    /// The argument is unused; it is there so that the method fits the click delegate.
    /// </summary>
    public void OnClose(SceneObject button) => Owner.Destroy();

    private EventListener? ButtonOf(ButtonType type) =>
        type switch
        {
            ButtonType.Content1 or ButtonType.Content2 => selectContents[(int)type].okButton,
            ButtonType.Cancel => cancelButton,
            _ => null,
        };

    protected override void OnStarted() => cancelButton.Clicked = OnClose;

    /// <summary>One way to pay, and what to do when it is chosen.</summary>
    public sealed record Choice(
        ITEMTYPE ItemType,
        string IconName,
        int Amount,
        string Description,
        Action<SceneObject>? OnClick
    );

    /// <summary>The widgets that show one choice.</summary>
    private sealed class SelectContent
    {
        public Sprite itemSprite = null!;
        public Picture itemTexture = null!;
        public Label labelCount = null!;
        public Label labelDesc = null!;
        public EventListener okButton = null!;

        public void Init(Choice choice)
        {
            // Only crystals use the sprite; other item types get a texture loaded as a weapon
            // icon. Both widgets are switched each time, so the unused one cannot show through.
            var isCrystal = choice.ItemType == ITEMTYPE.CRYSTAL;
            itemSprite.Owner.SetActive(isCrystal);
            itemTexture.Owner.SetActive(!isCrystal);
            if (isCrystal)
                itemSprite.Owner.Name = choice.IconName;
            else
                itemTexture.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(choice.IconName);
            labelCount.Text = choice.Amount.ToString();
            labelDesc.Text = choice.Description;
            okButton.Clicked = choice.OnClick;
        }
    }
}
