namespace Carom.Game.Units;

/// <summary>
/// The rune section of the unit detail popup: the unit's rune circle, the effects of up to two complete sets, the
/// rune of a tapped slot with its lock, and the way to the rune manager.
/// </summary>
public sealed partial class CharacterRuneInfo : Behaviour
{
    private const int SetLines = UserRuneDB.UserOwnedRune.MaxRuneSetSlots;
    private const int Options = UserRuneDB.UserOwnedRune.MaxOptions;

    public Label[] _setName = new Label[SetLines];
    public Label[] _setOption = new Label[SetLines];
    public Sprite[] _setIcon = new Sprite[SetLines];
    public SceneObject _runeInfo = null!;
    public EnterRewardSlotRune _enterRewardSlotRune = null!;
    public Sprite _property = null!;
    public Sprite _class = null!;
    public SceneObject _classBG = null!;
    public Sprite _lockSprite = null!;
    public BoxCollider _lock = null!;
    public Label _runeName = null!;
    public SceneObject[] _enchantLock = new SceneObject[Options];
    public Label[] _optionText = new Label[Options];
    public Label _setOptionText = null!;
    public RuneCircle _runeCircle = null!;
    public SceneObject _manageButton = null!;
    public Sprite _cardFrame = null!;

    private UserDB.UserOwnedCharacter? _chr;
    private int _currentIndex = -1;
    private UserRuneDB.UserOwnedRune? _selectedRune;
    private bool _isBattleView;

    private static bool InBattle => BattleController.instance != null;

    public void Init(UserDB.UserOwnedCharacter chr, bool isBattleView)
    {
        (_chr, _isBattleView) = (chr, isBattleView);
        // Another unit starts with nothing shown, so that no earlier rune stays selected and the lock acts on it.
        (_currentIndex, _selectedRune) = (-1, null);
        initUI();
        _runeCircle.Init(chr, OnClickRune);
    }

    /// <remarks>
    /// Details opened only to be looked at (a growth result's "Hero Details", a reward, the battle and its results)
    /// are the in-battle view and offer no way to the rune manager; the team screen and the lobby offer it. A battle
    /// runs until its scene is unloaded, which every way from its results to the team screen does first.
    /// </remarks>
    public void ShowManagerButton(long characterSrl) =>
        _manageButton.SetActive(
            characterSrl != 0
                && !_isBattleView
                && !InBattle
                && UserDB.instance.GetUserOwnedCharacter(characterSrl) is not null
        );

    public void OnClickRune(int index)
    {
        if (index == _currentIndex)
            return;
        _currentIndex = index;
        _runeInfo.SetActive(true);
        FoldPanelRoom(false);
        // The panel grows the scrolled content, which the view measures again.
        GetInParents<ScrollView>().OrNull()?.InvalidateBounds();
        _selectedRune = null;
        if (
            _chr is null
            || _chr.rune_srl[index] == 0
            || _chr.userRuneDB.GetEquippedRune(_chr, _chr.rune_srl[index]) is not { } rune
        )
        {
            ShowEmptySlot(index);
            return;
        }
        _selectedRune = rune;
        _enterRewardSlotRune.UpdateRewardSlot(rune, index, false, false, EnterRewardSlotRune.EquipType.EquippedByMe);
        RuneUtility.SetProperty(_property, rune.propertyFixed);
        RuneUtility.SetClass(_class, _classBG, rune.classFixed);
        ShowLock();
        RuneUtility.SetRuneName(_runeName, rune);
        RuneUtility.SetEnchantLock(_enchantLock, rune);
        RuneUtility.SetOptionText(_optionText, _setOptionText, _chr, rune);
    }

    public void OnRuneManageBtnClick()
    {
        if (_chr is null)
            return;
        MemPlayerPrefs.instance.SetInt64(RuneMgrCharPage.TargetKey, _chr.characterSerial);
        CharacterInfoUI.instance.OrNull()?.LoadRelatedScene(SceneNames.RuneMgrScene);
    }

    public void OnClickLockButton()
    {
        if (_selectedRune is not { } rune || InBattle)
            return;
        SoundManager.instance.Play(Theme.ClickSound);
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestLockRune(rune.runeSrl, rune.isConsumptionLocked ? 0 : 1, OnLockResult)
        );
    }

    private void OnLockResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.LogError("error : " + error);
            return;
        }
        UserDB.instance.userRuneDB.SetRuneLocked(reply.Long("RUNE_SRL"), reply.Int("IS_LOCKED"));
        ShowLock();
    }

    private void initUI()
    {
        _runeInfo.SetActive(false);
        FoldPanelRoom(true);
        GetInParents<ScrollView>().OrNull()?.InvalidateBounds();
        var sets = _chr is null ? [] : _chr.userRuneDB.GetRuneSetInfoList(_chr);
        for (var i = 0; i < SetLines; i++)
        {
            _setIcon[i].Owner.SetActive(false);
            if (i >= sets.Count)
            {
                // A hero without a whole set says so beside the empty circle, where the sets would stand.
                _setName[i].Text = i == 0 ? Localization.Localize("RUNE_NO_SET") : "";
                _setOption[i].Text = "";
                continue;
            }
            var set = sets[i];
            _setName[i].Text = $"{Localization.LocalizeFormat("RUNE_SET_PREFIX", set.set_piece)} {set.name}";
            if (set.set_option_type == 0)
            {
                _setOption[i].Text = "";
                continue;
            }
            if (GameDB.instance.GetRuneOptionTypeInfo(set.set_option_type) is not { } type)
                continue;
            // The name's own "%" is dropped beside the value's, as on the rune texts.
            _setOption[i].Text =
                $"{RuneUtility.LineName(type)} {set.set_option_value}{(type.is_percent == 1 ? "%" : "")}";
            _setIcon[i].SpriteName = set.set_image_file;
            _setIcon[i].Owner.SetActive(true);
        }
        _lock.Enabled = !InBattle;
    }

    /// <summary>
    /// A tap on an empty slot shows the empty stone, with a word where a rune's name stands so that the card does not
    /// read as a rune numbered 1, and, where the page offers the rune manager, a line that says runes go on there;
    /// nothing can be locked.
    /// </summary>
    private void ShowEmptySlot(int index)
    {
        _enterRewardSlotRune.UpdateRewardSlot(null, index, false, true);
        _runeName.Text = Localization.Localize("RUNE_SLOT_EMPTY");
        foreach (var label in (Label[])[.. _optionText, _setOptionText])
            label.Text = "";
        if (_manageButton.ActiveSelf)
            _optionText[0].Text = Localization.LocalizeFormat(
                "RUNE_SLOT_EMPTY_HINT",
                Localization.Localize("RUNE_MANAGE")
            );
        foreach (var mark in _enchantLock)
            mark.SetActive(false);
        _property.Owner.SetActive(false);
        _class.Owner.SetActive(false);
        _classBG.SetActive(false);
        _lockSprite.Owner.SetActive(false);
    }

    private void ShowLock()
    {
        _lockSprite.Owner.SetActive(_selectedRune is not null);
        _lockSprite.SpriteName = RuneLocking.LockSprite(_selectedRune);
    }
}
