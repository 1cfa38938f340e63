/*
 * Plays the result of a weapon evolution and reports when it is closed. ShowEvolutionUI adds the
 * popup, then calls SetWeaponInfo, InitUI and StartDramatic in that order, since each uses what
 * the one before it set. StartDramaticEvolutionUI leads through the effect, the new weapon and the
 * stats; a tap on the background cuts it short through EndDramaticEvolutionUI, which shows the
 * same parts at once. The weapon is looked up in UserDB, so the evolution has to be applied there,
 * wearer included, before the screen opens. Closing calls the static delegate, resumes the music
 * and destroys the popup.
 */
namespace Carom.Game.Units;

/// <summary>
/// The outcome of a weapon evolution: the effect with the old weapon in it, the new weapon and its stats, and then the
/// set that it completed, the hero it is made for, or a plain message.
/// </summary>
public sealed partial class WeaponResultUINew : Behaviour
{
    public const string TemplatePath = "Prefabs/WeaponResultUINew";
    private const float Lift = 300;
    /// <summary>
    /// An unskipped reveal shows the new weapon after 3 seconds, and the stats and buttons 1 second
    /// later, at 4.
    /// </summary>
    private const float EffectSeconds = 3;
    private const float RevealSeconds = 1;
    private const float InfoSeconds = 0.1f;
    private const float EffectZ = -30;
    private const float BackdropZ = 6;
    private const float SkipSpeed = 4;
    private const float NameIconGap = 10;
    private static readonly Vector3 InfoPlace = new(0, 132, 0);

    private static WeaponResultUINew? _instance;
    private static WeaponResultUINew? thisUI;
    /// <summary>
    /// Shared by the class, not held by one popup: it goes to whichever result closes first, which
    /// also clears it. SetCloseDelegate can therefore be called before the popup exists.
    /// </summary>
    private static CloseWeaponResultUINewDelegate? _closeDelegate;

    public SceneObject background = null!;
    public SceneObject closeBtn = null!;
    public SceneObject openDetailBtn = null!;
    public SceneObject infoPanel = null!;
    public SceneObject exclusiveCharacterPanel = null!;
    public SceneObject setPanel = null!;
    public ClassGrade starGradeIcon = null!;
    public Sprite classIcon = null!;
    public Label nameLabel = null!;
    public SceneObject weaponPanel = null!;
    public UnitDisplaySlot exclusiveCharacter = null!;
    public Label exclusiveName = null!;
    public Label exclusiveSkill = null!;
    public SkillInfoItem exclusiveSkillInfoItem = null!;
    public Label descLabel = null!;
    public Label setName = null!;
    public Label setDesc = null!;
    public Label setSkill = null!;
    public SkillInfoItem setSkillInfoItem = null!;
    public WeaponSlot weaponSlot = null!;
    public SceneObject effectRoot = null!;
    public Label statLabel = null!;

    /// <summary>
    /// The name's place as laid out, taken once, so that a second PlaceClassIcon call shifts from
    /// there and does not add to the first shift.
    /// </summary>
    [Transient]
    private Vector3? nameHome;

    /// <summary>
    /// True once the reveal is over or being cut short; OnBGClick does nothing from then on.
    /// </summary>
    [Transient]
    public bool skipdramatic;

    [Transient]
    public SceneObject? effect;

    [Transient]
    public WeaponSlot? beforeSlot;

    [Transient]
    public long weaponSrl;

    [Transient]
    public int beforeWeaponID;

    [Transient]
    public UserDB.UserOwnedWeapon? evolveWeapon;

    public delegate void CloseWeaponResultUINewDelegate();

    // Not a SingleWindow: a new result opens over one still showing, which stays until its own close.
    public static WeaponResultUINew? instance => _instance;

    private static GameDB Tables => GameDB.instance;

    protected override void OnWake()
    {
        _instance = this;
        // The reveal's own night of rays, as the other reveals have: over the weapon screen dimmed, its title lay on
        // the top bar and its stars on the hero's name behind.
        CommonTools.CreateMagicUIAnimationBG(Owner, BackdropZ);
    }

    protected override void OnStarted()
    {
        EventListener.Get(background).Clicked += OnBGClick;
        skipdramatic = false;
    }

