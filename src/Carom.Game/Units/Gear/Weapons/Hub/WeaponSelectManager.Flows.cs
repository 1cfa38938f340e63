namespace Carom.Game.Units;

// The ways off the weapon screen: the sale screen, the upgrade panel, the stone exchange, evolution and more room.
public sealed partial class WeaponSelectManager
{
    private static readonly Vector3 LeftAway = new(-1300, -34, -1);
    private static readonly Vector3 RightAway = new(1300, -34, -1);

    private static MemPlayerPrefs Prefs => MemPlayerPrefs.instance;

    /// <summary>Sells the weapon picked in the list after a question, or leaves for the sale screen.</summary>
    public void OnSaleButton()
    {
        // A weapon picked in the list sells here, through the one-weapon question whose reply this screen takes, rather
        // than on the sale screen, where the player would have to find and pick it a second time.
        if (selectedSlot.OrNull() is { slotType: WeaponSlotType.ListItem, userOwnedWeapon: { } picked })
        {
            WeaponPieceSellUI.Show(picked.weaponSrl, OnClosePopupSale);
            return;
        }
        RememberPlace(always: false);
        SceneMgr.instance.LoadLevel(SceneNames.WeaponSale);
    }

    public void OnClosePopupSale(long weaponSrl) =>
        StartRoutine(NetworkManager.instance.RequestSellWeapon([weaponSrl], OnSaleWeaponResult));

    public void OnClosePopupSaleOne(UIPopupState state) { }

    public void OnSaleWeaponResult(JsonObject result, string? error)
    {
        if (error is not null)
            return;
        var (price, items) = WeaponSaleReply.Apply(result);
        // The message names the last of what the sale gave.
        var (lastId, lastCount) = items.LastOrDefault();
        weaponManagerPanel.UpdateWeaponList();
        selectedSlot = null;
        weaponInfo.UpdateWeaponInfo(null, null, 0, false, null);
        ChangeButtonStatus();
        UpdateStrengthStone();
        UpdateWeaponSlotCount();
        var key = lastId switch
        {
            StoneGold => "WEAPON_SELL_RESULT_MSG_3",
            StoneSilver => "WEAPON_SELL_RESULT_MSG_2",
            StoneBronze => "WEAPON_SELL_RESULT_MSG_1",
            _ => "WEAPON_SELL_RESULT_MSG",
        };
        CommonTools.MessageBox(Localization.LocalizeFormat(key, price, lastCount));
    }

    public void OnUpgradeButton()
    {
        if (equipWeaponMain.weaponSlotPanel == null)
            return;
        if (selectedSlot.OrNull()?.weapon is not { } held)
        {
            Say("WEAPONMNGITEM_MSG01");
            return;
        }
        if (held.strengthGrade >= TopStrength)
        {
            Say("WEAPONINFO_MSG08");
            return;
        }
        PopupUpgradeInfo(User.GetUserOwnedWeapon(held.srl)?.equipCharacterSrl ?? 0, null);
    }

    public void PopupUpgradeInfo(long characterSrl, Transform? parent)
    {
        var panel = CommonTools.AddChild<WeaponUpgradePanel>(
            CommonTools.PopupParent(parent),
            WeaponUpgradePanel.TemplatePath,
            applyChildTransfrom: true
        );
        WeaponUpgradePanel.SetCloseDelegate(OnCloseUpgradePopup);
        panel.UpdatePanel(characterSrl, selectedSlot!);
    }

    public void OnCloseUpgradePopup()
    {
        List.UpdateWeaponListLastType();
        UpdateStrengthStone();
        UpdateWeaponSlotCount();
        weaponInfo.Clear();
        selectedSlot = null;
        equipWeaponMain.weaponSlotPanel.ReleaseAllSlot();
        // Departs from the rule, which sets the buttons before the pick is dropped and keeps the stats' preview: they
        // stood for the weapon just upgraded or evolved, an evolve or take-off button that did nothing with no weapon
        // picked, and a gain of a weapon that the evolution had taken away.
        ChangeButtonStatus();
        equipWeaponMain.UpdateStatInfo(null);
    }

    public void OnChangeStrengthStone() => StrengthStoneChangePanel.Show(StrengthStoneChangePanelResult, null);

