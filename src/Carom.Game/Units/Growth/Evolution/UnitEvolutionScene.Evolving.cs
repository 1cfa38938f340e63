/*
 * Carries an evolution from the start button to the last result. OnStartEvolution checks the price
 * and asks, OnConfirmEvolution sends the request, and OnCharacterEvolutionResult applies each
 * result to UserDB. ApplyResult fills two collections: resultcharacterlist, which ResultRoutine
 * shows one by one, and finalresult, which ShowAllResult uses at the end. Closing one result calls
 * ShowResult again until the queue is empty.
 */
namespace Carom.Game.Units;

public sealed partial class UnitEvolutionScene
{
    private const int EvolutionTutorial = (int)TutorialBitFlag.QUEST_ID.CHARACTER_EVOLUTION;

    /// <summary>Where the side panels go while each result shows: left from, to, right from, to.</summary>
    public Vector3[] resultPath = [];

    public void OnStartEvolution()
    {
        var price = getTotalCost();
        if (!CommonTools.CheckMoney(MoneyType.Silver, price))
            return;
        CanStartEvolution();
        var (grade, raised, equipped) = (false, false, false);
        // Counts the materials still owned among targets whose slots are full. At zero there is
        // nothing to evolve, and no confirmation opens.
        var noted = 0;
        foreach (var item in Items.Where(item => item.isFullMaterialSlot()))
        foreach (var slot in item.GetMaterialList())
        {
            if (slot.IsEmplty() || UserDB.instance.GetUserOwnedCharacter(slot.characterSrl) is not { } unit)
                continue;
            noted++;
            // The three flags are passed by reference through the whole loop, so they sum up all
            // the materials.
            CommonTools.CheckWarnningPopUpCondition(unit, ref grade, ref raised, ref equipped, true);
        }
        if (noted == 0)
        {
            CommonTools.MessageBox(Localization.Localize("EVOLUTION_NO_MATERIAL_MSG"));
            return;
        }
        var text = Localization.Localize("EVOLUTION_READY_MSG");
        // A raised or equipped material brings the warning popup; the grade flag alone does not,
        // and just adds to the message.
        if (raised || equipped)
            CommonTools.MessageBoxWarningCost(
                text,
                CommonTools.GetWarnningPopUpMessage(grade, raised, equipped),
                ITEMSALETYPE.SILVER,
                price,
                UIPopupType.YN,
                OnConfirmEvolution
            );
        else
            CommonTools.CostMessageBox(text, ITEMSALETYPE.SILVER, price, UIPopupType.YN, OnConfirmEvolution);
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.ClickStartEvolution);
    }

    public bool CanStartEvolution()
    {
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.ArrangeEvolutionMaterial);
        return true;
    }

    public void OnConfirmEvolution(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        // Built from the row as it stands on confirming. The filter is the one in getTotalCost, so
        // a target with slots still open is neither sent nor priced.
        EvolutionInfo[] entries =
        [
            .. Items
                .Where(item => item.isFullMaterialSlot())
                .Select(item => new EvolutionInfo
                {
                    charactersrl = item.charactersrl,
                    materiallist = [.. item.GetMaterialList().Select(slot => slot.characterSrl)],
                }),
        ];
        // Checked before the input is locked, because this return would leave the lock on.
        if (entries.Length == 0)
        {
            CommonTools.MessageBox(Localization.Localize("EVOLUTION_NO_MATERIAL_MSG"));
            return;
        }
        CommonTools.LockInputForUI();
        // Clears the stored serial before the request; ApplyResult writes the new one if the unit
        // the scene opened with is among those evolved.
        if (!evolutTargetSerial)
            MemPlayerPrefsHelper.SetCharacterInfoUiSerial(0);
        StartRoutine(NetworkManager.instance.RequestCharacterMultiEvolution2(entries, OnCharacterEvolutionResult));
    }

    public void OnCharacterEvolutionResult(JsonObject reply, string? error)
    {
        // Unlocks before looking at the error, so that a failed request gives the input back too.
        CommonTools.UnlockInputForUI();
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply["RESULTS"] is not JsonArray results)
        {
            CommonTools.LogError("characterMultiEvolution2 answered without its RESULTS");
            return;
        }
        finalresult.Clear();
        foreach (var result in results.OfType<JsonObject>())
            ApplyResult(result);
        ClearEvolutionTutorial();
        ShowResult();
    }

    /// <summary>The new unit takes the old one's places, weapons and defence; the old one is kept for its result.</summary>
    private void ApplyResult(JsonObject result)
    {
        // The order matters: the new unit is stored first, the old one's roles are then handed
        // over by serial, and the old unit is removed after that.
        var user = UserDB.instance;
        if (result.SectionOrNull("NEWCHAR") is not { } record)
            return;
        var evolved = new UserDB.UserOwnedCharacter(record);
        user.AddUserOwnedCharacter(evolved, true);
        var serial = evolved.characterSerial;
        foreach (var material in (result["MAT_CHARACTER"] as JsonArray ?? []).Select(node => (long)node!))
        {
            user.RemoveUserOwnedCharacter(material);
            unitInventory.RemoveItem(material);
        }
        UpdateMaterialInventory();
        var old = result.Long("TARGET_CHARACTER", 0);
        // Places with a negative index are skipped.
        foreach (
            var place in user.GetSlotInfoByCharacterSrl(old).Where(place => place is { unitIdx: >= 0, slotIdx: >= 0 })
        )
            user.SetCharacterSerialInParty(place.slotIdx, serial, place.unitIdx);
        user.EvolutionPvPDefender(old, serial);
        // Departure: the guild lends the new unit in the old one's place; with the old serial kept, the new unit was
        // offered as a material until the next sign-in, and the server refused it.
        user.EvolutionGuildMercenary(old, serial);
        // A separate object made from the old unit before its removal, as the result screen still
        // has to show it. If the old unit is not found, the new one takes its place there.
        var before = user.GetUserOwnedCharacter(old) is { } was ? new UserDB.UserOwnedCharacter(was) : evolved;
        user.RemoveUserOwnedCharacter(old);
        // Each result takes off its own cost, so a reply with three results lowers the silver
        // three times; a missing COST counts as 0.
        user.silver -= result.Int("COST", 0);
        foreach (var weaponSerial in (result["RE_EQUIP_WEAPON"] as JsonArray ?? []).Select(node => (long)node!))
            if (user.GetUserOwnedWeapon(weaponSerial) is { } weapon)
            {
                weapon.equipCharacterSrl = serial;
                user.SetUserOwnedWeapon(weapon);
            }
        // Departure: the runes that the new record names are worn by it, as the server keeps them on; removing the old
        // unit freed them, and the new unit would show and fight without them until the next sign-in.
        foreach (var runeSerial in evolved.rune_srl)
            user.userRuneDB.GetUserRuneBySrl(runeSerial)?.SetEquipCharSrl(serial);
        if (result.Bool("PVP_DEFENDER", false))
            user.pvpWarBuildingInfo.defender_srl = serial;
        // targetSerial is the unit the scene opened with. The flag lets the stored serial move to
        // its successor once.
        if (!evolutTargetSerial && old == targetSerial)
        {
            evolutTargetSerial = true;
            MemPlayerPrefsHelper.SetCharacterInfoUiSerial(serial);
        }
        resultcharacterlist.Enqueue((serial, before));
        finalresult.Add(serial);
    }

    public void ClearEvolutionTutorial()
    {
        if (!TutorialManager.IsPlaying())
            UserDB.instance.AddConditionalTutorialByTutorialID(EvolutionTutorial);
    }

    public void ShowResult() => StartRoutine(ResultRoutine());

    /// <summary>
    /// Shows one result per run. Three results mean three runs that each dequeue one, then a fourth
    /// that finds the queue empty, clears the row and goes on to the summary.
    /// </summary>
    private IEnumerator ResultRoutine()
    {
        yield return WaitFor.EndOfFrame;
        if (!resultcharacterlist.TryDequeue(out var next))
        {
            selectedCharacterSrl = 0;
            // Both collections must be empty before OnCloseSelectCharacter: with no keys left it
            // destroys every target item, and with no draft it creates none.
            unitEvolutionItemList.Clear();
            tempEvolutionCharacterList.Clear();
            OnCloseSelectCharacter();
            UpdateEvolutionButton();
            ShowAllResult();
            yield break;
        }
        MovePosition(resultPath[0], resultPath[1], resultPath[2], resultPath[3]);
        // Stored before ShowEvolutionUI opens the result, which is told of the old kind through
        // this key.
        MemPlayerPrefs.instance.SetInt(CharacterGrowthResultUI.BeforeCharacterIdKey, next.Before.characterID);
        CharacterGrowthResultUI.SetCloseDelegate(OnCloseResult);
        CharacterGrowthResultUI.SetSkipDelegate(OnSkipDramatic);
        CharacterGrowthResultUI.ShowEvolutionUI(next.Serial, next.Before);
        yield return null;
    }

    public void OnCloseResult()
    {
        MoveOriginPosition();
        ShowResult();
    }

    /// <summary>
    /// Drops the results still waiting, so the next run goes straight to the end. finalresult is
    /// untouched, and the summary still lists every new unit.
    /// </summary>
    public void OnSkipDramatic()
    {
        resultcharacterlist.Clear();
        OnCloseResult();
    }

    public void ShowAllResult()
    {
        // A single result has just been shown on its own, so the scene goes back without a
        // summary.
        if (finalresult.Count < 2)
        {
            SceneMgr.instance.BackToLastLevel();
            return;
        }
        var summary = CommonTools.AddChild<UnitEvolutionResultUI>(
            CommonTools.PopupParent(),
            UnitEvolutionResultUI.TemplatePath,
            true
        );
        // The summary gets its own list, so clearing finalresult does not touch it.
        summary.Init([.. finalresult], OnCloseUnitEvolutionResultUI);
        finalresult.Clear();
    }

    public void OnCloseUnitEvolutionResultUI() => SceneMgr.instance.BackToLastLevel();
}
