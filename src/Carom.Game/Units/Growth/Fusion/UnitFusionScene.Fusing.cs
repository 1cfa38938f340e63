namespace Carom.Game.Units;

// The fusion itself: the checks, the request, the reply, and the animation that ends in the result menu.
public sealed partial class UnitFusionScene
{
    private const int TopGrade = 5;

    public void OnClickFusion()
    {
        var fusion = sceneState == SceneState.FUSION;
        var cost = CostOf(fusion, unitFusionInfoUI.GetRarity());
        if (!CommonTools.CheckMoney(fusion ? MoneyType.Silver : MoneyType.Crystal, cost))
            return;
        bool high = false,
            strengthened = false,
            equipped = false;
        foreach (var unit in UserDB.instance.GetUserOwnedCharacters(unitFusionInfoUI.GetMaterials()))
            CommonTools.CheckWarnningPopUpCondition(unit, ref high, ref strengthened, ref equipped, skipgrade: true);
        if (!strengthened && !equipped)
        {
            RequestFusion();
            return;
        }
        CommonTools.MessageBoxWarningCost(
            Localization.Localize("FUSION_MATERIAL_CONSUMPTION_WARNING"),
            CommonTools.GetWarnningPopUpMessage(false, strengthened, equipped),
            fusion ? ITEMSALETYPE.SILVER : ITEMSALETYPE.CRYSTAL,
            cost,
            UIPopupType.YN,
            OnConfirmFusion
        );
    }

    public void OnConfirmFusion(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            RequestFusion();
    }

    public void RequestFusion()
    {
        if (sceneState is not (SceneState.FUSION or SceneState.REFUSION))
        {
            CommonTools.Log($"InvalidState. : {sceneState}");
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestCharacterFusion(
                unitFusionInfoUI.GetMaterials(),
                sceneState == SceneState.REFUSION,
                OnFusionResult
            )
        );
    }

    public void OnFusionResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.Log($"OnFusionResult err : {error}");
            return;
        }
        // Without a new unit there is nothing to show, so the screen stays as it was.
        if (reply.Sections("NEW_CHAR_LIST").ToList() is not [.., var last] received)
        {
            CommonTools.LogError("OnFusionResult: the reply names no new unit");
            return;
        }
        unitFusionInfoUI.SaveExpectedCharInfo();
        var user = UserDB.instance;
        long result = NULL_SRL;
        foreach (var record in received)
        {
            var unit = new UserDB.UserOwnedCharacter(record);
            user.AddUserOwnedCharacter(unit, isNew: true);
            result = unit.characterSerial;
        }
        foreach (var serial in reply.ListOrNull("MAT_CHARACTER").Longs())
            user.RemoveUserOwnedCharacter(serial);
        if (reply.Has("SILVER"))
            user.silver -= reply.Int("SILVER", 0);
        if (reply.Has("CRYSTAL"))
            user.crystal -= reply.Int("CRYSTAL", 0);
        StartDramatic(result);
    }

    public void StartDramatic(long serial)
    {
        fusionCollider.SetActive(true);
        targetSrl = serial;
        if (
            UserDB.instance.GetUserOwnedCharacter(serial) is { IsKnown: true } unit
            && !IsMaterialRace(unit.characterInfo)
        )
            unitFusionInfoUI.SetFusionEffectColor(CharacterHelper.RareToNumForSort(unit.characterInfo.ext_data));
        unitFusionInfoUI.SetFusionEffect();
    }

    public void EndDramatic()
    {
        Reset(true);
        fusionCollider.SetActive(false);
        // Departure: the screen's own steps end above. The result screen's re-roll of a hero of grade 5 or more after a
        // fusion has no other way in, so the fusion opens that screen for such a hero.
        RevealTopGrade();
    }

    /// <summary>
    /// A hero of the top grade gets the full reveal, which offers to draw it again for crystals; a hero drawn there
    /// becomes the result that the panel shows and that may be fused again.
    /// </summary>
    private void RevealTopGrade()
    {
        if (
            CharacterResultUI.instance.OrNull() is not null
            || UserDB.instance.GetUserOwnedCharacter(targetSrl) is not { IsKnown: true, grade: >= TopGrade }
        )
            return;
        var reveal = CharacterResultUI.ShowCompositionUI(targetSrl, 0);
        CharacterResultUI.SetCloseDelegate(() => FollowReroll(reveal.mCharacterSrl));
    }

    private void FollowReroll(long serial)
    {
        if (serial == targetSrl || UserDB.instance.GetUserOwnedCharacter(serial) is null)
            return;
        targetSrl = serial;
        unitFusionInfoUI.SetFusionResultUI(serial);
        Reset(true);
    }

    public void OnItemEffectScaleFinish(int matIdx) => unitFusionInfoUI.SetActiveMaterial(matIdx, false);

    public void OnStartFusionEffect()
    {
        var legend =
            UserDB.instance.GetUserOwnedCharacter(targetSrl) is { IsKnown: true } unit
            && CommonTools.isLegendHero(unit.characterInfo.ext_data);
        CommonTools.PlayBGM(legend ? "FUSION_GET_SR" : "FUSION_GET_N_R");
    }

    public void OnMiddleFusionEffect() => unitFusionInfoUI.SetFusionResultUI(targetSrl);

    public void OnEndFusionEffect() => EndDramatic();

    public void OnClickFusionCollider()
    {
        CommonTools.Log("OnClickFusionCollider");
        unitFusionInfoUI.SkipFusionAnimation();
    }

    /// <summary>Keeps the unit received and starts over.</summary>
    public void BtnConfirm()
    {
        unitFusionInfoUI.ReleaseFusionPlayingLock();
        unitFusionInfoUI.target.DelCharacter();
        unitFusionInfoUI.ClearMaterials();
        unitFusionInfoUI.Refresh(SceneState.FUSION);
        unitFusionInfoUI.fusionItemFX.OrNull()?.SetFusionItem3(false);
        unitInventory.UpdateSelectableMark(unitFusionInfoUI.GetRarity());
    }

    /// <summary>Puts the unit received into the first slot, to be fused again with one more of its rarity.</summary>
    public void OnClickReadyRefusion()
    {
        unitFusionInfoUI.ReleaseFusionPlayingLock();
        var serial = unitFusionInfoUI.target.charSrl;
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not null)
        {
            sceneState = SceneState.REFUSION;
            unitFusionInfoUI.ClearMaterials();
            unitFusionInfoUI.materials[0].Owner.SetActive(true);
            unitFusionInfoUI.materials[1].Owner.SetActive(false);
            unitFusionInfoUI.materials[2].Owner.SetActive(true);
            unitFusionInfoUI.target.DelCharacter();
            SetRefusionMaterial(serial);
            unitFusionInfoUI.Refresh();
        }
        else
        {
            CommonTools.Log($"Can not found userChar. charSrl : {serial}");
            unitFusionInfoUI.Refresh(SceneState.FUSION);
        }
        if (sceneState == SceneState.REFUSION)
            unitFusionInfoUI.fusionItemFX.OrNull()?.SetFusionItem3(true);
        unitInventory.UpdateSelectableMark(unitFusionInfoUI.GetRarity());
        if (unitFusionInfoUI.GetRarity() is var rarity and not CharacterRarity.NONE)
            ChangeFilter(FilterOf(rarity));
    }
}
