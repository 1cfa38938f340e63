/*
 * DoSkill plays the change, has the team swap the owner for its new form through MakeOver, buffs
 * that form if the row says so, and makes it the acting character. Separately,
 * GetExpectedGuideRadius reports the size of the new form from its prefab, so that it is known
 * before the change.
 */
namespace Carom.Game.Battle;

/// <summary>Turns the owner into another unit, or a larger self, for some turns.</summary>
public sealed class BattleUltimateSkillTransformation : BattleUltimateSkill
{
    private const float Growth = 1.5f;

    /// <summary>
    /// Measured on first request and then kept. Since 0 also means not yet measured, a failed
    /// attempt is repeated at the next call.
    /// </summary>
    private Fixed newCharacterGuideRadius;

    /// <summary>0 keeps the owner's own form.</summary>
    private int NewCharacterId => Param(0);
    private bool BuffsNewForm => Param(4) == 1;

    public override bool GetExpectedGuideRadius(out Fixed radius)
    {
        if (newCharacterGuideRadius == 0)
            newCharacterGuideRadius = MeasureNewForm();
        radius = newCharacterGuideRadius;
        return radius != 0;
    }

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        Battle.battleEffect.PlayEffectLeaderTransformation(owner.Transform.LocalPosition);
        Battle.battleCamera.PlayCriticalShake();
        yield return WaitFor.Seconds(1.2f);

        // From here on the steps use the unit that the team returned, not owner.
        var changed = MakeOver();
        if (BuffsNewForm)
            changed.AttachBuff(MakeBuff(OwnBuffKind, OwnBuffValue, BuffTurns));
        Battle.battleCamera.PlayCriticalShake();
        yield return b2Physics.instance.WarmUpWorld();

        // A player in manual control gets the new form through selection; with the AI on, or for
        // another kind of controller, it is set as the acting character directly.
        if (ownerController is UserTeamController { isAiEnabled: false } player)
            player.SelectingCharacter(changed);
        else
            ownerController.SetActingCharacter(changed);
    }

    private Character MakeOver()
    {
        // An AI character keeps the scale from its own data; others, or one without data, use 1.
        float size = Caster.aiCharacterId == 0 ? 1 : CharacterHelper.FindAICharacter(Caster.aiCharacterId)?.scale ?? 1;
        var restored = new Vector3(size, size, 1);
        int form = NewCharacterId == 0 ? ownerCharacterId : NewCharacterId;
        // The form lasts BuffTurns. At a size of 1 the team receives 1.5 as the enlarged scale and
        // 1 as the one to restore.
        return ownerController.GetTeam().MakeOverCharacter(Caster, form, BuffTurns, restored * Growth, restored);
    }

    private Fixed MeasureNewForm()
    {
        if (GameDB.instance.GetCharacterInfo(NewCharacterId) is not { } form)
        {
            CommonTools.LogError("BattleUltimateSkillTransformation, Invalid Character = " + NewCharacterId);
            return 0;
        }
        var figure = AssetBundleManager.instance.LoadCharacterAsset(form.GetCharacterPrefabName(Caster.strengthGrade));
        // A missing prefab, or one without a sphere collider, counts as radius 0.
        return figure.OrNull()?.Get<SphereCollider>()?.Radius.asXnum() ?? 0;
    }
}