    protected override void OnTeardown()
    {
        // Cleared only by the popup that still holds it, because a newer result may have taken its
        // place.
        if (_instance == this)
            _instance = null;
    }

    public static void SetCloseDelegate(CloseWeaponResultUINewDelegate? callback) => _closeDelegate = callback;

    public static WeaponResultUINew ShowEvolutionUI(long weaponSrl, int beforeWeaponId)
    {
        CommonTools.Log("[WeaponResultUINew::ShowEvolutionUI]");
        var screen = CommonTools.AddPopupInFront<WeaponResultUINew>(TemplatePath, null, Lift);
        thisUI = screen;
        screen.SetWeaponInfo(weaponSrl, beforeWeaponId);
        screen.InitUI();
        screen.StartDramatic();
        return screen;
    }

    public static void Close() => _instance.OrNull()?.CloseResult(UIPopupState.SUBMIT);

    public void SetWeaponInfo(long serial, int before)
    {
        (weaponSrl, beforeWeaponID) = (serial, before);
        // Null when the player owns no weapon of that serial. The header then keeps its laid-out
        // content, and the later steps check for null and go on without the weapon.
        evolveWeapon = UserDB.instance.GetUserOwnedWeapon(serial);
        if (evolveWeapon?.weaponInfo is not { } info)
            return;
        classIcon.SpriteName = WeaponHelper.GetClassIcon(info.class_type);
        nameLabel.Text = info.name;
        // Comes after the sprite and the name are set, as it measures both.
        PlaceClassIcon();
        starGradeIcon.UpdateGrade(info.grade, Pivot.Center);
    }

    /// <summary>The class icon beside the centred name, and the pair moved right by half the icon's share.</summary>
    private void PlaceClassIcon()
    {
        // With an icon 36 wide, a home at X 0 and a name printed 200 wide, share is (36 + 10) / 2
        // = 23. The name's centre moves to 23 and its left end to -77, and the icon's centre goes
        // to -77 - 10 - 18 = -105. The pair then reaches from -123 to 123, centred on the old
        // place.
        nameHome ??= nameLabel.Transform.LocalPosition;
        var share = (classIcon.Size.X + NameIconGap) * 0.5f;
        nameLabel.Transform.LocalPosition = nameHome.Value with { X = nameHome.Value.X + share };
        // Departure: the icon stands a gap left of the name rather than centred on its end; our icons fill their box,
        // and on the end it covered the first letter.
        var nameLeft = nameHome.Value.X + share - nameLabel.PrintedSize.X * 0.5f;
        var icon = classIcon.Transform;
        icon.LocalPosition = icon.LocalPosition with { X = nameLeft - NameIconGap - classIcon.Size.X * 0.5f };
    }

    public void InitUI()
    {
        infoPanel.SetActive(false);
        closeBtn.SetActive(false);
        openDetailBtn.SetActive(false);
        exclusiveCharacterPanel.SetActive(false);
        setPanel.SetActive(false);
        weaponPanel.SetActive(false);
        // Without the prefab, effect and beforeSlot stay null, and the reveal keeps its timing
        // with no effect shown.
        if (AssetBundleManager.instance.LoadEffectPrefabAsset("prefab_EquipEvolution_FX").OrNull() is { } template)
        {
            effect = CommonTools.AddChild(effectRoot, template);
            effect.Transform.LocalPosition = effect.Transform.LocalPosition with { Z = EffectZ };
            // An effect that lacks this node carries the old weapon's cell on its own root.
            var holder = effect.Transform.Find("Offset/IconPosition") ?? effect.Transform;
            beforeSlot = CommonTools.AddChild<WeaponSlot>(holder.Owner, WeaponSlot.CellTemplate);
            beforeSlot.slotType = WeaponSlotType.Display;
            beforeSlot.UpdateSlot(beforeWeaponID, 10);
            // Kept off until StartDramaticEvolutionUI, so that the effect and its sound begin
            // together.
            effect.SetActive(false);
        }
    }

    public void StartDramatic()
    {
        // CloseResult holds the matching ResumePlayMusic, so a way of closing that goes round it
        // would leave the music paused.
        BGMPlayer.instance.PauseMusic();
        StartRoutine(StartDramaticEvolutionUI());
    }

