/*
 * Builds and colours the range ring of a tower or strike from two rings, a wide faint glow and a
 * thin dashed line. NodeUnder makes the node, AddRings puts the rings under it in hostile colours,
 * and Paint swaps their materials when the side differs. Paint finds the rings by the names that
 * AddRings gave them, and loads the materials by the paths on the template methods below, so names
 * and paths must stay in step.
 */
namespace Carom.Game.Battle;

/// <summary>The ring on the ground that shows how far a tower or a strike reaches, and whose it is.</summary>
internal static class RangeMarker
{
    /// <summary>
    /// NodeUnder builds these same two levels by name and returns the inner one, so a change here
    /// needs the same change there.
    /// </summary>
    public const string Path = "FX_CannonArea/offset";
    public const string Glow = "CannonAdd";
    public const string Line = "CannonAB";
    public const float TowerRadius = 120;

    /// <summary>Markers are scaled this much wider than tall; their rings undo it, to show the true reach.</summary>
    private const float Widening = 1.1f;
    private const float LineWidth = 0.012f;
    private const float GlowWidth = 0.16f;
    private const float GlowAlpha = 0.2f;

    private const string ComGlow = "Material/FX_CannonArea_Add";
    private const string ComLine = "Material/FX_CannonArea_NormalQ_AB";
    private const string UserGlow = "Material/FX_CannonAreaPlayer_Add";
    private const string UserLine = "Material/FX_CannonArea_NormalQPlayer_AB";

    private static readonly Color Hostile = Theme.HostileRange;
    private static readonly Color Friendly = Theme.FriendlyRange;

    public static (string Glow, string Line) comTeamMaterials => (ComGlow, ComLine);

    public static (string Glow, string Line) userTeamMaterials => (UserGlow, UserLine);

    /// <summary>
    /// The radius must be the one the rings were made with, and not zero. A range of 240 on rings
    /// of 120 gives (2.2, 2, 1); the rings' own 1 / 1.1 brings the width back to 2, so the circle
    /// reaches 240 both ways.
    /// </summary>
    public static Vector3 ScaleFor(float range, float radius) => new(range / radius * Widening, range / radius, 1);

    public static void Paint(Transform marker, (string Glow, string Line) materials)
    {
        // A missing ring or renderer is passed over, so a marker with only one of the two can be
        // painted as well.
        marker.Find(Glow)?.Get<Renderer>()?.SharedMaterial = Resources.Load<Material>(materials.Glow);
        marker.Find(Line)?.Get<Renderer>()?.SharedMaterial = Resources.Load<Material>(materials.Line);
    }

    /// <summary>Makes the node of <see cref="Path"/> under a tower.</summary>
    public static Transform NodeUnder(SceneObject tower) =>
        new SceneObject("offset", new SceneObject("FX_CannonArea", tower.Transform).Transform).Transform;

    public static void AddRings(Transform marker, float radius)
    {
        Ring(Glow, GlowWidth);
        var line = Ring(Line, LineWidth);
        (line.InnerAlpha, line.IsDashed) = (1, true);
        // Painting comes after both rings exist, since Paint looks them up as children of the
        // marker.
        Paint(marker, comTeamMaterials);

        RingRenderer Ring(string name, float width)
        {
            // The width is a share of the radius, taken inwards so that the outer edge marks the
            // reach. With a radius of 120 the glow runs from 100.8 to 120, and the line from
            // 118.56 to 120.
            var ring = new SceneObject(name, marker).Add<RingRenderer>();
            (ring.InnerRadius, ring.OuterRadius) = (radius * (1 - width), radius);
            ring.Transform.LocalScale = new(1 / Widening, 1, 1);
            return ring;
        }
    }

    [Template(ComGlow)]
    private static Material HostileGlow() => new() { Color = Hostile.WithAlpha(GlowAlpha) };

    [Template(ComLine)]
    private static Material HostileLine() => new() { Color = Hostile };

    [Template(UserGlow)]
    private static Material FriendlyGlow() => new() { Color = Friendly.WithAlpha(GlowAlpha) };

    [Template(UserLine)]
    private static Material FriendlyLine() => new() { Color = Friendly };
}
