using MarkType = Carom.Game.Battle.ActorHud.CollisionMarkType;
using UltimateType = Carom.Game.Data.GameDB.UltimateSkillInfo.SkillType;

namespace Carom.Game.Battle;

/// <remarks>The marks over the heads of those whom a shot will reach, and of enemies of a telling element.</remarks>
public sealed partial class UserTeamController
{
    private readonly List<Actor> collisionMarkEnabledActors = [];
    private readonly List<Actor> surpriseMarkEnabledActors = [];
    private Actor? etcMarkEnabledActors;
    private bool showCharacterClassIcon;

    public void EnableCollisionMark(Actor actor, MarkType type) => Mark(collisionMarkEnabledActors, actor, type);

    public void DisableCollisionMark() => Unmark(collisionMarkEnabledActors, MarkType.Normal);

    public void EnableSurpriseMark(Actor actor, MarkType type) => Mark(surpriseMarkEnabledActors, actor, type);

    public void DisableSurpriseMark() => Unmark(surpriseMarkEnabledActors, MarkType.Weak);

    /// <summary>The enemies marked now as strong or weak against the aimed unit.</summary>
    internal IReadOnlyList<Actor> SurpriseMarked => surpriseMarkEnabledActors;

    /// <remarks>
    /// Departure: the enemies are the other side's, the red side's only while the aiming side is blue; in the battle
    /// between two sides the red side aims too, and its own heroes were marked in place of its enemies.
    /// </remarks>
    public void UpdateSurpriseMark()
    {
        if (selectedCharacter == null || !IsDragging)
        {
            DisableSurpriseMark();
            return;
        }
        var enemies = team.side == TeamSide.ComTeam ? Battle.blueTeam : Battle.redTeam;
        foreach (var enemy in enemies.characters.Values)
            if (
                BattleHelper.DamageRatioByProperty(selectedCharacter, enemy)
                is var ratio
                    and (CharacterPropertyDamage.PropertyDamage_Half or CharacterPropertyDamage.PropertyDamage_Double)
            )
                EnableSurpriseMark(
                    enemy,
                    ratio == CharacterPropertyDamage.PropertyDamage_Half ? MarkType.Strong : MarkType.Weak
                );
    }

    public void UpdateHeadUI(Character unit, Actor? hit)
    {
        if (hit == null || hit.side != TeamSide.ComTeam || !HasReady(unit, UltimateType.MultiFocusAttack))
            return;
        etcMarkEnabledActors = hit;
        hit.EnableCollisionMark(true, MarkType.DarkCard);
    }

    public void ShowCharacterClassIcon(bool enable, bool force)
    {
        if (enable == showCharacterClassIcon && !force)
            return;
        Battle.redTeam.EachUnit(unit => unit.RefreshHeadIcon(enable));
        Battle.blueTeam.EachUnit(unit => unit.RefreshHeadIcon(enable));
        if (!force)
            showCharacterClassIcon = enable;
    }

    /// <summary>Marks the friends or the foes that an action's missile would reach along a line.</summary>
    public void MarkTargets(CharacterActionBase action, Vector3 origin, Vector3 direction, bool friends)
    {
        int left = action.max_enemy_pass + 1;
        foreach (var hit in Sweep(action, origin, direction))
        {
            if (
                ActorOf(hit).OrNull() is not { } actor
                || actor is MapObject { destroyByUserTeam: false }
                || (actor.side == team.side) != friends
            )
                continue;
            EnableCollisionMark(actor, MarkType.Normal);
            if (--left == 0)
                return;
        }
    }

    private static void Mark(List<Actor> marked, Actor actor, MarkType type)
    {
        if (marked.Contains(actor))
            return;
        marked.Add(actor);
        actor.EnableCollisionMark(true, type);
    }

    private static void Unmark(List<Actor> marked, MarkType type)
    {
        foreach (var actor in marked)
            actor.OrNull()?.EnableCollisionMark(false, type);
        marked.Clear();
    }

    private void DisableDarkCardMark()
    {
        etcMarkEnabledActors.OrNull()?.EnableCollisionMark(false, MarkType.DarkCard);
        etcMarkEnabledActors = null;
    }
}
