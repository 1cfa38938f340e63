namespace Carom.Game.Battle;

/// <summary>One slot of the dock: a unit's face, health and ultimate gauge.</summary>
public sealed partial class DockIcon : Behaviour
{
    public bool refresh;
    public bool isFriendSlot;

    /// <summary>In a shared battle, the icon belongs to the player who acts.</summary>
    public bool isActive;

    private SceneObject characterObj = null!;
    private Picture charIllust = null!;
    private Sprite lockIcon = null!;
    private Label bgLabel = null!;
    private Slider hpSlider = null!;
    private UISliderAnimation hpSliderAnimation = null!;
    private SceneObject selectMark = null!;
    private Transform scalableTran = null!;
    private Transform emptySlotTran = null!;
    private DockIconAttacked? iconAttacked;
    private Character? character;
    private TeamSide side = TeamSide.UserTeam;
    private string illust = "";
    private int hp;

    public enum State
    {
        EmptyIcon,
        Normal,
        Dead,
        TurnEnd,
    }

    /// <remarks>
    /// An icon starts empty, not as a unit's: a dock can be refreshed before it is filled (a war attack's is, when a
    /// unit falls), and an icon without a unit must then show its empty frame.
    /// </remarks>
    public State state { get; private set; } = State.EmptyIcon;
    public long characterSrl { get; private set; }
    public bool isSelected { get; private set; }
    public Transform ScalableTran => scalableTran;
    public Transform EmptySlotTran => emptySlotTran;

    private static BattleController Battle => BattleController.instance;
    private static DynamicTextureMaker Faces => Battle.battleUIManager.dockIconDynamicTexture!;

    [field: Transient]
    private Dock parentDock =>
        field != null ? field : field = Transform.Parent!.GetInParents<Dock>(includeInactive: true)!;

    public void InitCharacter(Character unit)
    {
        if (GameDB.instance.GetCharacterInfo(unit.characterId) is not { } record)
        {
            Vacate();
            return;
        }
        state = State.Normal;
        SetCharacter(unit);
        illust = record.illust;
        var face = AssetBundleManager.instance.LoadCharacterIconAsset(illust);
        Faces.AddTexture(illust, face);
        // A unit that joins after the sheet was sealed shows its own picture.
        charIllust.Texture = Faces.GetNormalUV(illust) == Rect.Unit ? face : Faces.GetTexture();
        SetCharacterIllust(gray: false);
        characterObj.SetActive(true);
    }

    public void Vacate() => (state, character, characterSrl) = (State.EmptyIcon, null, 0);

    public void SetSkillSelected(bool selected) => isSelected = selected;

    public void UpdateSelectMark() => selectMark.SetActive(isSelected);

    public void UpdateState()
    {
        if (state != State.EmptyIcon)
        {
            CheckValidCharacter(characterSrl);
            if (character == null || character.isDead || OwnTeam.deadCharacters.ContainsKey(characterSrl))
                state = State.Dead;
            else
            {
                bool hasActed =
                    character.controlState != Actor.ControlState.Wait && character.side == Battle.curAttackSide;
                state = hasActed ? State.TurnEnd : State.Normal;
                character.UpdateCharacetState();
            }
        }
        Refresh();
    }

    public void Refresh()
    {
        bool isEmpty = state == State.EmptyIcon;
        bool isAlive = state is State.Normal or State.TurnEnd;
        emptySlotTran.Owner.SetActive(isEmpty);
        bgLabel.Owner.SetActive(isEmpty && isFriendSlot);
        lockIcon.Owner.SetActive(state == State.TurnEnd);
        hpSlider.Owner.SetActive(isAlive);
        if (!isAlive)
        {
            isSkillOn = false;
            skillObj.SetActive(false);
            skillLockFX.SetActive(false);
            characterObj.SetActive(!isEmpty);
            RevertSlider();
        }
        UpdateSelectMark();
        UpdateUltimateSkillStatus(false);
        UpdateIcon();
        iconAttacked.OrNull()?.StopAttackedEffect();
    }

    protected override void OnWake()
    {
        iconAttacked = CommonTools.AddChild<DockIconAttacked>(scalableTran.Owner, DockIconAttacked.TemplatePath, true);
        (hpSliderAnimation.listner, hpSliderAnimation.endFunctionName) = (Owner, nameof(RevertSlider));
    }

    protected override void OnFrame()
    {
        if (refresh)
        {
            refresh = false;
            Refresh();
        }
        if (character != null && character.hp != hp)
            ShowHp(character);
    }

    protected override void OnTeardown() => character = null;

    private void ShowHp(Character unit)
    {
        bool isLoss = unit.hp < hp;
        hp = unit.hp;
        float share = (float)hp / unit.maxHp;
        hpSliderAnimation.PlayFromCurrent(share, 0, isPlusStep: share > hpSlider.sliderValue);
        if (!isLoss)
            return;
        hpSlider.Foreground!.Get<Sprite>()!.SpriteName = "InGame_HP_Bar_Enemy";
        iconAttacked!.StartAttackedEffect();
    }

    private void RevertSlider() => hpSlider.Foreground!.Get<Sprite>()!.SpriteName = "InGame_HP_Bar_MyTeam";

    private void SetCharacter(Character ch)
    {
        (character, characterSrl, side) = (ch, ch.characterSrl, ch.side);
        SetSkillInfo();
    }

    /// <summary>The team of the icon's unit.</summary>
    /// <remarks>
    /// Departure: the blue team's only where the dock shows the blue side alone; the battle between two sides puts
    /// the red side's heroes on icons of their own, and a red hero revived or transformed kept its old, fallen object.
    /// </remarks>
    private Team OwnTeam => Battle.teams.GetValueOrDefault(side).OrNull() ?? Battle.blueTeam;

    /// <summary>A revived or transformed unit is another object under the same serial.</summary>
    private void CheckValidCharacter(long serial)
    {
        var current = OwnTeam.GetCharacter(serial);
        if (current == null || current == character)
            return;
        bool tooltipWasShown = tooltipTransform!.Owner.ActiveSelf;
        SetCharacter(current);
        tooltipTransform.Owner.SetActive(tooltipWasShown);
    }

    private void SetCharacterIllust(bool gray) =>
        charIllust.UvRect = gray ? Faces.GetDisableUV(illust) : Faces.GetNormalUV(illust);
}
