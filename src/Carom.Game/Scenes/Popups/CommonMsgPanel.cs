namespace Carom.Game.Scenes;

/// <summary>A message panel with no behaviour of its own; popups answer through <see cref="UIPopup"/>.</summary>
public sealed class CommonMsgPanel : Behaviour
{
    public delegate bool ResultHandler(bool accepted);

    public void UpdateMsg(string text, ResultHandler? handler) { }

    public void OnOk() { }

    public void OnCancel() { }
}
