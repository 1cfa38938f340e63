/*
 * Manages the two marks that can appear over an actor while a shot is aimed: a picture of the
 * expected result, and a tower's arrow defence as a percentage. CreateMarks builds both, hidden,
 * when the display starts, and EnableCollisionMark then chooses between them. Requests arrive one
 * type at a time, so collisionMarkinfo remembers the hit, the element and the dark card between
 * calls, and its SpriteName turns the combination into one sprite.
 */
using static Carom.Game.Battle.ActorHud.CollisionMarkType;

namespace Carom.Game.Battle;

public partial class ActorHud
{
    /// <summary>
    /// The fields are set to None explicitly because None is 1. A default value would hold 0, which
    /// the patterns in SpriteName would not take for None.
    /// </summary>
    private CollisionMarkInfo collisionMarkinfo = new(None, None, None);
    private SceneObject? towerArrowDefenceMark;
    private NumberFont? towerArrowDefencefont;

    public enum CollisionMarkType
    {
        None = 1,
        Normal = 2,
        Critical = 4,
        Weak = 8,
        Strong = 16,
        DarkCard = 32,
    }

    public SceneObject? collisionMarkObject { get; set; }
    public SpriteRenderer? collisionMarkSprite { get; set; }

    /// <summary>Shows or hides what the aimed shot would do here. A tower shows its defence against arrows instead.</summary>
    public void EnableCollisionMark(Actor parent, bool enabled, CollisionMarkType type)
    {
        if (collisionMarkObject == null)
            return;

        var isAimedAt = enabled && parent is not MapObjectCurePotion;
        var arrowDefence = isAimedAt && parent is MapObject tower ? tower.GetArrowDefence() : 0;
        towerArrowDefenceMark!.SetActive(arrowDefence >= 1);
        towerArrowDefencefont!.SetNumber($"-{arrowDefence}%");

        // A defence of 1 or more takes the picture's place: at 30 the tower shows "-30%" and the
        // picture is hidden. A cure potion shows neither.
        collisionMarkObject.SetActive(isAimedAt && arrowDefence < 1);
        if (collisionMarkObject.ActiveSelf)
            ShowMark(type);
        else
            resetCollisionMark(type);
    }

    /// <summary>
    /// Clears the kind that is named and keeps the other, so dropping Normal leaves Weak in place.
    /// A dark card is cleared by any of these types, but None changes nothing.
    /// </summary>
    public void resetCollisionMark(CollisionMarkType type) =>
        collisionMarkinfo = type switch
        {
            Normal or Critical => new(None, collisionMarkinfo.propertyType, None),
            Weak or Strong => new(collisionMarkinfo.damageType, None, None),
            DarkCard => new(None, None, None),
            _ => collisionMarkinfo,
        };

    /// <summary>
    /// A dark card wipes the other marks and then blocks them until a reset. Otherwise the new type
    /// joins what is stored: Normal followed by Weak gives "FX_surprise_1".
    /// </summary>
    private void ShowMark(CollisionMarkType type)
    {
        collisionMarkinfo = type switch
        {
            DarkCard => new(None, None, DarkCard),
            _ when collisionMarkinfo.etcType == DarkCard => collisionMarkinfo,
            Normal or Critical => collisionMarkinfo with { damageType = type },
            Weak or Strong => collisionMarkinfo with { propertyType = type },
            _ => collisionMarkinfo,
        };
        if (collisionMarkinfo.SpriteName is { } sprite)
            collisionMarkSprite!.SetSprite(sprite);
    }

    private void CreateMarks()
    {
        collisionMarkObject = AddMark(UnitHud.CollisionMarkTemplate, new Vector3(94, -34, -2.5f));
        collisionMarkSprite = collisionMarkObject.Get<SpriteRenderer>();
        if (collisionMarkObject.Get<TweenScale>() is { } pulse)
        {
            // The mark inherits the actor's scale, so the pulse is divided by it to keep its size:
            // over an actor scaled by 2, a pulse to 1.2 becomes 0.6. The display must already have
            // its parent here, so SetActor has to come first.
            var actorSize = Transform.Parent!.LocalScale.WithZ(1);
            (pulse.from, pulse.to) = (pulse.from / actorSize, pulse.to / actorSize);
        }
        towerArrowDefenceMark = AddMark(UnitHud.ArrowDefenceMarkTemplate, new Vector3(27, 28, -2.5f));
        towerArrowDefencefont = towerArrowDefenceMark.Get<NumberFont>();
    }

    private SceneObject AddMark(string template, Vector3 place)
    {
        var mark = CommonTools.AddChild(
            Owner,
            Resources.Require<SceneObject>(template),
            place,
            applyChildTransfrom: true
        );
        mark.SetActive(false);
        return mark;
    }

    /// <summary>The marks that are asked for at present. A hit and an element combine into one picture.</summary>
    private readonly record struct CollisionMarkInfo(
        CollisionMarkType damageType,
        CollisionMarkType propertyType,
        CollisionMarkType etcType
    )
    {
        /// <summary>
        /// The order of the cases matters: an element alone is matched before an element with a
        /// hit, and with an element Normal and Critical share a picture. Null means nothing to
        /// draw, and ShowMark then leaves the sprite alone.
        /// </summary>
        public string? SpriteName =>
            (damageType, propertyType) switch
            {
                _ when etcType == DarkCard => "aim_indicator",
                (None, Weak) => "FX_surprise",
                (None, Strong) => "FX_surprise_weak",
                (_, Weak) => "FX_surprise_1",
                (_, Strong) => "FX_surprise_weak_1",
                (Normal, _) => "FX_crash",
                (Critical, _) => "FX_critical",
                _ => null,
            };
    }
}
