namespace Carom.Game.Modes;

/// <summary>A defender standing on its slot of the placement map: a battle figure without any battle behaviour.</summary>
public sealed class SettingCharacter : Character
{
    private const string UserTeamName = "UserTeam";

    private static Team? UserTeam => SceneObject.Find(UserTeamName).OrNull()?.Get<Team>();

    /// <summary>
    /// A figure of the player's unit, or none for a serial that the player does not own. Only the player's own units
    /// count: the wider look-up answers any serial with a helper that a battle's start left in the session, which then
    /// stood in the line-up for a hero the player had let go.
    /// </summary>
    public static SettingCharacter? CreateSettingCharacter(long serial)
    {
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } owned)
            return null;
        var info = owned.characterInfo ?? GameDB.instance.GetCharacterInfo(owned.characterID);
        if (
            info is null
            || AssetBundleManager.instance.LoadCharacterAsset(info.GetCharacterPrefabName(owned.strengthGrade)).OrNull()
                is not { } template
        )
            return null;
        var body = template.Clone(Vector3.Zero, Quaternion.Identity);
        if (body.Get<Character>() is { } battler)
        {
            battler.Enabled = false;
            battler.DestroyNow();
        }
        var figure = body.Add<SettingCharacter>();
        figure.Initialize(owned, TeamSide.UserTeam);
        if (UserTeam.OrNull() is { } team)
        {
            team.AddCharacter(figure);
            figure.ApplyRuneOption(team.side);
        }
        return figure;
    }

    public static void DeleteSettingCharacter(Character figure)
    {
        UserTeam.OrNull()?.RemoveCharacter(figure, saveDeadList: false);
        figure.Owner.Destroy();
    }

    /// <summary>
    /// As a battle's unit, with two differences: a serial of 0 stays 0, and the runes do not widen the unit's actions,
    /// since it never acts here.
    /// </summary>
    public override void InitializeCharacterBasicInfo(
        GameDB.CharacterInfo charInfo,
        long serial,
        TeamSide side,
        int strengthGrade,
        int level,
        int exp,
        bool isUnlocked,
        int ultimateSkillLevel,
        GameDB.GameAICharacter? aiCharInfo
    )
    {
        base.InitializeCharacterBasicInfo(
            charInfo,
            serial,
            side,
            strengthGrade,
            level,
            exp,
            isUnlocked,
            ultimateSkillLevel,
            aiCharInfo
        );
        if (serial == 0)
            characterSrl = 0;
    }

    protected override bool WidensActionsByRunes => false;
}
