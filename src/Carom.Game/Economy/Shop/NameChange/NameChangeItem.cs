namespace Carom.Game.Economy;

/// <summary>
/// Asks for a new nickname, checks it, asks again with the old and the new name, and hands the name to the opener,
/// whose request makes the change: the shop's purchase or the gift box's taking.
/// </summary>
public sealed partial class NameChangeItem : SingleWindow<NameChangeItem>
{
    public const string ShopPath = "Prefabs/UI/@ItemShop/NameChangeItemPopup";
    public const string NoCostPath = "Prefabs/UI/@ItemShop/NameChangeItemPopup_NoCost";

    private const float PopupLift = -20;

    public delegate void GetItemDelegate(UIPopupState state, string newName);

    private static GetItemDelegate? _getItemDelegate;
    private static string _newName = "";

    public Label title = null!;
    public Label lableCurrentName = null!;
    public UIInputEx inputChangeName = null!;
    public Sprite? costIcon;
    public Label? costLabel;

    /// <param name="item_or_product_id">A shop product when <paramref name="isOpenedShop"/>, else an item.</param>
    public static void Show(int item_or_product_id, GetItemDelegate getItemDelegate, bool isOpenedShop)
    {
        var popup = Open(isOpenedShop ? ShopPath : NoCostPath);
        // It opens over the shop or the gift box that asked for it.
        CommonTools.BringToFront(popup.Owner, PopupLift);
        popup.Init(item_or_product_id, getItemDelegate, isOpenedShop);
    }

    private void Init(int id, GetItemDelegate callback, bool isOpenedShop)
    {
        _getItemDelegate = callback;
        if (isOpenedShop && GameDB.instance.GetItemShopProductInfo(id) is { } product)
        {
            title.Text = product.product_name;
            costIcon!.SpriteName = UIPopup.IconOf((ITEMSALETYPE)product.sale_type);
            costLabel!.Text = product.GetPrice();
        }
        else if (!isOpenedShop && GameDB.instance.GetItemInfo(id) is { } item)
            title.Text = item.name;
        lableCurrentName.Text = UserDB.instance.nick;
    }

    /// <summary>A name that does not pass is told, and the popup stays for another try.</summary>
    public void OnClickOk()
    {
        var name = inputChangeName.text;
        var nick = UserDB.instance.nick;
        if (name == nick)
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_051"));
            return;
        }
        if (CreateUser.CheckName(name, inputChangeName.label!.Font) is { } problem)
        {
            CommonTools.MessageBox(problem);
            return;
        }
        _newName = name;
        CommonTools.MessageBox(
            $"{Localization.Localize("CHANGE_USER_NAME_CONFIRM")}\n\n{Localization.Localize("CURRENT_USER_NAME")} : {nick}\n"
                + $"{Localization.Localize("CHANGE_USER_NAME")} : {name}",
            UIPopupType.YN,
            OnConfirmChangeName
        );
    }

    private void OnConfirmChangeName(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        _getItemDelegate?.Invoke(UIPopupState.SUBMIT, _newName);
        // Its work is done once the name goes to the opener, whose request tells a refusal in the server's words.
        OnClose();
    }

    public void OnChangeName(JsonObject? reply, string? error) { }
}
