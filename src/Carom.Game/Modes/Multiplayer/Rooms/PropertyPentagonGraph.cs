namespace Carom.Game.Modes;

/// <summary>
/// The element balance of a room's picks as a filled pentagon, one corner for each element on its own ray, gliding to
/// a new shape in one second.
/// </summary>
public sealed class PropertyPentagonGraph : Behaviour
{
    private const int Corners = 5;
    private const float SmallestShare = 0.05f;
    private static readonly Vector2 CentreUv = new(0.5f, 0.5f);
    private static readonly int[] Fan = [0, 1, 3, 0, 2, 1, 0, 3, 5, 0, 4, 2, 0, 5, 4];

    public Material? materialPentagon;

    /// <summary>Fire, water, wood, light and dark at their full value.</summary>
    public Vector3[] vMax =
    [
        new(0, 1.05f, 0),
        new(-1.1f, 0.25f, 0),
        new(1.1f, 0.25f, 0),
        new(-0.7f, -1.05f, 0),
        new(0.7f, -1.05f, 0),
    ];

    public Vector3[] vNow =
    [
        new(0, 0.05f, 0),
        new(-0.05f, 0.05f, 0),
        new(0.05f, 0.05f, 0),
        new(-0.05f, -0.05f, 0),
        new(0.05f, -0.05f, 0),
    ];

    public Vector3[] vDestination = new Vector3[Corners];
    public Vector2[] arrUV = [new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0.5f, 1)];

    public float startTime;
    public float fTime;

    /// <summary>A shape to try out from the screen editor: setting <see cref="bUpdate"/> draws these values once.</summary>
    public bool bUpdate;
    public int[] arr = [10, 20, 30, 40, 100];
    public int[] arrTest = new int[Corners];
    public Vector2[] arrUVTest = new Vector2[Corners];
    public Vector3[] vTestVertexPos =
    [
        new(0, 1.1f, 0),
        new(-1.2f, 0.3f, 0),
        new(1.2f, 0.3f, 0),
        new(-0.8f, -1.1f, 0),
        new(0.8f, -1.1f, 0),
    ];

    [Transient]
    public MeshFilter? meshFilter;

    [Transient]
    public MeshRenderer? meshRenderer;

    [Transient]
    public Mesh? mesh;

    /// <summary>Five values in element order; the largest reaches its corner, a zero keeps a twentieth of its ray.</summary>
    public void InitPentagonGraph(IReadOnlyList<int> propertyValue)
    {
        var progress = Progress();
        for (var corner = 0; corner < Corners; corner++)
            vNow[corner] = Vector3.Lerp(vNow[corner], vDestination[corner], progress);
        startTime = Time.Now;
        // Picks echo several in one frame: a second call before the next drawing glides on from the shape on screen.
        fTime = 0;

        var max = Math.Max(0, propertyValue.Take(Corners).DefaultIfEmpty(0).Max());
        for (var corner = 0; corner < Corners; corner++)
        {
            var value = propertyValue.ElementAtOrDefault(corner);
            var ratio = value != 0 && max > 0 ? (float)value / max : SmallestShare;
            vDestination[corner] = vMax[corner] * ratio;
        }
        EnsureMesh();
        Shape(0);
    }

    protected override void OnFrame()
    {
        if (bUpdate)
            TryOutEditorShape();
        if (mesh == null)
            return;
        fTime = Time.Now - startTime;
        Shape(Progress());
    }

    private void TryOutEditorShape()
    {
        (arr, arrUV, vMax) = ([.. arrTest], [.. arrUVTest], [.. vTestVertexPos]);
        bUpdate = false;
        // The corners' texture places are the mesh's own copy, made with it.
        mesh.OrNull()?.Uvs = [CentreUv, .. arrUV];
        InitPentagonGraph(arr);
    }

    private float Progress() => Math.Clamp(fTime, 0, 1);

    private void EnsureMesh()
    {
        if (mesh != null)
            return;
        meshRenderer = Owner.GetOrAdd<MeshRenderer>();
        meshFilter = Owner.GetOrAdd<MeshFilter>();
        if (materialPentagon != null)
            meshRenderer.SharedMaterial = materialPentagon;
        mesh = new Mesh
        {
            Uvs = [CentreUv, .. arrUV],
            Triangles = Fan,
            Vertices = new Vector3[Corners + 1],
        };
        meshFilter.Mesh = mesh;
    }

    /// <summary>The shape that far along the glide, written into the mesh in place.</summary>
    private void Shape(float progress)
    {
        var vertices = mesh!.Vertices;
        vertices[0] = Vector3.Zero;
        for (var corner = 0; corner < Corners; corner++)
            vertices[corner + 1] = Vector3.Lerp(vNow[corner], vDestination[corner], progress);
    }
}
