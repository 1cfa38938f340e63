namespace Carom.Game.Units;

public sealed partial class MultiEvolution
{
    public void OnClickMultiEvolution()
    {
        if (!materialSrls.TryGetValue(currentSourceCharId, out var candidates))
            return;
        var needed = selectedTargetCount * (needMaterialCountPerOne + 1);
        if (candidates.Count < needed || !CommonTools.CheckMoney(MoneyType.Silver, costPerOne * selectedTargetCount))
            return;
        candidates.Sort(new MaterialComparer());
        var taken = candidates.Take(needed).ToList();
        requestCharacterSrls = taken.ConvertAll(unit => unit.characterSerial);
        if (taken.Exists(unit => unit.weaponSlot.GetWeaponCount() > 0))
            CommonTools.MessageBoxWarning(
                Localization.Localize("EVOLUTION_READY_MSG"),
                [Localization.Localize("SELL_POPUP_WARNING_EQUIP_CHARACTER")],
                UIPopupType.YN,
                OnConfirmEvolution
            );
        else
            OnConfirmEvolution(UIPopupState.SUBMIT);
    }

    public void OnConfirmEvolution(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestCharacterMultiEvolution(requestCharacterSrls, OnResultMultiEvolution)
        );
    }

    public void OnResultMultiEvolution(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.UnlockInputForUI();
            return;
        }
        CommonTools.LockInputForUI();
        isEvolutionSuccess = true;
        MemPlayerPrefsHelper.SetCharacterInfoUiSerial(0);
        var user = UserDB.instance;
        var removed = result["REMOVED_CHARACTER"] as JsonArray ?? [];
        var added = result["ADDED_CHARACTER"] as JsonArray ?? [];
        foreach (var serial in removed.Select(node => (long)node!))
            user.RemoveUserOwnedCharacter(serial);
        foreach (var record in added.OfType<JsonObject>())
            user.AddUserOwnedCharacter(new UserDB.UserOwnedCharacter(record), true);
        user.silver -= result.Int("COST", 0);
        StartRoutine(StartResultEffect(removed.Count, added.Count));
    }

    /// <summary>The counts fly off the consumed kind and land on the made one; then everything is read afresh.</summary>
    public IEnumerator StartResultEffect(int sourceCount, int targetCount)
    {
        if (
            !unitMaterials.TryGetValue(currentSourceCharId, out var source)
            || !unitMaterials.TryGetValue(evolutionResultCharId, out var target)
        )
        {
            // Without the cells there is nothing to play, but the popup must not stay locked.
            OnResultEffectFinished();
            yield break;
        }
        source.StartSourceEffect(sourceCount);
        yield return WaitFor.Seconds(EffectGap);
        target.StartTargetEffect(targetCount);
        yield return WaitFor.Seconds(EffectLength);
        OnResultEffectFinished();
    }

    public void OnResultEffectFinished()
    {
        foreach (var id in (int[])[currentSourceCharId, evolutionResultCharId])
            if (unitMaterials.TryGetValue(id, out var cell))
                cell.EndEffect();
        RefreshAll();
        CommonTools.UnlockInputForUI();
    }
}
