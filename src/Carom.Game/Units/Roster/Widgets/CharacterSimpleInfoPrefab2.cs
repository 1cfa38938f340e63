namespace Carom.Game.Units;

/// <summary>A unit as a portrait with its level, strength, class and element, and the leader mark.</summary>
public sealed partial class CharacterSimpleInfoPrefab2 : Behaviour
{
    private const int LeaderSlot = 0;

    public UIAnimationCharacter characterAni = null!;
    public Sprite classIcon = null!;
    public Label levelLabel = null!;
    public Label strengthLabel = null!;
    public Sprite leaderIcon = null!;
    public Sprite propertyIcon = null!;

    public void SetCharacter(int characterId, int strengthGrade, int level, bool isLeader)
    {
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } info)
            return;
        levelLabel.Text = $"Lv {level}";
        StrengthMark.Show(strengthLabel, strengthGrade);
        leaderIcon.Owner.SetActive(isLeader);
        classIcon.SpriteName = info.GetClassIcon();
        propertyIcon.SpriteName = info.GetPropertyIcon();
        characterAni.SetCharacter(characterId, strengthGrade);
    }

    /// <summary>One of the player's units; it leads when it stands first in the team of this screen.</summary>
    public void SetCharacter(long charSrl)
    {
        var user = UserDB.instance;
        if (user.GetUserOwnedCharacter(charSrl) is { } unit)
            SetCharacter(
                unit.characterID,
                unit.strengthGrade,
                unit.level,
                user.GetSlotIDByCharacterSrl(charSrl) == LeaderSlot
            );
    }
}
