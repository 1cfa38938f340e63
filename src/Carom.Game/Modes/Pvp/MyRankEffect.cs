/*
 * Plays a short change of rank with five labels in one group, each built for one moment of the
 * effect. Layout hides them all and gives four of them their tweens; Init stores the two ranks as
 * text and starts Play, which fills the labels and switches between them phase by phase. The last
 * phase begins 2 seconds after the start (1 + 0.5 + 0.5) and leaves rank3 showing the new rank.
 */
namespace Carom.Game.Modes;

/// <summary>Shows a rank giving way to a new one.</summary>
public sealed class MyRankEffect : Behaviour
{
    private const float step_0_waiting = 1;
    /// <summary>
    /// This and the next two lengths time both the tweens in Layout and the waits in Play, so a
    /// label is not switched off before its movement is over.
    /// </summary>
    private const float step_1_changing = 0.5f;
    private const float step_2_positioning = 0.5f;
    private const float step_3_Highlighting = 0.5f;

    private Label rank0 = null!;
    private Label rank1 = null!;
    private Label rank2 = null!;
    private Label rank3 = null!;
    private Label rank4 = null!;
    private string preRank = "";
    private string curRank = "";

    public static Node Layout(string name)
    {
        var view = new MyRankEffect();
        // Each label takes over at the scale where the one before it stops: rank2 grows to 1.4,
        // rank3 shrinks from 1.4 to 1, and rank4 grows from 1 to 2 while fading out over rank3.
        return Group(
                name,
                Rank("Rank0", out view.rank0),
                Rank("Rank1", out view.rank1)
                    .Zoom(1, 0, step_1_changing)
                    .Move(Vector2.Zero, new(0, -50), step_1_changing),
                Rank("Rank2", out view.rank2).Zoom(0, 1.4f, step_1_changing).SlideIn(0, 50, step_1_changing),
                Rank("Rank3", out view.rank3).Zoom(1.4f, 1, step_2_positioning),
                Rank("Rank4", out view.rank4).Zoom(1, 2, step_3_Highlighting).Fade(1, 0, step_3_Highlighting)
            )
            .With(view);

        static Node Rank(string name, out Label label) =>
            Title(name, out label).Look(Theme.ShowcaseText).Width(180).Hidden();
    }

    public void Init(int pRank, int cRank)
    {
        (preRank, curRank) = ($"{pRank}", $"{cRank}");
        // Play copies both texts into the labels when it runs, so they must be set before it
        // starts.
        StartRoutine(Play());
    }

    public IEnumerator Play()
    {
        rank0.Text = rank1.Text = preRank;
        rank2.Text = rank3.Text = rank4.Text = curRank;
        ShowOnly(rank0);
        yield return WaitFor.Seconds(step_0_waiting);
        ShowOnly(rank1, rank2);
        yield return WaitFor.Seconds(step_1_changing);
        ShowOnly(rank3);
        yield return WaitFor.Seconds(step_2_positioning);
        ShowOnly(rank3, rank4);
    }

    private void ShowOnly(params Label[] shown)
    {
        // Goes through all five labels on each call, so a phase names only what it shows and the
        // previous phase's labels go off by themselves.
        foreach (var rank in (Label[])[rank0, rank1, rank2, rank3, rank4])
            rank.Owner.SetActive(shown.Contains(rank));
    }
}
