namespace Carom.Game.Units;

// The layers that the equip animations show over the two circles. Every routine blocks input from its first step to
// its last, and waits in real time.
public sealed partial class RuneCirclePage
{
    public const int SetPositions = UserRuneDB.UserOwnedRune.MaxRuneSetSlots;
    private const int Slots = UserRuneDB.UserOwnedRune.MaxRuneSlots;

    public SceneObject[] _equippedAniRune = new SceneObject[Slots];
    public SceneObject[] _equippedLight = new SceneObject[Slots];
    public SceneObject[] _equippedLight1 = new SceneObject[Slots];
    public Sprite[] _equippedAniRuneSpr = new Sprite[Slots];
    public Sprite[] _equippedAniStone = new Sprite[Slots];
    public SceneObject[] _prevEquippedRune = new SceneObject[Slots];
    public Sprite[] _prevEquippedRuneSpr = new Sprite[Slots];
    public Sprite[] _prevEquippedStone = new Sprite[Slots];
    public Sprite[] _equippedAniSetComp = new Sprite[SetPositions];
    public Sprite[] _prevEquippedSetComp = new Sprite[SetPositions];
    public SceneObject[] _prevEquippedSetBGOn = new SceneObject[SetPositions];
    public SceneObject[] _setBGLight = new SceneObject[SetPositions];
    public SceneObject[] _setBGLight1 = new SceneObject[SetPositions];

    public SceneObject[] _tempAniRune = new SceneObject[Slots];
    public SceneObject[] _tempFrame = new SceneObject[Slots];
    public SceneObject[] _tempLight = new SceneObject[Slots];
    public SceneObject[] _prevTempFrame = new SceneObject[Slots];
    public SceneObject[] _prevTempRune = new SceneObject[Slots];
    public Sprite[] _tempAniRuneSpr = new Sprite[Slots];
    public Sprite[] _tempAniStone = new Sprite[Slots];
    public Sprite[] _prevTempRuneSpr = new Sprite[Slots];
    public Sprite[] _prevTempStone = new Sprite[Slots];
    public Sprite[] _tempAniSetComp = new Sprite[SetPositions];
    public Sprite[] _prevTempSetComp = new Sprite[SetPositions];
    public SceneObject[] _prevTempSetBGOn = new SceneObject[SetPositions];

    public void PlayEquipAni(UserDB.UserOwnedCharacter prevChr, bool isEquip, Action? callback) =>
        StartRoutine(EquipAni(prevChr, isEquip, callback));

    /// <remarks>The previous serial is part of the report of a change; the animation does not need it.</remarks>
    public void PlayEquipTempAni(
        int slot,
        long prevRuneSrl,
        long newRuneSrl,
        List<GameDB.RuneSetInfo> prevSets,
        bool isEquip,
        Action? callback
    ) => StartRoutine(EquipTempAni(slot, newRuneSrl, prevSets, isEquip, callback));

    /// <summary>Hides every animation layer and gives the set icons back their size and opacity.</summary>
    public void clearAni()
    {
        SceneObject[] layers =
        [
            .. _equippedAniRune,
            .. _equippedLight,
            .. _equippedLight1,
            .. _prevEquippedRune,
            .. _prevEquippedSetBGOn,
            .. _setBGLight,
            .. _setBGLight1,
            .. _tempAniRune,
            .. _tempFrame,
            .. _tempLight,
            .. _prevTempFrame,
            .. _prevTempRune,
            .. _prevTempSetBGOn,
        ];
        foreach (var layer in layers)
            CommonTools.SafeSetActive(layer, false);
        Sprite[] badges = [.. _equippedAniSetComp, .. _prevEquippedSetComp, .. _tempAniSetComp, .. _prevTempSetComp];
        foreach (var badge in badges)
            CommonTools.SafeSetActive(badge.Owner, false);
        foreach (var icon in (Sprite[])[.. badges, .. _equippedSetComp, .. _tempSetComp])
        {
            icon.Alpha = 1;
            icon.Size = new Vector2(SetIconWidth, SetIconHeight);
        }
        _equippedCircle.RestoreAlpha();
        _tempCircle.RestoreAlpha();
    }

