/*
 * Draws one stop on the event trail and turns a tap on it into either a message or the opening of
 * that stage's description. Layout builds the node tree once and keeps its changing parts in the
 * view's fields; it sets no state of its own. EventAreaMgr.ShowBattlePoints then calls Init with
 * the stage's index and state, which choose the pictures, the effects and the place of the number.
 * The button calls OnClickEventArea, which relies on the index and state that Init stored, so Init
 * has to run before a tap means anything.
 */
using static Carom.Game.Modes.PvEManager;

namespace Carom.Game.Modes;

/// <summary>One stage on the event area's trail: locked, open with the player's marker on it, or cleared.</summary>
public sealed class EventAreaPoint : Behaviour
{
    public const string NamePrefix = "EventAreaPoint_";

    /// <summary>
    /// Zero-based, so with ten stages this is 9, the stone shown as stage 10.
    /// </summary>
    private const int LastIndex = EventAreaMgr.StageCount - 1;
    private const string LockSuffix = "_lock";

    /// <summary>Where the number's plate and the number lie: under, beside or over the stone, as the trail turns.</summary>
    private static readonly (string Plate, Vector2 At, Vector2 LabelAt)[] NumberPlaces =
    [
        ("eventarea_num0", new(0, -50), new(0, -41)),
        ("eventarea_num1", new(55, 5), new(47, 6)),
        ("eventarea_num2", new(0, 66), new(0, 60)),
        ("eventarea_num1", new(55, 5), new(47, 6)),
    ];

    private SceneObject goClear = null!;
    private SceneObject goLock = null!;
    private SceneObject goNowStageEffect = null!;
    private SceneObject nowStageParticle = null!;
    private AnimatedSprite marker = null!;
    private Sprite spritePointAreaBG = null!;
    private Sprite spritePointAreaNumBG = null!;
    private Label labelStageNum = null!;
    private EventAreaMgr eventAreaMgr = null!;
    /// <summary>
    /// Zero-based index into the map's stage list; -1 until Init, which the map's lookup answers
    /// with no stage.
    /// </summary>
    private int _nEventID = -1;
    private PointType _type;

    public PointType Type => _type;

    public static Node Layout(int index, EventAreaMgr map)
    {
        // The view is made before the tree because the out arguments below write straight into its
        // fields.
        var view = new EventAreaPoint { eventAreaMgr = map };
        // The node's name counts from 1 while Init's index counts from 0: index 0 is
        // EventAreaPoint_1.
        return Group(
                NamePrefix + (index + 1),
                Image("Shadow", "shadow").Size(120, 50).At(0, -30),
                Halo("NowStageEffect", Theme.Gold, 150).Pulse().Out(out view.goNowStageEffect),
                Image("BG", out view.spritePointAreaBG, "eventarea_normal"),
                Icon("Clear", "icon_check", 44).At(0, 2).Out(out view.goClear),
                Icon("Lock", "icon_lock", 36).At(0, 2).Out(out view.goLock),
                Sparks(
                        "NowStageParticle",
                        Theme.Gold,
                        "sparkle",
                        new()
                        {
                            Loops = true,
                            Rate = 6,
                            Speed = (20, 60),
                            Lifetime = 1.2f,
                            Size = (10, 22),
                        }
                    )
                    .Out(out view.nowStageParticle),
                MapPieces.Marker("CharSprite", out view.marker).At(0, 10),
                Image("NumBG", out view.spritePointAreaNumBG, "eventarea_num0").At(0, -50),
                Amount("Label", out view.labelStageNum).Look(Theme.CountText).Width(40).At(0, -41)
            )
            .Size(96)
            .Pressable()
            .With<ImageButton>(button => button.Target = view.spritePointAreaBG)
            .OnClick(view, nameof(OnClickEventArea))
            .With(view);
    }

    /// <summary>
    /// Sets each state-dependent part both on and off, so it can be called again when a stage's
    /// state changes.
    /// </summary>
    public void Init(int index, PointType type)
    {
        (_nEventID, _type) = (index, type);
        labelStageNum.Text = $"{index + 1}";

        var (isOpen, isLocked) = (type == PointType.Point_Opened, type == PointType.Point_Lock);
        goClear.SetActive(type == PointType.Point_Cleared);
        nowStageParticle.SetActive(isOpen);
        goNowStageEffect.SetActive(isOpen);
        goLock.SetActive(isLocked);
        MapPieces.ShowMarker(marker, isOpen);

        // Only the number plates of the ordinary stones take this suffix; the stone itself has a
        // separate locked picture.
        var suffix = isLocked ? LockSuffix : "";
        ShowStone(isLocked ? "eventarea_lock" : "eventarea_normal");
        // The last stone replaces the picture just chosen and keeps it in all states, so when
        // locked it is told apart by its lock icon rather than by its stone or plate.
        if (index == LastIndex)
        {
            ShowStone("eventarea_last");
            spritePointAreaBG.MakePixelPerfect();
            spritePointAreaNumBG.SpriteName = "eventarea_num_last";
            spritePointAreaNumBG.Color = Color.White;
            Place(new(0, -35), new(0, -40));
        }
        else
        {
            // The places repeat every four stones: index 6 gives 6 % 4 = 2, the plate
            // eventarea_num2 above the stone, or eventarea_num2_lock while locked.
            var (plate, at, labelAt) = NumberPlaces[index % NumberPlaces.Length];
            spritePointAreaNumBG.SpriteName = plate + suffix;
            Place(at, labelAt);
        }
        // Comes after both branches because the size has to follow the plate picture they have
        // just set.
        spritePointAreaNumBG.MakePixelPerfect();
    }

    /// <summary>A locked stage says so; a cleared one cannot be played again.</summary>
    public void OnClickEventArea()
    {
        switch (_type)
        {
            case PointType.Point_Lock:
                CommonTools.MessageBox(Localization.Localize("GUILD_DUNGEON_ENTER_MSG_1"));
                break;
            case PointType.Point_Cleared:
                CommonTools.MessageBox(Localization.Localize("GUILD_DUNGEON_ENTER_MSG_0"));
                break;
            // An open stage lands here; the map looks the index up in its own list and fills the
            // description.
            default:
                eventAreaMgr.OnClickEventArea(_nEventID);
                break;
        }
    }

    private void ShowStone(string sprite)
    {
        // The button holds its own picture for each of its states, so all are set along with the
        // sprite; otherwise hovering or pressing would bring back an earlier stone.
        var button = Get<ImageButton>()!;
        spritePointAreaBG.SpriteName = button.NormalSprite = button.HoverSprite = button.PressedSprite = sprite;
        spritePointAreaBG.Owner.SetActive(true);
    }

    private void Place(Vector2 plate, Vector2 label)
    {
        Move(spritePointAreaNumBG.Transform, plate);
        Move(labelStageNum.Transform, label);
    }

    /// <summary>
    /// Changes x and y only and keeps the depth that the layout gave the node.
    /// </summary>
    private static void Move(Transform transform, Vector2 to) =>
        transform.LocalPosition = new Vector3(to.X, to.Y, transform.LocalPosition.Z);
}
