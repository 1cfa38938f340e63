namespace Carom.Game.Menu;

/// <summary>A button for the quest progress panel, marked while a regular quest's reward waits.</summary>
public sealed class MainMenuQuestBtn : Behaviour
{
    public SceneObject goAlram = null!;

    public void UpdateAlarm() =>
        goAlram.SetActive(
            UserDB.PeriodicQuests.Any(category => UserDB.instance.GetUserCompleteQuestCount(category) > 0)
        );

    public void OnClickQuestBtn() => SceneObject.FindFirst<QuestProgressPanel>().OrNull()?.ChangeActiveState();

    protected override void OnStarted()
    {
        UpdateAlarm();
        InvokeRepeating(nameof(UpdateAlarm), 1, 1);
    }
}
