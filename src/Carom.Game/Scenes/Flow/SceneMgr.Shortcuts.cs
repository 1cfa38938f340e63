namespace Carom.Game.Scenes;

public partial class SceneMgr
{
    private const string FunctionKey = "shortcut_function_";
    private const string ParameterKey = "shortcut_parameter_";
    private const int Destination = 0;
    private const int OnArrival = 1;

    private static readonly Dictionary<string, Action<string>> _callbacksForOnCompleteLoadScene = new()
    {
        [nameof(SelectTab)] = SelectTab,
    };

    /// <summary>
    /// Follows a text such as "Scene(Mission),ClickQuestTab(STORY_QUEST)": the first function says where to go, and
    /// the second is run by that screen when it starts.
    /// </summary>
    public static void GotoShortcut(string shortcut_string, bool push = true, bool clearStack = false)
    {
        // What an earlier shortcut left, and the pieces of a malformed one, would otherwise run on the next screen.
        ClearShortcutFunctions();
        if (!TryStoreFunctions(shortcut_string))
        {
            CommonTools.LogError("Invalid shortcut_string : " + shortcut_string);
            ClearShortcutFunctions();
            return;
        }

        var function = GetShortcutFunctionName(Destination);
        if (function == "Scene")
            instance.LoadLevel(GetShortcutParameter(Destination), push, clearStack);
        else
            CallHelper(function);
    }

    public static void GotoShortcutByContentsCode(string? contents_code, bool push = true, bool clearStack = false)
    {
        if (contents_code is null or "" or "x")
            return;
        if (GameDB.instance.GetUnlockInfoByContentsCode(contents_code) is { } menu)
            GotoShortcut(menu.shortcut_string, push, clearStack);
        else
            CommonTools.LogError("invalid contents_code : " + contents_code);
    }

    public static void SetShortcutFunction(int index, string function, string parameter)
    {
        MemPlayerPrefs.instance.SetString(FunctionKey + index, function);
        MemPlayerPrefs.instance.SetString(ParameterKey + index, parameter);
    }

    public static string GetShortcutFunctionName(int index) => MemPlayerPrefs.instance.GetString(FunctionKey + index);

    public static string GetShortcutParameter(int index) => MemPlayerPrefs.instance.GetString(ParameterKey + index);

    public static void ClearShortcutFunctions()
    {
        for (var index = Destination; index <= OnArrival; index++)
        {
            MemPlayerPrefs.instance.DeleteKey(FunctionKey + index);
            MemPlayerPrefs.instance.DeleteKey(ParameterKey + index);
        }
    }

    /// <summary>Selects a tab of the screen's first tab list. A text that is no number selects nothing.</summary>
    public static void SelectTab(string indexString)
    {
        if (int.TryParse(indexString, out var index) && UITabList.tablLists is [var tabs, ..] && tabs != null)
            tabs.SetSelectTab(index);
    }

    /// <summary>Runs the function that a shortcut left for the screen whose manager object has the given name.</summary>
    public void OnCompleteLoadScene(string ManagerObjectName)
    {
        var (function, parameter) = (GetShortcutFunctionName(OnArrival), GetShortcutParameter(OnArrival));
        if (function.Length == 0)
            return;
        if (_callbacksForOnCompleteLoadScene.TryGetValue(function, out var callback))
            callback(parameter);
        else
            SceneObject.Find(ManagerObjectName).OrNull()?.Send(function, parameter);
        ClearShortcutFunctions();
    }

    private static bool TryStoreFunctions(string shortcut)
    {
        foreach (var (index, function) in shortcut.Split(',').Index())
        {
            var (open, close) = (function.IndexOf('('), function.IndexOf(')'));
            if (open < 0 || close < open)
                return false;
            SetShortcutFunction(index, function[..open], function[(open + 1)..close]);
        }
        return true;
    }

    private static void CallHelper(string function)
    {
        try
        {
            CommonTools.GetResultFromStaticMethodClass(nameof(SceneMgrHelper), function);
        }
        catch (MissingMethodException)
        {
            ClearShortcutFunctions();
            throw;
        }
    }
}
