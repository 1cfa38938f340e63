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

    /// <summary>Those that the aimed shot will reach, as marked now.</summary>
    internal IReadOnlyList<Actor> CollisionMarked => collisionMarkEnabledActors;

    /// <summary>The one whom the ready dark card would strike, as marked now.</summary>
    internal Actor? DarkCardMarked => etcMarkEnabledActors;

    /// <summary>The side that this controller's aims are against: the red side, or the blue side for the red one.</summary>
    /// <remarks>
    /// Departure: the enemies are the other side's, the red side's only while the aiming side is blue; in the battle
    /// between two sides the red side aims too, and its own heroes were marked, and stopped its arrows, in place of its
    /// enemies.
    /// </remarks>
    private TeamSide EnemySide => team.side == TeamSide.ComTeam ? TeamSide.UserTeam : TeamSide.ComTeam;

    public void UpdateSurpriseMark()
    {
        if (selectedCharacter == null || !IsDragging)
        {
            DisableSurpriseMark();
            return;
        }
        foreach (var enemy in Battle.teams[EnemySide].characters.Values)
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
        if (hit == null || hit.side != EnemySide || !HasReady(unit, UltimateType.MultiFocusAttack))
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
