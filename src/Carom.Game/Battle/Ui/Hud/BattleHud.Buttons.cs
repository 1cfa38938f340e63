/*
 * Builds the HUD's round buttons and the auto and speed switches, and updates how those switches
 * look. Switch assembles the shared parts, and Bound attaches the click handler by name, with or
 * without a target. Later calls find the parts by child name: Light looks up "Roll", and ShowSpeed
 * looks up "X1" to "X3", so these names must match on both sides. ShowSpeed ends by calling Light,
 * so a speed change needs no separate call.
 */
namespace Carom.Game.Battle;

public static partial class BattleHud
{
    private const float ButtonSize = 72;
    /// <summary>
    /// Sets both how many marks SpeedButton builds and how many ShowSpeed visits, so the lookup by
    /// name finds each one.
    /// </summary>
    public const int SpeedCount = 3;
    private const string IdleLook = "InGame_MenuBtn_Normal";
    private const string LitLook = "InGame_MenuBtn_Use";

    /// <summary>A round button with the "DisableBG" that greys it out.</summary>
    public static Node RoundButton(string name, string icon, float size = ButtonSize) =>
        IconButton(name, icon).Size(size).Add(Cover("circle"));

    public static Node InfoButton() =>
        RoundButton("CharacterInfoButton", "icon_search").OnClick(nameof(BattleController.ShowCharacterInfo));

    /// <summary>Without a target, code supplies one.</summary>
    public static Node AutoButton(Component? target = null)
    {
        var button = Switch("UserAiButton", "HUD_AUTO", Icon("Icon", "icon_refresh", 32));
        return Bound(button, target, nameof(BattleController.ToggleUserAi))
            .With<ButtonSound>(click => click.Sound = "")
            .WhenBuilt(built =>
            {
                // Added after the toggle's own message, so that it sounds the new state.
                var sound = built.Add<ButtonMessage>();
                (sound.Target, sound.FunctionName) = (
                    target.OrNull()?.Owner,
                    nameof(BattleController.ToggleUserAiButtonClickSound)
                );
            });
    }

    /// <inheritdoc cref="AutoButton"/>
    public static Node SpeedButton(Component? target = null)
    {
        // The marks lie on top of each other and start hidden, with their fades paused; none shows
        // until ShowSpeed picks one.
        var marks = Repeat(
            SpeedCount,
            speed => Heading($"X{speed + 1}", $"×{speed + 1}").FadeIn(0.2f).Paused().Hidden()
        );
        return Bound(
                Switch("SpeedUpButton", "HUD_SPEED", Overlay(marks)),
                target,
                nameof(BattleController.ToggleSpeedUp)
            )
            .With<ButtonSound>(click => click.Sound = "");
    }

    /// <summary>Shows a speed, 0 to 2, on a <see cref="SpeedButton"/>.</summary>
    public static void ShowSpeed(SceneObject button, int shown)
    {
        for (int speed = 0; speed < SpeedCount; speed++)
        {
            var mark = button.Child<TweenAlpha>($"X{speed + 1}");
            // Read before SetActive changes the state, so the fade replays only for a mark that
            // was hidden. Going from speed 0 to 1 hides X1 and fades in X2; a repeated call with 1
            // replays nothing.
            bool appears = speed == shown && !mark.Owner.ActiveSelf;
            mark.Owner.SetActive(speed == shown);
            if (appears)
                CommonTools.TweenReplay(mark);
        }
        // Speed 0, the ×1 mark, counts as switched off; 1 and 2 light the button.
        Light(button, shown != 0);
    }

    /// <summary>Shows the auto or the speed button as switched on or off.</summary>
    public static void Light(SceneObject button, bool on)
    {
        button.Child("Roll").SetActive(on);
        var look = button.Get<ImageButton>()!;
        // All three states share one sprite, so hovering or pressing does not hide whether the
        // switch is on. DisabledSprite is left at the idle look that Switch gave it.
        look.NormalSprite = look.HoverSprite = look.PressedSprite = on ? LitLook : IdleLook;
        look.UpdateImage();
    }

    /// <summary>
    /// The face and caption sit above the spinning roll, while the cover and the lock come after
    /// them to lie on top. Roll, cover and lock start hidden, so a new switch looks idle and
    /// enabled.
    /// </summary>
    private static Node Switch(string name, string captionKey, Node face) =>
        Group(
                name,
                Image("Background", out var background, IdleLook).Fill(),
                Image("Roll", "hud_roll").Size(ButtonSize + 8).At(0, 1).Spin(1.6f).Hidden(),
                face.At(0, 5),
                Amount("Label", Text(captionKey)).Look(Theme.FineCountText).Width(ButtonSize).At(0, -25),
                Cover("circle"),
                Icon("MenuLock", "icon_lock", 30).Pin(Pivot.TopRight, -4, -4).Hidden()
            )
            .Size(ButtonSize)
            .Pressable()
            .With<ImageButton>(look =>
            {
                look.Target = background;
                look.NormalSprite = look.HoverSprite = look.PressedSprite = look.DisabledSprite = IdleLook;
            });

    private static Node Cover(string shape) =>
        Image("DisableBG", shape).Tint(Theme.Ink).Alpha(0.6f).Fill().Pin(Pivot.Center).Hidden();

    /// <summary>
    /// Without a target only the handler's name is bound, so whoever places the button must supply
    /// the receiver.
    /// </summary>
    private static Node Bound(Node button, Component? target, string handler) =>
        target != null ? button.OnClick(target, handler) : button.OnClick(handler);
}
