/*
 * Loads tutorial steps and class help pages, and serves them to callers. Steps are grouped into
 * sets by scene, tutorial id and game mode, while help pages are grouped by class and then by page
 * id. Both loaders pair each row with its string row and must be enumerated before the lookups
 * find anything.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private const int ConditionalTutorialType = 2;
    private const int LastMainTutorialId = 1000;

    private readonly Dictionary<string, List<TutorialData>> _tutorialTable = [];
    private readonly List<int> _conditionalTutorialList = [];
    private readonly Dictionary<int, Dictionary<int, TutorialClassHelpData>> _tutorialClassHelpDataDic = [];

    /// <summary>
    /// Loader and lookups share this key, so its format must stay the same for both; scene "Lobby",
    /// tutorial 12 and mode 0 give "Lobby_12_0".
    /// </summary>
    public string GetTutorialKey(string sceneName, int tutorialID, int game_mode) =>
        $"{sceneName}_{tutorialID}_{game_mode}";

    public List<TutorialData>? GetTutorialSet(string sceneName, int id, int game_mode) =>
        _tutorialTable.GetValueOrDefault(GetTutorialKey(sceneName, id, game_mode));

    public bool HasTutorialSet(string sceneName, int id, int game_mode) =>
        GetTutorialSet(sceneName, id, game_mode) != null;

    public List<int> GetConditionalTutorialList() => _conditionalTutorialList;

    /// <summary>Every step of every set, each set in table order.</summary>
    public IEnumerable<TutorialData> GetAllTutorialSteps() => _tutorialTable.Values.SelectMany(steps => steps);

    /// <summary>The main tutorials in table order; neighbouring sets of one tutorial count once.</summary>
    public List<int> GetTutorialIdList()
    {
        var ids = new List<int>();
        // Reading steps[0] cannot fail, because the loader adds a step right after creating a
        // list.
        foreach (var id in _tutorialTable.Values.Select(steps => steps[0].tutorialId))
        {
            // The default of -1 is outside the accepted range, so a first id of 0 is still added.
            // Ids 5, 5, 7, 5 give 5, 7, 5.
            if (id is >= 0 and <= LastMainTutorialId && id != ids.LastOrDefault(-1))
                ids.Add(id);
        }
        return ids;
    }

    /// <summary>The help pages of a class, by page id.</summary>
    public Dictionary<int, TutorialClassHelpData>? GetTutorialClassHelpData(int classIndex) =>
        _tutorialClassHelpDataDic.GetValueOrDefault(classIndex);

    public IEnumerator LoadTutorialTable()
    {
        foreach (var (row, text) in PairedRows("TutorialTable.txt", "chapter_index"))
        {
            var step = new TutorialData(row, text);
            var steps = _tutorialTable.GetOrCreate(GetTutorialKey(step.sceneName, step.tutorialId, step.game_mode));
            // Tested before the step is added, so only a set's first step decides whether it is
            // conditional, and the set adds its id once.
            if (steps.Count == 0 && step.tutorial_type == ConditionalTutorialType)
                _conditionalTutorialList.Add(step.tutorialId);
            steps.Add(step);
        }
        yield break;
    }

    public IEnumerator LoadTutorialClassHelpData()
    {
        foreach (var (row, text) in PairedRows("ClassTutorial.txt", "classtutorial_page_id"))
        {
            var page = new TutorialClassHelpData(row, text);
            var pages = _tutorialClassHelpDataDic.GetOrCreate(page.classType);
            // Runs before the page is stored: the first page of a class finds no keys and takes
            // its own id, and later ones take that first key. Pages 11, 12, 13 all get 11.
            page.firstPageId = pages.Keys.FirstOrDefault(page.pageId);
            pages[page.pageId] = page;
        }
        yield break;
    }
}
