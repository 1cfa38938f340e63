/*
 * Fills a banner or cut-in with a caster's portrait, skill name and description, and removes it
 * after a time. Play with a character and PlayUltimateSkill note the side, look up the texts and
 * pass them to the longer Play, which does the showing. SetCharacter prefers an animated portrait
 * and falls back on the flat picture. The fields for nodes are filled by the layouts in the other
 * part of this class.
 */
namespace Carom.Game.Battle;

/// <summary>The banner of a great skill: its caster's portrait, and its name and description in the side's colour.</summary>
public sealed partial class LeaderSkillEffect : Behaviour
{
    private static readonly Color PlainIllustTint = Theme.GreyedPicture;

    /// <summary>
    /// These three are null in a layout without such nodes, as in the hero's cut-in, so Play tests
    /// each before use.
    /// </summary>
    private Label? _leaderSkillLabel;
    private Label? _leaderSkillDesc;
    private Sprite? _leaderSkillSprite;
    private Picture _illust = null!;
    private SceneObject _skeletonPos = null!;
    /// <summary>
    /// The longer Play does not set the side. A caller that goes straight to it, as the raid boss's
    /// step does, gets the colours for ComTeam on a fresh banner.
    /// </summary>
    private TeamSide teamside = TeamSide.ComTeam;

    private bool IsOurs => teamside == BattleController.instance.myTeam.side;

    public void Play(float time, Character character)
    {
        var db = GameDB.instance;
        teamside = character.side;
        if (
            db.GetCharacterInfo(character.characterId) is { } unit
            && db.GetUltimateSkillInfo(unit.ultimate_skill_id, character.ultimate_skill_level) is { } skill
        )
            Play(time, unit.illust_large, db.GetUltimateSkillName(skill), db.GetUltimateSkillDesc(skill), unit);
    }

    public void PlayUltimateSkill(float time, Character character, GameDB.UltimateSkillInfo skillInfo)
    {
        var db = GameDB.instance;
        teamside = character.side;
        // The level is shown for our own side; an enemy's skill gives its name alone.
        string name = IsOurs ? db.GetUltimateSkillNameAndLevel(skillInfo) : db.GetUltimateSkillName(skillInfo);
        if (db.GetCharacterInfo(character.characterId) is { } unit)
            Play(time, unit.illust_large, name, "", unit);
    }

    /// <summary>With a time of 0 the banner stays until it is taken away.</summary>
    public void Play(float time, string illustname, string skillname, string skilldesc, GameDB.CharacterInfo? charInfo)
    {
        SetCharacter(illustname, charInfo);
        if (_leaderSkillLabel != null)
            _leaderSkillLabel.Text = skillname;
        // The colour goes in as markup around the text: light blue for our side, salmon for the
        // other, closed by [-].
        if (_leaderSkillDesc != null)
            _leaderSkillDesc.Text = $"{(IsOurs ? "[87F5FF]" : "[FFA27D]")}{skilldesc}[-]";
        if (_leaderSkillSprite != null)
        {
            _leaderSkillSprite.SpriteName = IsOurs ? OurPlate : TheirPlate;
            _leaderSkillSprite.MakePixelPerfect();
        }
        if (time > 0)
            StartRoutine(PlayEffect(time));
    }

    private void SetCharacter(string name, GameDB.CharacterInfo? charInfo)
    {
        bool animated = SetSkeleton(name);
        if (!animated)
            SetIllust(name, charInfo);
        _illust.Owner.SetActive(!animated);
        _skeletonPos.SetActive(animated);
    }

    private bool SetSkeleton(string name)
    {
        // Having no skeleton under this name is a normal case: false sends SetCharacter to the
        // flat picture.
        if (AssetBundleManager.instance.LoadCharacterSkeletonAsset(name) is not SceneObject portrait)
            return false;
        var shown = CommonTools.AddChild(_skeletonPos, portrait);
        shown.Name = name;
        // The copy arrives with its prefab's layers, so all of it is moved to the holder's layer
        // to be drawn along with the banner.
        CommonTools.ChangeLayersRecursively(shown.Transform, _skeletonPos.Layer);
        return true;
    }

    private void SetIllust(string name, GameDB.CharacterInfo? charInfo)
    {
        _illust.Texture = AssetBundleManager.instance.LoadCharacterIllustAsset(name);
        // A caller without a unit's data passes null, and the picture then gets the plain tint.
        _illust.Color = charInfo?.GetIllustRGB() ?? PlainIllustTint;
        _illust.MakePixelPerfect();
    }

    private IEnumerator PlayEffect(float time)
    {
        yield return WaitFor.Seconds(time);
        Owner.Destroy();
    }
}
