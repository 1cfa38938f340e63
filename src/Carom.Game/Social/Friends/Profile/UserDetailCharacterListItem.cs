namespace Carom.Game.Social;

/// <summary>One hero of another player's profile: the card of the hero book, filled from the player's own unit.</summary>
public sealed class UserDetailCharacterListItem : IllustBookItem
{
    public new const string TemplatePath = "Prefabs/UI/Friend/UserDetailCharacterListItem";
    private static readonly Color ShownPicture = Theme.GreyedPicture;

    public HeroRarityUI? heroRarityIcon;

    /// <summary>The depth of the profile that lists the card, in front of which the hero opens.</summary>
    public float fix_z;

    [Transient]
    private UserDB.UserOwnedCharacter? _character;

    public void SetInfo(UserDB.UserOwnedCharacter unit)
    {
        _character = unit;
        if (GameDB.instance.GetCharacterInfo(unit.characterID) is not { } info)
            return;
        slotGradeUi.Apply(info.ext_data, unit.strengthGrade, true, unit.level, true);
        (character_maxLevel, character_maxStrength, characterID) = (
            info.max_level,
            CharacterHelper.MaxStrength(info),
            unit.characterID
        );
        SetCharacterIllust(info.illust, ShownPicture);
        notGet(false, info);
        classGrade.UpdateGrade(info.grade, Pivot.Center);
        classIcon.SpriteName = CharacterHelper.GetClassIcon(info.classType);
        propertyIcon.SpriteName = info.GetPropertyIcon();
        maxLevel.Enabled = false;
        newMark.SetActive(false);
        heroRarityIcon.OrNull()?.SetHeroRarityUI(info);
    }

    /// <summary>The hero as its owner has it, in front of the card's list.</summary>
    public override void OnClickIlustBook()
    {
        if (
            _character is null
            || CharacterInfoUI.Show(_character, false, false, null, null, null).OrNull() is not { } popup
        )
            return;
        CommonTools.SetLocalPosZ(popup.Owner, fix_z - 80);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var card = new UserDetailCharacterListItem();
        return Group("UserDetailCharacterListItem", card.Parts())
            .Size(Width, Height)
            .Pressable()
            .OnClick(card, nameof(OnClickIlustBook))
            .With(card)
            .Build();
    }
}
