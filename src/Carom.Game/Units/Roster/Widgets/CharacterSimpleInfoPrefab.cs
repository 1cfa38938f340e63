namespace Carom.Game.Units;

/// <summary>A unit given by id, strength and level: its portrait, name and five stats.</summary>
public sealed partial class CharacterSimpleInfoPrefab : Behaviour
{
    public UIAnimationCharacter characterAni = null!;
    public Label defLabel = null!;
    public Label hpLabel = null!;
    public Label massLabel = null!;
    public Label powerLabel = null!;
    public Label speedLabel = null!;
    public Label nameLabel = null!;

    /// <summary>The stats of a copy at that strength and level, as the player would own it.</summary>
    public void SetCharacter(int characterId, int strengthGrade, int level)
    {
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } info)
            return;
        characterAni.SetCharacter(characterId, strengthGrade);
        // A copy given by id wears no weapon, so its stats without weapons are all the stats it has.
        var unit = new UserDB.UserOwnedCharacter(-1, characterId, strengthGrade, 0) { level = level };
        nameLabel.Text = info.name;
        ShowStats(
            unit.GetDefenseStat(),
            unit.GetHPStat(),
            unit.GetMassStat(),
            unit.GetPowerStat(),
            unit.GetSpeedStat()
        );
    }

    /// <summary>The stats of a hired unit, from its tables alone.</summary>
    public void SetMecernary(int characterId, int strengthGrade, int level)
    {
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } info)
            return;
        characterAni.SetCharacter(characterId, strengthGrade);
        nameLabel.Text = info.name;
        int Stat(eStatType stat) => CharacterHelper.GetStat(stat, characterId, strengthGrade, level);
        ShowStats(
            Stat(eStatType.Defence),
            Stat(eStatType.HP),
            Stat(eStatType.Mass),
            Stat(eStatType.Power),
            Stat(eStatType.Speed)
        );
    }

    private void ShowStats(int defence, int hp, int mass, int power, int speed) =>
        (defLabel.Text, hpLabel.Text, massLabel.Text, powerLabel.Text, speedLabel.Text) = (
            $"{defence}",
            $"{hp}",
            $"{mass}",
            $"{power}",
            $"{speed}"
        );
}