    public void StrengthStoneChangePanelResult() => UpdateStrengthStone();

    public void OnEvolveButton()
    {
        // Departs from the rule, which opens the popup for whatever the pick holds: a hero's slot that a team tab has
        // emptied stays picked, with the previous weapon and its evolve button, and holds nothing to evolve.
        if (selectedSlot.OrNull() is not { weapon: not null } cell)
            return;
        if (IsReadyForExclusive(cell.userOwnedWeapon))
        {
            RememberPlace(always: true);
            Prefs.SetInt64(WeaponEvolution.SerialKey, cell.userOwnedWeapon!.weaponSrl);
            SceneMgr.instance.LoadLevel(SceneNames.WeaponEvolution);
            return;
        }
        if (cell.userOwnedWeapon is { } owned && owned.IsEquip() && !owned.IsPossibleEvolution(true))
        {
            var target = GameDB.instance.GetWeaponInfo(owned.GetEvolutionId());
            if (target is null)
                CommonTools.MessageBox(Localization.Localize("CANNOT_EVOLE_WEAPON_MSG"));
            else if (!owned.IsPossibleEvolutionByCharacterStrength())
                Say("WEAPONUPGRADE_MSG10", target.character_strength_grade);
            else
                CommonTools.MessageBox(Localization.Localize("CANNOT_EVOLE_WEAPON_MSG"));
            return;
        }
        RememberPlace(always: true);
        WeaponEvolutionPopupUI.Show(cell.weapon!.srl, OnCloseEvolutionPopup, null);
    }

    public void OnCloseEvolutionPopup()
    {
        if (selectedSlot.OrNull()?.weapon is not { } held)
            return;
        CommonTools.LockInputForUI();
        Prefs.SetInt64("WeaponEvolution_RequestWeaponEvolution_before_weaponSrl", held.srl);
        StartRoutine(
            NetworkManager.instance.RequestWeaponEvolution(held.srl, WeaponEvolutionType.Normal, -1, OnEvolutionResult)
        );
    }

    public void OnEvolutionResult(JsonObject result, string? error)
    {
        CommonTools.UnlockInputForUI();
        if (error is not null)
            return;
        var (evolved, before) = WeaponEvolutionReply.Apply(result);
        StartRoutine(MovePosition());
        WeaponResultUINew.SetCloseDelegate(OnCloseShowEvolutionUIResult);
        WeaponResultUINew.ShowEvolutionUI(evolved.weaponSrl, before);
    }

    public IEnumerator MovePosition()
    {
        Slide(forward: true);
        yield return null;
    }

    public void OnCloseShowEvolutionUIResult()
    {
        OnCloseUpgradePopup();
        equipWeaponMain.UpdateWeaponSlotPanel(true);
        Slide(forward: false);
        Prefs.SetInt64("WeaponEvolution.WeaponSrl", 0);
    }

    public void OnAddWeaponSlotCount() => CommonTools.ExpandWeaponSlot(CommonTools.OnMessageBoxWeaponExpandResult);

    private void RememberPlace(bool always)
    {
        Prefs.SetInt("WeaponMain.UnitIndex", selectTab.selectedUnitIndex);
        if (always || GetSelectSlot().OrNull() is not null)
            Prefs.SetInt("WeaponMain.CharacterIndex", GetSelectSlot().OrNull()?.slotIdx ?? 0);
    }

    /// <summary>The side groups leave the screen while an evolution's result shows, and come back after it.</summary>
    private void Slide(bool forward)
    {
        if (TopUI.Transform.Find("TopInfoPanel")?.Owner.Get<TweenPosition>() is { } top)
            top.Play(forward);
        Replay(LeftUI, LeftUI.Transform.LocalPosition, LeftAway, forward);
        Replay(RightUI, RightUI.Transform.LocalPosition, RightAway, forward);
    }

    private static void Replay(SceneObject group, Vector3 home, Vector3 away, bool forward)
    {
        var tween = group.Get<TweenPosition>() ?? group.Add<TweenPosition>();
        if (forward)
            (tween.from, tween.to) = (home, away);
        CommonTools.TweenReplay(tween, forward);
    }
}
