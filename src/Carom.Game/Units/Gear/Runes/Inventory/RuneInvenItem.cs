namespace Carom.Game.Units;

/// <summary>One cell of the rune grid.</summary>
public sealed partial class RuneInvenItem : Behaviour
{
    public const string TemplatePath = "Prefabs/RuneInvenItem";

    public EnterRewardSlotRune _enterRewardSlotRune = null!;
    public SceneObject _empty = null!;
    public SceneObject _disabled = null!;
    public ButtonScale? _pressScale;
    public RuneInvenPanel? _panel;
    public RuneInvenPanel.RuneInvenItemInfo? _info;
    public long _runeSrl;

    public RuneInvenPanel.RuneInvenItemInfo? info => _info;

    public void Init(
        RuneInvenPanel panel,
        RuneInvenPanel.RuneInvenItemInfo record,
        UserDB.UserOwnedCharacter? target,
        Action<bool>? callback = null
    )
    {
        (_panel, _info, _runeSrl) = (panel, record, 0);
        _disabled.SetActive(false);
        var empty = record._runeType == RuneInvenPanel.RuneInvenItemType.Empty;
        _empty.SetActive(empty);
        _enterRewardSlotRune.Owner.SetActive(!empty);
        _pressScale.OrNull()?.Enabled = record._runeType == RuneInvenPanel.RuneInvenItemType.Normal;
        if (record._runeType == RuneInvenPanel.RuneInvenItemType.SlotStone)
            _enterRewardSlotRune.UpdateRewardSlot(null, record._slotNum - 1, false, true);
        else if (record._userOwnedRune is { } rune)
        {
            _enterRewardSlotRune.UpdateRewardSlot(
                rune,
                record._slotNum - 1,
                panel.selectedRune?.runeSrl == rune.runeSrl,
                false,
                RuneUtility.GetEquipType(panel.targetCharSrl, rune, checkTemp: true),
                showNew: true
            );
            _runeSrl = rune.runeSrl;
            _disabled.SetActive(target is not null && !RuneRules.Fits(rune, target));
        }
        callback?.Invoke(_disabled.ActiveSelf);
    }

    public void SelectItem() =>
        _enterRewardSlotRune.setSelected(_runeSrl != 0 && _panel.OrNull()?.selectedRune?.runeSrl == _runeSrl);

    public void UnselectItem() => _enterRewardSlotRune.setSelected(false);

    public void OnClickRuneInvenItem()
    {
        if (_info is { _runeType: RuneInvenPanel.RuneInvenItemType.Normal, _userOwnedRune: { } rune })
            _panel.OrNull()?.SelectRune(rune);
    }
}