    public IEnumerator StartDramaticEvolutionUI()
    {
        effect.OrNull()?.SetActive(true);
        SoundManager.instance.Play("SFX_ITEM_EVOLUTION");
        yield return WaitFor.Seconds(EffectSeconds);
        ShowNewWeapon();
        yield return WaitFor.Seconds(RevealSeconds);
        ShowStats();
        // Started but not waited for: ResultUI follows at once, so the buttons do not wait for the
        // 0.1 second at StatUI's end.
        StartRoutine(StatUI());
        ResultUI();
        yield return null;
    }

    /// <summary>
    /// Relies on OnBGClick having stopped the routines; otherwise the timed reveal would go on and
    /// run these steps a second time.
    /// </summary>
    public void EndDramaticEvolutionUI()
    {
        beforeSlot.OrNull()?.Owner.SetActive(false);
        if (effect != null)
        {
            // A skip does not remove the effect: it plays on at four times its speed, without its
            // wall node. Either node may be missing, and that step is then passed over.
            if (effect.Transform.Find("Offset")?.Owner.Get<Animator>() is { } animator)
            {
                animator.Speed = SkipSpeed;
                animator.Play("EquipEvolution_FX");
            }
            effect.Transform.Find("Offset/FX_WhineWall")?.Owner.DestroyNow();
        }
        ShowNewWeapon();
        ShowStats();
        skipStatUI();
        ResultUI();
    }

    public void skipStatUI()
    {
        // Switched off before the place is set, since a tween still running would carry the panel
        // away again.
        infoPanel.Get<TweenPosition>().OrNull()?.Enabled = false;
        infoPanel.Transform.LocalPosition = InfoPlace;
        StartRoutine(StatUI());
        infoPanel.SetActive(true);
    }

    public IEnumerator StatUI()
    {
        descLabel.Owner.SetActive(false);
        var info = evolveWeapon?.weaponInfo;
        // A changed set calls for the set panel, with the hero as well if the weapon is exclusive.
        // With the set unchanged, an exclusive weapon shows its hero alone, and any other gets the
        // plain message. A missing weapon record leaves info null and so ends in the message too.
        if (SetChanged() && info is not null)
        {
            if (info.IsExclusive())
                ExclusiveUI(info);
            else
                exclusiveCharacterPanel.SetActive(false);
            SetUI();
        }
        else
        {
            setPanel.SetActive(false);
            if (info?.IsExclusive() == true)
                ExclusiveUI(info);
            else
            {
                exclusiveCharacterPanel.SetActive(false);
                descLabel.Owner.SetActive(true);
                descLabel.Text = Localization.Localize("WEAPON_EVOLUTION_RESULT_MSG_00");
            }
        }
        infoPanel.SetActive(true);
        yield return WaitFor.Seconds(InfoSeconds);
    }

    public void ResultUI()
    {
        // Ends the time for skipping as the buttons come up, whether the reveal ran its course or
        // was cut short.
        skipdramatic = true;
        closeBtn.SetActive(true);
        openDetailBtn.SetActive(true);
    }

    public void ExclusiveUI(GameDB.WeaponInfo info)
    {
        exclusiveCharacter.SetCharacterID(info.character_id, UnitDisplaySlot.Option.Init);
        var hero = Tables.GetCharacterInfo(info.character_id)?.name ?? "";
        exclusiveName.Text = WeaponHelper.ExclusiveName(hero);
        // An id below 1 means that the weapon brings its hero no skill. The line is emptied and
        // the cell hidden, while the panel still shows the hero.
        if (info.character_skill_id < 1)
        {
            exclusiveSkill.Text = "";
            exclusiveSkillInfoItem.Owner.SetActive(false);
        }
        else
        {
            var skill = Tables.GetSkillInfo(info.character_skill_id);
            exclusiveSkill.Text = Localization.LocalizeFormat("EXCLUSIVE_ADD_SKILL_MSG", hero, skill.name);
            ShowSkill(exclusiveSkillInfoItem, skill);
        }
        exclusiveCharacterPanel.SetActive(true);
    }

