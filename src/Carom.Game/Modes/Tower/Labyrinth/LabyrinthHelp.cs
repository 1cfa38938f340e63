/*
 * Opens and closes the labyrinth's help and settles its texts the first time it is shown. Play
 * switches the whole help on, then starts each tip and the info box, which run their own Init once
 * before they animate. CloseHelp switches the same objects off but keeps them, so a later Play
 * skips the set-up and just rewinds the tweens. Layout must have filled tooltipList and infoTip.go
 * before either is called.
 */
namespace Carom.Game.Modes;

/// <summary>The labyrinth's help: tips over the screen that fade and slide in, and a box with the entry rules.</summary>
public sealed partial class LabyrinthHelp : Behaviour
{
    private const int TipCount = 4;

    public LabyrinthHelpTip[] tooltipList = new LabyrinthHelpTip[TipCount];
    public LabyrinthHelpInfoTip infoTip = new();

    public void Play()
    {
        Owner.SetActive(true);
        foreach (var tip in tooltipList)
            tip.Play();
        infoTip.Play();
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.OpenLabyrinthHelpPopup);
    }

    /// <summary>The only way the help closes: the screen calls it on starting, and the help's close control too.</summary>
    public void CloseHelp()
    {
        foreach (var tip in tooltipList)
            tip.Owner.SetActive(false);
        infoTip.go.SetActive(false);
        Owner.SetActive(false);
    }

    /// <summary>The box that states who may enter and how many heroes a run takes.</summary>
    public sealed class LabyrinthHelpInfoTip
    {
        private const float WrappedSpace = 8;
        private const float PlainSpace = 13;

        public SceneObject go = null!;
        public Panel panel = null!;
        public TweenAlpha ta = null!;
        public TweenPosition tp = null!;
        public VerticalLayoutEx layout = null!;
        public bool isInited;

        public void Init()
        {
            if (isInited)
                return;
            isInited = true;
            (panel, ta, tp) = (go.Get<Panel>()!, go.Get<TweenAlpha>()!, go.Get<TweenPosition>()!);
            layout = go.Transform.Find("Layout")!.Get<VerticalLayoutEx>()!;
            int wrapped = 0;
            foreach (var label in layout.Owner.GetAllInChildren<Label>(true))
            {
                // Fill goes first because the size depends on the final words. A label it turns
                // down is neither measured nor counted.
                if (label.Owner.Get<Localize>().OrNull() is not { } localize || !Fill(label, localize))
                    continue;
                // Measured in the label's own space, then scaled: a local height of 2 at scale 20
                // gives 40, which is above 20, so the label counts as wrapped.
                var size = WidgetBounds.Relative(label.Transform, label.Transform).Size * label.Transform.LocalScale;
                if (size.Y > label.Transform.LocalScale.Y)
                    wrapped++;
            }
            // Two or three wrapped rules close the gap to 8; none or one leaves it at 13.
            // Reposition follows, so that it works with the final texts and gap.
            layout.interSpace = wrapped >= 2 ? WrappedSpace : PlainSpace;
            layout.Reposition();
        }

        /// <returns>False for a label that is skipped.</returns>
        private static bool Fill(Label label, Localize localize)
        {
            // Layout enables Localize just for the rule that needs no numbers; the other two stay
            // off and are formatted below by key.
            if (localize.Enabled)
            {
                localize.Apply();
                return true;
            }
            switch (localize.key)
            {
                case "LABYRINTH_HELP_INFO_ENTERCONDITION":
                    label.Text = Localization.LocalizeFormat(
                        localize.key,
                        Guilds.GuildDungeonUiShare.LabyrinthImpl.GradeCondition + 1
                    );
                    return true;
                case "LABYRINTH_HELP_INFO_CHARACTER":
                    label.Text = Localization.LocalizeFormat(
                        localize.key,
                        Guilds.GuildDungeonUiShare.LabyrinthImpl.MaxCharCount
                    );
                    return true;
                default:
                    return false;
            }
        }

        public void Play()
        {
            Init();
            // The box is made transparent and put at the start of its slide before it is switched
            // on, so it does not flash at its resting place.
            panel.Alpha = 0;
            go.Transform.LocalPosition = tp.from;
            ta.Reset();
            tp.Reset();
            go.SetActive(true);
            ta.Play(true);
            tp.Play(true);
        }
    }
}
