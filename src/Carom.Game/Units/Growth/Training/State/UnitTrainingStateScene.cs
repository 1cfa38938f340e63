namespace Carom.Game.Units;

/// <summary>
/// The heroes in training: each with the time it has left, the level and experience it will have, or its completion.
/// The server adds the experience when a period ends; this screen asks it again when one of its countdowns runs out.
/// </summary>
public sealed partial class UnitTrainingStateScene : Behaviour
{
    public const int Places = 4;

    public Picture bg = null!;
    public UnitTrainingStateItem[] items = new UnitTrainingStateItem[Places];
    public SceneObject emptyNotice = null!;

    /// <summary>Whether a list has been asked for and not yet answered.</summary>
    private bool asking;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        ShowTrainings([]);
        Ask();
        SceneMgr.instance.OnCompleteLoadScene(Owner.Name);
    }

    protected override void OnFrame()
    {
        var due = false;
        foreach (var item in items)
            due |= item.Tick();
        if (due && !asking)
            Ask();
    }

    private void Ask()
    {
        asking = true;
        StartRoutine(NetworkManager.instance.RequestGetTrainingCharacterList(OnTrainingList));
    }

    public void OnTrainingList(JsonObject reply, string? error)
    {
        asking = false;
        if (!string.IsNullOrEmpty(error))
            return;
        var user = UserDB.instance;
        user.TakeTrainedExp(reply["CHARACTERS"] as JsonArray);
        var now = reply.Has("SERVER_TIME") ? TimeTool.ConvertToDateTime(reply["SERVER_TIME"]) : TimeTool.ServerNow;
        var trainings = (reply["CHARACTER_TRAINING"] as JsonArray)
            .Sections()
            .Select(entry => UnitTrainingStateItem.Training.Read(entry, now))
            .ToList();
        // A finished training has been told now: it no longer holds one of the four places.
        foreach (var training in trainings.Where(training => training.Complete))
            user.RemoveTrainingCharacter(training.Serial);
        // A hero that evolved after its training ended has a new serial, and the old one names nobody: drawn, its
        // entry was an empty place that kept the notice of no training away.
        trainings.RemoveAll(training => training.Complete && user.GetUserOwnedCharacter(training.Serial) is null);
        ShowTrainings(trainings);
    }

    private void ShowTrainings(List<UnitTrainingStateItem.Training> trainings)
    {
        foreach (var (index, item) in items.Index())
            item.Show(trainings.ElementAtOrDefault(index));
        emptyNotice.SetActive(trainings.Count == 0);
    }

    /// <summary>A period in minutes as the players read it: "45 min", "2 h", "1 h 30 min".</summary>
    public static string FormatMinutes(int minutes) =>
        (minutes / 60, minutes % 60) switch
        {
            (0, var rest) => Localization.LocalizeFormat("HOWLONG_MINUTE", rest),
            (var hours, 0) => Localization.LocalizeFormat("TRAINING_PERIOD_HOURS", hours),
            (var hours, var rest) => Localization.LocalizeFormat("TRAINING_PERIOD_HOURS_MINUTES", hours, rest),
        };
}
