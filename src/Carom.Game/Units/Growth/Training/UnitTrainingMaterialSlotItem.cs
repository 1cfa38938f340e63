/*
 * Shows one unit as a training material card and passes taps on it to the training scene.
 * SetMaterialCharacterSrl fills the card from the player's data, ResetSlotItem empties it, and
 * characterSrl tells the two states apart. OnStarted wires the taps: the release button clears the
 * card and then reports the serial to UnitTrainingScene, while the card itself asks the scene for
 * the unit's detail. Layout builds the nodes and stores them in the fields that these methods use,
 * so it has to run before them.
 */
namespace Carom.Game.Units;

/// <summary>The larger material card of training, with the unit's picture, level and strength and its bonus for a kindred class.</summary>
public sealed class UnitTrainingMaterialSlotItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UnitTrainingMaterialSlotItem";
    private static readonly Color Dimmed = Theme.GreyedPicture;

    public SceneObject BonusExpPanel = null!;
    private Sprite bonusClassIcon = null!;
    private Label bonusExpLabel = null!;
    public SceneObject UnitInfoPanel = null!;
    public SceneObject EmptyUnitPanel = null!;
    public ImageButton BtnRelease = null!;
    public Picture illust = null!;
    public Label levelLabel = null!;
    public Label strengthLabel = null!;
    public Sprite classIcon = null!;
    public ClassGrade gradeUI = null!;

    /// <summary>
    /// Serial of the unit on the card. Zero is the empty state that ResetSlotItem restores, and
    /// IsEmplty counts negative values as empty too.
    /// </summary>
    public long characterSrl { get; private set; }

    public bool IsEmplty() => characterSrl <= 0;

    protected override void OnStarted()
    {
        // The release button is laid out without a handler of its own, so its tap reaches this
        // class only through the listener added here.
        BtnRelease.Owner.GetOrAdd<EventListener>().Clicked += _ => OnReleaseBtnClick();
        UnitInfoPanel.GetOrAdd<EventListener>().Clicked += _ => OnMaterialCharacterClick();
    }

    /// <summary>
    /// Stores the serial before the lookup, so the card counts as filled even if the player does
    /// not own the unit; in that case the method stops before it touches the picture and the
    /// labels.
    /// </summary>
    public void SetMaterialCharacterSrl(long serial)
    {
        characterSrl = serial;
        BtnRelease.Owner.SetActive(true);
        UnitInfoPanel.SetActive(true);
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
            return;
        var info = unit.characterInfo;
        gradeUI.UpdateGrade(unit.grade);
        classIcon.SpriteName = info.GetClassIcon();
        levelLabel.Text = $"{unit.level}";
        // A strength below 1 prints nothing instead of "+0"; a strength of 3 prints "+3".
        strengthLabel.Text = unit.strengthGrade < 1 ? "" : $"+{unit.strengthGrade}";
        SetCharacterIllust(info.illust, Dimmed);
        // Kindred means the same class type as the unit being trained. Without a running training
        // scene the left side is null, which equals no class type, so the bonus panel stays
        // hidden.
        var kindred = UnitTrainingScene.instance.OrNull()?.unitTrainingDestSlot.characterClassType == info.classType;
        BonusExpPanel.SetActive(kindred);
        if (!kindred)
            return;
        bonusClassIcon.SpriteName = info.GetClassIcon();
        // A unit with no row in the experience table counts as a factor of 1 and reads x1; a row
        // with exp_multiple 3 reads x3.
        var factor = GameDB.instance.GetTrainingMaterialExpInfo(info.material_exp_id)?.exp_multiple ?? 1;
        bonusExpLabel.Text = $"[99ff22]EXP[-] [ff4422]x{factor}[-]";
    }

    public void ResetSlotItem()
    {
        characterSrl = 0;
        EmptyUnitPanel.SetActive(true);
        UnitInfoPanel.SetActive(false);
        BtnRelease.Owner.SetActive(false);
        BonusExpPanel.SetActive(false);
    }

    public void SetCharacterIllust(string? pictureName, Color color)
    {
        // A null or empty name switches the picture off and skips the load, so the asset manager
        // is not asked for a nameless picture.
        illust.Enabled = !string.IsNullOrEmpty(pictureName);
        if (illust.Enabled)
            (illust.Texture, illust.Color) = (AssetBundleManager.instance.LoadCharacterIconAsset(pictureName), color);
    }

    public void OnReleaseBtnClick()
    {
        // The serial is copied first because ResetSlotItem sets it to 0, and the scene needs the
        // old value to find the unit in its list of picks.
        var released = characterSrl;
        ResetSlotItem();
        UnitTrainingScene.instance.OrNull()?.OnMaterialSlotItemRelease(released);
    }

    public void OnMaterialCharacterClick() =>
        UnitTrainingScene.instance.OrNull()?.OnMaterialSlotITemClick(characterSrl);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitTrainingMaterialSlotItem();
        return Group(
                "UnitTrainingMaterialSlotItem",
                Group("EmptyUnitPanel", Image("Frame", "frame_inset").Size(150, 190)).Out(out view.EmptyUnitPanel),
                Group(
                        "UnitInfoPanel",
                        Image("Frame", "frame_card").Size(150, 190),
                        Art("Illust", out view.illust).Size(130, 130).At(0, 18),
                        GradeStars(out view.gradeUI).At(0, -56),
                        Icon("ClassIcon", out view.classIcon, "Unit_CharacInfo_ClassIcon_0", Theme.SmallIcon)
                            .At(-52, 72),
                        Amount("Level", out view.levelLabel).Width(60).At(-36, -78),
                        Amount("Strength", out view.strengthLabel).Tint(Theme.Gold).Width(50).At(40, -78)
                    )
                    .Size(150, 190)
                    .Tappable()
                    .Out(out view.UnitInfoPanel)
                    .Hidden(),
                Row(
                        "BonusExpPanel",
                        Icon("ClassIcon", out view.bonusClassIcon, "Unit_CharacInfo_ClassIcon_0", Theme.SmallIcon),
                        Caption("ExpLabel", out view.bonusExpLabel).Width(100)
                    )
                    .At(0, 110)
                    .Out(out view.BonusExpPanel)
                    .Hidden(),
                IconButton("BtnRelease", "icon_close", null, "", ButtonLook.Danger)
                    .Size(36)
                    .At(62, 82)
                    .Out(out view.BtnRelease)
                    .Hidden()
            )
            .Size(150, 190)
            .With(view)
            .Build();
    }
}
