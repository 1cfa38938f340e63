/*
 * Runs the drop-down that picks normal or hard. The selector flips openSelectDifficult and shows
 * or hides the choices together with the cover behind them. A choice goes through Choose, which
 * calls the delegate and then closes the list. The selector's own look changes only in
 * SetDifficult, which the owner calls, and GetDifficult reads the choice back from that look.
 */
namespace Carom.Game.Modes;

/// <summary>The labyrinth's difficulty drop-down. It only reports the choice: the screen decides whether to switch.</summary>
public sealed partial class LabyrinthDifficultlist : Behaviour
{
    /// <summary>
    /// Also the value GetDifficult compares against, so it has to stay the sprite that Layout gives
    /// the selector at the start.
    /// </summary>
    private const string NormalSprite = "bt_dropdown_normal";
    private const string HardSprite = "bt_dropdown_hard";

    public delegate void DifficultlistDelegate(GameDifficult difficult);

    public DifficultlistDelegate? difficultDelegate;
    public bool openSelectDifficult;
    public SceneObject cancelButton = null!;
    public SceneObject buttonList = null!;

    public enum GameDifficult
    {
        DIFFICULT_NORMAL,
        DIFFICULT_HARD,
    }

    /// <summary>
    /// Looked up by path at every use, so the node names in Layout must stay as they are.
    /// </summary>
    private Label Selector => Owner.Transform.Find("DifficultSelButton/Label")!.Get<Label>()!;
    private Sprite SelectorSprite => Owner.Transform.Find("DifficultSelButton/Sprite")!.Get<Sprite>()!;

    public void OnDifficultOpen()
    {
        openSelectDifficult = !openSelectDifficult;
        ShowChoices(openSelectDifficult);
    }

    public void OnCancelDifficult() => Reset();

    public void Reset()
    {
        openSelectDifficult = false;
        ShowChoices(false);
    }

    public void OnDifficultNormal() => Choose(GameDifficult.DIFFICULT_NORMAL);

    public void OnDifficultHard() => Choose(GameDifficult.DIFFICULT_HARD);

    private void Choose(GameDifficult difficult)
    {
        // The delegate runs while the list is still open. The close after it is a flip, so it
        // relies on openSelectDifficult still being true when the delegate returns.
        difficultDelegate?.Invoke(difficult);
        CloseDifficult();
    }

    /// <summary>Flips the list like the selector does; the choices are only reachable while it is open, so this closes it.</summary>
    public void CloseDifficult() => OnDifficultOpen();

    public void SetDifficult(GameDifficult difficult)
    {
        var (text, sprite) = difficult switch
        {
            GameDifficult.DIFFICULT_HARD => ("DIFFICULT_HARD", HardSprite),
            GameDifficult.DIFFICULT_NORMAL => ("DIFFICULT_NORMAL", NormalSprite),
            _ => ("", ""),
        };
        // An enum value outside the two cases yields empty strings, and the selector then keeps
        // its present look.
        if (text.Length == 0)
            return;
        Selector.Text = Localization.Localize(text);
        SelectorSprite.SpriteName = sprite;
    }

    /// <summary>
    /// The sprite is the only record of the choice: before the first SetDifficult it reads as
    /// normal, and any name other than NormalSprite reads as hard.
    /// </summary>
    public GameDifficult GetDifficult() =>
        SelectorSprite.SpriteName == NormalSprite ? GameDifficult.DIFFICULT_NORMAL : GameDifficult.DIFFICULT_HARD;

    /// <summary>
    /// Replaces the earlier delegate rather than adding to it, so one listener is told at a time.
    /// </summary>
    public void SetItemClickDelegate(DifficultlistDelegate del) => difficultDelegate = del;

    private void ShowChoices(bool open)
    {
        buttonList.SetActive(open);
        cancelButton.SetActive(open);
    }
}
