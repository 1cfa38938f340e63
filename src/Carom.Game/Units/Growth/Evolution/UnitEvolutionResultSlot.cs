/*
 * Shows one owned unit as a tappable card with its figure, name, grade stars and a halo over one
 * of the stars. Layout builds the card and binds its fields. UnitEvolutionResultUI then adds a
 * copy per unit and calls SetCharacterInfo with the serial, which looks the unit up in UserDB and
 * fills the card. The stored serial is what a later tap opens.
 */
namespace Carom.Game.Units;

/// <summary>One evolved unit in the summary of a multi-evolution, with its new star lit.</summary>
public sealed class UnitEvolutionResultSlot : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/UnitEvolution/UnitEvolutionResultSlot";
    private const string FullStar = "Icon_Star_0";

    public UIAnimationCharacter charAniSprite = null!;
    public Label charNameLabel = null!;
    public ClassGradeStar bigStarGradeIcon = null!;
    public SceneObject gradeEffect = null!;

    [Transient]
    public long characterSrl;

    /// <summary>
    /// The serial is stored before the lookup. If the user does not own such a unit, the card stays
    /// as built, with its halo hidden.
    /// </summary>
    public void SetCharacterInfo(long serial)
    {
        characterSrl = serial;
        if (UserDB.instance.GetUserOwnedCharacter(serial) is { } unit)
            SetCharacterInfo(unit);
    }

    /// <summary>
    /// Leaves characterSrl alone; the overload above sets it before coming here.
    /// </summary>
    public void SetCharacterInfo(UserDB.UserOwnedCharacter unit)
    {
        charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade);
        charNameLabel.Text = unit.characterInfo.name;
        bigStarGradeIcon.UpdateGrade(unit.grade);
        // The stars are read after UpdateGrade, because the search below goes by sprite name.
        var stars = bigStarGradeIcon.Owner.GetAllInChildren<Sprite>(includeInactive: true);
        var star = stars.LastOrDefault(sprite => sprite.SpriteName == FullStar).OrNull() ?? stars.FirstOrDefault();
        if (star == null)
            return;
        // X and Y come from the star, while the halo keeps its own Z and so its depth.
        gradeEffect.Transform.Position = star.Transform.Position with { Z = gradeEffect.Transform.Position.Z };
        gradeEffect.SetActive(true);
    }

    public void OnOpenCharacterInfoUIBtnClick() => CharacterInfoUI.ShowOwned(characterSrl);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitEvolutionResultSlot();
        return Column(
                "UnitEvolutionResultSlot",
                Group("Stage", Radiance("Glow", 170), Figure("Figure", out view.charAniSprite, 150)).Size(180, 150),
                Heading("Name", out view.charNameLabel).Width(190),
                Group(
                    "Stars",
                    GradeStarTrack(out view.bigStarGradeIcon, 24),
                    Halo("GradeEffect", Theme.Gold, 48).Front(1).Out(out view.gradeEffect).Hidden()
                )
            )
            .Gap(4)
            .Size(200, 230)
            .Tappable()
            .OnClick(view, nameof(OnOpenCharacterInfoUIBtnClick))
            .With(view)
            .Build();
    }
}
