/*
 * Checks the loaders behind menu screens: forbidden words, lobby tips, shortcuts, interface
 * patches and tutorial steps. Most tests put a small table into an unloaded store and run a single
 * loader, with RunWithStrings supplying the matching text table, then read the result through the
 * store's getters. The shortcut test instead changes a rule taken from the fully loaded tables.
 */
using System.Numerics;

namespace Carom.Game.Tests.Data;

public class MenuTableTests
{
    [Fact]
    public void EmptyCellsForbidNoWord()
    {
        // The rows cover an empty cell, the word NONE and a missing cell; none of them may become
        // a forbidden word. Words come back in lower case, so Admin is expected as admin.
        var store = StaticData.Unloaded().With("Curses.txt", "character,chat\nAdmin,\nNONE,Drat\nroot").Loaded();

        Assert.Equal(["admin", "root"], store.GetCurseWordCharacterList());
        Assert.Equal(["drat"], store.GetCurseWordChatList());
    }

    [Fact]
    public void ALobbyTipTakesItsWordsFromTheStringTableAndTheRestFromItsRow()
    {
        var store = StaticData
            .Unloaded()
            .With("MainMenuToolTip.txt", "id,priority,type,contents_code,function\n7,40,2,Shop,OpenShop");
        store.RunWithStrings(
            store.LoadMainMenuToolTipDB(),
            "MainMenuToolTip_String.txt",
            "id,text\n7,Fresh stock today."
        );

        var tip = store.GetMainMenuToolTip(7)!;
        Assert.Equal(
            (7, 40, 2, "Fresh stock today.", "Shop", "OpenShop"),
            (tip.id, tip.priority, tip.type, tip.text, tip.contents_code, tip.function)
        );
    }

    /// <summary>
    /// The scene is the argument of Scene(...), and the part after the comma gives the function and
    /// its parameter. A lone call such as GotoGuild() yields three empty strings, not a function
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Scene(Mission),ClickQuestTab(STORY_QUEST)", "Mission", "ClickQuestTab", "STORY_QUEST")]
    [InlineData("Scene(Friend),OnRequestedTab()", "Friend", "OnRequestedTab", "")]
    [InlineData("GotoGuild()", "", "", "")]
    public void ShortcutsAreTakenApart(string shortcut, string scene, string function, string parameter)
    {
        // The rule only serves as a carrier: its shortcut text is overwritten before the three
        // getters take it apart.
        var rule = StaticData.Load().GetUnlockInfoByContentsCode("PvE")!;
        rule.shortcut_string = shortcut;

        Assert.Equal(
            (scene, function, parameter),
            (rule.GetShortcutScene(), rule.GetGetShortcutFunction(), rule.GetGetShortcutParam())
        );
    }

    [Fact]
    public void ARowMakesAPatchForEachKindOfCellThatItFills()
    {
        var store = StaticData
            .Unloaded()
            .With(
                "GameUIOnOff.txt",
                """
                scenename,parentobject,objectpath,starttime,deltatime,loopcount,active,isLocalPos,pos
                A,Root,One,0,1,1,False,,
                A,Root,Two,0,1,1,,True,"1,2,3"
                B,Root,Three,0,1,1,,False,"1,2"
                """
            );

        // Row one has an empty text and row two has Hello, so only the second makes a label patch.
        // The third row has no string at all.
        store.RunWithStrings(store.LoadGameUIOnOffDB(), "GameUIOnOff_String.txt", "id,text\n1,\n2,Hello");

        Assert.Equal(
            [("One", false)],
            store.GetGameUIOnOffInfos("A")!.Select(patch => (patch.objectPath, patch.active))
        );
        Assert.Equal(
            [("Two", "Hello")],
            store.GetUILabelPatchInfos("A")!.Select(patch => (patch.objectPath, patch.text))
        );
        Assert.Equal(new Vector3(1, 2, 3), store.GetObjectPositionPatchInfos("A")!.Single().pos);
        // The cell 1,2 has two numbers where a position needs three. The patch is still made, but
        // at zero.
        Assert.Equal(Vector3.Zero, store.GetObjectPositionPatchInfos("B")!.Single().pos);
        // A scene without patches of a kind gives null, not an empty list, so callers have to
        // check before they loop.
        Assert.Null(store.GetUILabelPatchInfos("B"));
    }

    [Fact]
    public void TutorialStepsAreGroupedIntoSetsInTableOrder()
    {
        (string Scene, int Id, int Type)[] steps =
        [
            ("A", 5, 0),
            ("B", 5, 0),
            ("A", 100001, 2),
            ("A", 7, 0),
            ("A", 100001, 2),
            ("C", 5, 0),
        ];
        var store = StaticData.Unloaded();
        // The rows are built from the real header, so a column added to the table is filled with 1
        // by the last arm and needs no change here.
        var header = store.Header("TutorialTable.txt");
        store.Edit(
            "TutorialTable.txt",
            rows =>
            {
                rows.Clear();
                rows.AddRange(
                    steps.Select(
                        (step, index) =>
                            Array.ConvertAll(
                                header,
                                column =>
                                    column switch
                                    {
                                        "chapter_index" => $"{index}",
                                        "scene_name" => step.Scene,
                                        "tutorial_id" => $"{step.Id}",
                                        "tutorial_type" => $"{step.Type}",
                                        "game_mode" => "0",
                                        "show_scretary_illust" or "is_enemy" or "secretary_shake" or "isTutorial" =>
                                            "TRUE",
                                        _ => "1",
                                    }
                            )
                    )
                );
            }
        );

        // The string ids repeat the chapter_index values 0 to 5 written above, so the letters a to
        // f tell which step ended up in which set.
        store.RunWithStrings(
            store.LoadTutorialTable(),
            "TutorialTable_String.txt",
            "chapter_index,secretary_contents\n0,a\n1,b\n2,c\n3,d\n4,e\n5,f"
        );

        Assert.Empty(store.LoadFailures);
        // Steps A5 and B5 follow each other with the same id and give one entry, even across
        // scenes. C5 comes after 7 and so gives a second 5.
        Assert.Equal([5, 7, 5], store.GetTutorialIdList());
        Assert.Equal([100001], store.GetConditionalTutorialList());
        // The two steps numbered 100001 are rows 2 and 4, with step 7 between them. They still
        // form one set, in table order, and their id is listed once.
        var set = store.GetTutorialSet("A", 100001, 0)!;
        Assert.Equal(["c", "e"], set.Select(step => step.secretaryContents));
        // The cells behind these values were all filled with 1, which reads as Click for the
        // timing, while the position comes out with a z of -10.
        Assert.Equal(
            (TutorialData.ClearCheckTiming.Click, new Vector3(1, 1, -10)),
            (set[0].clearCheckTiming, set[0].animationInfo[1].pos)
        );
    }
}