    private IEnumerator EquipAni(UserDB.UserOwnedCharacter prev, bool isEquip, Action? callback)
    {
        CommonTools.SafeSetActive(_InputBlock, true);
        clearAni();
        if (isEquip && _chr is not null)
        {
            ShowChangedSlots(prev);
            SoundManager.instance.Play("RUNE_EQUIP_EFX");
            yield return WaitFor.RealSeconds(PlayState("UI_Rune_Setting_Wear"));
        }
        _equippedCircle.UpdateRunes(_chr, PopupSlot(_chr, equipped: true));
        _tempCircle.UpdateRunes(Trial.tempChar, PopupSlot(Trial.tempChar, equipped: false));

        var before = getRuneSetArray(prev.userRuneDB.GetRuneSetInfoList(prev));
        var now = _chr is null ? [null, null] : getRuneSetArray(_chr.userRuneDB.GetRuneSetInfoList(_chr));
        var matchType = CompareEquippedSets(before, now);
        if (matchType == SetChange.Arrived)
        {
            _equippedCircle.RestoreAlpha();
            LightSlotsOfNewSets(before, now);
            SoundManager.instance.Play("RUNE_SET_EFX_01");
            yield return WaitFor.RealSeconds(PlayState("UI_Rune_Setting_Wear_Set"));
            SoundManager.instance.Play("RUNE_SET_EFX_02");
            yield return WaitFor.RealSeconds(PlayState("UI_Rune_Setting_Wear_Set_On"));
        }
        else if (matchType == SetChange.Left)
        {
            _equippedCircle.RestoreAlpha();
            yield return WaitFor.RealSeconds(PlayState("UI_Rune_Setting_Wear_Set_Off"));
        }
        yield return Finish(callback);
    }

    private IEnumerator EquipTempAni(
        int slot,
        long newRuneSrl,
        List<GameDB.RuneSetInfo> prevSets,
        bool isEquip,
        Action? callback
    )
    {
        CommonTools.SafeSetActive(_InputBlock, true);
        clearAni();
        var trial = Trial.tempChar;
        if (isEquip)
        {
            ShowTrialSlot(trial, slot, newRuneSrl);
            SoundManager.instance.Play("RUNE_EQUIP_TEMPORARILY");
            yield return WaitFor.RealSeconds(PlayState("UI_Rune_Setting_TempWear"));
        }
        else
            _tempCircle.UpdateRunes(trial, -1);

        var now = trial is null ? [null, null] : getRuneSetArray(trial.userRuneDB.GetRuneSetInfoList(trial));
        var matchType = CompareSets(
            getRuneSetArray(prevSets),
            now,
            _prevTempSetComp,
            _prevTempSetBGOn,
            _tempSetComp,
            _tempAniSetComp,
            null
        );
        if (matchType != SetChange.Unchanged)
        {
            _tempCircle.RestoreAlpha();
            if (matchType == SetChange.Arrived)
                SoundManager.instance.Play("RUNE_SET_EFX_02");
            var state =
                matchType == SetChange.Arrived ? "UI_Rune_Setting_TempWear_Set_On" : "UI_Rune_Setting_TempWear_Set_Off";
            yield return WaitFor.RealSeconds(PlayState(state));
        }
        yield return Finish(callback);
    }

    private IEnumerator Finish(Action? callback)
    {
        _runeAni.Enabled = false;
        _arrowAni.Enabled = false;
        yield return WaitFor.EndOfFrame;
        callback?.Invoke();
        CommonTools.SafeSetActive(_InputBlock, false);
    }

    /// <summary>Plays a state of the page's animator from its start, and says how long it runs.</summary>
    private float PlayState(string state)
    {
        _runeAni.Enabled = true;
        _runeAni.Play(state, 0);
        return _runeAni.Current?.Clip.Length ?? 0;
    }

