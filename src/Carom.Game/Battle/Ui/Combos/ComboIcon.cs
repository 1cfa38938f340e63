/*
 * Plays one combo sign from pop-up to burst and then gives it back for reuse. SetIcon chooses the
 * sprites and starts the pop; DisappearIcon, called at once or through DisappearIconDelay, fades
 * the sign and sends a star to a place worked out from the filled dock slots. FlyingEffect reports
 * the landing to OnFlyEffectClosed, which shows the burst, and when that ends the dock is updated
 * and the object returns to its pool. Since objects are reused, SetIcon has to undo what the last
 * flight left behind.
 */
namespace Carom.Game.Battle;

/// <summary>The sign of one combo. It pops up on the field, then flies to the dock as a star and bursts there.</summary>
public sealed class ComboIcon : Behaviour
{
    public const string AtlasPath = "Atlases/BattleNotices";

    /// <summary>
    /// Both the life of the sparks and the wait before they are hidden, so the burst isn't cut
    /// short.
    /// </summary>
    private const float BurstSeconds = 0.35f;

    private Sprite spriteIcon = null!;
    private Sprite spriteIcon_additive = null!;
    private Sprite spriteStar = null!;
    private TweenScale pop = null!;
    private SceneObject starEffect = null!;
    private SceneObject? parent;

    public bool isValidLeaderSkillGuage { get; set; }
    /// <summary>
    /// True from DisappearIconDelay until the next SetIcon; the flight itself doesn't clear it.
    /// </summary>
    public bool isDelayed { get; private set; }

    private static Dock Dock => BattleController.instance.battleUIManager.dock;

    public static Node Layout()
    {
        var view = new ComboIcon();
        return Group(
                "ComboIcon",
                Group(
                        "IconSet",
                        Image("Icon", out view.spriteIcon, "InGame_Combo0_Multi")
                            .FromAtlas(AtlasPath)
                            .Size(48, 48)
                            .Fade(0, 1, 0.2f)
                            .Paused(),
                        Image("Flash", out view.spriteIcon_additive, "multi_white")
                            .FromAtlas(AtlasPath)
                            .Size(48, 48)
                            .Glowing()
                            .Fade(1, 0, 0.4f)
                            .Paused()
                    )
                    .PopIn(0.25f)
                    .Out(out view.pop),
                Icon("Star", out view.spriteStar, "star_gold", 36).Zoom(0, 1, 0.2f).Paused().Hidden(),
                Sparks(
                        "Burst",
                        Theme.Gold,
                        "sparkle",
                        new()
                        {
                            Burst = 12,
                            Speed = (120, 320),
                            Size = (16, 30),
                            Lifetime = BurstSeconds,
                            Drag = 5,
                        }
                    )
                    .Hidden()
                    .Out(out view.starEffect)
            )
            .With<FlyingEffect>(flight =>
            {
                (flight.speed, flight.autoDestroyTime, flight.firstDirectionVector) = (0.5f, 0, new Vector3(0, 2, 0));
                // The landing callback is found by name on this same object, so the method must
                // keep matching the name given here.
                flight.isRotateY = flight.isRotateZ = flight.isRandomStartPosition = false;
                (flight.eventReceiver, flight.closeCallbackFunctionName) = (flight.Owner, nameof(OnFlyEffectClosed));
            })
            .With(view);
    }

    public void SetParent(SceneObject manager) => parent = manager;

    public void SetIcon(ComboType comboType)
    {
        (spriteIcon.SpriteName, spriteIcon_additive.SpriteName) = comboType switch
        {
            ComboType.Trap => ("InGame_Combo2_Trap", "trap_white"),
            ComboType.Assist => ("InGame_Combo4_Help", "help_white"),
            ComboType.Blow => ("InGame_Combo0_Multi", "multi_white"),
            ComboType.CrashEnemies => ("InGame_Combo3_Crash", "crash_white"),
            _ => (spriteIcon.SpriteName, spriteIcon_additive.SpriteName),
        };
        isDelayed = false;
        // The last flight faded the sign out. Its tween is stopped before the colour is reset, or
        // it could go on changing the alpha.
        spriteIcon.Get<TweenAlpha>()!.Enabled = false;
        spriteIcon.Color = Color.White;
        CommonTools.TweenReplay(pop);
        CommonTools.TweenReplay(spriteIcon_additive.Get<TweenAlpha>()!);
    }

