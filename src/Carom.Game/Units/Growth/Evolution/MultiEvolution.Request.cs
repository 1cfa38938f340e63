/*
 * Carries one multi-evolution from the button to the reveal. OnClickMultiEvolution picks the
 * copies, OnConfirmEvolution locks input and sends their serials, and OnResultMultiEvolution
 * applies the answer to UserDB. StartResultEffect then plays the counts, and
 * OnResultEffectFinished refreshes the popup, unlocks input and calls Reveal. Input stays locked
 * until an error or the end of the effect, so a new way out of this path must unlock it too.
 */
namespace Carom.Game.Units;

public sealed partial class MultiEvolution
{
    public void OnClickMultiEvolution()
    {
        if (!materialSrls.TryGetValue(currentSourceCharId, out var candidates))
            return;
        // Each evolution uses its materials plus the unit that evolves: 3 evolutions at 4
        // materials each take 3 * 5 = 15 copies.
        var needed = selectedTargetCount * (needMaterialCountPerOne + 1);
        if (candidates.Count < needed || !CommonTools.CheckMoney(MoneyType.Silver, costPerOne * selectedTargetCount))
            return;
        // Copies with fewer weapons go first, so an armed one is taken only when the others don't
        // suffice, and the warning below appears only then.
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
        // Any other answer ends here, before input is locked or anything is sent.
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
        var copies = removed.Select(node => (long)node!).ToList();
        // This must be read before the loop below removes the copies from UserDB.
        var consumed = user.GetUserOwnedCharacter(copies.FirstOrDefault());
        // Serial 0 means that no made unit is known yet.
        revealed = consumed is null ? null : (0, new UserDB.UserOwnedCharacter(consumed));
        foreach (var serial in copies)
            user.RemoveUserOwnedCharacter(serial);
        foreach (var record in added.OfType<JsonObject>())
        {
            var unit = new UserDB.UserOwnedCharacter(record);
            user.AddUserOwnedCharacter(unit, true);
            // Only the first added unit matches serial 0: if 501 and 502 are added, 501 is kept
            // for the reveal.
            if (revealed is { Serial: 0 } first)
                revealed = first with { Serial = unit.characterSerial };
        }
        // The silver taken is the amount the server reports, not the popup's own reckoning;
        // without a COST nothing is taken.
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
        // The wait of 0.8 seconds covers the longest tween of the target cell, the fade of its
        // light.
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
        Reveal();
    }

    /// <summary>
    /// One of the heroes made, with its gains over a copy that went into it, in front of the popup. The copies'
    /// counts have been told by then; the popup stays open for more.
    /// </summary>
    private void Reveal()
    {
        // Nothing is shown when the consumed copy was not found or the answer added no unit, which
        // leaves the serial at 0.
        if (revealed is not { Serial: > 0 } shown)
            return;
        var (serial, before) = shown;
        revealed = null;
        MemPlayerPrefs.instance.SetInt(CharacterGrowthResultUI.BeforeCharacterIdKey, before.characterID);
        if (CharacterResultUINew.ShowEvolutionUI(serial, before).OrNull() is { } screen)
            CommonTools.SetLocalPosZ(screen.Owner, Transform.LocalPosition.Z - RevealLift);
    }
}
