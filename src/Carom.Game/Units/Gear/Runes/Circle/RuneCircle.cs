namespace Carom.Game.Units;

/// <summary>
/// A unit's five rune slots on a circle: at each worn rune a stone of its rarity and the icon of its set, and one
/// selection mark. A tap on a position selects it and reports its index, whether a rune is there or not.
/// </summary>
public sealed partial class RuneCircle : Behaviour
{
    public delegate void OnClickRuneDelegate(int index);

    private const int Slots = UserRuneDB.UserOwnedRune.MaxRuneSlots;

    public SceneObject[] _selectMarkList = new SceneObject[Slots];
    public SceneObject[] _runeList = new SceneObject[Slots];
    public Sprite[] _runeSprList = new Sprite[Slots];
    public Sprite[] _runeSetSprList = new Sprite[Slots];
    public Sprite[] _runeFrameList = new Sprite[Slots];
    public Panel _setPanel = null!;

    private UserDB.UserOwnedCharacter? _chr;
    private OnClickRuneDelegate? _onClickRune;

    public UserDB.UserOwnedCharacter? character => _chr;

    public void Init(UserDB.UserOwnedCharacter? chr, OnClickRuneDelegate? onClickRune)
    {
        (_chr, _onClickRune) = (chr, onClickRune);
        UpdateRunes(chr, -1);
    }

    public void UpdateRunes(UserDB.UserOwnedCharacter? chr, int selectedIndex)
    {
        _chr = chr;
        for (var i = 0; i < Slots; i++)
        {
            _selectMarkList[i].SetActive(i == selectedIndex);
            _runeList[i].SetActive(false);
            _runeSetSprList[i].Owner.SetActive(false);
        }
        if (chr is null)
            return;
        for (var i = 0; i < Slots; i++)
        {
            if (chr.rune_srl[i] == 0 || chr.userRuneDB.GetEquippedRune(chr, chr.rune_srl[i]) is not { } rune)
                continue;
            _runeList[i].SetActive(true);
            DrawRune(rune, _runeSprList[i], _runeSetSprList[i]);
        }
    }

    /// <summary>A rune's stone by its rarity (none for another one), and its set's icon when the set exists.</summary>
    public static void DrawRune(UserRuneDB.UserOwnedRune rune, Sprite stone, Sprite setIcon)
    {
        var stoneName = RuneUtility.GetStoneImageName((UserRuneDB.RuneRarity)rune.rarity);
        stone.Owner.SetActive(stoneName.Length > 0);
        if (stoneName.Length > 0)
            stone.SpriteName = stoneName;
        if (rune.runeInfo is { set_id: not 0 } info && GameDB.instance.GetRuneSetInfo(info.set_id) is { } set)
        {
            setIcon.SpriteName = set.set_image_file;
            setIcon.Owner.SetActive(true);
        }
    }

    public void SelectRuneSlot(int index)
    {
        if (index is < 0 or >= Slots)
            return;
        foreach (var mark in _selectMarkList)
            mark.SetActive(false);
        _selectMarkList[index].SetActive(true);
    }

    public void SelectRune(long runeSrl)
    {
        if (_chr?.GetRuneIndex(runeSrl) is >= 0 and var index)
            SelectRuneSlot(index);
    }

    public void UnselectRune(long runeSrl)
    {
        if (_chr?.GetRuneIndex(runeSrl) is >= 0 and var index)
            _selectMarkList[index].SetActive(false);
    }

    public void UnselectRune()
    {
        foreach (var mark in _selectMarkList)
            mark.SetActive(false);
    }

    /// <summary>Undoes what the equip animations faded.</summary>
    public void RestoreAlpha()
    {
        foreach (var widget in (Widget[])[.. _runeSprList, .. _runeSetSprList, .. _runeFrameList])
            widget.Alpha = 1;
        _setPanel.Alpha = 1;
    }

    public void OnClickRune1() => onClickRune(0);

    public void OnClickRune2() => onClickRune(1);

    public void OnClickRune3() => onClickRune(2);

    public void OnClickRune4() => onClickRune(3);

    public void OnClickRune5() => onClickRune(4);

    public void onClickRune(int index)
    {
        SelectRuneSlot(index);
        _onClickRune?.Invoke(index);
    }
}
