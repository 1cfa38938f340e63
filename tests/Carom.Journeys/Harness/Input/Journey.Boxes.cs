namespace Carom.Journeys;

public sealed partial class Journey
{
    /// <summary>Waits for the message box with the text of a key, and presses one of its buttons.</summary>
    public void Answer(string textKey, string button = "SubmitButton")
    {
        UIPopup? Box() =>
            SceneObject
                .FindAll<UIPopup>()
                .LastOrDefault(box => box.mainText.Contains(Localization.Localize(textKey), StringComparison.Ordinal));
        WaitUntil(() => Box() != null, what: $"the box {textKey}");
        var box = Box()!;
        Tap(box.messageBox.Transform.Find(button)!.Owner);
        WaitUntil(() => box == null);
    }

    /// <summary>Waits for a message box, whatever it says, and presses OK on the one on top.</summary>
    public void ConfirmBox()
    {
        WaitUntil(() => SceneObject.FindFirst<UIPopup>() != null, what: "a message box");
        var box = SceneObject.FindAll<UIPopup>().Last();
        Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
        WaitUntil(() => box == null);
    }
}