    public void DisappearIconDelay(float delay)
    {
        Invoke(nameof(DisappearIcon), delay);
        isDelayed = true;
    }

    public void DisappearIcon()
    {
        // Played backwards, the fade-in becomes a fade-out.
        CommonTools.TweenReplay(spriteIcon.Get<TweenAlpha>()!, foward: false);
        var (goal, spread) = LandingPlace(Dock.dockIconArray);
        var flight = Get<FlyingEffect>()!;
        // A spread above zero is widened a little, 0.4 to 0.45, but zero stays zero so that a star
        // meant for one slot lands exactly on it.
        flight.SetGoalVector(goal.X, goal.Y, goal.Z - 0.1f, spread > 0 ? spread + 0.05f : 0, 0);
        flight.Play();
        spriteStar.Owner.SetActive(true);
        CommonTools.TweenReplay(spriteStar.Get<TweenScale>()!);
    }

    /// <summary>Somewhere over the team's icons; now and then on a borrowed unit that sits apart from them.</summary>
    private static (Vector3 Goal, float Spread) LandingPlace(DockIcon[] icons)
    {
        if (NetBattleController.InitParam.isMultiplay)
        {
            // Multiplay aims midway between slots 2 and 3, with half the distance back to slot 0
            // as spread: slots at x 0, 1, 2, 3 give 2.5 and 1.25.
            var middle = (icons[2].Transform.Position + icons[3].Transform.Position) / 2;
            return (middle, Math.Abs(middle.X - X(0)) / 2);
        }

        var row = icons[3].Transform.Position;
        // Counts filled slots from the left up to the first empty one: four filled give index 3.
        // With none filled the index is held at 0.
        var lastOfTeam = Math.Max(icons.TakeWhile(IsFilled).Count() - 1, 0);
        // A filled last slot beyond the team's run gets about one unit's share of the stars. With
        // four in the team, lastOfTeam is 3 and the roll modulo 5 must be 4, roughly one time in
        // five.
        if (lastOfTeam != icons.Length - 1 && IsFilled(icons[^1]) && Rng.Range(0, 100) % (lastOfTeam + 2) > lastOfTeam)
            return (row.WithX(X(^1)), 0);
        // The centre of the team's run, with half its width as spread: slots from x 0 to 3 give
        // 1.5 and 1.5, and a single unit gives spread 0.
        return (row.WithX((X(0) + X(lastOfTeam)) / 2), Math.Abs(X(lastOfTeam) - X(0)) / 2);

        float X(Index slot) => icons[slot].Transform.Position.X;

        static bool IsFilled(DockIcon icon) => icon.state != DockIcon.State.EmptyIcon;
    }

    private void OnFlyEffectClosed()
    {
        // Puts the object exactly on the goal, so the burst appears where the star was sent.
        Transform.Position = Get<FlyingEffect>()!.goalVector;
        spriteStar.Owner.SetActive(false);
        starEffect.SetActive(true);
        Invoke(nameof(OnStarEffectFinished), BurstSeconds);
    }

    private void OnStarEffectFinished()
    {
        starEffect.SetActive(false);
        OnDisappearStar();
    }

    private void OnDisappearStar()
    {
        // The dock learns of the combo only now, after the star has landed and burst. Returning to
        // the pool comes last, as the object may be reused from then on; without a parent it isn't
        // returned.
        Dock.UpdateUltimateSkillStatus(fromCombo: true);
        parent.OrNull()?.Get<ComboIconManager>()?.RetrivePool(Owner);
    }
}
