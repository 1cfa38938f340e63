namespace Carom.Game.Scenes;

/// <summary>Counts the open popups, and tells its listeners whenever one opens or closes.</summary>
public sealed class UIPopupTracker : MonoSingleton<UIPopupTracker>
{
    private static readonly LinkedList<SceneObject> _popupLinkedList = [];

    public PopupEvent popupEvent { get; } = new();

    public int popupCount => _popupLinkedList.Count;

    /// <summary>The popup opened last of those still open.</summary>
    public SceneObject? newest => _popupLinkedList.First?.Value;

    public void OnAddPopup(SceneObject popup)
    {
        _popupLinkedList.AddFirst(popup);
        Fire();
    }

    public void OnExitPopup(SceneObject popup)
    {
        if (popupCount == 0)
            return;
        _popupLinkedList.Remove(popup);
        Fire();
    }

    public void Fire() => popupEvent.Fire(popupCount);

    /// <summary>Its handlers are given the number of open popups.</summary>
    public sealed class PopupEvent : CommonTools.HandlerList<Action<int>>
    {
        public void Fire(int count) => _handler?.Invoke(count);
    }
}
