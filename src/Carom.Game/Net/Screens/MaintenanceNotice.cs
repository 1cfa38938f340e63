/*
 * Scrolls the notice leftwards and destroys its own banner when the time is up. OnStarted copies
 * the manager's text once, so the text must be set before the banner starts; OnLateFrame then
 * moves the label by real time.
 */
namespace Carom.Game.Net;

/// <summary>The banner across which the server's notice scrolls for half a minute.</summary>
public sealed partial class MaintenanceNotice : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MaintenanceNotice";

    private const float ttl = 30;
    private const float ScrollSpeed = 50;

    [Transient]
    private Label noticeLabel = null!;
    private float killTimer;
    private float posX;
    private float startX;

    protected override void OnStarted()
    {
        noticeLabel = GetInChildren<Label>()!;
        startX = posX = GetInChildren<Sprite>()!.Size.X / 2;
        noticeLabel.Text = MaintenanceNoticeManager.instance.noticeText;
    }

    protected override void OnLateFrame()
    {
        killTimer += Time.RealDelta;
        if (killTimer > ttl)
        {
            Owner.Destroy();
            return;
        }

        posX -= ScrollSpeed * Time.RealDelta;
        noticeLabel.Transform.LocalPosition = noticeLabel.Transform.LocalPosition with { X = posX };
        // Wraps once the text's right end has passed the left edge. With a sprite 760 wide and a
        // text 400 wide, it runs from 380 to -780, which takes 23.2 seconds.
        if (posX + noticeLabel.PrintedSize.X < -startX)
            posX = startX;
    }
}
