/*
 * Fills a preview card from a character id. UpdateCharacter looks the id up and either shows the
 * figure, name, grade and class icon or hands over to Clear, which hides them. The looked-up
 * record stays in characterInfo, and OnTargetDetailButton reads it when the card is tapped.
 */
namespace Carom.Game.Units;

/// <summary>The unit that one kind of evolution would make: its name, class, grade and figure.</summary>
public sealed class EvolutionTypeSlot : Behaviour
{
    public Label NameLabel = null!;
    public Sprite ClassIcon = null!;
    public SceneObject targetGrade = null!;
    public SceneObject targetSprite = null!;
    public EvolutionType evolutionType;

    [Transient]
    public GameDB.CharacterInfo? characterInfo;

    public void UpdateCharacter(int characterId)
    {
        // The result is stored before the null test, so after an unknown id a tap on the card
        // opens nothing.
        characterInfo = GameDB.instance.GetCharacterInfo(characterId);
        if (characterInfo is null)
        {
            Clear();
            return;
        }
        var sprite = targetSprite.GetOrAdd<AnimatedSprite>();
        // Only the idle animation depends on the asset loading; the name, grade and icon are
        // filled in either way.
        if (AssetBundleManager.instance.LoadCharacterAnimationAsset(characterInfo.prefab[0], sprite, false, true))
            sprite.Play("idle");
        targetSprite.SetActive(true);
        NameLabel.Text = characterInfo.name;
        targetGrade.SetActive(true);
        targetGrade.Get<ClassGrade>()?.UpdateGrade(characterInfo.grade, Pivot.Center);
        // The sprite name ends in the numeric value of the class, so value 0 gives
        // Unit_CharacInfo_ClassIcon_0; renumbering the enum would pick other icons.
        ClassIcon.SpriteName = $"Unit_CharacInfo_ClassIcon_{(int)characterInfo.classType}";
        ClassIcon.Owner.SetActive(true);
    }

    public void Clear()
    {
        NameLabel.Text = "";
        ClassIcon.Owner.SetActive(false);
        targetGrade.SetActive(false);
        targetSprite.SetActive(false);
    }

    public void OnTargetDetailButton()
    {
        if (characterInfo is { } info)
            CharacterInfoUI.Show(info.characterID, 0, 0, isIllustbookStyle: false);
    }

    /// <summary>A slot as a template may carry it.</summary>
    public static Node Layout(string name, out EvolutionTypeSlot slot)
    {
        var view = slot = new EvolutionTypeSlot();
        return Column(
                name,
                Socket("TargetSprite", 160, 160).With<AnimatedSprite>().Out(out view.targetSprite),
                Row(
                        Icon("ClassIcon", out view.ClassIcon, "Unit_CharacInfo_ClassIcon_0", Theme.IconSize),
                        Heading("Name", out view.NameLabel).Width(200)
                    )
                    .Gap(Theme.TightGap),
                GradeStars(out _, name: "TargetGrade").Out(out view.targetGrade)
            )
            .Tappable()
            .OnClick(view, nameof(OnTargetDetailButton))
            .With(view);
    }
}
