namespace Carom.Game.Units;

/// <summary>A unit in a few labels: portrait, grade, level, name, class and element, leader mark and strength.</summary>
public sealed partial class CharacterSlotUI : Behaviour
{
    public SceneObject characterPanel = null!;

    public void SetCharacter(UserDB.UserOwnedCharacter character) =>
        SetCharacter(character.characterID, character.level, character.strengthGrade);

    public void SetCharacter(int characterId, int level, int strengthGrade)
    {
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } info)
            return;
        var panel = characterPanel.Transform;
        panel.Find("CharSprite")?.Get<UIAnimationCharacter>()?.SetCharacter(characterId, strengthGrade);
        panel.Find("ClassGrade")?.Get<ClassGrade>()?.UpdateGrade(info.grade, Pivot.Center);
        panel.Find("LevelLabel")?.Get<Label>()?.Text = $"Lv {level}";
        panel.Find("NameLabel")?.Get<Label>()?.Text = info.name;
        panel.Find("ClassIcon")?.Get<Sprite>()?.SpriteName = info.GetClassIcon();
        panel.Find("PropertyIcon")?.Get<Sprite>()?.SpriteName = info.GetPropertyIcon();
        panel.Find("LeaderIcon")?.Owner.SetActive(true);
        panel.Find("StrengthLabel")?.Get<Label>()?.Text = strengthGrade >= 1 ? $"+{strengthGrade}" : "";
    }
}