    private void ShowChangedSlots(UserDB.UserOwnedCharacter prev)
    {
        var changed = getChangeArray(prev);
        for (var i = 0; i < Slots; i++)
        {
            _equippedAniRune[i].SetActive(changed[i]);
            _equippedLight[i].SetActive(changed[i]);
            _equippedAniRuneSpr[i].Owner.SetActive(changed[i]);
            var keptRune = !changed[i] && prev.rune_srl[i] != 0;
            ShowRune(
                _prevEquippedRune[i],
                _prevEquippedRuneSpr[i],
                _prevEquippedStone[i],
                keptRune ? (prev, prev.rune_srl[i]) : null
            );
            if (changed[i])
                (_equippedAniRuneSpr[i].SpriteName, _equippedAniStone[i].SpriteName) = (
                    getRuneSprName(_chr, _chr!.rune_srl[i]),
                    getStoneSprName(_chr, _chr.rune_srl[i])
                );
        }
    }

    private void ShowTrialSlot(UserDB.UserOwnedCharacter? trial, int slot, long newRuneSrl)
    {
        for (var i = 0; i < Slots; i++)
        {
            _tempAniRune[i].SetActive(i == slot);
            _tempLight[i].SetActive(i == slot);
            _tempAniRuneSpr[i].Owner.SetActive(i == slot);
            _tempFrame[i].SetActive(false);
            var other = i != slot && trial is not null && trial.rune_srl[i] != 0;
            _prevTempFrame[i].SetActive(other);
            ShowRune(
                _prevTempRune[i],
                _prevTempRuneSpr[i],
                _prevTempStone[i],
                other ? (trial!, trial!.rune_srl[i]) : null
            );
        }
        if (slot is >= 0 and < Slots)
        {
            _tempCircle._runeFrameList[slot].Alpha = 0;
            _tempAniRuneSpr[slot].SpriteName = getRuneSprName(trial, newRuneSrl);
            _tempAniStone[slot].SpriteName = getStoneSprName(trial, newRuneSrl);
        }
    }

    private static void ShowRune(
        SceneObject layer,
        Sprite set,
        Sprite stone,
        (UserDB.UserOwnedCharacter Owner, long Serial)? rune
    )
    {
        layer.SetActive(rune is not null);
        set.Owner.SetActive(rune is not null);
        if (rune is not var (owner, serial))
            return;
        set.SpriteName = getRuneSprName(owner, serial);
        stone.SpriteName = getStoneSprName(owner, serial);
        set.Owner.SetActive(set.SpriteName.Length > 0);
    }

    /// <summary>For each slot, the lights show where the rune now worn belongs to a set that has just been completed.</summary>
    private void LightSlotsOfNewSets(GameDB.RuneSetInfo?[] before, GameDB.RuneSetInfo?[] now)
    {
        for (var i = 0; i < Slots; i++)
        {
            _equippedLight[i].SetActive(false);
            _equippedLight1[i].SetActive(false);
            var setId = _chr?.userRuneDB.GetEquippedRune(_chr, _chr.rune_srl[i])?.runeInfo?.set_id ?? 0;
            var arrived = now.Any(set => set is not null && set.set_id == setId && !isInSet(set, before));
            if (!arrived)
                continue;
            foreach (var light in (SceneObject[])[_equippedLight[i], _equippedLight1[i]])
            {
                light.SetActive(true);
                light.Get<Widget>()?.Alpha = 1;
            }
        }
    }

    private SetChange CompareEquippedSets(GameDB.RuneSetInfo?[] before, GameDB.RuneSetInfo?[] now) =>
        CompareSets(
            before,
            now,
            _prevEquippedSetComp,
            _prevEquippedSetBGOn,
            _equippedSetComp,
            _equippedAniSetComp,
            (_setBGLight, _setBGLight1)
        );
}
