/*
 * Builds a full-screen notice with a dimmed background, a walking figure, a waiting text and two
 * buttons, and passes the presses on to the battle controller. Layout creates the view hidden and
 * fills its fields while the nodes are built; OnStarted then loads the pictures and takes the
 * reconnect button out of the row. The view keeps no connection state of its own.
 */
namespace Carom.Game.Modes;

/// <summary>Covers a shared battle while its channel is lost; the channel comes back by itself, or the player gives up.</summary>
public sealed class NetBattleReconnectUI : Behaviour
{
    private const string Background = "loading_bg01";
    private const string Walker = "prefab_play_boy";

    public Picture bg = null!;
    public AnimatedSprite boyspr = null!;
    public SceneObject reconnectBtn = null!;

    // Lays the buttons out again without the hidden one, which otherwise kept its room beside "Give up".
    private HorizontalLayoutEx buttons = null!;

    /// <summary>
    /// The button handlers are bound by method name, so they must stay members of this view.
    /// </summary>
    public static Node Layout(string name)
    {
        var view = new NetBattleReconnectUI();
        return Modal(
                name,
                Art("Background", out view.bg)
                    .Size(Theme.ScreenWidth, Theme.ScreenHeight)
                    .Alpha(0.6f)
                    .Pin(Pivot.Center),
                Column(
                        "Notice",
                        Socket("Boy", 120, 120).With(out view.boyspr).Scaled(0.5f),
                        Spinner(),
                        Amount("Label", Text("INGAME_RECONNECTING")).Width(420),
                        Row(
                                "Buttons",
                                SecondaryButton(
                                        "ReconnectBtn",
                                        Text("MULTI_RECONNECT"),
                                        view,
                                        nameof(OnClickReconnectBtn)
                                    )
                                    .Out(out view.reconnectBtn),
                                PlainButton("ExitBtn", Text("MULTI_GIVE_UP"), view, nameof(OnClickExitBtn))
                            )
                            .With(out view.buttons, row => row.interSpace = Theme.Gap)
                    )
                    .Framed("frame_tooltip")
                    .Pad(Theme.WideGap)
            )
            .Hidden()
            .With(view);
    }

    protected override void OnStarted()
    {
        // If the picture cannot be loaded, the background keeps the look it was laid out with.
        if (AssetBundleManager.instance.LoadBackgroundImage(Background).OrNull() is { } picture)
            bg.Texture = picture;
        // The walk is started only when its asset has loaded into the sprite.
        if (
            AssetBundleManager.instance.LoadCharacterAnimationAsset(Walker, boyspr, isGetScale: false, isGetColor: true)
        )
            boyspr.Play("go");
        UpdateReconnectBtn();
    }

    /// <summary>The channel reconnects by itself, so the screen offers no button for it.</summary>
    public void UpdateReconnectBtn()
    {
        // The button goes off before the row is laid out again, or its place would still be
        // counted. Either may be missing, and the other is still handled.
        reconnectBtn.OrNull()?.SetActive(false);
        buttons.OrNull()?.Reposition();
    }

    /// <summary>
    /// Toggles the connection first, then takes the button away again.
    /// </summary>
    public void OnClickReconnectBtn()
    {
        BattleController.instance.ToogleConnect();
        UpdateReconnectBtn();
    }

    public void OnClickExitBtn() => BattleController.instance.BattleGiveUp();
}
