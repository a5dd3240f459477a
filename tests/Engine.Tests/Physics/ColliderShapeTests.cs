/*
 * Checks the shapes colliders build: outlines traced from sprites, closest points, bounds under
 * scale and offset, and mass from density. Sprites are painted pixel by pixel and become world
 * units through pixelsPerUnit, centred on the object. Changes to a collider or its transform made
 * after Play are followed by a step before the result is checked.
 */
using static Tolvek.Engine.Tests.Physics.PhysicsScenes;

namespace Tolvek.Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>An L of 40x40 pixels at 20 per unit: a 10-pixel column on the left and a
    /// 10-pixel foot along the bottom, so the notch spans x in [-0.5, 1], y in [-0.5, 1].</summary>
    private static Sprite LShape()
    {
        var s = new Sprite(40, 40, pixelsPerUnit: 20);
        var opaque = Color.White.ToRgba32();
        // Row 0 is the top of the image, so y >= 30 is the foot, from -1 to -0.5 in the world.
        for (var y = 0; y < 40; y++)
            for (var x = 0; x < 40; x++)
                if (x < 10 || y >= 30) s[x, y] = opaque;
        return s;
    }

    [Fact]
    public void APolygonFittedToAConcaveSpriteKeepsItsNotch()
    {
        using var host = Play(s =>
        {
            var l = s.CreateObject("Ell");
            l.AddComponent<PolygonCollider>(p => p.FitToSprite(LShape()));
            // A convex hull would slope from (1, -0.5) up to (-0.5, 1) and hold this crate well
            // above the notch's floor.
            Crate(s, "InNotch", new Vector2(0.5f, 3), 0.3f);
            Crate(s, "OnColumn", new Vector2(-0.75f, 3), 0.3f);
        });

        host.StepSeconds(3);

        var polygon = host.Get<PolygonCollider>("Ell");
        Assert.Single(polygon.Paths);
        Assert.Null(host.Scene.Physics.OverlapPoint(new Vector2(0.5f, 0.5f)));
        Assert.Same(polygon, host.Scene.Physics.OverlapPoint(new Vector2(0.5f, -0.75f)));
        // The notch's floor plus half of the 0.3 crate; the tolerance is wide enough to take in
        // the resting gap of 0.015.
        Assert.Equal(-0.5f + 0.15f, host.Find("InNotch").Transform.Position.Y, 0.04f);
        Assert.Equal(1f + 0.15f, host.Find("OnColumn").Transform.Position.Y, 0.04f);
        var bounds = polygon.Bounds;
        Assert.Equal(-1f, bounds.X, 0.01f);
        Assert.Equal(1f, bounds.XMax, 0.01f);
        Assert.Equal(2f, bounds.Height, 0.01f);
    }

    [Fact]
    public void TheOutlineOfASpriteWithAHoleIsItsOuterEdge()
    {
        var ring = new Sprite(20, 20, pixelsPerUnit: 10);
        for (var y = 0; y < 20; y++)
            for (var x = 0; x < 20; x++)
                if (x < 5 || x >= 15 || y < 5 || y >= 15) ring[x, y] = 0xFF000000;

        var outlines = PolygonCollider.OutlineOf(ring);

        // A single outline shows that the hole adds no path of its own.
        var outline = Assert.Single(outlines);
        Assert.Equal(-1f, outline.Min(p => p.X), 0.01f);
        Assert.Equal(1f, outline.Max(p => p.Y), 0.01f);
    }

    /// <summary>
    /// Outside, the point is brought to the nearest edge: (3, 3) goes to the box's corner (1, 1),
    /// and (0, 4) to the circle's (0, 1). Inside, it comes back unchanged and is not pushed out to
    /// the edge.
    /// </summary>
    [Theory]
    [InlineData("box", 5f, 0f, 1f, 0f)]
    [InlineData("box", 3f, 3f, 1f, 1f)]
    [InlineData("box", 0.5f, 0.2f, 0.5f, 0.2f)]
    [InlineData("circle", 0f, 4f, 0f, 1f)]
    [InlineData("circle", -0.3f, 0.1f, -0.3f, 0.1f)]
    public void ClosestPointIsOnTheEdgeOrThePointItselfInside(string shape, float px, float py, float ex, float ey)
    {
        using var host = Play(s =>
        {
            var o = s.CreateObject("Shape");
            if (shape == "box") o.AddComponent<BoxCollider>(c => c.Size = new Vector2(2, 2));
            else o.AddComponent<CircleCollider>(c => c.Radius = 1);
        });

        var p = host.Find("Shape").GetComponent<Collider>()!.ClosestPoint(new Vector2(px, py));

        Assert.Equal(ex, p.X, 0.001f);
        Assert.Equal(ey, p.Y, 0.001f);
    }

    [Fact]
    public void CollidersFollowTheScaleAndRebuildWhenResized()
    {
        using var host = Play(s =>
        {
            var o = s.CreateObject("Block", new Vector3(0, 0, 0));
            o.Transform.LocalScale = new Vector3(4, 2, 1);
            o.AddComponent<BoxCollider>(c => c.Offset = new Vector2(0.25f, 0));
        });
        var box = host.Get<BoxCollider>("Block");
        // The scale applies to the offset too: 0.25 times 4 puts the centre at x = 1, so a box 4
        // wide starts at -1.
        Assert.Equal(new Rect(-1, -1, 4, 2), Round(box.Bounds));

        box.Size = new Vector2(2, 1);
        host.Step();
        // The width is now 2 times 4, still centred on x = 1, so the left edge is at 1 - 4 = -3.
        Assert.Equal(new Rect(-3, -1, 8, 2), Round(box.Bounds));

        host.Find("Block").Transform.LocalScale = Vector3.One;
        host.Step();
        // Without scale the centre is at 0.25 and the width 2, which starts the box at -0.75.
        Assert.Equal(new Rect(-0.75f, -0.5f, 2, 1), Round(box.Bounds));
    }

    /// <summary>
    /// Rect is compared as a whole without a tolerance, so float noise is rounded away first.
    /// </summary>
    private static Rect Round(Rect r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));

    [Fact]
    public void DensitySetsTheMassAndAColliderTurnedTriggerStopsHolding()
    {
        using var host = Play(s =>
        {
            Ground(s);
            Crate(s, "Crate", new Vector2(0, 1.1f), 2f).GetComponent<BoxCollider>()!.Density = 3;
        });
        // An area of 2 by 2 times density 3. The mass is already right before the first step.
        Assert.Equal(12f, host.Get<RigidBody>("Crate").Mass, 0.001f);
        host.StepSeconds(1);

        host.Get<BoxCollider>("Ground").IsTrigger = true;
        host.StepSeconds(1);

        // A crate still held would rest near 1.5. It must fall even if it had gone to sleep on the
        // ground.
        Assert.True(host.Find("Crate").Transform.Position.Y < -1);
    }
}
