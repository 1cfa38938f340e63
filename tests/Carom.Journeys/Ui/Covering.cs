namespace Carom.Journeys;

/// <summary>What a popup opened over another leaves showing of the one behind: its ribbon, title and corner close.</summary>
internal static class Covering
{
    /// <summary>The popup's own marked parts, not those of a popup inside it.</summary>
    public static List<SceneObject> TopParts(Component popup)
    {
        var cover = popup.Owner.GetInParents<PopupCover>(includeInactive: true);
        Assert.True(cover != null, $"{popup.Owner.Name} has no cover to hide its parts under a popup");
        return
        [
            .. cover
                .GetAllInChildren<CoveredPart>(includeInactive: true)
                .Where(part => part.Owner.GetInParents<PopupCover>(includeInactive: true) == cover)
                .Select(part => part.Owner),
        ];
    }

    /// <summary>Fails unless something stands over the popup and every one of its marked parts is hidden.</summary>
    public static void AssertBare(Component behind)
    {
        var parts = TopParts(behind);
        Assert.NotEmpty(parts);
        var shown = parts.Where(part => part.ActiveInHierarchy).Select(part => part.Name).ToList();
        Assert.True(
            shown.Count == 0,
            $"{behind.Owner.Name} still shows {string.Join(", ", shown)} behind the popup over it"
        );
    }

    /// <summary>Fails unless the popup shows each of its marked parts.</summary>
    public static void AssertWhole(Component popup)
    {
        var hidden = TopParts(popup).Where(part => !part.ActiveSelf).Select(part => part.Name).ToList();
        Assert.True(hidden.Count == 0, $"{popup.Owner.Name} lacks {string.Join(", ", hidden)}");
    }
}
