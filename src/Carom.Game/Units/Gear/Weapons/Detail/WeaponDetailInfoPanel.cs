namespace Carom.Game.Units;

/// <summary>Everything about one weapon: its block, the hero it is made for and that skill, its set, and a sale when nobody wears it.</summary>
public sealed partial class WeaponDetailInfoPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponDetailInfoPanel";
    private const float Lift = 40;

    // Not a SingleWindow: its class-wide Close destroys it without the sale callback that its own OnClose sends.
    private static WeaponDetailInfoPanel? _instance;

    public WeaponInfo weaponInfo = null!;
    public SceneObject discoverButton = null!;
    public SceneObject objExtra = null!;
    public SceneObject objCharacterInfo = null!;
    public WeaponExclusiveCharacter exclusiveCharacter = null!;
    public Label characterName = null!;
    public Label characterSkill = null!;
    public SceneObject objSetInfo = null!;
    public Label setName = null!;
    public Label setDesc = null!;
    public Label setSkill = null!;
    public ImageButton objSaleButton = null!;

    [Transient]
    public long _srl;

    [Transient]
    public int _itemID;

    [Transient]
    public int _strengthgrade;

    [Transient]
    public bool isSale;

    [Transient]
    public FormType formType;

    [Transient]
    private OkClickDelegate? mOkDelegate;

    public delegate void OkClickDelegate();

    /// <summary>The three shapes of the panel, by what it has to show.</summary>
    public enum FormType
    {
        Big,
        Small,
        Middle,
    }

    public static WeaponDetailInfoPanel? instance => _instance;

    private static GameDB Tables => GameDB.instance;

    protected override void OnWake() => _instance = this;

    protected override void OnTeardown()
    {
        mOkDelegate = null;
        if (_instance == this)
            _instance = null;
    }

    public static WeaponDetailInfoPanel Show(
        int weaponId,
        int strengthGrade,
        OkClickDelegate? listener,
        Transform? parent
    )
    {
        Close();
        var panel = CommonTools.AddPopupInFront<WeaponDetailInfoPanel>(TemplatePath, parent, Lift);
        panel.mOkDelegate = listener;
        panel.UpdateInfo(weaponId, strengthGrade);
        return panel;
    }

    public static WeaponDetailInfoPanel Show(
        UserDB.WeaponSlotData entry,
        OkClickDelegate? listener,
        Transform? parent,
        long characterSrl,
        float z
    )
    {
        Close();
        var panel = CommonTools.AddPopupInFront<WeaponDetailInfoPanel>(TemplatePath, parent, z);
        panel.mOkDelegate = listener;
        panel.UpdateInfo(entry, characterSrl);
        return panel;
    }

    public static void Close()
    {
        _instance.OrNull()?.Owner.Destroy();
        _instance = null;
    }

    public void UpdateInfo(int weaponId, int strengthGrade) =>
        UpdateInfo(new UserDB.WeaponSlotData(weaponId, strengthGrade), 0);

    public void UpdateInfo(UserDB.WeaponSlotData entry, long characterSrl)
    {
        (_srl, _itemID, _strengthgrade) = (entry.srl, entry.id, entry.strengthGrade);
        weaponInfo.UpdateWeaponInfo(entry, null, characterSrl, true, null);
        discoverButton.SetActive(!SceneMgr.instance.isBattleScene);
        if (entry.weaponInfo is not { } info)
        {
            ShowSale();
            ReForm(FormType.Small);
            return;
        }
        var exclusive = info.IsExclusive();
        var skillText = "";
        objCharacterInfo.SetActive(exclusive);
        if (exclusive)
        {
            var hero = Tables.GetCharacterInfo(info.character_id)?.name ?? "";
            characterName.Text = WeaponHelper.ExclusiveName(hero);
            skillText = Localization.LocalizeFormat(
                "EXCLUSIVE_ADD_SKILL_MSG",
                hero,
                Tables.GetSkillInfo(info.character_skill_id).name ?? ""
            );
            characterSkill.Text = info.character_skill_id >= 1 ? skillText : "";
            exclusiveCharacter.SetCharacter(info.character_id);
        }
        var inSet = info.IsSet() && Tables.GetWeaponSetInfo(info.GetSetID()) is not null;
        objSetInfo.SetActive(inSet);
        if (inSet && Tables.GetWeaponSetInfo(info.GetSetID()) is { } set)
        {
            if (set.set_character_id != 0)
            {
                var owner = Tables.GetCharacterInfo(set.set_character_id)?.name ?? "";
                setName.Text = WeaponHelper.CustomSetName(set.name, owner);
                setSkill.Owner.SetActive(true);
                setSkill.Text = skillText;
            }
            else
            {
                setName.Text =
                    $"[017292][{WeaponHelper.GetSetPropertyString((WeaponProperty)info.specialization, false)}][-] {set.name}";
                setSkill.Owner.SetActive(false);
            }
            setDesc.Text = CharacterHelper.GetWeaponSetStat(set);
        }
        ShowSale();
        // The lower area closes up on the parts it shows, so a set without an exclusive part takes its top.
        objExtra.SetActive(exclusive || inSet);
        ReForm(
            (exclusive, inSet) switch
            {
                (false, false) => FormType.Small,
                (true, true) => FormType.Big,
                _ => FormType.Middle,
            }
        );
    }

    public void FormBig() => ReForm(FormType.Big);

    public void FormSmall() => ReForm(FormType.Small);

    public void FormMiddle() => ReForm(FormType.Middle);

    /// <summary>
    /// The lower area holds the exclusive part, the set part or both; the panel's frame closes up on what they show
    /// as their parts are switched on and off.
    /// </summary>
    public void ReForm(FormType form) => formType = form;

    public void OnClose()
    {
        if (isSale)
            mOkDelegate?.Invoke();
        Owner.Destroy();
    }

    // The guide's star shows the weapon's grade, as the information block's own guide does: the strength, up to ten,
    // named a star that does not exist above five and a wrong one below.
    public void OnDiscover() =>
        Discover
            .Open<Discover>(Owner, DiscoverDepth)
            .UpdateInfo(GiftType.WEAPON, _itemID, GameDB.instance.GetWeaponInfo(_itemID)?.grade ?? 0, null, 0);

    private const float DiscoverDepth = -15;

    public void OnSaleButton()
    {
        if (_srl > 0)
            CommonSellUI.Show(CommonSellUI.SaleType.Weapon, [_srl], OnClosePopupSale, Transform);
    }

    public void OnClosePopupSale(bool confirm)
    {
        if (confirm)
            StartRoutine(NetworkManager.instance.RequestSellWeapon([_srl], OnSaleWeaponResult));
    }

    public void OnSaleWeaponResult(JsonObject result, string? error)
    {
        if (error is not null)
            return;
        var (price, items) = WeaponSaleReply.Apply(result);
        var stones = WeaponSaleReply.Stones(items);
        isSale = true;
        objSaleButton.IsEnabled = false;
        // The result box reports no answer, so the panel that it would close goes as it opens.
        CommonSaleResultUI.Show(CommonSellUI.SaleType.Weapon, price, 0, stones[0], stones[1], stones[2], null);
        OnSaleResult(UIPopupState.SUBMIT);
    }

    public void OnSaleResult(UIPopupState state) => OnClose();

    private void ShowSale()
    {
        var sellable = _srl > 0 && UserDB.instance.GetUserOwnedWeapon(_srl) is { } owned && !owned.IsEquip();
        objSaleButton.IsEnabled = sellable;
        objSaleButton.Owner.SetActive(sellable);
    }
}
