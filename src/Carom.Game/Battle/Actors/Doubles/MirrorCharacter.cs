using System.Collections;

namespace Carom.Game.Battle;

/// <summary>A ghostly copy that is launched beside its original. It cannot be hurt, and is gone when the action ends.</summary>
public sealed class MirrorCharacter : Character
{
    private static readonly Color GhostTint = Theme.MirrorGhost;

    public static MirrorCharacter CreateMirrorCharacter(
        Character from,
        Material? mirrorMat,
        Vector3 pos,
        int powerPercent,
        int speedPercent
    )
    {
        var info = GameDB.instance.GetCharacterInfo(from.characterId)!;
        var figure = AssetBundleManager
            .instance.LoadCharacterAsset(info.GetCharacterPrefabName(from.strengthGrade))!
            .Clone();
        if (figure.Get<Character>() is { } plainUnit)
        {
            plainUnit.Enabled = false;
            plainUnit.Destroy();
        }

        var mirror = figure.Add<MirrorCharacter>();
        mirror.Initialize(from, info);
        // Each copy has its own serial, from the battle's count rather than its instance id.
        mirror.characterSrl = mirror.SerialOfItsOwn();
        mirror.ultimateSkill = new BattleUltimateSkillNone();
        mirror.ScaleStat(eStatType.Power, powerPercent);
        mirror.ScaleStat(eStatType.Speed, speedPercent);
        mirror.Transform.LocalScale = from.Transform.LocalScale;
        from.team!.AddCharacter(mirror);
        figure.Name += "_Mirror";
        if (!b2Physics.instance.IsNative)
            b2Physics.instance._injectBody(mirror, mirror.sphereCollider);
        mirror.SetPosition(pos);
        mirror.LookGhostly(mirrorMat);
        return mirror;
    }

    public override int Damage(
        Actor? attacker,
        AttackType attackType,
        int damage,
        AttackInfo attackInfo = default,
        bool critical = false
    ) => 0;

    public override void OnActionEnd() => StartRoutine(LazyDestroy());

    // The stat in force follows the unbuffed one: set up, the copy holds both alike, and it would otherwise strike and
    // run with its original's full strength.
    private void ScaleStat(eStatType stat, int percent) =>
        statsBuffed[stat] = statsOriginal[stat] = percent * statsOriginal[stat] / 100;

    private void LookGhostly(Material? material)
    {
        if (aniSprite != null)
            (aniSprite.SharedMaterial, aniSprite.Color) = (material, GhostTint);
        EffectManager.instance.PlayFxEffect(
            MirrorImageEffect.TemplateName,
            Transform,
            Vector3.Zero,
            false,
            0,
            FxEffectPriority.High
        );
    }

    private IEnumerator LazyDestroy()
    {
        // The team is still going through its units.
        yield return null;

        var puff = EffectManager.instance.PlayFxEffect(
            "FX_VisionEnd",
            null,
            Vector3.Zero,
            true,
            5,
            FxEffectPriority.Normal
        );
        if (puff != null)
            puff.Transform.Position = Transform.Position;
        team!.RemoveCharacter(this, false);
        Owner.Destroy();
    }
}
