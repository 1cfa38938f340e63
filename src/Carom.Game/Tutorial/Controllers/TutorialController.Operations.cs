using System.Reflection;

namespace Carom.Game.Tutorial;

/// <remarks>Steps name a controller's public methods in the tutorial table. They take nothing, or one text.</remarks>
public abstract partial class TutorialController
{
    // The tutorials whose start or end is reported to the statistics service.
    private const int FirstBattleTutorial = 1101;
    private const int FreeSummonTutorial = 95;

    /// <summary>Calls an operation at once when it has an argument, and otherwise after the step has been set up.</summary>
    public void InvokeFunction(string? functionString, string? paramString)
    {
        if (!TryCall(functionString, paramString))
            CommonTools.LogError($"종료함수 호출 실패 : functionName/paramString = {functionString}/{paramString}");
    }

    /// <summary>Asks a step's start operation, if that is a condition, whether the tutorial may begin.</summary>
    public bool CheckStartFunction(TutorialData? step) =>
        step is not null
        && (
            !step.startFunction.Contains("CheckCondition", StringComparison.Ordinal)
            || Call(step.startFunction, step.startFunctionParam1) is true
        );

    public void MoveSecretaryToCenter()
    {
        if (secretary != null)
            TweenPosition.Begin(
                secretary.Owner,
                0.3f,
                secretary.Transform.LocalPosition with
                {
                    X = CommonTools.GetUIScreenRect().Width / 2,
                }
            );
    }

    public void LoadMainMenu() => SceneMgr.instance.LoadLevel(SceneNames.MainMenu);

    public void LoadPvEScene(string str_region_id)
    {
        if (int.Parse(str_region_id) is > 0 and var region)
            MemPlayerPrefs.instance.SetInt(StageMap.LastRegionKey, region);
        SceneMgr.instance.ClearLevelStackAndPush(SceneNames.MainMenu);
        SceneMgr.instance.LoadLevel(SceneNames.PvE, push: false);
    }

    public void DeleteLastBattleRegion() => MemPlayerPrefs.instance.DeleteKey(StageMap.LastRegionKey);

    protected static void sendTrackEvent(string sceneName, int tutorial_id)
    {
        switch (tutorial_id, sceneName)
        {
            case (FirstBattleTutorial, SceneNames.BattleTestScene):
                ExternalSDKManager.instance.sendStatisticEvent("Player", "Tutorial Start firstbattle", 1);
                break;
            case (FreeSummonTutorial, "OpenCharacterResultOne"):
                ExternalSDKManager.instance.sendStatisticEvent("Player", "Tutorial Free Gacya", 1);
                TrackNewUserFlow("TUTORIAL_FREE_GACHA", "COMPLETE");
                MemPlayerPrefs.instance.SetInt(MainMenu.NewPlayerKey, 1);
                break;
        }
    }

    private static void TrackNewUserFlow(string step, string outcome) =>
        ExternalSDKManager.OnNewUserFlow(new(step, outcome));

    private bool TryCall(string? operation, string? argument)
    {
        if (!TutorialData.IsSet(operation))
            return true;
        try
        {
            if (TutorialData.IsSet(argument))
                Call(operation, argument);
            else
                Invoke(FindOperation(operation).Name, 0);
            return true;
        }
        catch (Exception error) when (error is MissingMethodException or TargetInvocationException)
        {
            CommonTools.LogWarning(error.InnerException ?? error);
            return false;
        }
    }

    private object? Call(string operation, string? argument) =>
        TutorialData.IsSet(argument)
            ? FindOperation(operation, typeof(string)).Invoke(this, [argument])
            : FindOperation(operation).Invoke(this, null);

    /// <summary>Whether a controller of this type offers the operation to the table, with a text argument or none.</summary>
    public static bool Offers(Type controller, string operation, bool withArgument) =>
        Lookup(controller, operation, withArgument ? [typeof(string)] : []) is not null;

    private static MethodInfo? Lookup(Type controller, string name, Type[] parameters) =>
        controller.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, parameters);

    private MethodInfo FindOperation(string name, params Type[] parameters) =>
        Lookup(GetType(), name, parameters) ?? throw new MissingMethodException(GetType().Name, name);
}