    public void SetUI()
    {
        // With no wearer, no set id or no table entry for the set, the method returns early and
        // the set panel stays hidden, as InitUI left it.
        if (
            evolveWeapon is null
            || UserDB.instance.GetUserOwnedCharacter(evolveWeapon.equipCharacterSrl) is not { } wearer
        )
            return;
        // Read from the wearer's slots as they stand now, so this is the set with the evolved
        // weapon in place.
        var id = wearer.weaponSlot.GetSetID();
        if (id == "" || Tables.GetWeaponSetInfo(id) is not { } set)
            return;
        // A set with a skill is named with its hero and shows that skill. One without is named by
        // the weapon's property, and the skill line and cell are hidden. That second branch reads
        // weaponInfo without a check, which holds because StatUI calls this only when the info is
        // not null.
        if (set.set_character_skill_id != 0)
        {
            var hero = Tables.GetCharacterInfo(set.set_character_id)?.name ?? "";
            var skill = Tables.GetSkillInfo(set.set_character_skill_id);
            setName.Text = WeaponHelper.CustomSetName(set.name, hero);
            setSkill.Owner.SetActive(true);
            setSkill.Text = Localization.LocalizeFormat("EXCLUSIVE_ADD_SKILL_MSG", hero, skill.name);
            ShowSkill(setSkillInfoItem, skill);
        }
        else
        {
            var property = (WeaponProperty)evolveWeapon.weaponInfo!.specialization;
            setName.Text = $"[62DCFF][{WeaponHelper.GetSetPropertyString(property, false)}][-] {set.name}";
            setSkill.Owner.SetActive(false);
            setSkillInfoItem.Owner.SetActive(false);
        }
        setDesc.Text = CharacterHelper.GetWeaponSetStat(set);
        setPanel.SetActive(true);
        showTeamPowerEffect();
    }

    /// <summary>The rise of the team's power, in front of the result.</summary>
    public void showTeamPowerEffect() =>
        CharacterHelper.PlayTeamPowerUpEffect(Transform.LocalPosition.Z - 10, UserDB.CurrentUnit);

    public void OnBGClick(SceneObject sender)
    {
        if (skipdramatic)
            return;
        skipdramatic = true;
        StopAllRoutines();
        EndDramaticEvolutionUI();
    }

    public void OnDetail()
    {
        if (evolveWeapon is not null)
            WeaponDetailInfoPanel.Show(new UserDB.WeaponSlotData(evolveWeapon), null, Transform, 0, 250);
    }

    public void OnCloseBtnClick() => CloseResult(UIPopupState.SUBMIT);

    public void CloseResult(UIPopupState state)
    {
        // Taken and cleared before the call, so that a delegate which the callback sets for a next
        // result is not wiped. The callback runs while this popup still exists.
        var callback = _closeDelegate;
        _closeDelegate = null;
        callback?.Invoke();
        BGMPlayer.instance.ResumePlayMusic();
        if (thisUI == this)
            thisUI = null;
        Owner.Destroy();
    }

    /// <summary>Whether the evolution changed the set that its wearer completes.</summary>
    private bool SetChanged()
    {
        // Compares the wearer's set id now with the one that GetSetID gives for the old weapon's
        // table entry. If the old weapon gave "A" and the slots now give "B", or no set, the
        // answer is true; the same id on both sides gives false, and so does a weapon that nobody
        // wears.
        if (
            evolveWeapon is not { } weapon
            || !weapon.IsEquip()
            || UserDB.instance.GetUserOwnedCharacter(weapon.equipCharacterSrl) is not { } wearer
        )
            return false;
        return wearer.weaponSlot.GetSetID() != wearer.weaponSlot.GetSetID(Tables.GetWeaponInfo(beforeWeaponID));
    }

    private void ShowNewWeapon()
    {
        // The old weapon's cell lies where the new one appears; the effect has shown it long enough.
        beforeSlot.OrNull()?.Owner.SetActive(false);
        if (evolveWeapon is not null)
            weaponSlot.UpdateSlot(evolveWeapon.weaponID, 0);
        weaponPanel.SetActive(true);
    }

    private void ShowStats()
    {
        if (evolveWeapon?.weaponInfo is { } info)
            statLabel.Text = WeaponHelper.StatLines(info, evolveWeapon.strengthGrade, "\n");
        statLabel.Owner.SetActive(true);
    }

    private static void ShowSkill(SkillInfoItem item, GameDB.SkillInfo skill)
    {
        item.Owner.SetActive(true);
        item.SetSkillInfoWithoutLevel(skill, 0);
    }
}
