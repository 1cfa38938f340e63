/*
 * Shows whether a menu button is the selected one, and switches off its action while it is. Select
 * only records the state and clears isUpdated; the next OnFrame brings sprites and message into
 * line and then rests until Select is called again.
 */
namespace Carom.Game.Menu;

/// <summary>
/// A button that leads somewhere: its button message names one of the destinations. This file has its selected look.
/// </summary>
public sealed partial class NavigationMenuListner : Behaviour
{
    public bool isSelectedWhenClick;
    public string sceneNameForSelectedIcon = "";
    public bool isSelected;

    private ImageButton? imageButton;
    private ButtonMessage? buttonMessage;
    private Sprite? bgSprite;
    private string normalSpriteName = "";
    private string functionName = "";
    private bool isUpdated = true;

    public void OnClick()
    {
        if (isSelectedWhenClick)
            NavigationMenuManager.OnSelectedItem(Name);
    }

    public void OnSelected() => Select(true);

    public void OnUnselected() => Select(false);

    internal void Select(bool selected) => (isSelected, isUpdated) = (selected, false);

    protected override void OnWake()
    {
        (imageButton, buttonMessage) = (Get<ImageButton>(), Get<ButtonMessage>());
        bgSprite = Transform.Find("Background")?.Get<Sprite>();
        // Kept from the start, because OnFrame overwrites NormalSprite with the pressed one and
        // could not find its way back.
        normalSpriteName = imageButton.OrNull()?.NormalSprite ?? "";
        functionName = buttonMessage.OrNull()?.FunctionName ?? "";
    }

    protected override void OnFrame()
    {
        if (isUpdated || imageButton == null)
            return;
        var sprite = isSelected ? imageButton.PressedSprite : normalSpriteName;
        imageButton.NormalSprite = imageButton.HoverSprite = sprite;
        bgSprite.OrNull()?.SpriteName = sprite;
        // An empty function name keeps a selected button from opening its screen again;
        // unselecting restores the name read in OnWake.
        buttonMessage.OrNull()?.FunctionName = isSelected ? "" : functionName;
        isUpdated = true;
    }
}
