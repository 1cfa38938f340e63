/*
 * Steps one frame over two map pieces whose meshes share a material, and checks that the loader
 * swaps in a separate material of the same shading for its own piece only.
 */
namespace Carom.Game.Tests.Scenes;

public sealed class MapShaderLoaderTests
{
    [Fact]
    public void AStartedMapPieceDrawsWithAMaterialOfItsOwnAndTheSameShading()
    {
        var shared = new Material(Shading.Additive);
        MeshRenderer Piece(bool loads)
        {
            var piece = new SceneObject("Piece");
            if (loads)
                piece.Add<MapShaderLoader>();
            // The mesh hangs below the object with the loader, so the loader has to reach its
            // children.
            var mesh = new SceneObject("Mesh", piece.Transform).Add<MeshRenderer>();
            mesh.SharedMaterial = shared;
            return mesh;
        }

        var (loaded, plain) = (Piece(loads: true), Piece(loads: false));
        GameLoop.Step(0.02);

        Assert.NotSame(shared, loaded.SharedMaterial);
        Assert.Equal(Shading.Additive, loaded.SharedMaterial!.Shading);
        Assert.Same(shared, plain.SharedMaterial);
    }
}
