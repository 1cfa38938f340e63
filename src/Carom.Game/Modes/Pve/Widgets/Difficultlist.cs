/*
 * Lets the player pick one of three difficulties from a button that opens a list. Layout builds
 * the nodes and hands out the behaviour; the owner then registers a callback and calls
 * SetDifficult to fill the closed button. A tap on a choice reaches Choose, which passes the
 * difficulty to the callback and closes the list. The control does not adopt the choice by itself:
 * what it shows and what GetDifficult returns change only through SetDifficult.
 */
namespace Carom.Game.Modes;

/// <summary>The drop-down that chooses the campaign's difficulty.</summary>
public partial class Difficultlist : Behaviour
{
    private const float ButtonWidth = 190;
    private const float ButtonHeight = 58;

    private DifficultlistDelegate? difficultDelegate;
    /// <summary>
    /// Starts as DIFFICULT_NORMAL, the enum's zero value, so GetDifficult has an answer before the
    /// first SetDifficult.
    /// </summary>
    private GameDifficult shown;
    private Sprite face = null!;
    private Label caption = null!;
    private SceneObject cancelButton = null!;
    private SceneObject buttonList = null!;

    public delegate void DifficultlistDelegate(GameDifficult difficult);

    /// <summary>
    /// Read from the list's own active flag, so there is no separate state to keep in step.
    /// </summary>
    public bool openSelectDifficult => buttonList.ActiveSelf;

    /// <summary>
    /// The dimmer and the list start hidden, and the closed button starts with an empty caption
    /// that the first SetDifficult writes. The caption and face handed out here belong to the
    /// closed button; the three choices in the list keep their own fixed words and faces.
    /// </summary>
    public static Node Layout(string name, out Difficultlist list)
    {
        var view = list = new Difficultlist();
        return Group(
                name,
                Dimmer("CancelButton")
                    .Alpha(0.3f)
                    .OnClick(view, nameof(OnCancelDifficult))
                    .Out(out view.cancelButton)
                    .Hidden(),
                Choice("DifficultSelButton", GameDifficult.DIFFICULT_NORMAL, "", out view.caption, out view.face)
                    .Add(Icon("Arrow", "arrow_down", 24).Pin(Pivot.Right, 14, -2))
                    .OnClick(view, nameof(OnDifficultOpen)),
                Pane(
                        "ButtonList",
                        Choice("Normal", GameDifficult.DIFFICULT_NORMAL, Text("DIFFICULT_NORMAL"))
                            .OnClick(view, nameof(OnDifficultNormal)),
                        Choice("Hard", GameDifficult.DIFFICULT_HARD, Text("DIFFICULT_HARD"))
                            .OnClick(view, nameof(OnDifficultHard)),
                        Choice("Crazy", GameDifficult.DIFFICULT_CRAZY, Text("DIFFICULT_CRAZY"))
                            .OnClick(view, nameof(OnDifficultCrazy))
                    )
                    .Pad(10, 12)
                    .Gap(4)
                    .At(0, -136)
                    .Out(out view.buttonList)
                    .Hidden()
            )
            .Size(ButtonWidth, ButtonHeight)
            .Front(3.1f)
            .With(view);
    }

    /// <summary>
    /// Holds one receiver: a second call replaces the first.
    /// </summary>
    public void SetItemClickDelegate(DifficultlistDelegate callback) => difficultDelegate = callback;

    public GameDifficult GetDifficult() => shown;

    /// <summary>
    /// Updates the closed button without invoking the callback, so a receiver may call it while
    /// handling a choice and start no loop. A value outside the enum, such as 3, is ignored and the
    /// previous difficulty stays. The enum member's name doubles as the text key.
    /// </summary>
    public void SetDifficult(GameDifficult difficulty)
    {
        if (!Enum.IsDefined(difficulty))
            return;
        shown = difficulty;
        caption.Text = Localization.Localize(difficulty.ToString());
        face.SpriteName = DifficultyLook.Of(difficulty).DropDown;
    }

    public void Reset() => ShowList(false);

    protected override void OnTeardown() => difficultDelegate = null;

    private static Node Choice(string name, GameDifficult difficulty, Words words) =>
        Choice(name, difficulty, words, out _, out _);

    /// <summary>A difficulty's button, handing over its words and its face, which the shown choice rewrites.</summary>
    private static Node Choice(
        string name,
        GameDifficult difficulty,
        Words words,
        out Label caption,
        out Sprite face
    ) =>
        Group(name, ButtonLabel("Label", words).Width(120).Shift(0, 2).Out(out caption))
            .Behind(Image("Sprite", DifficultyLook.Of(difficulty).DropDown).Out(out face))
            .Size(ButtonWidth, ButtonHeight)
            .Pressable();

    /// <summary>
    /// Toggles, so a second tap on the closed button shuts the list. The tutorial is told on either
    /// tap.
    /// </summary>
    private void OnDifficultOpen()
    {
        ShowList(!openSelectDifficult);
        StageMap.TellTutorial(TutorialData.ClearCheckTiming.PvESelectDifficult);
    }

    private void OnCancelDifficult() => CloseDifficult();

    private void OnDifficultNormal()
    {
        StageMap.TellTutorial(TutorialData.ClearCheckTiming.PvENormalMode);
        Choose(GameDifficult.DIFFICULT_NORMAL);
    }

    private void OnDifficultHard()
    {
        StageMap.TellTutorial(TutorialData.ClearCheckTiming.PvEHardMode);
        Choose(GameDifficult.DIFFICULT_HARD);
    }

    private void OnDifficultCrazy() => Choose(GameDifficult.DIFFICULT_CRAZY);

    /// <summary>
    /// The callback runs while the list is still open; the list closes afterwards even when no
    /// callback is set.
    /// </summary>
    private void Choose(GameDifficult difficulty)
    {
        difficultDelegate?.Invoke(difficulty);
        CloseDifficult();
    }

    private void CloseDifficult() => ShowList(false);

    /// <summary>
    /// The dimmer must follow the list, since a tap on it is what cancels an open list.
    /// </summary>
    private void ShowList(bool open)
    {
        buttonList.SetActive(open);
        cancelButton.SetActive(open);
    }
}
