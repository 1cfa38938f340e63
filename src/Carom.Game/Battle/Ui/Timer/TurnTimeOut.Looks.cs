/*
 * Builds the timer's tree and paints the timer and the units' arrows for a commander, a watcher or
 * a count running short. Init gathers the arrow sprites into three lists, and the dressing methods
 * repaint whatever those lists hold. Begin sets the role and slot and then calls
 * SetCharacterActionMark and DressTimer, while Hurry calls SetHurryEffect. The pictures follow
 * from isCommander and userSlot, so both must be set before anything is dressed.
 */
namespace Carom.Game.Battle;

/// <remarks>The colours of the timer and of the arrows over the units tell who commands, and when time is short.</remarks>
public sealed partial class TurnTimeOut
{
    private const string HurryWord = "yellow";
    private const float CommandersArrowY = 45;
    private const float WatchersArrowY = 57.5f;

    /// <summary>
    /// Under the middle of the field: the turn's sash sweeps across under the clock at the same moment, and a later
    /// round's banner pops up in the middle, a little past its size, just above. It stays there when the clock moves
    /// over a boss's bar, above the revive offer and the emotions over the dock.
    /// </summary>
    private const float BannerY = -380;

    private Sprite spritePlayerNum = null!;
    private Sprite spritePlayerNumBG = null!;
    private Sprite spriteClockIcon = null!;
    private Label labelDot = null!;
    /// <summary>
    /// These lists are empty until Init, so dressing before it touches no arrows.
    /// </summary>
    private List<Sprite> characterActionMark = [];
    private List<Sprite> spriteHurryBG = [];
    private List<Sprite> spriteHurryEffect = [];

    private static Font fontMyTurn => Font.ExtraBold;
    private static Font fontOtherTurn => Font.Bold;

    /// <summary>
    /// Goes into the sprite names, so it must match the words used there: a watcher with userSlot 1
    /// gets "multiplay_arrow_2P_team".
    /// </summary>
    private string RoleWord => isCommander ? "blue" : "team";

    /// <summary>
    /// Slots count from 0 and the pictures from 1: slot 0 with "blue" gives
    /// "multiplay_arrow_1P_blue".
    /// </summary>
    public static string MakeArrowSpriteName(int slot, string word) => $"multiplay_arrow_{slot + 1}P_{word}";

    /// <summary>
    /// The Out calls fill the view's fields while the tree is being built, before the view is
    /// attached to the root. Both turn groups start hidden; Begin and ShowEnemyTurn switch between
    /// them.
    /// </summary>
    public static Node Layout(string name)
    {
        var view = new TurnTimeOut();
        return Group(
                name,
                Halo("Hurry", Theme.Danger, 260).Blink(0.25f).Hidden().Out(out view.hurryEffect),
                Group(
                        "PlayerTurn",
                        Image("Plate", out view.spritePlayerNumBG, "multiplay_turn_blue"),
                        Row(
                                Image("Player", out view.spritePlayerNum, MakeArrowSpriteName(0, "blue")),
                                Image("Clock", out view.spriteClockIcon, "multiplay_icon_time_me"),
                                Heading("Seconds", out view.labelBigTime, "00")
                                    .Look(Theme.ProminentHeadingText)
                                    .Width(44),
                                Heading("Dot", out view.labelDot, "."),
                                Heading("Hundredths", out view.labelShortTime, "00")
                                    .Look(Theme.SmallHeadingText)
                                    .Width(28)
                            )
                            .Gap(4)
                    )
                    .Hidden()
                    .Out(out view.playerTurn),
                Group(
                        "EnemyTurn",
                        Image("Plate", "multiplay_turn_red"),
                        Heading("Label", Text("HUD_ENEMY_TURN")).Look(Theme.RowHeadingText)
                    )
                    .Hidden()
                    .Out(out view.enemyTurn),
                TurnEffecter.Layout("Banner").At(0, BannerY).Out(out view.turnEffector)
            )
            .Hidden()
            .With(view);
    }

    /// <summary>Collects the arrows of the team's units; again whenever a unit has joined.</summary>
    public void Init()
    {
        characterActionMark = MarkParts("Player");
        spriteHurryBG = MarkParts("Sprite");
        spriteHurryEffect = [.. MarkParts("Effect/Sprite_Left"), .. MarkParts("Effect/Sprite_Right")];
        // Gives the arrows of a newly joined unit the look of the present role.
        SetCharacterActionMark();
        // The line above has painted the calm look. With the flag cleared, a running count with
        // under 4 seconds left calls Hurry again on its next frame, and a commander's arrows turn
        // yellow once more.
        bHurrySetting = false;

        // A unit without the part is left out, so the lists may differ in length and an index does
        // not identify a unit.
        static List<Sprite> MarkParts(string path) =>
            [
                .. Units
                    .Select(unit => unit.Transform.Find("ActorHud/actionableMark/" + path)?.Get<Sprite>())
                    .OfType<Sprite>(),
            ];
    }

    private static void Paint(string picture, params IEnumerable<Sprite> sprites)
    {
        // The lists are kept after Init, so their sprites are tested again before use.
        foreach (var sprite in sprites.Where(sprite => sprite != null))
        {
            sprite.SpriteName = picture;
            // Comes after the name, so that it works on the new picture.
            sprite.MakePixelPerfect();
        }
    }

    private void SetCharacterActionMark()
    {
        // Sets y to a fixed height and leaves x and z alone, so repeated calls do not move the
        // arrow further.
        foreach (var arrow in spriteHurryBG.Where(sprite => sprite != null))
            arrow.Transform.LocalPosition = arrow.Transform.LocalPosition.WithY(
                isCommander ? CommandersArrowY : WatchersArrowY
            );
        foreach (var light in spriteHurryEffect.Where(sprite => sprite != null))
            light.Owner.SetActive(isCommander);
        DressArrows(isCommander ? "multiplay_arrow_me" : "multiplay_arrow_team", "multiplay_arrow_me_light", RoleWord);
    }

    /// <summary>
    /// Hurry calls this for the commander alone. The next Begin brings the role's look back.
    /// </summary>
    private void SetHurryEffect()
    {
        DressArrows("multiplay_arrow_me1", "multiplay_arrow_me1_light", HurryWord);
        // With isMine false, the commander's own timer takes the team's clock icon and the plain
        // bold font while time is short.
        DressTimer(HurryWord, "multiplay_turn_red", isMine: false);
    }

    private void DressArrows(string arrow, string light, string word)
    {
        Paint(arrow, spriteHurryBG);
        Paint(light, spriteHurryEffect);
        // The timer shows the same picture for userSlot, so the arrows and the timer name the same
        // player.
        Paint(MakeArrowSpriteName(userSlot, word), characterActionMark);
    }

    private void DressTimer(string word, string plate, bool isMine)
    {
        Paint(MakeArrowSpriteName(userSlot, word), spritePlayerNum);
        Paint(plate, spritePlayerNumBG);
        Paint(isMine ? "multiplay_icon_time_me" : "multiplay_icon_time_team", spriteClockIcon);
        labelBigTime.Font = labelDot.Font = labelShortTime.Font = isMine ? fontMyTurn : fontOtherTurn;
    }
}
