/*
 * Lays out the network wait screen with two faces: the veil with its message, and a pill for an
 * ally's turn. The pill starts hidden, and Init switches between the two through the waiting and
 * friendAttack fields filled here.
 */
namespace Carom.Game.Net;

public partial class NetworkIndicator
{
    private const float Distance = 600;

    /// <summary>Touches are blocked at once, but a quick reply should not make the screen blink.</summary>
    private const float UnseenSeconds = 0.5f;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the tree, because the out arguments below write into its fields.
        var view = new NetworkIndicator();
        return view.Cover(
                "NetworkWaitingScreen",
                Distance,
                Veil("Waiting").FadeIn(delay: UnseenSeconds).Out(out view.waiting),
                view.Message(Text("NETWORK_WAITING")).FadeIn(delay: UnseenSeconds),
                Pill(
                        "MyFriendAttack",
                        Spinner().Size(Theme.SmallIcon),
                        Body("Text", Text("NETWORK_WAITING_FOR_ALLY")).Width(260)
                    )
                    .At(0, 220)
                    .Hidden()
                    .Out(out view.friendAttack)
            )
            .Build();
    }
}
