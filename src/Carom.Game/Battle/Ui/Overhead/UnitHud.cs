/*
 * Builds in code the small objects that hang over a unit on the field, with a private builder for
 * each template path carrying that path in its Template attribute. Most builders put their object
 * together from Piece, which makes a sprite out of the battle unit atlas, and Number, which adds a
 * text in the field's number style. The selection cursor is composed from nodes instead, though
 * from the same atlas. AddTo stands apart: it works on an actor that exists already and gives it
 * empty nodes for its display.
 */
namespace Carom.Game.Battle;

/// <summary>The templates of what hangs over an actor on the field: its HP bar, its icons and its marks.</summary>
public static class UnitHud
{
    public const string AtlasPath = "Atlases/BattleUnit";
    public const string HpBarTemplate = "Prefabs/Etc/HpBar";
    public const string HeadIconTemplate = "Prefabs/Etc/BattleCharacterIcon";
    public const string BuffIconTemplate = "Prefabs/Etc/BuffIconPrefab";
    public const string NumberedBuffIconTemplate = "Prefabs/Etc/BuffIconNturnPrefab";
    public const string CollisionMarkTemplate = "Prefabs/Etc/CollisionMark";
    public const string ArrowDefenceMarkTemplate = "Prefabs/Etc/TowerArrowDefenceMark";
    public const string SelectCursorTemplate = "Prefabs/Common/SelectCursorPrefab";

    /// <summary>Where the bar's filling starts, inside its frame.</summary>
    public static readonly Vector3 FillPlace = new(4, 0, -1);

    /// <summary>Gives an actor's template the node from which it makes its display, and so lets it be hurt.</summary>
    public static void AddTo(SceneObject actor)
    {
        // Nothing is drawn yet: these are two empty nodes, one inside the other, so whatever is
        // put under BuffIcons moves and hides with ActorHud.
        var hud = new SceneObject("ActorHud", actor.Transform);
        _ = new SceneObject("BuffIcons", hud.Transform);
    }

    [Template(HpBarTemplate)]
    private static SceneObject HpBar()
    {
        // Frame and filling are siblings under a bare root, so the filling can be changed without
        // distorting the frame.
        var bar = new SceneObject("HpBar");
        Piece(bar, "hpbar_background", "InGame_HP_BG", Vector3.Zero);
        Piece(bar, "hpbar_foreground", "InGame_HP_Bar_Enemy", FillPlace);
        return bar;
    }

    [Template(HeadIconTemplate)]
    private static SceneObject HeadIcon()
    {
        var icon = new SceneObject("BattleCharacterIcon");
        var leader = Piece(icon, "LeaderIcon", "leader_mark", new(0, -6, -1));
        // The glow is a child of the leader mark, so it shows and hides with it and needs no place
        // in the list below. Its place adds to its parent's: (0, -6, -1) and (0, -3, 0.5) come to
        // (0, -9, -0.5) within the icon.
        Piece(leader, "Sprite", "leader_glow", new(0, -3, 0.5f));
        var first = Piece(icon, "FirstIcon", "Unit_CharacInfo_ClassIcon_0", new(0, 0, -2));
        var second = Piece(icon, "SecondIcon", "Unit_Info_ClassIcon_0", new(-44, 0, -1.5f));
        var simple = new SceneObject("SimpleIcon", icon.Transform);
        var ground = Piece(simple, "BGIcon", "power_bg_fire", new(0, 0, -2));
        var emblem = Piece(simple, "ClassIcon", "power_classicon_0", new(0, 0, -2.1f));
        // A new icon shows nothing until its user turns on the pieces that apply. SimpleIcon
        // itself stays active, so turning on its ground or emblem is enough to show them.
        foreach (var piece in (ReadOnlySpan<SceneObject>)[leader, first, second, ground, emblem])
            piece.SetActive(false);
        return icon;
    }

    [Template(BuffIconTemplate)]
    private static SceneObject BuffIcon() => Piece(null, "BuffIcon", "bufficon_Power_up", Vector3.Zero);

    [Template(NumberedBuffIconTemplate)]
    private static SceneObject NumberedBuffIcon()
    {
        // Calling the builder gives a fresh object to add the number to; its root therefore keeps
        // the name BuffIcon.
        var icon = BuffIcon();
        Number(icon, Theme.FieldNumberSize, new(12, -8, -0.1f));
        return icon;
    }

    [Template(CollisionMarkTemplate)]
    private static SceneObject CollisionMark()
    {
        var mark = Piece(null, "CollisionMark", "FX_crash", Vector3.Zero);
        mark.Add<TweenScale>(pulse =>
            (pulse.to, pulse.Duration, pulse.Style) = (new Vector3(1.2f, 1.2f, 1), 0.25f, TweenStyle.PingPong)
        );
        return mark;
    }

    [Template(ArrowDefenceMarkTemplate)]
    private static SceneObject ArrowDefenceMark()
    {
        var mark = Piece(null, "TowerArrowDefenceMark", "arrow_defence", Vector3.Zero);
        // The left side runs first, so NumberFont is added before its Number child exists and
        // receives the text only afterwards.
        mark.Add<NumberFont>().text = Number(mark, Theme.FieldMarkNumberSize, new(84, 0, -0.1f));
        return mark;
    }

    [Template(SelectCursorTemplate)]
    private static SceneObject SelectCursor() =>
        Group("SelectCursor", Icon("Sprite", "select_cursor", 40).FromAtlas(AtlasPath).At(0, 70).Bob()).Build();

    private static TextMesh Number(SceneObject parent, float size, Vector3 place)
    {
        var number = new SceneObject("Number", parent.Transform).Add<TextMesh>();
        number.Transform.LocalPosition = place;
        (number.Font, number.Size, number.Style) = (Font.ExtraBold, size, Theme.FieldNumber);
        return number;
    }

    private static SceneObject Piece(SceneObject? parent, string name, string sprite, Vector3 place)
    {
        // Without a parent the piece becomes the root of its template, and its place is then the
        // root's own local position.
        var piece = parent == null ? new SceneObject(name) : new SceneObject(name, parent.Transform);
        piece.Transform.LocalPosition = place;
        piece.Add<SpriteRenderer>().SetSprite(Resources.Require<Atlas>(AtlasPath), sprite);
        return piece;
    }
}
