/*
 * Lays out the monster-hunting tile, loads the event scene when it is pressed, and makes its
 * picture hop. Layout gives the "Hop" group a scale and a position tween, both paused; the routine
 * begun in OnStarted waits, then finds and plays the two together.
 */
using System.Collections;

namespace Carom.Game.Menu;

/// <summary>The event bar's way to the monster-hunting event; three seconds after it shows, it hops once.</summary>
public sealed partial class Monsterhunt : Behaviour
{
    internal const string TemplatePath = "Prefabs/Common/MonsterHuntEvent";
    private const float HopDelay = 3;
    private const float HopSeconds = 0.5f;
    /// <summary>
    /// Rises to 1 at half time and returns to 0: after 0.25 of the 0.5 seconds the picture is at
    /// 1.15 scale and 10 units up, and at the end it is back at rest.
    /// </summary>
    private static readonly Curve Hop = Curve.Linear((0, 0), (0.5f, 1), (1, 0));

    public void OnClickEvent() => SceneMgr.instance.LoadLevel(SceneNames.EventScene);

    protected override void OnStarted() => StartRoutine(monsterHuntingEventBtnScale());

    public IEnumerator monsterHuntingEventBtnScale()
    {
        yield return WaitFor.Seconds(HopDelay);
        // Both tweens are needed; if either is missing, the tile stays still.
        if (
            Owner.GetInChildren<TweenScale>().OrNull() is not { } grow
            || Owner.GetInChildren<TweenPosition>().OrNull() is not { } rise
        )
            yield break;
        foreach (var tween in (Tween[])[grow, rise])
        {
            // Layout leaves the tweens paused, so each has to be enabled before it can run.
            tween.Reset();
            tween.Enabled = true;
            tween.Play(true);
        }
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new Monsterhunt();
        return EventTile
            .Tile(
                "MonsterHuntEvent",
                view,
                nameof(OnClickEvent),
                Group("Hop", EventTile.Disc(), Icon("image", "icon_skull", Theme.LargeIcon))
                    .Zoom(1, 1.15f, HopSeconds)
                    .Move(Vector2.Zero, new Vector2(0, 10), HopSeconds)
                    // Up and back down in one run, so that a single play leaves the tile as it was.
                    .WhenBuilt(hop => hop.GetAll<Tween>().ForEach(tween => tween.Curve = Hop))
                    .Paused(),
                EventTile.Name(Amount("Label", Text("MONSTER_HUNT_TILE")))
            )
            .Build();
    }
}
