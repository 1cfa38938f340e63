namespace Carom.Game.DevTools;

/// <summary>Buttons that schedule and cancel two local notifications, to try the platform's push on a device.</summary>
public sealed partial class LocalPushTester : Behaviour
{
    private const int PushA = 18;
    private const int PushB = 19;

    private static KXNotificationController Push => KXNotificationController.instance;

    // The pushes' texts are the tester's own fixed words, in English at every language, as its buttons are not.
    public void OnTestSetPushA() => Push.SetLocalPush(PushA, 10, "TestPushA: 10sec");

    public void OnTestSetPushB() => Push.SetLocalPush(PushB, 20, "TestPushB: 20sec");

    public void OnTestCancelPushA() => Push.CancelLocalPush(PushA);

    public void OnTestCancelPushB() => Push.CancelLocalPush(PushB);

    public void OnBack() => SceneMgr.instance.BackToLastLevel();
}
