namespace Carom.Game.Units;

/// <summary>
/// The equip page of the rune manager: the runes the unit wears, and the trial set composed beside them without any
/// request. One button commits the whole trial set for silver, another clears it.
/// </summary>
public sealed partial class RuneCirclePage : Behaviour
{
    public const string ComingBackFromEnchant = "RuneMgrScene";
    private const float SetIconWidth = 39;
    private const float SetIconHeight = 40;

    public long _targetCharSrl;
    public UserDB.UserOwnedCharacter? _chr;
    public RuneCircle _equippedCircle = null!;
    public RuneCircle _tempCircle = null!;
    public RuneInvenPanel? _invenPanel;
    public RuneInfoPage? _runeInfoPage;
    public RuneMgrCharPage? _runeMgrCharPage;
    public Sprite[] _equippedSetComp = new Sprite[SetPositions];
    public Sprite[] _tempSetComp = new Sprite[SetPositions];
    public SceneObject[] _equippedSetBG = new SceneObject[SetPositions];
    public SceneObject[] _tempSetBG = new SceneObject[SetPositions];
    public SceneObject[] _tempSetBGOn = new SceneObject[SetPositions];
    public Label _equipCost = null!;
    public ImageButton _equipButton = null!;
    public Animator _runeAni = null!;
    public Animator _arrowAni = null!;
    public SceneObject _InputBlock = null!;

    private static RuneTempData Trial => RuneTempData.instance;

    public void Init(long targetCharSrl)
    {
        _targetCharSrl = targetCharSrl;
        _chr = UserDB.instance.GetUserOwnedCharacter(targetCharSrl);
        if (MemPlayerPrefs.instance.GetString("RuneEnchantLastScene") != ComingBackFromEnchant)
            Trial.DisarmAllRunes();
        _equippedCircle.Init(_chr, OnClickRune);
        _tempCircle.Init(Trial.tempChar, OnClickTempRune);
        clearAni();
        UpdatePage();
        _runeAni.Enabled = false;
    }

    public void UpdatePage()
    {
        _chr = UserDB.instance.GetUserOwnedCharacter(_targetCharSrl);
        if (_chr is null)
            return;
        clearAni();
        if (Trial.tempChar is not null)
            _equipCost.Text = RuneUtility.GetRuneDisarmCost(_chr, [.. Trial.GetEquipRuneList()]).ToString("N0");
        _equippedCircle.UpdateRunes(_chr, PopupSlot(_chr, equipped: true));
        _tempCircle.UpdateRunes(Trial.tempChar, PopupSlot(Trial.tempChar, equipped: false));
        ShowSets(_chr, _equippedSetComp, _equippedSetBG, null);
        ShowSets(Trial.tempChar, _tempSetComp, _tempSetBG, _tempSetBGOn);
        var trialEmpty = Trial.GetEquipRuneList().All(serial => serial == 0);
        _equipButton.IsEnabled = !trialEmpty;
        _arrowAni.Enabled = true;
        _arrowAni.Play(trialEmpty ? "UI_Rune_Setting_Arrow_Basic" : "UI_Rune_Setting_Arrow", 0);
    }

    public void OnClickRune(int index) => TapSlot(_chr, index);

    public void OnClickTempRune(int index) => TapSlot(Trial.tempChar, index);

    /// <summary>Marks where the inventory's selection lies: worn, else in the trial set, else nowhere on the trial side.</summary>
    public void SelectRune(long runeSrl)
    {
        if (_chr is not null && _chr.HasRune(runeSrl))
            _equippedCircle.SelectRune(runeSrl);
        else if (Trial.IsEquipped(runeSrl))
            _tempCircle.SelectRune(runeSrl);
        else
            _tempCircle.UnselectRune();
    }

    public void UnselectRune(long runeSrl)
    {
        _equippedCircle.UnselectRune(runeSrl);
        _tempCircle.UnselectRune(runeSrl);
    }

    public void OnClickResetButton()
    {
        if (Trial.GetEquipRuneList().All(serial => serial == 0))
            return;
        Trial.DisarmAllRunes();
        _invenPanel.OrNull()?.CloseAllRuneInfoPanels();
        StartRoutine(updateScreen());
    }

    /// <summary>Waits for the frame's end, then rebuilds the inventory and this page.</summary>
    public IEnumerator updateScreen()
    {
        yield return WaitFor.EndOfFrame;
        if (_invenPanel == null)
            yield break;
        _invenPanel.UpdateInvenPanel();
        _invenPanel.UpdateRuneCirclePage(null);
    }

    /// <summary>True where a slot's serial differs between the unit now and an earlier copy of it.</summary>
    public bool[] getChangeArray(UserDB.UserOwnedCharacter prevChr) =>
        [
            .. Enumerable
                .Range(0, UserRuneDB.UserOwnedRune.MaxRuneSlots)
                .Select(i => _chr?.rune_srl[i] != prevChr.rune_srl[i]),
        ];

    /// <summary>The first two sets of a list, with null where there are fewer.</summary>
    public static GameDB.RuneSetInfo?[] getRuneSetArray(List<GameDB.RuneSetInfo>? sets) =>
        [sets?.ElementAtOrDefault(0), sets?.ElementAtOrDefault(1)];

    public static bool isInSet(GameDB.RuneSetInfo? set, GameDB.RuneSetInfo?[] sets) =>
        set is { set_id: not 0 } && sets.Any(other => other is not null && other.set_id == set.set_id);

    public static string getRuneSprName(UserDB.UserOwnedCharacter? chr, long runeSrl) =>
        chr?.userRuneDB.GetUserRuneBySrl(runeSrl)?.runeInfo is { } info
        && GameDB.instance.GetRuneSetInfo(info.set_id) is { } set
            ? set.set_image_file
            : "";

    public static string getStoneSprName(UserDB.UserOwnedCharacter? chr, long runeSrl) =>
        chr?.userRuneDB.GetUserRuneBySrl(runeSrl) is { } rune
            ? RuneUtility.GetStoneImageName((UserRuneDB.RuneRarity)rune.rarity)
            : "";

    private void TapSlot(UserDB.UserOwnedCharacter? chr, int index)
    {
        if (chr is not null && chr.rune_srl[index] != 0)
            _invenPanel.OrNull()?.OnClickRune(chr.rune_srl[index]);
    }

    private int PopupSlot(UserDB.UserOwnedCharacter? chr, bool equipped) =>
        chr?.GetRuneIndex(_runeInfoPage.OrNull()?.GetPopupRuneSrl(equipped) ?? 0) ?? -1;

    private static void ShowSets(
        UserDB.UserOwnedCharacter? chr,
        Sprite[] icons,
        SceneObject[] backgrounds,
        SceneObject[]? highlights
    )
    {
        foreach (var part in (SceneObject[])[.. icons.Select(icon => icon.Owner), .. backgrounds, .. highlights ?? []])
            part.SetActive(false);
        if (chr is null)
            return;
        foreach (var (k, set) in chr.userRuneDB.GetRuneSetInfoList(chr).Take(icons.Length).Index())
        {
            backgrounds[k].SetActive(true);
            highlights?[k].SetActive(true);
            icons[k].SpriteName = set.set_image_file;
            icons[k].Owner.SetActive(true);
        }
    }
}
