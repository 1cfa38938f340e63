namespace Carom.Game.Modes;

/// <summary>The question mark on a locked stage that opens a feature.</summary>
public sealed class PVEQuestionButton : Behaviour
{
    /// <summary>The name of the feature.</summary>
    public string contents { get; set; } = "";

    public static Node Layout(out PVEQuestionButton button)
    {
        button = new PVEQuestionButton();
        return Group(
                "QuestionObj",
                Halo("Halo", Theme.Gold, 130).Blink(),
                Image("Spot", "Icon_Spot"),
                Icon("Question2", "icon_help", 48)
            )
            .Size(90)
            .Pressable()
            .OnClick(button, nameof(ClickQuestion))
            .With(button);
    }

    public void ClickQuestion() => CommonTools.MessageBox(Localization.LocalizeFormat("PVE_QUESTION_BUTTON", contents));
}
