/*
 * Draws the class and element icons of a unit and the row of its buffs on the HUD. CreateHeadIcon
 * must run first, as it fills the sprite references without which RefreshHeadIcon does nothing.
 * The sprite helpers build a name from class or element, side and size, and look up its ID. The
 * buff row is rebuilt from buffList each time, usually a little after a change, through
 * RefreshBuffIconSoon.
 */
namespace Carom.Game.Battle;

public partial class Character
{
    private const float BuffIconPitch = 43;

    private static readonly Color ChargesColor = Theme.ChargesCount;
    private static readonly Color TurnsColor = Theme.TurnsCount;

    /// <summary>Shows class and element in the style that the player chose. One of them swaps the two while aiming.</summary>
    public virtual void RefreshHeadIcon(bool aimed)
    {
        // One missing sprite stops the whole refresh, so the icons never end up half in one style
        // and half in another.
        if (firstIcon == null || secondIcon == null || simpleIcon_class == null || simpleIcon_bg == null)
            return;

        var style = UserDB.instance.displayPropertyType;
        firstIcon.Owner.SetActive(style != PropertyType.Single);
        secondIcon.Owner.SetActive(style == PropertyType.Dual);
        simpleIcon_class.Owner.SetActive(style == PropertyType.Single);
        simpleIcon_bg.Owner.SetActive(style == PropertyType.Single);
        switch (style)
        {
            case PropertyType.Switch:
                // This style has a single icon for both facts: the element while aimed, the class
                // otherwise.
                firstIcon.SpriteId = aimed
                    ? GetClassPropertySpriteID(firstIcon, property, withborder: true)
                    : GetClassIconSpriteID(firstIcon, side, smallsize: false, blockedSkill);
                break;
            case PropertyType.Dual:
                firstIcon.SpriteId = GetClassPropertySpriteID(firstIcon, property, withborder: false);
                secondIcon.SpriteId = GetClassIconSpriteID(secondIcon, side, smallsize: true, blockedSkill);
                break;
            case PropertyType.Single:
                // Unlike the other two styles, this one shows the same class icon for both sides
                // and for a blocked skill.
                simpleIcon_class.SetSprite($"power_classicon_{(int)classType}");
                simpleIcon_bg.SpriteId = GetClassPropertyBGSpriteID(simpleIcon_bg, property);
                break;
        }
    }

    /// <summary>
    /// A blocked skill hides both class and side. Otherwise class 2 on the ComTeam side gives
    /// "Unit_Info_ClassIcon_2_e" when small, and the same name without "_e" on another side.
    /// </summary>
    public int GetClassIconSpriteID(SpriteRenderer sprite, TeamSide side, bool smallsize, bool isInActiveSkill) =>
        sprite.GetSpriteId(
            (isInActiveSkill, smallsize) switch
            {
                (true, true) => "bufficon_InActiveSkill",
                (true, false) => "bufficon_InActiveSkill_L",
                (false, true) => $"Unit_Info_ClassIcon_{(int)classType}{SideSuffix(side)}",
                (false, false) => $"Unit_CharacInfo_ClassIcon_{(int)classType}{SideSuffix(side)}",
            }
        );

    /// <summary>
    /// With a border the name depends on the unit's own side: Fire gives "power_fire_e" for ComTeam
    /// and "power_fire_my" otherwise. Without one it is "Unit_Info_power_fire" for both.
    /// </summary>
    public int GetClassPropertySpriteID(SpriteRenderer sprite, CharacterProperty property, bool withborder) =>
        withborder
            ? ElementSpriteId(sprite, "power_", property, SideSuffix(side, friendly: "_my"))
            : ElementSpriteId(sprite, "Unit_Info_power_", property, "");

    public int GetClassPropertyBGSpriteID(SpriteRenderer sprite, CharacterProperty property) =>
        ElementSpriteId(sprite, "power_bg_", property, SideSuffix(side));

    /// <summary>
    /// Started by name through Invoke, so it has to stay callable without arguments.
    /// </summary>
    public void RefreshBuffIcon()
    {
        var row = actorHUD.OrNull()?.buffIconTransform;
        if (row == null)
            return;

        // Walks over a copy, because detaching an icon changes the list of children. The old icons
        // must leave the row before new ones are placed, since the places are worked out from the
        // child count.
        foreach (var old in row.Children.ToArray())
            old.Owner.DetachAndDestroy();
        foreach (var buff in buffList.Values)
        {
            if (buff.IconName is not { } name)
                continue;
            // ChildCount is read before the new icon joins the row, so the first stands at 0, the
            // second at 43 and the third at 86. A buff without an icon was skipped above and
            // leaves no gap.
            var place = new Vector3(BuffIconPitch * row.ChildCount, 0, 0);
            var template = buff.IconNumber < 1 ? UnitHud.BuffIconTemplate : UnitHud.NumberedBuffIconTemplate;
            var icon = CommonTools.AddChild(row.Owner, Resources.Require<SceneObject>(template), place);
            icon.Get<SpriteRenderer>()!.SetSprite(name);
            if (icon.GetInChildren<TextMesh>() is not { } number)
                continue;
            number.Text = $"{buff.IconNumber}";
            // FlushBuff does not count down the turns of a ProtectShield, so its number gets the
            // colour for charges.
            number.Color = buff.type == BuffType.ProtectShield ? ChargesColor : TurnsColor;
        }
    }

    private static string SideSuffix(TeamSide side, string friendly = "") => side == TeamSide.ComTeam ? "_e" : friendly;

    private static int ElementSpriteId(SpriteRenderer sprite, string prefix, CharacterProperty element, string suffix)
    {
        var name = element switch
        {
            CharacterProperty.Property_Fire => "fire",
            CharacterProperty.Property_Water => "water",
            CharacterProperty.Property_Wood => "wood",
            CharacterProperty.Property_Light => "light",
            CharacterProperty.Property_Dark => "dark",
            _ => null,
        };
        // An element that is not listed gives ID 0 without a lookup.
        return name == null ? 0 : sprite.GetSpriteId(prefix + name + suffix);
    }

    private protected void CreateHeadIcon()
    {
        if (actorHUD == null)
            return;
        // The icon object is made only once, while the references below are looked up again at
        // each call. A path that is not found leaves its reference null.
        if (characterIcon == null)
        {
            characterIcon = CommonTools.AddChild(
                actorHUD.Owner,
                Resources.Require<SceneObject>(UnitHud.HeadIconTemplate)
            );
            characterIcon.Transform.SetParent(actorHUD.hpBarTransform);
        }
        firstIcon = Icon("FirstIcon");
        secondIcon = Icon("SecondIcon");
        leaderIcon = Icon("LeaderIcon");
        simpleIcon_class = Icon("SimpleIcon/ClassIcon");
        simpleIcon_bg = Icon("SimpleIcon/BGIcon");

        SpriteRenderer? Icon(string path) => characterIcon.Transform.Find(path)?.Get<SpriteRenderer>();
    }

    /// <summary>
    /// The row is drawn from what buffList holds when the delay is over, not from what it held at
    /// the call.
    /// </summary>
    private void RefreshBuffIconSoon() => Invoke(nameof(RefreshBuffIcon), BuffIconDelay);
}
