/*
 * Prints the size, bounds, scale and material of each mesh on four art-kit turntables, for reading
 * by eye. It asserts nothing, so it fails only on an exception.
 */
using System;
using System.Linq;
using MechShift.Engine.Rendering;
using MechShift.Game.art;
namespace GameTests;
public sealed class ArtDebugScratch
{
    [Fact]
    public void Dump()
    {
        using var game = new GameFixture();
        game.Host.LoadScene("ArtKit");
        game.Host.RunFrames(3);
        foreach (var name in new[] { "Turntable Tree", "Turntable Street lamp", "Turntable Diamond", "Turntable Coin" })
        {
            // A renamed turntable ends the dump with a null reference at the next line.
            var t = game.Host.Find(name)!;
            foreach (var r in t.GetComponentsInChildren<MeshRenderer>())
            {
                var m = r.GetComponent<MeshFilter>()!.sharedMesh!;
                Console.WriteLine($"{name}/{r.gameObject.name}: verts {m.vertexCount} tris {m.triangles.Length / 3} local {m.bounds.center} {m.bounds.size} world {r.bounds.center} {r.bounds.size} scale {r.transform.lossyScale} mat {r.sharedMaterial!.name} {r.sharedMaterial.color}");
            }
        }
    }
}
