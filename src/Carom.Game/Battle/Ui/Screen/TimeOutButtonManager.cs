/*
 * OnStarted disables the button's own ButtonMessage and starts a routine that counts in steps of
 * Tick; once the count passes waitSecond it sends functionName to the target, and if the run ends
 * first the button is enabled again.
 */
namespace Carom.Game.Battle;

/// <summary>Presses its button after a wait while a repeated run plays, and keeps the player from pressing it.</summary>
public sealed class TimeOutButtonManager : Behaviour
{
    private const float Tick = 0.1f;

    public SceneObject? target;
    public string functionName = "";
    public int waitSecond;

    private float currentTime;

    private static bool IsRepeating => UserDB.instance.autoMaticBattle.isPlaying;

    public void SetTarget(SceneObject receiver) => target = receiver;

    public void Send()
    {
        if (functionName.Length > 0 && target != null)
            target.Send(functionName, Owner);
    }

    public IEnumerator UpdateRemainTime()
    {
        while (IsRepeating)
        {
            currentTime += Tick;
            // The step is added before the test, so a waitSecond of 0 sends on the first pass,
            // without waiting.
            if (currentTime > waitSecond)
            {
                Send();
                // Leaves before the line that enables the button, so it stays disabled after the
                // automatic press.
                yield break;
            }
            yield return WaitFor.Seconds(Tick);
        }
        Get<ButtonMessage>()?.Enabled = true;
    }

    protected override void OnStarted()
    {
        currentTime = 0;
        if (!IsRepeating)
            return;
        Get<ButtonMessage>()?.Enabled = false;
        StartRoutine(UpdateRemainTime());
    }
}
