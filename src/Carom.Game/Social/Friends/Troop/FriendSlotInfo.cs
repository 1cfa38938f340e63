/*
 * Shows one troop slot in either of two states, each switching the panels to suit itself.
 * SetCharacter looks the hero up in the game tables, fills the figure, labels, stars and class
 * icon, then lets SetUILevel rearrange badge and stars for a hero at its highest level. SetEmpty
 * shows a tinted figure instead. The overload that takes an owned unit also keeps it in
 * _character, which OnBGClick needs to open the hero's details.
 */
namespace Carom.Game.Social;

/// <summary>One place of another player's troop: the hero standing, with name, level, stars and class.</summary>
public sealed partial class FriendSlotInfo : Behaviour
{
    private const int SilhouetteUnit = 1112;
    private const float StarGap = 25;
    private const float BadgeBase = 15;
    private static readonly Color Silhouette = Theme.Silhouette;

    public UIAnimationCharacter aniCharacter = null!;
    public Label labelName = null!;
    public Label labelLevel = null!;
    public Label strengthLabel = null!;
    public ClassGrade classGrade = null!;
    public Sprite classIcon = null!;
    public Sprite levelIcon = null!;
    public UIAnimationCharacter emptyCharacter = null!;
    private SceneObject characterPanel = null!;
    private SceneObject descBG = null!;
    private SceneObject unSetCharacterPanel = null!;
    private UserDB.UserOwnedCharacter? _character;

    public readonly UICharacterLevelPreset[] uiPreset =
    [
        new(Theme.MaxLevel, LabelEffect.None, new Vector3(0, -2, 0), "i_lv_hero_max1", new(60, 62)),
        new(Color.White, LabelEffect.Outline, Vector3.Zero, "i_lv_hero", new(36, 38)),
    ];

    /// <summary>How a level badge looks: at the highest level, or below it.</summary>
    public sealed record UICharacterLevelPreset(
        Color labelColor,
        LabelEffect labelEffect,
        Vector3 labelPositionOffset,
        string iconName,
        Vector2 iconScale
    );

    /// <summary>
    /// Keeps the record before filling the slot, since the other overload takes bare numbers and
    /// leaves _character alone; a slot filled only through that one does nothing when clicked.
    /// </summary>
    public void SetCharacter(UserDB.UserOwnedCharacter unit)
    {
        _character = unit;
        SetCharacter(unit.characterID, unit.strengthGrade, unit.level);
    }

    public void SetCharacter(int characterID, int strengthGrade, int level)
    {
        // An unknown hero id leaves the display as it was, because this check stands before the
        // panels are switched.
        if (GameDB.instance.GetCharacterInfo(characterID) is not { } hero)
            return;
        characterPanel.SetActive(true);
        unSetCharacterPanel.SetActive(false);
        // The figure wears its strength's aura itself; a second one laid under the slot would draw it twice.
        aniCharacter.SetCharacter(characterID, strengthGrade);
        labelName.Text = hero.name;
        labelLevel.Text = $"{level}";
        classGrade.UpdateGrade(hero.grade, Pivot.Center);
        classIcon.SpriteName = hero.GetClassIcon();
        MainMenuCharacterSlot.AdjustClassGradePos(aniCharacter, classGrade.Transform);
        // The star is looked up after UpdateGrade has set the grade, because its width decides
        // where badge and stars go.
        SetUILevel(level, level == hero.max_level, classGrade.Owner.GetInChildren<Sprite>());
        strengthLabel.Owner.SetActive(false);
    }

    /// <summary>At the highest level the badge grows and stands before the stars.</summary>
    public void SetUILevel(int level, bool isMaxLevel, Sprite? star)
    {
        // Below the highest level, or with no star sprite to measure, badge and stars are left as
        // they stand.
        if (!isMaxLevel || star == null)
            return;
        var preset = uiPreset[0];
        levelIcon.SpriteName = preset.iconName;
        levelIcon.Transform.LocalScale = new(preset.iconScale, 1);
        levelIcon.Owner.SetActive(true);
        // Scale serves as size here, so the badge's width is the 60 just set from the preset. With
        // a star 20 wide, x = 15 - (60 + 20) / 2 = -25, and the stars' parent goes to -25 + 10 +
        // 25 = 10.
        var (badge, starWidth) = (levelIcon.Transform.LocalScale.X, star.Transform.LocalScale.X);
        var stars = star.Transform.Parent!;
        var x = BadgeBase - (badge + starWidth) / 2;
        levelIcon.Transform.LocalPosition = levelIcon.Transform.LocalPosition with { X = x, Y = stars.LocalPosition.Y };
        stars.LocalPosition = stars.LocalPosition with { X = x + starWidth / 2 + StarGap };
    }

    public void SetEmpty()
    {
        characterPanel.SetActive(false);
        descBG.SetActive(false);
        unSetCharacterPanel.SetActive(true);
        emptyCharacter.SetCharacter(SilhouetteUnit, 0);
        emptyCharacter.color = Silhouette;
    }

    public void OnBGClick(SceneObject sender)
    {
        // The record is tested first, so no popup is asked for without one.
        if (
            _character is null
            || CharacterInfoUI.Show(_character, false, false, null, null, null).OrNull() is not { } popup
        )
            return;
        popup.useFriendInfo = true;
        popup.localPositionZ = DetailDepth;
    }

    private const float DetailDepth = -505;
}
