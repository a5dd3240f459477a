/*
 * Checks moving decorations that are replaced as they go, and a button's pressed flag. A single
 * piece must create one successor with the given place, scale and sorting order, and a whole row
 * must keep the view filled for forty seconds at a steady count. WithCamera supplies the scene
 * with an orthographic camera for both.
 */
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests;

public class Fake3DTests
{
    /// <summary>
    /// An orthographic size of 5 shows five units above and below the centre; the width used
    /// further down follows from it.
    /// </summary>
    private static GameHost WithCamera(Action<Scene> build)
    {
        var host = new GameHost();
        host.Load("decor", s =>
        {
            s.CreateObject("cam", new Vector3(0, 0, -10)).AddComponent<Camera>(c => c.OrthographicSize = 5);
            build(s);
        });
        return host;
    }

    [Fact]
    public void ADecorationLeftOfTheHandOverMakesItsSuccessorInItsFirstFrame()
    {
        // The piece starts at -2, already past the hand-over. The second vector, the 1.5 and the 7
        // are what the successor must get.
        using var host = WithCamera(s => Fake3DKit.Piece(s.CreateObject("row"), "grass", SharedProps.Bush(), new Vector3(-2, 0, 0), 1f, 0f,
            new Vector3(12, -1, 0), 1.5f, 7));
        host.Step();
        var all = host.Scene.FindAll("grass").ToList();
        Assert.Equal(2, all.Count);
        var successor = all[1];
        Assert.Equal(new Vector3(12, -1, 0), successor.Transform.Position, new Vector3Comparer());
        Assert.Equal(new Vector3(1.5f), successor.Transform.LocalScale);
        Assert.Equal("row", successor.Parent?.Name);
        var r = successor.GetComponent<SpriteRenderer>()!;
        Assert.Same(SharedProps.Bush(), r.Sprite);
        Assert.Equal(7, r.SortingOrder);
        // Still two after five more frames: the old piece does not make another successor in each
        // frame.
        host.Step(5);
        Assert.Equal(2, host.Scene.FindAll("grass").Count());
    }

    [Fact]
    public void ARowKeepsTheViewCoveredWithoutGrowing()
    {
        using var host = WithCamera(s => Fake3DKit.Row(s.CreateObject("meadow"), "Grass", SharedProps.GrassStrip(), -4f, 3.9f, 3f));
        var start = host.Scene.FindAll("GrassPiece").Count();
        for (var second = 0; second < 40; second++)
        {
            host.StepSeconds(1f);
            var xs = host.Scene.FindAll("GrassPiece").Select(o => o.Transform.Position.X).Order().ToList();
            // One piece more or less is allowed, as a sample can fall between a piece leaving and
            // another arriving.
            Assert.InRange(xs.Count, start - 1, start + 1);
            // At 16:9 the half width is 5 × 16 / 9, about 8.9. The outermost centres must lie
            // beyond -6.9 and 6.9, which leaves two units for the piece's own width.
            Assert.True(xs[0] < -8.9f + 2f && xs[^1] > 8.9f - 2f, $"the row has a hole at second {second}: {string.Join(", ", xs)}");
            Assert.All(xs.Zip(xs.Skip(1)), p => Assert.True(p.Second - p.First < 4.0f, $"a gap between {p.First} and {p.Second}"));
        }
    }

    [Fact]
    public void ThePressedFlagFollowsThePointerAndClearsOnEnable()
    {
        using var host = new GameHost();
        host.Load("b", s => UiKit.Button(UiKit.Canvas(s), "hold", "Hold", Vector2.Zero, new Vector2(200, 100)).AddComponent<butPlayer>());
        var b = host.Get<butPlayer>("hold");
        host.Press("hold");
        Assert.True(b.press);
        host.Release("hold");
        Assert.False(b.press);
        host.Press("hold");
        // Switched off while pressed, the button gets no release, so switching it on again has to
        // clear the flag.
        host.Find("hold").SetActive(false);
        host.Find("hold").SetActive(true);
        Assert.False(b.press);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Positions within the tolerance count as equal and equal values need equal hashes, so one
        /// constant serves for them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
