namespace Carom.Game.Modes;

/// <summary>
/// The base's guard post beside the towers: it shows the defender the player placed there, and keeps the hired
/// mercenary, whose level the player raises with silver once the tax storage is high enough.
/// </summary>
public sealed partial class PVPWarMecenary : Behaviour
{
    public UIAnimationCharacter characterAni = null!;
    public SceneObject buildButton = null!;
    public SceneObject simpleInfoUI = null!;
    public Sprite buildLockIcon = null!;
    public ClassGrade classGrade = null!;
    public Sprite classIconSprite = null!;
    public Sprite propertyIconSprite = null!;
    public Label strengthGradeLabel = null!;
    public Label levelLabel = null!;
    public Label characterNameLabel = null!;
    public SceneObject emptyIcon = null!;
    public Transform buildButtonLabel = null!;

    // In front of the figure, which stands one unit forward.
    public Vector3 upgradeEffectPos = new(6, 30, -2);

    [Transient]
    private bool figurePlaced;

    /// <summary>Whether the build button is locked; only this widget sets it.</summary>
    public bool buildLock { get; private set; }

    private static UserDB User => UserDB.instance;
    private static UserDB.PVPWarBuildingInfo Building => User.pvpWarBuildingInfo;

    private static GameDB.PVPMercenary? Level(int level) => GameDB.instance.GetPVPMercenaryInfo(level);

    public void Initialize() => RefreshDefender();

    /// <summary>Draws the defender of the base, or the empty post.</summary>
    public void RefreshDefender()
    {
        if (User.GetUserOwnedCharacter(Building.defender_srl) is { } defender)
        {
            Fill(defender.characterID, defender.strengthGrade, defender.level);
            buildLock = false;
        }
        else
        {
            Empty();
            buildLockIcon.Owner.SetActive(false);
        }
        CenterBuildLabel();
    }

    /// <summary>Draws the hired mercenary, or the post to build with its lock.</summary>
    public void Refresh()
    {
        if (Level(Building.mercenary) is { } hired)
        {
            Fill(hired.character_id, hired.character_strength_grade, hired.character_level);
            buildLock = false;
        }
        else
        {
            Empty();
            buildLock = Level(0) is { } first && Building.tax_storage_level < first.unlock_tax_storage_level;
            buildLockIcon.Owner.SetActive(buildLock);
        }
        CenterBuildLabel();
    }

    private void Fill(int characterId, int strengthGrade, int level)
    {
        simpleInfoUI.SetActive(true);
        buildButton.SetActive(false);
        emptyIcon.SetActive(false);
        characterAni.SetCharacter(characterId, strengthGrade, UIAnimationCharacter.StrengthEffectZ, true, false);
        figurePlaced = false;
        SetTappable(true);
        levelLabel.Text = $"Lv {level}";
        strengthGradeLabel.Text = $"+{strengthGrade}";
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } info)
            return;
        characterNameLabel.Text = info.name;
        classIconSprite.SpriteName = info.GetClassIcon();
        propertyIconSprite.SpriteName = info.GetPropertyIcon();
        classGrade.UpdateGrade(info.grade, Pivot.Center);
    }

    private void Empty()
    {
        simpleInfoUI.SetActive(false);
        buildButton.SetActive(true);
        characterAni.Owner.SetActive(false);
        emptyIcon.SetActive(true);
        SetTappable(false);
    }

    // The standing figure takes the post's tap over all it shows, as its pose moves: its weapon reaches past the
    // post's box.
    protected override void OnLateFrame()
    {
        if (!characterAni.Owner.ActiveSelf || characterAni.Get<BoxCollider>() is not { } tap)
            return;
        var shown = characterAni.aniSprite.ShownBounds;
        (tap.Center, tap.Size) = (shown.Center, shown.Size);
        if (!figurePlaced && shown.Size.X > 0)
            PlaceFigure(shown);
    }

    // What a hero shows reaches out to the side its weapon is held on, by as much as that weapon: one place for the
    // figure's foot stood one hero past the dome's wall and another in the tower's button. So the middle of what its
    // first pose shows stands in the middle of the room.
    private void PlaceFigure(Bounds shown)
    {
        var figure = characterAni.Transform;
        var x = StandingFigureMiddle - shown.Center.X * figure.LocalScale.X;
        figure.LocalPosition = figure.LocalPosition with { X = x };
        figurePlaced = true;
    }

    private void SetTappable(bool filled)
    {
        if (Owner.Get<Collider>() is { } body)
            body.Enabled = filled;
    }

    private void CenterBuildLabel() => buildButtonLabel.LocalPosition = buildButtonLabel.LocalPosition with { X = 0 };

    /// <summary>
    /// Opens the line-up on the defender, or on nobody. Only the player's own units count: the wider look-up answers
    /// any serial with a helper that a battle's start left in the session.
    /// </summary>
    public void OnArrangeDefender() =>
        PvpWarArrangeDefenderPopupUI.Show(User.GetUserOwnedCharacter(Building.defender_srl), OnArrangeDefenderClose);

    public void OnArrangeDefenderClose() => RefreshDefender();
}
